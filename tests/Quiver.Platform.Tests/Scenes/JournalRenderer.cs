/*
 * Journals each draw under its object's name, then runs an optional hook that may throw on
 * purpose.
 */
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Tests.Scenes;

public sealed class JournalRenderer : Renderer
{
    public List<string>? Journal { get; set; }

    public Action? DoDraw { get; set; }

    public override void Draw(DrawList list)
    {
        Journal?.Add($"{GameObject.Name}.Draw");
        DoDraw?.Invoke();
    }
}

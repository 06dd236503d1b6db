using Quiver.Platform.Scenes;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell.Language;

/// <summary>A panel text that shows a word of the language table: <see cref="key"/> names the word.</summary>
public sealed class LocalizedText : Component
{
    /// <summary>The word's name in the language table (for example "setting" or "nextLevel").</summary>
    public string key = "";

    public UIText? text;
}

using Quiver.Platform.Rendering;

namespace Quiver.Game.Match;

/// <summary>The sky's drifting clouds and the pictures they show, far layer and near layer.</summary>
public sealed record CloudLayers(CloudController Controller, SpriteRenderer[] Far, SpriteRenderer[] Near)
{
    /// <summary>Every far cloud shows <paramref name="far"/>, every near one <paramref name="near"/>.</summary>
    public void Show(Sprite? far, Sprite? near)
    {
        foreach (var r in Far)
        {
            r.Sprite = far;
        }

        foreach (var r in Near)
        {
            r.Sprite = near;
        }
    }
}

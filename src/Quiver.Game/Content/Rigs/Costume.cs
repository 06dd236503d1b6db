using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Rigs;

/// <summary>One outfit as the figure wears it: the skin's name, its two colours and its headgear.</summary>
internal sealed record Costume(string Skin, Color Main, Color Trim, HatStyle Hat)
{
    public Costume(string skin, string main, string trim, HatStyle hat)
        : this(skin, Color.FromHex(main), Color.FromHex(trim), hat)
    {
    }
}

namespace Quiver.Game.Shell.Preview;

/// <summary>A slot of the preview figure's skeleton that takes a weapon attachment.</summary>
public sealed class SlotRegionPair
{
    public SlotRegionPair(string slot) => this.slot = slot;

    public string slot;
}

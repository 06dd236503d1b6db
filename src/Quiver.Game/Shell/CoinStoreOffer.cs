using Quiver.Game.Combat;
using Quiver.Game.Shell.Language;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

/// <summary>A card of the coin store's item list: a number of heal or shield items, each at the match's item price.</summary>
public sealed class CoinStoreOffer
{
    public CoinStoreOffer(bool isShield, int count)
    {
        IsShield = isShield;
        Count = count;
    }

    public bool IsShield { get; }

    public int Count { get; }

    /// <summary>The same gold a match takes for one item when none is owned.</summary>
    public int Price => Count * StickMan.ItemPrice;

    public Button? BuyButton { get; set; }

    public LocalizedText? OwnedText { get; set; }
}

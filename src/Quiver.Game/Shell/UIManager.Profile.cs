/*
 * Fills the record afresh from the game state each time OnPersonalInformation runs, so a value
 * that changes while the panel is up waits for the next opening. CollectionCounts supplies both
 * collection figures, which keeps them in step with the home bars. Closing only hides the panel,
 * and neither step touches mainPanel.
 */
using System.Globalization;
using Quiver.Game.Core;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

// The personal-information panel: the player's record (level, best score, gold earned, collections) and where
// the progress is kept.
public sealed partial class UIManager
{
    public GameObject? PersonalInformationPanel;

    /// <summary>The record's values: level, best score, lifetime gold, bows and outfits collected.</summary>
    public UIText? levelTxtPersonalInformation;
    public UIText? bestScoreTxtPersonalInformation;
    public UIText? maxGoldTxtPersonalInformation;
    public UIText? bowsTxtPersonalInformation;
    public UIText? outfitsTxtPersonalInformation;

    public void OnPersonalInformation()
    {
        // Checked before anything is shown, so a missing game state cannot open a panel with stale
        // or blank values.
        if (PersonalInformationPanel is null || GameController.instance is not { } game)
        {
            return;
        }

        PersonalInformationPanel.SetActive(true);
        levelTxtPersonalInformation?.Text = game.level.ToString(CultureInfo.InvariantCulture);
        bestScoreTxtPersonalInformation?.Text = game.bestScore.ToString(CultureInfo.InvariantCulture);
        maxGoldTxtPersonalInformation?.Text = game.maxGold.ToString(CultureInfo.InvariantCulture);
        var (bows, outfits) = CollectionCounts(game);
        bowsTxtPersonalInformation?.Text = OutOf(bows, HomeProgress.BowCollectionSize);
        outfitsTxtPersonalInformation?.Text = OutOf(outfits, HomeProgress.OutfitCollectionSize);
    }

    public void OnClosePersonalInformation() => PersonalInformationPanel?.SetActive(false);

    public void PressedTermOfService()
    {
    }

    public void PressedPrivacyPolicy()
    {
    }

    /// <summary>
    /// Invariant formatting keeps the text the same under any system culture: 3 and 12 give "3 /
    /// 12".
    /// </summary>
    private static string OutOf(int count, int total) =>
        count.ToString(CultureInfo.InvariantCulture) + " / " + total.ToString(CultureInfo.InvariantCulture);
}

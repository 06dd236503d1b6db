using System.Globalization;
using Quiver.Game.Combat;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Core;
using Quiver.Game.Shell.Language;
using Quiver.Game.Shell.Preview;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

// The photo card: the player's archer in the equipped outfit and bow, the level and best score, the bow's and
// the outfit's pictures, and a share that saves the card.
public sealed partial class UIManager
{
    public GameObject? takePhotoPanel;

    /// <summary>The card's opening pop, played from its start each time the card opens.</summary>
    public Panel? takePhotoAnim;

    public UIText? levelTakePhotoPanel;
    public UIText? bestScoreTakePhotoPanel;

    /// <summary>The holders the bow's and the outfit's pictures are placed in.</summary>
    public Transform? bowTakePhotoPanel;
    public Transform? oufitTakePhotoPanel;

    /// <summary>The badge's stick figure, tinted with the outfit's skin colour.</summary>
    public Image[] playerTakePhoto = [];

    /// <summary>The archer in the card's photo, and the names under the two pictures.</summary>
    public CharacterPreviewAnim? figureTakePhotoPanel;
    public UIText? bowNameTakePhotoPanel;
    public UIText? outfitNameTakePhotoPanel;

    /// <summary>Opens the card over the menu, filled from the game state.</summary>
    public void PressedTakePhotoBtnMainPanel()
    {
        if (takePhotoPanel is null || GameController.instance is not { } game)
        {
            return;
        }

        takePhotoPanel.SetActive(true);
        levelTakePhotoPanel?.Text = LevelText(game.level);
        bestScoreTakePhotoPanel?.Text = game.bestScore.ToString(CultureInfo.InvariantCulture);

        // The card shows the bow and outfit worn now, not every one worn since the game started.
        ClearChildren(bowTakePhotoPanel);
        ClearChildren(oufitTakePhotoPanel);
        var bow = game.bows.ElementAtOrDefault(game.currentBow)?.GetComponent<BowScript>();
        if (bow?.bowUI is { } bowPicture && bowTakePhotoPanel is not null)
        {
            Scene.Instantiate(bowPicture, bowTakePhotoPanel);
        }

        bowNameTakePhotoPanel?.Text = BowCatalogue.All.ElementAtOrDefault(game.currentBow)?.Name ?? "";
        outfitNameTakePhotoPanel?.Text = LanguageManager.instance?.Word("noOutfit") ?? "";
        if (game.currentOutfit >= 0 && game.outfitOfPlayers.ElementAtOrDefault(game.currentOutfit)?.outfit is { } template
            && template.GetComponent<OufitController>() is { } outfit)
        {
            foreach (var image in playerTakePhoto)
            {
                image.Color = outfit.skin;
            }

            if (outfit.outfitUI is { } outfitPicture && oufitTakePhotoPanel is not null)
            {
                Scene.Instantiate(outfitPicture, oufitTakePhotoPanel);
            }

            outfitNameTakePhotoPanel?.Text = outfit.nameOutfit;
        }

        DressInEquippedOutfit(figureTakePhotoPanel, game.currentBow);
        PlayTakePhotoAnim();
    }

    public void PressedBackBtnTakePhotoPanel() => takePhotoPanel?.SetActive(false);

    /// <summary>Shares the card (the service saves a screenshot); a share counts toward the daily share mission.</summary>
    public void PressedShareBtnTakePhotoPanel() => Runtime.Advertising.ShareGame(CountShare);

    private void PlayTakePhotoAnim()
    {
        if (takePhotoAnim is not null)
        {
            takePhotoAnim.Hide();
            takePhotoAnim.Show();
        }
    }

    private void ClearChildren(Transform? parent)
    {
        if (parent is null)
        {
            return;
        }

        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).GameObject;
            child.SetActive(false);
            Scene.Destroy(child);
        }
    }
}

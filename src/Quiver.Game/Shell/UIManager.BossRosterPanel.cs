using Quiver.Game.Combat;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Core;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Shell;

// The roster panel: the bosses of the current window of levels side by side, the beaten ones stamped.
public sealed partial class UIManager
{
    /// <summary>Seconds between two cards sliding in; the stamps fall once every card is in.</summary>
    public const float RosterEntryStep = 0.25f;

    public GameObject? blackListPanel;

    /// <summary>Where the roster's cards are placed, and the card they are made from.</summary>
    public Transform? contentParentBlackList;
    public Template? contentBlackList;
    public GameObject? rewardBtnBlackList;

    /// <summary>The menu's boss-roster tile, which opens the panel while there is one.</summary>
    public Button? blackListBtnMainPanel;

    public void PressedBlackListBtnMainPanel() => OnStartBlackListPanel(false);

    /// <summary>Shows the roster: a card a boss, sliding in one after another, and the stamps on the beaten ones after.</summary>
    public void OnStartBlackListPanel(bool isComplete)
    {
        if (blackListPanel is null || contentParentBlackList is null || GameController.instance is not { } game)
        {
            return;
        }

        blackListPanel.SetActive(true);
        rewardBtnBlackList?.SetActive(false);
        ClearChildren(contentParentBlackList);

        var last = Math.Min(game.endLv - game.startLv, Math.Min(bowBlackLists.Count, outfitBlackLists.Count) - 1);
        var beaten = BeatenInWindow(game.level, game.startLv, last + 1);
        for (var i = 0; i <= last; i++)
        {
            var entry = CreateRosterEntry(contentParentBlackList, outfitBlackLists[i], bowBlackLists[i], game.startLv + i, game);
            if (entry is null)
            {
                continue;
            }

            entry.PlaceInRow(i, last + 1);

            if (i < beaten)
            {
                entry.SetBossDefeat(((last + 2) * RosterEntryStep) + (i * RosterEntryStep));
            }
            else
            {
                entry.SetBossAhead();
            }

            entry.OnStartBlackList(i * RosterEntryStep);
        }
    }

    public void PressedBackBtnBlackListPanel()
    {
        blackListPanel?.SetActive(false);
        mainPanel?.SetActive(true);
    }

    /// <summary>How many bosses of a window of <paramref name="entries"/> from <paramref name="startLv"/> are beaten at <paramref name="level"/>.</summary>
    public static int BeatenInWindow(int level, int startLv, int entries) => entries <= 0 ? 0 : ((level - startLv) % entries + entries) % entries;

    /// <summary>A roster card: the boss dressed in <paramref name="outfit"/> and <paramref name="bow"/>, the bow's picture, its name and the level it guards.</summary>
    private BlackListUI? CreateRosterEntry(Transform parent, int outfit, int bow, int level, GameController game)
    {
        if (contentBlackList is null)
        {
            return null;
        }

        var entry = Scene.Instantiate(contentBlackList, parent).GetComponent<BlackListUI>();
        if (entry is null)
        {
            return null;
        }

        entry.figure?.OnStart(OutfitTemplates.AnimationId(outfit), BowTemplates.AnimationId(bow), true);
        entry.ShowName(OutfitCatalogue.All.ElementAtOrDefault(outfit)?.Name ?? "");
        entry.levelText?.Text = LevelText(level);
        if (game.bows.ElementAtOrDefault(bow)?.Prototype.GetComponent<BowScript>()?.bowUI is { } picture && entry.bowHolder is not null)
        {
            Scene.Instantiate(picture, entry.bowHolder);
        }

        return entry;
    }
}

/*
 * Runs a small slideshow: Update counts the time and moves to the next panel, while a button click
 * ends the cycling for good and shows its own panel. Both go through Show, which hides every
 * panel, restarts the count and opens the chosen one through the UI manager.
 */
using Quiver.Game.Content.Bows;
using Quiver.Game.Shell;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Development.Showcases;

/// <summary>Shows the offer panels one after another every few seconds, until a button picks one to stay.</summary>
public sealed class PacksShowcase : Component
{
    public const float SecondsEach = 3f;

    /// <summary>Rate, starter pack, Christmas pack, new weapon.</summary>
    public GameObject[] panels = [];

    /// <summary>
    /// Button i picks panel i, so this order has to match the panels and the cases in Show.
    /// </summary>
    public Button[] buttons = [];

    private float _shownFor;
    private int _shown = -1;
    private bool _cycling = true;

    protected override void Start()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var index = i;
            buttons[i].OnClick.AddListener(() => Pick(index));
        }

        Show(0);
    }

    protected override void Update()
    {
        _shownFor += Time.DeltaTime;
        if (_cycling && _shownFor >= SecondsEach)
        {
            // With four panels, 3 wraps round to 0. The remainder needs at least one panel.
            Show((_shown + 1) % panels.Length);
        }
    }

    private void Pick(int index)
    {
        _cycling = false;
        Show(index);
    }

    private void Show(int index)
    {
        foreach (var panel in panels)
        {
            panel.SetActive(false);
        }

        (_shown, _shownFor) = (index, 0f);
        var ui = UIManager.instance;
        switch (index)
        {
            case 0:
                ui?.OpenRatePanel();
                break;
            case 1:
                ui?.OnStartStarterPackPanel();
                break;
            case 2:
                ui?.OnStartNoelPackPanel();
                break;
            default:
                // The announcement alone: a grant here would add a copy to the player's bows.
                if (ui is not null)
                {
                    ui.nameNewWeapon?.Text = BowCatalogue.All[BowCatalogue.StarterPackBow].Name;
                    ui.newBowGetNewWeaponPanel?.OnStart(Shell.Preview.CharacterPreviewAnim.NoLook, BowTemplates.AnimationId(BowCatalogue.StarterPackBow), true);
                    ui.effectNewBow?.SetActive(true);
                    ui.getNewWeaponPanel?.SetActive(true);
                }

                break;
        }
    }
}

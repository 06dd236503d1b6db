using Quiver.Game.Collection;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Core;
using Quiver.Game.Shell.Preview;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

// Granting a copy of a bow, and the new-weapon panel that announces it with Equip and No thanks.
public sealed partial class UIManager
{
    public GameObject? getNewWeaponPanel;

    /// <summary>The sunburst behind the new weapon.</summary>
    public GameObject? effectNewBow;

    public UIText? nameNewWeapon;

    /// <summary>The figure holding the new bow.</summary>
    public CharacterPreviewAnim? newBowGetNewWeaponPanel;

    /// <summary>The bow the panel shows.</summary>
    public int idCurrentBowUnlock;

    /// <summary>True when the panel shows a bow (Equip then equips a bow, not an outfit).</summary>
    public bool isEquipBow;

    /// <summary>
    /// Grants one copy of bow <paramref name="ID"/> (a bow already owned gains a piece; a grant is never
    /// refused), stores the owned list and shows the new-weapon panel with the bow in the equipped outfit.
    /// </summary>
    public void GetBowUnlockBowStorePanel(int ID)
    {
        AddBowCopy(ID);
        Runtime.Settings.SetIntArray(GamePlayVariable.bowUnlocked, bowUnlockeds);
        idCurrentBowUnlock = ID;
        isEquipBow = true;
        nameNewWeapon?.Text = ID < BowCatalogue.All.Count ? BowCatalogue.All[ID].Name : string.Empty;
        effectNewBow?.SetActive(true);
        getNewWeaponPanel?.SetActive(true);
        PlayJingle(SoundAndAudioManager.instance?.getNewWeapon);
        DressInEquippedOutfit(newBowGetNewWeaponPanel, ID);
    }

    /// <summary>Equips the bow the panel shows and closes it.</summary>
    public void PressedEquipGetNewWeaponPanel()
    {
        if (isEquipBow && GameController.instance is { } game)
        {
            game.currentBow = idCurrentBowUnlock;
            Runtime.Settings.SetInt(GamePlayVariable.curBow, idCurrentBowUnlock);
        }

        CloseNewWeaponPanel();
    }

    public void PressedNoThankGetNewWeaponPanel() => CloseNewWeaponPanel();

    /// <summary>One more copy of a bow in the owned list and its piece count; the caller stores the list.</summary>
    private void AddBowCopy(int bow)
    {
        bowUnlockeds.Add(bow);
        if (UpgradeManager.instance is { } upgrades && bow < upgrades.bowPiece.Length)
        {
            upgrades.bowPiece[bow]++;
        }
    }

    // A pack equips its bow before the panel shows, so the menu's archer is dressed again either way.
    private void CloseNewWeaponPanel()
    {
        effectNewBow?.SetActive(false);
        getNewWeaponPanel?.SetActive(false);
        DressMenuArcher();
    }
}

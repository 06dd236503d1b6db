using System.Collections;
using System.Globalization;
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell.Language;
using Quiver.Platform.Animation;
using Quiver.Platform.Audio;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

// The campaign HUD: score, level, kill progress, the heal and shield buttons, the leave button and the boss banner.
public sealed partial class UIManager
{
    /// <summary>The word in front of a level's number, in the chosen language (English without a language manager).</summary>
    public static string LevelWord => LanguageManager.instance?.level ?? "Level";

    /// <summary>How much the kill bar grows a step, and the seconds between steps.</summary>
    public const float ProgressStep = 0.1f;

    public const float ProgressStepSeconds = 0.02f;

    /// <summary>Gold from which the item buttons light up with none owned (a purchase itself needs the item price).</summary>
    public const int ItemsLitFromGold = 100;

    /// <summary>Seconds a shield from the HUD lasts.</summary>
    public const float ShieldItemSeconds = 5f;

    /// <summary>The tint of an item button that cannot be used.</summary>
    public static readonly Color DimItem = Color.FromFloats(1f, 1f, 1f, 0.3f);

    private static readonly WaitForSeconds _progressStep = new(ProgressStepSeconds);

    /// <summary>The HUD panel of a campaign level.</summary>
    public GameObject? modeCampainPanel;

    public UIText? scoreTxtModeCampainPanel;
    public UIText? levelTxtModeCampainPanel;

    /// <summary>Heal button: the owned count (on its badge, its parent, shown only with a count), the button picture and the price badge.</summary>
    public UIText? healTxtModeCampainPanel;
    public Image? healImgModeCampainPanel;
    public GameObject? valueHealModeCampain;

    public UIText? shieldTxtModeCampainPanel;
    public Image? shieldImgModeCampainPanel;
    public GameObject? valueShieldModeCampain;

    /// <summary>The kill bar's fill; its parent is the bar's holder.</summary>
    public Image? progressBarModeCampainPanel;

    /// <summary>The item bar, and its place at start-up: the anchored position from its lower corner.</summary>
    public GameObject? item;
    public Vector3 startPosItem;

    /// <summary>The leave-the-level button.</summary>
    public GameObject? m_breakOutGame;

    /// <summary>The boss banner (an animator and a sound; its first child is the banner itself) and the boss's name on it.</summary>
    public GameObject? animBoss;
    public UIText? nameBoss;

    /// <summary>The gold counter's tap, which a level turns off.</summary>
    public Button? goldBtnMainPanel;

    /// <summary>"Level" and the number, as every level read-out writes it.</summary>
    public static string LevelText(int level) => $"{LevelWord} {level.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>"Best" and the score, as the home screen writes it.</summary>
    public static string BestScoreText(int score) => $"{LanguageManager.instance?.best ?? "Best"} {score.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>Resets the HUD for a level that starts (or starts again).</summary>
    public void OnStartModeCampain()
    {
        if (GameController.instance is not { } game)
        {
            return;
        }

        goldBtnMainPanel?.Interactable = false;
        item?.SetActive(true);
        m_breakOutGame?.SetActive(true);
        animBoss?.SetActive(false);
        PlaceItemBar(game.control == 1);

        SetScoreTxtModeCampain(Runtime.Settings.GetInt(GamePlayVariable.curScore));
        levelTxtModeCampainPanel?.Text = LevelText(game.level);

        ProgressHolder()?.SetActive(true);
        progressBarModeCampainPanel?.FillAmount = 0f;
        SetHealTxtModeCampain();
        SetShieldTxtModeCampain();

        if (game.isPlayTutorial == 1)
        {
            animTutorial?.SetActive(false);
            game.isSpawnSuperHintFire = 1;
        }
    }

    public void SetScoreTxtModeCampain(int score) => scoreTxtModeCampainPanel?.Text = score.ToString(CultureInfo.InvariantCulture);

    public void SetHealTxtModeCampain() =>
        SetItemButton(GameController.instance?.heal ?? 0, healTxtModeCampainPanel, healImgModeCampainPanel, valueHealModeCampain);

    public void SetShieldTxtModeCampain() =>
        SetItemButton(GameController.instance?.shield ?? 0, shieldTxtModeCampainPanel, shieldImgModeCampainPanel, valueShieldModeCampain);

    /// <summary>Heals player 1 with an owned item, or for the item price in gold.</summary>
    public void PressedHealBtnModeCampain() => Manager.instance?.player1?.GetHealItem(false);

    /// <summary>Shields player 1 with an owned item, or for the item price in gold.</summary>
    public void PressedShieldBtnModeCampain() => Manager.instance?.player1?.GetShieldItem(ShieldItemSeconds, false);

    /// <summary>Shows the kills so far against <paramref name="expEnough"/>: empty with none, else growing to them.</summary>
    public void SetProgressBarLevel(float expEnough)
    {
        if (progressBarModeCampainPanel is not { } bar || GameController.instance is not { } game)
        {
            return;
        }

        if (game.exp == 0)
        {
            bar.FillAmount = 0f;
            return;
        }

        StartCoroutine(SetAnimProgressBarLevel(expEnough));
    }

    /// <summary>Grows the kill bar a step at a time until it shows the kills; it never shrinks.</summary>
    public IEnumerator SetAnimProgressBarLevel(float expEnough)
    {
        while (progressBarModeCampainPanel is { } bar && GameController.instance is { } game)
        {
            // More kills than the target (a blast) show a full bar rather than chase a fill beyond it.
            var target = expEnough > 0f ? Math.Clamp(game.exp / expEnough, 0f, 1f) : 1f;
            if (bar.FillAmount >= target)
            {
                yield break;
            }

            bar.FillAmount = MathF.Min(bar.FillAmount + ProgressStep, target);
            yield return _progressStep;
        }
    }

    /// <summary>The boss is coming: its banner with its name, its sound, and the kill bar put away.</summary>
    public void OnBossStartAppear()
    {
        if (animBoss is { } banner)
        {
            BannerContent()?.SetActive(true);
            banner.SetActive(true);
            if (banner.GetComponent<Animator>() is { } animator)
            {
                animator.Enabled = true;
                animator.Restart();
            }

            if (SoundAndAudioManager.instance is { } sounds)
            {
                sounds.SetAudioOther_2(sounds.blackList, banner.GetComponent<AudioSource>());
            }
        }

        nameBoss?.Text = BossName();
        ProgressHolder()?.SetActive(false);
    }

    /// <summary>The boss has landed: the banner goes.</summary>
    public void OnBossEndAppear() => BannerContent()?.SetActive(false);

    /// <summary>The name of the outfit this level's boss wears, from the roster; empty without one.</summary>
    public string BossName() => Manager.instance?.RosterOutfit()?.Prototype.GetComponent<OufitController>()?.nameOutfit ?? "";

    private GameObject? ProgressHolder() => progressBarModeCampainPanel?.Transform.Parent?.GameObject;

    private GameObject? BannerContent() => animBoss is { Transform.ChildCount: > 0 } banner ? banner.Transform.GetChild(0).GameObject : null;

    /// <summary>
    /// The item bar at its start-up place from the lower-left corner, or mirrored from the lower-right one: its
    /// centre is its pivot, so the mirrored bar is the exact mirror image on any screen width.
    /// </summary>
    private void PlaceItemBar(bool mirrored)
    {
        if (item?.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var corner = new Vector2(mirrored ? 1f : 0f, 0f);
        var at = new Vector2(mirrored ? -startPosItem.X : startPosItem.X, startPosItem.Y);
        rect.Set(corner, corner, rect.Pivot, at, rect.SizeDelta);
    }

    /// <summary>
    /// Lights an item button when an item is owned or the gold reaches <see cref="ItemsLitFromGold"/>, with its price
    /// shown only when none is owned; otherwise it is faded and takes no taps.
    /// </summary>
    private void SetItemButton(int owned, UIText? count, Image? picture, GameObject? price)
    {
        if (count is not null)
        {
            count.Text = owned == 0 ? "" : owned.ToString(CultureInfo.InvariantCulture);
            count.Transform.Parent?.GameObject.SetActive(owned != 0);
        }

        var lit = (GameController.instance?.gold ?? 0) >= ItemsLitFromGold || owned != 0;
        if (lit)
        {
            price?.SetActive(owned <= 0);
        }

        if (picture is null)
        {
            return;
        }

        picture.Color = lit ? Color.White : DimItem;
        picture.GetComponent<Button>()?.Interactable = lit;
    }
}

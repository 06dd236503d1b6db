using System.Collections;
using Quiver.Game.Content.Bows;
using Quiver.Game.Core;
using Quiver.Game.Shell.Preview;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;
using Quiver.Platform.Tweens;
using Quiver.Platform.UI;

namespace Quiver.Game.Shell;

// A finished boss roster: the completion panel with the beaten roster, the last boss stamped, and a five-slot
// gift wheel (four gold prizes and a bow); a video pays extra gold after the first spin.
public sealed partial class UIManager
{
    /// <summary>Seconds between two steps of the wheel's light.</summary>
    public const float GiftStepSeconds = 0.1f;

    /// <summary>The slot of the bow prize; slots 0 to 3 pay <see cref="goldBonus"/>.</summary>
    public const int BowGiftSlot = 4;

    /// <summary>What the video after the first spin pays.</summary>
    public const int SpinAgainGold = 10000;

    /// <summary>The bow prize is one of the bows 1 to 11.</summary>
    public const int GiftBowMin = 1;
    public const int GiftBowMax = 12;

    private static readonly WaitForSeconds QuarterSecond = new(0.25f);
    private static readonly WaitForSeconds FlashWait = new(1.5f);
    private static readonly WaitForSeconds BackWait = new(2f);

    public GameObject? completeBlackListPanel;
    public Transform? contentCompleteBlackList;

    /// <summary>The completion banner's arrival; its end starts the wheel.</summary>
    public Transform? animCompleteBlackList;

    /// <summary>The five slots' lights, and the five markers of the slot won.</summary>
    public Image[] gift = [];
    public GameObject[] giftRewardedImg = [];

    /// <summary>Gold of slots 0 to 3.</summary>
    public int[] goldBonus = [300, 500, 800, 1200];

    public int curGift;
    public int rd;
    public float curTime;

    /// <summary>The slot won last; −2 before the first spin of a completion.</summary>
    public int giftRewarded = -2;

    public int rdBowCompleteBlackList;
    public CharacterPreviewAnim? bowCompleteBlackList;
    public GameObject? coinCompleteBlackList;
    public GameObject? spinAgain;
    public GameObject? backCompleteBlackList;

    /// <summary>The wheel's steps to take for a draw <paramref name="r"/> in [0, 1]: 20 to 24, landing on slot steps mod 5.</summary>
    public static int GiftSteps(float r) => r < 0.04f ? 24 : r < 0.3f ? 20 : r < 0.58f ? 21 : r < 0.82f ? 22 : 23;

    /// <summary>
    /// The wheel's steps and first lit step for a draw of <paramref name="steps"/> after slot <paramref name="last"/>
    /// was won: a draw that would land on that slot again stops one step short, and the light starts past it.
    /// </summary>
    public static (int Steps, int Start) WheelStart(int steps, int last)
    {
        if (last == steps % 5)
        {
            return last != 0 ? (steps - 1, 0) : (steps, 1);
        }

        return (steps, last != 0 ? 0 : 1);
    }

    /// <summary>The light's next step from <paramref name="step"/>, jumping over slot <paramref name="last"/> (won last).</summary>
    public static int NextGiftStep(int step, int last) => (step + 1) % 5 == last ? step + 2 : step + 1;

    /// <summary>
    /// The roster is finished: it is kept for the panel and the next window's drawn; with <paramref name="isRandom"/>,
    /// a quarter second later the completion panel opens with the beaten roster and the prize bow.
    /// </summary>
    public void OnCompleteBlackListPanel(bool isRandom)
    {
        oldBowBlackLists.Clear();
        oldBowBlackLists.AddRange(bowBlackLists);
        oldOutfitBlackLists.Clear();
        oldOutfitBlackLists.AddRange(outfitBlackLists);
        var finishedStart = GameController.instance?.startLv ?? 1;
        RandomBlackList();
        if (isRandom)
        {
            StartCoroutine(OpenCompletion(finishedStart));
        }
    }

    /// <summary>Starts the wheel after <paramref name="waitTime"/>, avoiding the slot won last.</summary>
    public void RandomGiftCompleteBlackList(float waitTime) => StartCoroutine(StartWheel(waitTime));

    /// <summary>The video after the first spin: asks for it.</summary>
    public void PressedSpinAgainCompleteBlackListPanel() => RequestRewardedVideo(AdRequests.BossRosterSpinAgain);

    /// <summary>The video after the first spin was watched: its gold on the gift pop-up.</summary>
    public void adHdChouJiang()
    {
        spinAgain?.SetActive(false);
        ShowGoldGift(SpinAgainGold);
    }

    public void OnbackCompBut() => backCompleteBlackList?.SetActive(true);

    /// <summary>Leaves the completion panel: the wheel reset, the home refresh, then the lucky roller as after any win.</summary>
    public void PressedBackBtnCompleteBlackListPanel()
    {
        // Only once Continue shows: Esc and Enter reach here too, and must not cut the wheel short.
        if (completeBlackListPanel is not { ActiveSelf: true } || backCompleteBlackList is not { ActiveSelf: true })
        {
            return;
        }

        ClearChildren(contentCompleteBlackList);
        completeBlackListPanel.SetActive(false);
        giftRewarded = -2;
        foreach (var light in gift)
        {
            light.GameObject.SetActive(false);
        }

        foreach (var marker in giftRewardedImg)
        {
            marker.SetActive(false);
        }

        UpdateListOutfitUnlockeds();
        OnHome();
        EndWinGameRoulettepain(false);
    }

    /// <summary>The last boss's stamp has landed: the banner arrives, and as it ends the wheel starts.</summary>
    public void CompleteEndBossDefeat()
    {
        if (SoundAndAudioManager.instance is { } sounds)
        {
            sounds.SetAudioOther(sounds.blackListComplete);
        }

        if (animCompleteBlackList is { } banner)
        {
            banner.GameObject.SetActive(true);
            banner.LocalScale = new System.Numerics.Vector3(0.2f, 0.2f, 1f);
            banner.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).OnComplete(() => RandomGiftCompleteBlackList(0.25f));
        }
        else
        {
            RandomGiftCompleteBlackList(0.25f);
        }
    }

    private IEnumerator OpenCompletion(int finishedStart)
    {
        yield return QuarterSecond;
        if (completeBlackListPanel is null || contentCompleteBlackList is null || GameController.instance is not { } game)
        {
            EndWinGameRoulettepain(true);
            yield break;
        }

        spinAgain?.SetActive(false);
        backCompleteBlackList?.SetActive(false);
        animCompleteBlackList?.GameObject.SetActive(false);
        rdBowCompleteBlackList = Runtime.Random.Range(GiftBowMin, GiftBowMax);
        coinCompleteBlackList?.SetActive(false);
        bowCompleteBlackList?.GameObject.SetActive(true);
        bowCompleteBlackList?.OnStart(CharacterPreviewAnim.NoLook, BowTemplates.AnimationId(rdBowCompleteBlackList), true);
        completeBlackListPanel.SetActive(true);

        ClearChildren(contentCompleteBlackList);
        var count = Math.Min(oldBowBlackLists.Count, oldOutfitBlackLists.Count);
        for (var b = 0; b < count; b++)
        {
            var entry = CreateRosterEntry(contentCompleteBlackList, oldOutfitBlackLists[b], oldBowBlackLists[b], finishedStart + b, game);
            if (entry is null)
            {
                continue;
            }

            entry.PlaceInRow(b, count);
            if (b < count - 1)
            {
                entry.ShowStamp();
            }
            else
            {
                entry.SetEndBossDefeat((count + 1) * RosterEntryStep);
            }

            entry.OnStartBlackList(b * RosterEntryStep);
        }

        if (count == 0)
        {
            CompleteEndBossDefeat();
        }
    }

    private IEnumerator StartWheel(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        (rd, curGift) = WheelStart(GiftSteps(Runtime.Random.Value), giftRewarded);
        curTime = 0f;
        ShowLight(curGift % 5, true);
        isRandomGift = true;
    }

    /// <summary>One frame of the turning wheel: a step every tenth of a second, past the slot won last, until its steps are taken.</summary>
    private void SpinGiftWheel()
    {
        if (!isRandomGift)
        {
            return;
        }

        if (curGift >= rd)
        {
            isRandomGift = false;
            StartCoroutine(EndRandomGiftCompleteBlackList());
            return;
        }

        curTime += Time.DeltaTime;
        if (curTime <= GiftStepSeconds)
        {
            return;
        }

        curTime = 0f;
        curGift = NextGiftStep(curGift, giftRewarded);

        ShowLight(curGift % 5, true);
        var previous = (curGift - 1) % 5;
        if (previous == giftRewarded && curGift > 1)
        {
            previous = (curGift - 2) % 5;
        }

        ShowLight(previous, false);
        if (SoundAndAudioManager.instance is { } sounds)
        {
            sounds.SetAudioOther(sounds.spin);
        }
    }

    private IEnumerator EndRandomGiftCompleteBlackList()
    {
        var firstSpin = giftRewarded < 0;
        giftRewarded = curGift % 5;
        yield return QuarterSecond;
        if (giftRewarded < gift.Length)
        {
            gift[giftRewarded].TweenColor(Color.White.WithAlpha(0.3f), 0.1f).SetEase(Ease.Linear).SetLoops(12, LoopType.Yoyo);
        }

        yield return FlashWait;
        if (giftRewarded == BowGiftSlot)
        {
            GetBowUnlockBowStorePanel(rdBowCompleteBlackList);
        }
        else if (giftRewarded < goldBonus.Length)
        {
            ShowGoldGift(goldBonus[giftRewarded]);
        }

        spinAgain?.SetActive(firstSpin);
        backCompleteBlackList?.SetActive(true);
        if (giftRewarded < giftRewardedImg.Length)
        {
            giftRewardedImg[giftRewarded].SetActive(true);
        }

        if (firstSpin)
        {
            yield return BackWait;
            OnbackCompBut();
        }
    }

    private void ShowLight(int slot, bool on)
    {
        if (slot >= 0 && slot < gift.Length)
        {
            gift[slot].Color = Color.White;
            gift[slot].GameObject.SetActive(on);
        }
    }
}

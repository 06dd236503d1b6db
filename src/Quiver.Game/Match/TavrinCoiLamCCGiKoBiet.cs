using Quiver.Game.Core;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Match;

/// <summary>
/// Advert pacing: hooks that mark moments suited to an advert (a while spent in a store, a number of arrows
/// shot, a declined or a watched reward). Each writes a line to the game's log, where the pacing can be
/// read off a session; no advert is shown from here.
/// </summary>
public sealed class TavrinCoiLamCCGiKoBiet : Component
{
    public static TavrinCoiLamCCGiKoBiet? instance;

    public bool isOpenShop;
    public float curTime;

    /// <summary>Seconds in a store that count as a visit worth an advert.</summary>
    public float timeShop;

    /// <summary>Arrow count at which the arrow hook fires; 0 until <see cref="OnStartGame"/> draws one.</summary>
    public int arrowFire;

    /// <summary>A store was opened from the main menu.</summary>
    public void OnStartShop()
    {
        curTime = 0f;
        timeShop = Runtime.Random.Range(3f, 5f);
        isOpenShop = true;
    }

    /// <summary>The player released <paramref name="countArrowFire"/> arrows.</summary>
    public void OnFireArrow(int countArrowFire)
    {
        var game = GameController.instance;
        if (game is null)
        {
            return;
        }

        game.countArrow += countArrowFire;
        if (game.countArrow == arrowFire)
        {
            DemCungBanRaLamCCAk();
        }
    }

    public void OnStartGame() => arrowFire = Runtime.Random.Range(10, 30);

    public void NayThiAnNoThanks() => Runtime.Log.Info("An NoThanks");

    public void NayThiAnReward() => Runtime.Log.Info("An Reward");

    public void LaiConDemThoiGianVaoShopNua() => Runtime.Log.Info("Vao Shop du thoi gian");

    public void DemCungBanRaLamCCAk() => Runtime.Log.Info("ban Du Cung");

    protected override void Awake() => instance ??= this;

    protected override void Update()
    {
        if (!isOpenShop)
        {
            return;
        }

        curTime += Time.DeltaTime;
        if (curTime > timeShop)
        {
            LaiConDemThoiGianVaoShopNua();
            isOpenShop = false;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}

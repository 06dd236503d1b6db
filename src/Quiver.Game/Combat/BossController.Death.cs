using System.Collections;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Platform.Timing;

namespace Quiver.Game.Combat;

// What the boss's death pays, and the level won three seconds later.
public sealed partial class BossController
{
    /// <summary>Seconds from the boss's death to the level won.</summary>
    public const float WinSeconds = 3f;

    private static readonly WaitForSeconds _win = new(WinSeconds);

    private bool _killed;

    /// <summary>The kill bonus: three or four coins and five points a level; a head kill triples the coins and doubles the score.</summary>
    public override void CaculateBonus(string bodyPart)
    {
        if (curHp > 0f || _killed || GameController.instance is not { } game)
        {
            return;
        }

        _killed = true;
        ReleaseOutfit();
        var coins = Runtime.Random.Range(3, 5);
        var score = 5 * game.level;
        if (bodyPart == HeadPart)
        {
            var store = Runtime.Settings;
            store.SetInt(GamePlayVariable.headshotCount, store.GetInt(GamePlayVariable.headshotCount) + 1);
            score *= 2;
            coins *= 3;
        }

        PayKill(coins, vip: true, score);
        StartCoroutine(DestroyFighter());
    }

    public override void GetBomb(float damage)
    {
        base.GetBomb(damage);
        if (curHp > 0f || _killed || GameController.instance is not { } game)
        {
            return;
        }

        _killed = true;
        ReleaseOutfit();
        PayKill(Runtime.Random.Range(3, 5), vip: true, 5 * game.level);
        var ui = UIManager.instance;
        ui?.SetShieldTxtModeCampain();
        ui?.SetHealTxtModeCampain();
        StartCoroutine(DestroyFighter());
    }

    /// <summary>The boss falls: no player can be finished off now, and the level is won three seconds later.</summary>
    public override IEnumerator DestroyFighter()
    {
        checkTeleport?.SetActive(false);
        effectShield?.SetActive(false);
        if (Manager.instance is { } manager)
        {
            manager.isEndGame = true;
        }

        yield return _win;
        Manager.instance?.OnEndWinGameCampain();
        RemoveBody();
    }
}

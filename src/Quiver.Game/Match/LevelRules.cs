namespace Quiver.Game.Match;

/// <summary>
/// What a campaign level asks of its fight, from the level number alone: the kill target before the boss,
/// the computer archers' hit points and damage, the chances of a barrier and of a moving duel, and whether
/// a second archer stands from the start. Rounding is to the nearest integer, halves to even.
/// </summary>
public static class LevelRules
{
    /// <summary>Damage of a computer archer's arrows at every level.</summary>
    public const float ArcherDamage = 3f;

    /// <summary>The kill target's growth stops here, before the late-level additions.</summary>
    public const float KillTargetCap = 15f;

    /// <summary>The first level with a second computer archer from the start (moving duels excepted).</summary>
    public const int SecondArcherLevel = 31;

    /// <summary>The first level that may have a barrier or a moving duel.</summary>
    public const int FirstLevelWithChances = 2;

    /// <summary>Hit points of a computer archer below its level band.</summary>
    public const float BaseArcherHp = 6f;

    /// <summary>Kills (1 a body kill, 2 a head kill) that bring the boss of level <paramref name="level"/>.</summary>
    public static int KillTarget(float startExpEnough, int level)
    {
        // Min over max rather than Math.Clamp, which throws on a scene value above the cap: the cap wins there.
        var grown = Math.Min(Math.Max(startExpEnough * Math.Pow(1.05, level - 1), startExpEnough), KillTargetCap);
        var target = (int)Math.Round(grown, MidpointRounding.ToEven);
        return level >= 30 ? target + ((level - 30) / 10) + 1 : target;
    }

    /// <summary>
    /// Hit points of a computer archer: the first of a level, or a replacement (<paramref name="respawn"/>),
    /// whose middle band starts ten levels earlier.
    /// </summary>
    public static float ArcherHp(int level, bool respawn)
    {
        if (level >= 101)
        {
            return 13f + ((level - 100) * 0.15f);
        }

        if (level >= (respawn ? 21 : 31))
        {
            return (float)Math.Round((Math.Pow(0.99, level - 1) * 0.3 * (level - 1)) + 2.0, MidpointRounding.ToEven);
        }

        return BaseArcherHp;
    }

    /// <summary>Percent chance that the barrier stands in the middle of level <paramref name="level"/>.</summary>
    public static int BarrierChance(int level) => level < FirstLevelWithChances ? 0 : Math.Clamp((2 * level) + 5, 5, 50);

    /// <summary>Percent chance that level <paramref name="level"/> is a moving duel.</summary>
    public static int MovingDuelChance(int level) => level < FirstLevelWithChances ? 0 : Math.Clamp(2 * level, 0, 50);

    /// <summary>Whether a second computer archer is placed when the level starts.</summary>
    public static bool HasSecondArcher(int level, bool movingDuel) => level >= SecondArcherLevel && !movingDuel;
}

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

    /// <summary>Seconds a computer archer waits before it rolls whether to shoot: 0.6 s, shrinking to 0.2 s by level 23.</summary>
    public static float ArcherWait(int level) => (float)Math.Clamp(Math.Pow(0.95, level - 1) * 0.6, 0.2, 0.6);

    /// <summary>Percent chance that a computer archer shoots when its wait is over.</summary>
    public static int ArcherShootChance(int level) => Math.Clamp((level / 2) + 15, 15, 75);

    /// <summary>Chance (0 to 1) that a shot is the exact one; the rest scatter. Half as likely after a revive.</summary>
    public static float ArcherAimedChance(int level, bool revive)
    {
        var chance = (float)Math.Clamp(Math.Pow(1.08, level) * 0.02, 0.02, 0.3);
        return revive ? chance * 0.5f : chance;
    }

    /// <summary>Percent chance that a computer archer raises a shield as it shoots: none up to level 50.</summary>
    public static float ArcherShieldChance(int level) => level switch
    {
        >= 81 => Math.Clamp((0.03f * level) + 5f, 5f, 20f),
        >= 51 => Math.Clamp(((2 * level) - 80) / 10, 2, 10),
        _ => 0f,
    };

    /// <summary>
    /// Whether a percent chance comes up on a draw <paramref name="roll"/> of 0 to 99: a fractional chance
    /// such as 7.43 comes up on 8 of the 100 draws.
    /// </summary>
    public static bool Succeeds(int roll, float percent) => roll < percent;

    /// <summary>The most hit points a boss ever has.</summary>
    public const float BossHpCap = 450f;

    /// <summary>Seconds a boss waits before it rolls whether to shoot, at every level.</summary>
    public const float BossWait = 0.2f;

    /// <summary>Hit points of the boss: three more a level from the base, never past the cap, in whole points.</summary>
    public static float BossHp(float startHp, int level) => MathF.Truncate(MathF.Min(MathF.Max(startHp + (3f * level) - 3f, startHp), BossHpCap));

    /// <summary>Damage of the boss's arrows: slowly growing to level 100, then a twentieth more a level.</summary>
    public static float BossDamage(int level) =>
        level <= 100 ? 3f + (0.05f * MathF.Pow(1.05f, level - 1)) : 9.261936f + (0.05f * (level - 100));

    /// <summary>Percent chance that the boss raises a shield as it shoots: from level 11.</summary>
    public static float BossShieldChance(int level) => level switch
    {
        >= 36 => Math.Clamp((0.05f * level) + 5f, 5f, 20f),
        >= 11 => Math.Clamp(2 * level / 10, 2, 10),
        _ => 0f,
    };

    /// <summary>Percent chance that the boss opens its teleport trigger after a shot: from level 31, and never while it moves.</summary>
    public static float BossTeleportChance(int level, bool moving) => moving ? 0f : level switch
    {
        >= 51 => Math.Clamp((0.2f * level) + 5f, 5f, 30f),
        >= 31 => 5f,
        _ => 0f,
    };
}

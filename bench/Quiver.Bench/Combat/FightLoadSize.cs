namespace Quiver.Bench.Combat;

/// <summary>How much goes on in a <see cref="FightLoad"/>: fighters count player 1, fires are flames on the ground.</summary>
public sealed record FightLoadSize(int Fighters, int Stuck, int Flying, int Fires, bool Boss = false, bool BurningTarget = false)
{
    /// <summary>The busy fight of the budgets: two targets holding 30 stuck arrows, one of them burning.</summary>
    public static readonly FightLoadSize Busy = new(3, 30, 0, 0, BurningTarget: true);

    /// <summary>A level at its worst: a boss and two archers, 120 arrows stuck, 40 in the air, 16 fires.</summary>
    public static readonly FightLoadSize Worst = new(4, 120, 40, 16, Boss: true);

    public override string ToString() =>
        $"{Fighters} fighters{(Boss ? " with a boss" : "")}, {Stuck} stuck, {Flying} flying, {Fires} fires{(BurningTarget ? ", one burning" : "")}";
}

namespace Quiver.Game.Shell.LuckyRoller;

/// <summary>
/// One prize of the lucky roller: a gold multiple, its weight in percent and the pointer angles, in degrees,
/// that belong to it. Its stop angle is the centre of the sector those angles fall in.
/// </summary>
public sealed record WrapItem(int ItemMultiple, float ItemRank, float MaxAngle, float MinAngle)
{
    /// <summary>The width of one of the wheel's six sectors, in degrees.</summary>
    public const float SectorDegrees = 60f;

    /// <summary>The number of sectors on the wheel.</summary>
    public const int SectorCount = 6;

    /// <summary>The centre of the sector the angles fall in; the half of sector 0 below a full turn stops on 360.</summary>
    public float StopAngle => MathF.Round((MinAngle + MaxAngle) / 2f / SectorDegrees) * SectorDegrees;

    /// <summary>The sector, 0 to 5, whose centre is <see cref="StopAngle"/>.</summary>
    public int Square => (int)(StopAngle / SectorDegrees) % SectorCount;
}

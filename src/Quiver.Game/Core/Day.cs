namespace Quiver.Game.Core;

/// <summary>Day of the first mission week.</summary>
public enum Day
{
    Day1 = 0,
    Day2 = 1,
    Day3 = 2,
    Day4 = 3,
    Day5 = 4,
    Day6 = 5,
    Day7 = 6,
}

namespace Quiver.Game.Core;

/// <summary>The languages the game is played in; the value is what "Language" stores.</summary>
public enum TypeLanguage
{
    English = 0,
    Russian = 1,
    German = 2,
}

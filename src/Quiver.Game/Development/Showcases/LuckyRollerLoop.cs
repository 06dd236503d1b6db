using Quiver.Game.Shell.LuckyRoller;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Showcases;

/// <summary>
/// Keeps the lucky-roller showcase going: a result stays up a few seconds (or until Collect is tapped), then
/// the roller closes and opens again for a new spin.
/// </summary>
public sealed class LuckyRollerLoop : Component
{
    public const float HoldSeconds = 4f;
    public const float ClosedSeconds = 1f;

    public TheLuckyRoller? roller;

    private float _shownFor;
    private float _closedFor;

    protected override void Update()
    {
        if (roller?.TheLuckyRollerPanel is not { } panel || roller.OnBtnClose is not { } close)
        {
            return;
        }

        if (!panel.ActiveSelf)
        {
            _closedFor += Time.DeltaTime;
            if (_closedFor >= ClosedSeconds)
            {
                (_closedFor, _shownFor) = (0f, 0f);
                panel.SetActive(true);
            }

            return;
        }

        _shownFor = close.ActiveSelf ? _shownFor + Time.DeltaTime : 0f;
        if (_shownFor >= HoldSeconds)
        {
            roller.OnWinGamePanel();
        }
    }
}

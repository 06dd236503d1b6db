namespace Quiver.Platform.Services;

/// <summary>A running reward break: the video it stands for, its length and what is left of it, in seconds.</summary>
public readonly record struct RewardBreak(int RequestId, float SecondsTotal, float SecondsLeft, bool CanClose)
{
    /// <summary>What is left, from 1 at the start to 0 when the reward is due.</summary>
    public float Remaining => SecondsTotal > 0f ? Math.Clamp(SecondsLeft / SecondsTotal, 0f, 1f) : 0f;

    /// <summary>The whole seconds still to wait, as a countdown shows them (5, 4, 3, 2, 1).</summary>
    public int WholeSecondsLeft => (int)MathF.Ceiling(SecondsLeft);
}

using Quiver.Game.Core;
using Quiver.Platform.Timing;

namespace Quiver.Game.Match;

/// <summary>
/// Where a replacement computer archer stands, from the one before it: its x and standing slot, for a
/// moving duel or by the previous slot, in the normal layout (archers on the right, between
/// <c>left</c> and <c>right</c>) or the mirrored one (archers on the left, between −right and −left).
/// </summary>
public static class ArcherPlacement
{
    /// <summary>The nearest and farthest a replacement stands from the previous archer.</summary>
    public const float NearStep = 5f;
    public const float FarStep = 10f;

    public static (float X, int Slot) Next(GameRandom random, int idPosY, float prevX, bool isMove, bool mirrored, float left, float right)
    {
        if (isMove)
        {
            // Mirrored, the step is mirrored too: a step toward the edge that would leave the archers' side
            // turns back toward the middle, so a moving duel's replacement never lands beyond the screen.
            if (!mirrored)
            {
                var x = prevX + Manager.MovingStep;
                return (x > right ? prevX - Manager.MovingStep : x, 0);
            }

            var mx = prevX - Manager.MovingStep;
            return (mx < -right ? prevX + Manager.MovingStep : mx, random.Range(0, 3));
        }

        return mirrored ? Mirrored(random, idPosY, prevX, left, right) : Normal(random, idPosY, prevX, left, right);
    }

    /// <summary>
    /// Where the boss stands, from the archer before it: as a replacement archer would, except that after the
    /// lowest slot it goes to the highest within that slot's own range (<paramref name="far"/>), or one slot up
    /// up to ten units further on.
    /// </summary>
    public static (float X, int Slot) NextBoss(GameRandom random, int idPosY, float prevX, bool isMove, bool mirrored, float left, float right, PostionEnemy far)
    {
        if (isMove || idPosY != 0)
        {
            return Next(random, idPosY, prevX, isMove, mirrored, left, right);
        }

        var slot = random.Range(1, 3);
        if (slot == 2)
        {
            var x = random.Range(far.minXAndY.X, far.maxXAndY.X);
            return (mirrored ? -x : x, 2);
        }

        return mirrored ? (MathF.Max(prevX - random.Range(0f, FarStep), -right), 1) : (MathF.Min(prevX + random.Range(0f, FarStep), right), 1);
    }

    private static (float X, int Slot) Normal(GameRandom random, int idPosY, float prevX, float left, float right)
    {
        switch (idPosY)
        {
            case 0:
                var slot = random.Range(1, 3);
                return slot == 2 ? (random.Range(left, right), 2) : (MathF.Min(prevX + Step(random), right), 1);
            case 1:
                return random.Range(0, 2) == 0 ? (MathF.Min(prevX + Step(random), right), 2) : (MathF.Max(prevX - Step(random), left), 0);
            case 2:
                return random.Range(0, 2) == 0 ? (random.Range(left, right), 0) : (MathF.Max(prevX - Step(random), left), 1);
            default:
                return (0f, 0);
        }
    }

    private static (float X, int Slot) Mirrored(GameRandom random, int idPosY, float prevX, float left, float right)
    {
        switch (idPosY)
        {
            case 0:
                var slot = random.Range(1, 3);
                return slot == 2 ? (random.Range(-right, -left), 2) : (MathF.Max(prevX - random.Range(0f, FarStep), -right), 1);
            case 1:
                return random.Range(0, 2) == 0 ? (MathF.Max(prevX - Step(random), -right), 2) : (MathF.Min(prevX + Step(random), -left), 0);
            case 2:
                return random.Range(0, 2) == 0 ? (random.Range(-right, -left), 0) : (MathF.Min(prevX + Step(random), -left), 1);
            default:
                return (0f, 0);
        }
    }

    private static float Step(GameRandom random) => random.Range(NearStep, FarStep);
}

using System.Numerics;
using Quiver.Platform.Animation.Skeletal;

namespace Quiver.Platform.UI;

/// <summary>
/// A skeletal figure on a canvas: it draws where the canvas draws its widgets, in hierarchy order, so a
/// figure placed after a card stands on that card and the panels around it fade it. The skeleton's origin
/// sits on the widget's pivot, <see cref="SkeletonScale"/> canvas units to a skeleton unit. Like the world
/// figure it advances and poses in <c>LateUpdate</c>. The widget's rectangle only says where the figure is
/// for culling; the figure is not clipped to it.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private PosedSkeleton? _figure;

    public bool IsInitialized => _figure is not null;

    public Skeleton Skeleton => _figure?.Skeleton ?? throw NotInitialized();

    public AnimationState AnimationState => _figure?.State ?? throw NotInitialized();

    /// <summary>Canvas units per skeleton unit.</summary>
    public float SkeletonScale { get; set; } = 1f;

    /// <summary>Makes the figure from a rig in its setup pose; calling it again starts over with the new rig.</summary>
    public void Initialize(SkeletonData data) => _figure = new PosedSkeleton(data, GameObject.Scene?.Runtime.Log);

    /// <summary>
    /// Advances the animations by <paramref name="deltaTime"/> and poses the figure; with 0 it shows a change of
    /// skin, attachment or animation at once instead of on the next frame.
    /// </summary>
    public void UpdatePose(float deltaTime) => _figure?.Advance(deltaTime);

    protected internal override void Paint(UIPainter painter)
    {
        if (_figure is not null)
        {
            var toWorld = Matrix3x2.CreateScale(SkeletonScale) * Transform.WorldMatrix;
            SkeletonDrawer.Draw(painter.List, _figure.Skeleton, toWorld, PaintColor(painter));
        }
    }

    protected internal override void Awake()
    {
        base.Awake();

        // Made on a detached object, the skeleton had no log to warn into yet.
        if (_figure is not null)
        {
            _figure.Skeleton.Log = Runtime.Log;
        }
    }

    protected internal override void LateUpdate() => UpdatePose(Time.DeltaTime);

    private InvalidOperationException NotInitialized() => new($"SkeletonGraphic on '{GameObject.Name}' has no rig yet: call Initialize first.");
}

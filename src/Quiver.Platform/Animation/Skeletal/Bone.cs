using System.Numerics;

namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// A bone's current local values and its transform in skeleton space. Unlike scene transforms, a bone's
/// rotation composes with the full matrix of its parent: a rig is one rigid picture, mirrored as a whole.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    public string Name => Data.Name;

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, relative to the parent.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>Bone to skeleton space (row vectors: skeleton = local × matrix), as of the last world update.</summary>
    public Matrix3x2 WorldMatrix { get; private set; } = Matrix3x2.Identity;

    public Vector2 WorldPosition => new(WorldMatrix.M31, WorldMatrix.M32);

    /// <summary>Direction of the bone's x axis in skeleton space, in degrees.</summary>
    public float WorldRotation => MathF.Atan2(WorldMatrix.M12, WorldMatrix.M11) * (180f / MathF.PI);

    /// <summary>The far end of the bone in skeleton space.</summary>
    public Vector2 Tip => LocalToWorld(new Vector2(Data.Length, 0f));

    // Values below the track being applied; see PoseTimeline.
    internal float BaseX { get; set; }

    internal float BaseY { get; set; }

    internal float BaseRotation { get; set; }

    internal float BaseScaleX { get; set; }

    internal float BaseScaleY { get; set; }

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>Needs the parent's world matrix to be current, which the skeleton's parent-first order ensures.</summary>
    internal void UpdateWorldTransform()
    {
        var r = Rotation * (MathF.PI / 180f);
        var cos = MathF.Cos(r);
        var sin = MathF.Sin(r);
        var local = new Matrix3x2(ScaleX * cos, ScaleX * sin, -ScaleY * sin, ScaleY * cos, X, Y);
        WorldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
    }

    public override string ToString() => Name;
}

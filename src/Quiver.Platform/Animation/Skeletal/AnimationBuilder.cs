using Quiver.Platform.Rendering;

namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// Keys of one animation. Bone values are relative to the setup pose: rotations and positions are added to it,
/// scales multiply it. Each key's curve shapes the way to the next key.
/// </summary>
public sealed class AnimationBuilder
{
    private readonly List<KeyedProperty> _pose = [];
    private readonly List<(string Slot, float[] Times, string?[] Names)> _attachments = [];
    private readonly List<(float Time, string Name)> _events = [];

    internal AnimationBuilder(string name, float duration)
    {
        Name = name;
        Duration = duration;
    }

    internal string Name { get; }

    internal float Duration { get; }

    internal IReadOnlyList<KeyedProperty> Pose => _pose;

    internal IReadOnlyList<(string Slot, float[] Times, string?[] Names)> Attachments => _attachments;

    internal IReadOnlyList<(float Time, string Name)> Events => _events;

    /// <summary>Degrees added to the setup rotation, one curve for every key.</summary>
    public AnimationBuilder Rotate(string bone, KeyCurve curve, params (float Time, float Angle)[] keys) =>
        Add(TimelineKind.Rotate, bone, 1, keys.Length, i => keys[i].Time, i => curve, (i, v) => v[0] = keys[i].Angle);

    public AnimationBuilder Rotate(string bone, params (float Time, float Angle, KeyCurve Curve)[] keys) =>
        Add(TimelineKind.Rotate, bone, 1, keys.Length, i => keys[i].Time, i => keys[i].Curve, (i, v) => v[0] = keys[i].Angle);

    /// <summary>Offsets from the setup position, in the parent bone's units.</summary>
    public AnimationBuilder Translate(string bone, KeyCurve curve, params (float Time, float X, float Y)[] keys) =>
        Add(TimelineKind.Translate, bone, 2, keys.Length, i => keys[i].Time, i => curve, (i, v) => (v[0], v[1]) = (keys[i].X, keys[i].Y));

    public AnimationBuilder Translate(string bone, params (float Time, float X, float Y, KeyCurve Curve)[] keys) =>
        Add(TimelineKind.Translate, bone, 2, keys.Length, i => keys[i].Time, i => keys[i].Curve, (i, v) => (v[0], v[1]) = (keys[i].X, keys[i].Y));

    /// <summary>Factors of the setup scale (1 keeps it; −1 mirrors).</summary>
    public AnimationBuilder Scale(string bone, KeyCurve curve, params (float Time, float X, float Y)[] keys) =>
        Add(TimelineKind.Scale, bone, 2, keys.Length, i => keys[i].Time, i => curve, (i, v) => (v[0], v[1]) = (keys[i].X, keys[i].Y));

    public AnimationBuilder Scale(string bone, params (float Time, float X, float Y, KeyCurve Curve)[] keys) =>
        Add(TimelineKind.Scale, bone, 2, keys.Length, i => keys[i].Time, i => keys[i].Curve, (i, v) => (v[0], v[1]) = (keys[i].X, keys[i].Y));

    /// <summary>The slot's colour itself (not a factor of its setup colour); alpha 0 hides the slot.</summary>
    public AnimationBuilder Color(string slot, KeyCurve curve, params (float Time, Color Color)[] keys) =>
        Add(TimelineKind.Color, slot, 4, keys.Length, i => keys[i].Time, i => curve, (i, v) =>
        {
            var c = keys[i].Color;
            (v[0], v[1], v[2], v[3]) = (c.R, c.G, c.B, c.A);
        });

    /// <summary>Attachment switches, always stepped; null empties the slot.</summary>
    public AnimationBuilder Attachment(string slot, params (float Time, string? Name)[] keys)
    {
        _attachments.Add((slot, [.. keys.Select(k => k.Time)], [.. keys.Select(k => k.Name)]));
        return this;
    }

    /// <summary>Reports a declared event when the animation passes <paramref name="time"/>.</summary>
    public AnimationBuilder Event(float time, string name)
    {
        _events.Add((time, name));
        return this;
    }

    private AnimationBuilder Add(TimelineKind kind, string target, int stride, int count, Func<int, float> time, Func<int, KeyCurve> curve, Action<int, Span<float>> values)
    {
        var times = new float[count];
        var curves = new KeyCurve[count];
        var data = new float[count * stride];
        for (var i = 0; i < count; i++)
        {
            times[i] = time(i);
            curves[i] = curve(i);
            values(i, data.AsSpan(i * stride, stride));
        }

        _pose.Add(new KeyedProperty(kind, target, times, data, curves, stride));
        return this;
    }
}

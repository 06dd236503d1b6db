using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Animation;

/// <summary>
/// A named, timed set of keyed properties and events, built in code. Paths name objects below the animator's
/// object ("" is the object itself, "Body/Head" a grandchild). Shared freely: playback state lives in the animator.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Events in time order (events at one time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal List<ClipTrack> Tracks => _tracks;

    internal List<AnimationEvent> EventList => _events;

    /// <summary>Keys the local x and y (z is left alone).</summary>
    public AnimationClip AddPosition(string path, params ReadOnlySpan<(float Time, Vector2 Position)> keys)
    {
        var (times, values) = Split(keys.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            values[i] = new Vector4(keys[i].Position, 0f, 0f);
        }

        return Add(path, ClipProperty.LocalPosition, times, values);
    }

    /// <summary>Keys the local x and y scale (z is left alone).</summary>
    public AnimationClip AddScale(string path, params ReadOnlySpan<(float Time, Vector2 Scale)> keys)
    {
        var (times, values) = Split(keys.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            values[i] = new Vector4(keys[i].Scale, 0f, 0f);
        }

        return Add(path, ClipProperty.LocalScale, times, values);
    }

    /// <summary>Keys the local rotation in degrees; keys beyond ±360 turn the long way.</summary>
    public AnimationClip AddRotation(string path, params ReadOnlySpan<(float Time, float Degrees)> keys)
    {
        var (times, values) = Split(keys.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            values[i] = new Vector4(keys[i].Degrees, 0f, 0f, 0f);
        }

        return Add(path, ClipProperty.LocalRotation, times, values);
    }

    /// <summary>Keys the colour of the first renderer on the object.</summary>
    public AnimationClip AddColor(string path, params ReadOnlySpan<(float Time, Color Color)> keys)
    {
        var (times, values) = Split(keys.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            var c = keys[i].Color;
            times[i] = keys[i].Time;
            values[i] = new Vector4(c.R, c.G, c.B, c.A);
        }

        return Add(path, ClipProperty.Color, times, values);
    }

    /// <summary>Shows and hides the object; each key holds until the next.</summary>
    public AnimationClip AddShown(string path, params ReadOnlySpan<(float Time, bool Shown)> keys)
    {
        var (times, values) = Split(keys.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            values[i] = new Vector4(keys[i].Shown ? 1f : 0f, 0f, 0f, 0f);
        }

        return Add(path, ClipProperty.Shown, times, values);
    }

    public AnimationClip AddEvent(float time, string method) => AddEvent(new AnimationEvent(time, method, EventArgumentKind.None, null, 0, 0f));

    public AnimationClip AddEvent(float time, string method, string argument) => AddEvent(new AnimationEvent(time, method, EventArgumentKind.String, argument, 0, 0f));

    public AnimationClip AddEvent(float time, string method, int argument) => AddEvent(new AnimationEvent(time, method, EventArgumentKind.Int, null, argument, 0f));

    public AnimationClip AddEvent(float time, string method, float argument) => AddEvent(new AnimationEvent(time, method, EventArgumentKind.Float, null, 0, argument));

    private static (float[] Times, Vector4[] Values) Split(int count) => (new float[count], new Vector4[count]);

    private AnimationClip Add(string path, ClipProperty property, float[] times, Vector4[] values)
    {
        _tracks.Add(new ClipTrack(path, property, times, values));
        return this;
    }

    private AnimationClip AddEvent(AnimationEvent e)
    {
        if (e.Time < 0f || e.Time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(e), $"Event '{e.Method}' at {e.Time} s lies outside clip '{Name}' (0 to {Length} s).");
        }

        var at = _events.Count;
        while (at > 0 && _events[at - 1].Time > e.Time)
        {
            at--;
        }

        _events.Insert(at, e);
        return this;
    }
}

using System.Buffers;
using Quiver.Platform.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Audio;

/// <summary>
/// One clip loaded into raylib as a sound, plus aliases that share its samples, so several sources can play the
/// same clip at once. Each playing voice leases one and gives it back when done.
/// </summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    private readonly Sound _original;
    private readonly List<Sound> _aliases = [];
    private readonly Stack<Sound> _free = new();

    public ClipSounds(AudioClip clip)
    {
        var length = Pcm16.WholeFrameSamples(clip);
        var pcm = ArrayPool<short>.Shared.Rent(length);
        try
        {
            Pcm16.Convert(clip.Samples.AsSpan(0, length), pcm);
            fixed (short* data = pcm)
            {
                // raylib copies the samples into its own format, so the buffer can go back at once.
                _original = LoadSoundFromWave(new Wave
                {
                    // Named SampleCount in the binding; raylib 5.5 reads it as the frame count.
                    SampleCount = (uint)(length / clip.Channels),
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = (uint)clip.Channels,
                    Data = data,
                });
            }
        }
        finally
        {
            ArrayPool<short>.Shared.Return(pcm);
        }

        IsValid = IsSoundValid(_original);
        if (IsValid)
        {
            _free.Push(_original);
        }
    }

    /// <summary>False when raylib could not load the clip; it then never plays.</summary>
    public bool IsValid { get; }

    public Sound Lease()
    {
        if (_free.Count > 0)
        {
            return _free.Pop();
        }

        var alias = LoadSoundAlias(_original);
        _aliases.Add(alias);
        return alias;
    }

    public void Return(Sound sound)
    {
        StopSound(sound);
        _free.Push(sound);
    }

    public void Dispose()
    {
        // Aliases go before the sound whose samples they borrow.
        foreach (var alias in _aliases)
        {
            UnloadSoundAlias(alias);
        }

        _aliases.Clear();
        _free.Clear();
        if (IsValid)
        {
            UnloadSound(_original);
        }
    }
}

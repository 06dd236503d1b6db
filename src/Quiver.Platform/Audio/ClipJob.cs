namespace Quiver.Platform.Audio;

/// <summary>One requested clip: how to make it, whom to give it to, and once made, the clip or what went wrong.</summary>
internal sealed class ClipJob
{
    public ClipJob(string name, Func<AudioClip> make, Action<AudioClip> ready, Action? failed)
    {
        Name = name;
        Make = make;
        Ready = ready;
        Failed = failed;
    }

    public string Name { get; }

    public Func<AudioClip> Make { get; }

    public Action<AudioClip> Ready { get; }

    public Action? Failed { get; }

    public AudioClip? Clip { get; set; }

    public Exception? Error { get; set; }

    /// <summary>Makes the clip, keeping an exception instead of letting it out.</summary>
    public void Run()
    {
        try
        {
            Clip = Make();
        }
        catch (Exception ex)
        {
            Error = ex;
        }
    }
}

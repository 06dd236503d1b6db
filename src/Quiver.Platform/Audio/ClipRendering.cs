namespace Quiver.Platform.Audio;

/// <summary>Where clips made by code are made, chosen by the host.</summary>
public enum ClipRendering
{
    /// <summary>At once on the thread that asks: every clip is there before the request returns (tests, tools).</summary>
    Inline,

    /// <summary>On worker threads while frames go on; each clip is handed over on the main thread when it is done.</summary>
    Background,

    /// <summary>Never: nothing could play them (no sound device), so requests are dropped.</summary>
    Skip,
}

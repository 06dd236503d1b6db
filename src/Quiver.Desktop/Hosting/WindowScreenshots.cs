using Quiver.Desktop.Raylib;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Services;

namespace Quiver.Desktop.Hosting;

/// <summary>
/// Screenshots of the window into the data folder's screenshot folder, one new file each: for F12 and for
/// the game's sharing, whose requests wait for the end of the frame they were made in.
/// </summary>
internal sealed class WindowScreenshots(string folder, ILog log) : IScreenshotService
{
    private readonly Queue<Action<ScreenshotOutcome>> _pending = new();

    public void RequestCapture(Action<ScreenshotOutcome> saved) => _pending.Enqueue(saved);

    /// <summary>Answers the waiting requests with pictures of this frame. Call after it is composed and before it is presented.</summary>
    public void Serve()
    {
        for (var count = _pending.Count; count > 0; count--)
        {
            _pending.Dequeue()(SaveNext());
        }
    }

    /// <summary>Saves what the window shows under the next free name. Call after the frame is composed and before it is presented.</summary>
    public ScreenshotOutcome SaveNext()
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            var reason = IoFailure.Reason(ex);
            log.Warning($"Screenshot not saved: cannot create {folder} ({reason})");
            return ScreenshotOutcome.Failed($"the screenshot folder cannot be created ({reason})");
        }

        var path = ScreenshotFiles.NextPath(folder, DateTime.Now, File.Exists);
        if (ScreenCapture.SavePng(path) is { } failure)
        {
            log.Warning($"Screenshot not saved to {path} ({failure})");
            return ScreenshotOutcome.Failed(failure);
        }

        log.Info($"Screenshot saved to {path}");
        return ScreenshotOutcome.Saved(path);
    }
}

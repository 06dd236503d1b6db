using Quiver.Platform.Services;

namespace Quiver.Platform.Tests.Services;

/// <summary>Keeps the requests until the test answers them, as a window answers at the end of its frame.</summary>
internal sealed class HeldScreenshots : IScreenshotService
{
    private readonly Queue<Action<ScreenshotOutcome>> _pending = new();

    public int Pending => _pending.Count;

    public void RequestCapture(Action<ScreenshotOutcome> saved) => _pending.Enqueue(saved);

    public void Answer(ScreenshotOutcome outcome) => _pending.Dequeue()(outcome);
}

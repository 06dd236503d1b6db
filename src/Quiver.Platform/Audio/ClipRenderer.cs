using System.Collections.Concurrent;
using System.Diagnostics;
using Quiver.Platform.Diagnostics;

namespace Quiver.Platform.Audio;

/// <summary>
/// Makes clips that are rendered by code without holding up frames. In the background a few worker threads
/// take requests in the order they came (leaving a core to the main thread); each finished clip waits until
/// <see cref="Deliver"/>, which the runtime calls at the start of every frame, so whoever asked gets it on
/// the main thread and no audio call ever runs on a worker. A clip whose making throws is reported in one
/// log line and never arrives; everything else goes on. Everything but the making itself belongs to the
/// main thread.
/// </summary>
public sealed class ClipRenderer
{
    private readonly ILog _log;
    private readonly ConcurrentQueue<ClipJob> _finished = new();
    private readonly List<Task> _started = [];
    private readonly TaskFactory? _workers;
    private readonly Stopwatch _batch = new();
    private int _batchCount;
    private volatile bool _closed;

    /// <param name="mode">Where clips are made.</param>
    /// <param name="log">Where a failed clip is reported.</param>
    /// <param name="workers">How many clips are made at once in the background; 0 for one fewer than the processors.</param>
    public ClipRenderer(ClipRendering mode, ILog log, int workers = 0)
    {
        Mode = mode;
        _log = log;
        if (mode == ClipRendering.Background)
        {
            var count = workers > 0 ? workers : Math.Max(1, Environment.ProcessorCount - 1);
            _workers = new TaskFactory(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, count).ConcurrentScheduler);
        }
    }

    public ClipRendering Mode { get; }

    /// <summary>Clips asked for and not yet handed over (made, failed or still being made).</summary>
    public int Waiting { get; private set; }

    /// <summary>
    /// Asks for a clip. <paramref name="ready"/> gets it on the main thread: inside this call when clips are made
    /// inline, at a later <see cref="Deliver"/> in the background, never when clips are skipped.
    /// </summary>
    /// <param name="name">The clip's name, for the log.</param>
    /// <param name="make">Renders the clip; runs on a worker thread in the background, so it must touch no shared state.</param>
    /// <param name="ready">Takes the finished clip.</param>
    /// <param name="failed">Told when making the clip threw (after the log line).</param>
    public void Request(string name, Func<AudioClip> make, Action<AudioClip> ready, Action? failed = null)
    {
        if (Mode == ClipRendering.Skip || _closed)
        {
            return;
        }

        var job = new ClipJob(name, make, ready, failed);
        if (_workers is null)
        {
            job.Run();
            Hand(job);
            return;
        }

        if (Waiting == 0)
        {
            _batch.Restart();
            _batchCount = 0;
        }

        Waiting++;
        _batchCount++;
        _started.Add(_workers.StartNew(() => Work(job)));
    }

    /// <summary>Hands every clip finished since the last call to whoever asked for it. Main thread only.</summary>
    public void Deliver()
    {
        if (_finished.IsEmpty)
        {
            return;
        }

        while (_finished.TryDequeue(out var job))
        {
            Waiting--;
            Hand(job);
        }

        if (Waiting == 0)
        {
            _started.Clear();
            _log.Info($"sounds: {_batchCount} made in the background, the last {_batch.ElapsedMilliseconds} ms after the first was asked for");
        }
    }

    /// <summary>Waits until every clip asked for is made, then hands them all over: for tests and tools that need every sound now.</summary>
    public void FinishAll()
    {
        Task.WaitAll([.. _started]);
        Deliver();
    }

    /// <summary>Makes nothing more: requests not yet started are dropped and later ones ignored (the run is over).</summary>
    public void Close() => _closed = true;

    // The workers' scheduler starts tasks in the order they were queued, so clips are made in the order asked for.
    private void Work(ClipJob job)
    {
        if (_closed)
        {
            return;
        }

        job.Run();
        _finished.Enqueue(job);
    }

    private void Hand(ClipJob job)
    {
        if (job.Clip is { } clip)
        {
            job.Ready(clip);
            return;
        }

        var error = job.Error!;
        _log.Error($"sound '{job.Name}' could not be made, the game goes on without it: {error.GetType().Name}: {FirstLine(error.Message)}");
        job.Failed?.Invoke();
    }

    private static string FirstLine(string message)
    {
        var newline = message.IndexOfAny(['\r', '\n']);
        return newline < 0 ? message : message[..newline];
    }
}

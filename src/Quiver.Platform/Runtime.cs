using System.Runtime.ExceptionServices;
using Quiver.Platform.Audio;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Input;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Services;
using Quiver.Platform.Storage;
using Quiver.Platform.Timing;

namespace Quiver.Platform;

/// <summary>
/// The platform the game runs on: clocks, random numbers, input, screen, sound, stored settings, log and scenes,
/// and the frame loop that drives them. A host (the desktop window or the headless test host) owns one and
/// calls <see cref="Frame"/> once per frame, then draws <see cref="DrawList"/>.
/// </summary>
public sealed class Runtime
{
    private readonly SaveRetrier _saveRetrier;

    public Runtime(RuntimeServices services)
    {
        Settings = services.Settings;
        Log = services.Log;
        Clock = services.Clock;
        SystemLanguage = services.SystemLanguage;
        RethrowExceptions = services.RethrowExceptions;
        Random = new GameRandom(services.Seed);
        Screen = new Screen(services.Display, services.ScreenWidth, services.ScreenHeight);
        Audio = new AudioOutput(services.Audio);
        Advertising = services.Advertising;
        Clips = new ClipRenderer(services.ClipRendering, services.Log);
        Scenes = new SceneManager(this, services.Scenes, services.LoadingStepBudget);
        _saveRetrier = new SaveRetrier(Settings);
    }

    public FrameTime Time { get; } = new();

    public GameRandom Random { get; }

    public IClock Clock { get; }

    public InputSystem Input { get; } = new();

    public Screen Screen { get; }

    public AudioOutput Audio { get; }

    /// <summary>Makes clips rendered by code, off the main thread when the host asks for that.</summary>
    public ClipRenderer Clips { get; }

    public ISettingsStore Settings { get; }

    public IAdvertisingService Advertising { get; }

    public ILog Log { get; }

    public string SystemLanguage { get; }

    public SceneManager Scenes { get; }

    public DrawList DrawList { get; } = new();

    public bool RethrowExceptions { get; set; }

    /// <summary>Number of exceptions caught from game code and logged.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>The game asked to end; the host finishes the frame, leaves its loop and shuts down as usual.</summary>
    public bool QuitRequested { get; private set; }

    public Scene? ActiveScene => Scenes.ActiveScene;

    /// <summary>
    /// One frame: input, clips made in the background handed over, background loading, the sound backend, another try at saving refused settings, fixed
    /// steps, starts, updates, resumed sequences and delayed calls, scene systems, late updates, end-of-frame
    /// sequences, the draw list, then deferred destroys.
    /// </summary>
    public void Frame(float deltaTime)
    {
        Input.BeginFrame();
        Clips.Deliver();
        Scenes.Advance();
        var steps = Time.BeginFrame(deltaTime);
        Audio.Update(Time.UnscaledDeltaTime);
        _saveRetrier.Tick(Time.UnscaledDeltaTime);

        var scene = Scenes.ActiveScene;
        if (scene is null)
        {
            DrawList.Clear();
            return;
        }

        for (var i = 0; i < steps; i++)
        {
            Time.EnterFixedStep();
            try
            {
                scene.RunFixedStep();
            }
            finally
            {
                Time.ExitFixedStep();
            }
        }

        Advertising.Update(Time.UnscaledDeltaTime);
        scene.RunStarts();
        scene.RunUpdate();
        scene.RunLateUpdate();

        DrawList.Clear();
        scene.CollectDraws(DrawList);

        scene.FlushDestroys();
    }

    /// <summary>Asks the host to end the run after this frame (the player chose to quit).</summary>
    public void RequestQuit()
    {
        if (!QuitRequested)
        {
            Log.Info("Quit requested.");
        }

        QuitRequested = true;
    }

    /// <summary>Ends the run: no more clips are made, the active scene is unloaded and its objects destroyed.</summary>
    public void Shutdown()
    {
        Clips.Close();
        Scenes.UnloadAll();
    }

    internal void ReportException(Component component, Exception exception)
    {
        if (RethrowExceptions)
        {
            ExceptionDispatchInfo.Capture(exception).Throw();
        }

        ExceptionCount++;
        Log.Error($"{component.GetType().Name} on '{component.GameObject.Name}': {exception.GetType().Name}: {exception.Message}");
    }
}

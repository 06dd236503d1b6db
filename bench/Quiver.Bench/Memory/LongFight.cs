using System.Numerics;
using Quiver.Game.Development.Practice;
using Quiver.Game.Match;
using Quiver.Platform;
using Quiver.Platform.Hosting;
using Quiver.Platform.Input;
using Quiver.Platform.Storage;

namespace Quiver.Bench.Memory;

/// <summary>
/// A long fight in the practice arena, headless: player 1 draws and shoots one arrow a second of game time
/// and every seventh second a target shoots back (T), so there are hits, kills and respawns on both sides.
/// </summary>
public sealed class LongFight : IDisposable
{
    public const int FramesPerSecond = 60;

    /// <summary>Every how many shots a target answers.</summary>
    private const int ShootBackEvery = 7;

    private const int DragFrames = 20;
    private const int HoldFrames = 10;

    private readonly List<PracticeTarget> _standing = [];
    private readonly PracticeArena _arena;
    private object? _player;
    private int _shots;

    public LongFight(int seed = 5)
    {
        Host = new HeadlessHost(new RuntimeServices
        {
            Scenes = [PracticeScene.Definition(null)],
            Settings = new InMemorySettingsStore(),
            Seed = seed,
            ScreenWidth = 1280,
            ScreenHeight = 720,
        });
        Host.Start();
        if (!Host.StepUntil(() => Manager.instance?.player1 is not null, 240))
        {
            throw new InvalidOperationException("player 1 never arrived");
        }

        Host.Step(30);
        _arena = Host.Scene!.FindComponent<PracticeArena>()!;
        _player = Manager.instance!.player1;
        _standing.AddRange(_arena.Targets);
    }

    public HeadlessHost Host { get; }

    public int Shots => _shots;

    /// <summary>Targets that came back after being killed.</summary>
    public int TargetRespawns { get; private set; }

    /// <summary>Times player 1 was killed and placed again.</summary>
    public int PlayerRespawns { get; private set; }

    /// <summary>One second of game time: a full shot (press, drag back, hold, release), then the rest of the second.</summary>
    public void Second()
    {
        var screen = Host.Runtime.Screen;
        var start = new Vector2(screen.Width * 0.5f, screen.Height * 0.5f);
        var end = start - new Vector2(screen.Width * 0.25f, screen.Height * 0.1f);
        Host.Press(start);
        Host.Step();
        for (var i = 1; i <= DragFrames; i++)
        {
            Host.MoveTo(Vector2.Lerp(start, end, i / (float)DragFrames));
            Host.Step();
        }

        Host.Step(HoldFrames);
        Host.Release(end);
        Host.Step();
        _shots++;
        var used = 2 + DragFrames + HoldFrames;
        if (_shots % ShootBackEvery == 0)
        {
            Host.Runtime.Input.PostKey(Key.T, true);
            Host.Step();
            Host.Runtime.Input.PostKey(Key.T, false);
            used++;
        }

        Host.Step(FramesPerSecond - used);
        CountRespawns();
    }

    private void CountRespawns()
    {
        foreach (var target in _arena.Targets)
        {
            TargetRespawns += _standing.Contains(target) ? 0 : 1;
        }

        _standing.Clear();
        _standing.AddRange(_arena.Targets);
        var player = Manager.instance!.player1;
        if (player is not null && !ReferenceEquals(player, _player))
        {
            PlayerRespawns++;
            _player = player;
        }
    }

    public void Dispose() => Host.Dispose();
}

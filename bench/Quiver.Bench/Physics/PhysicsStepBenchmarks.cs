using BenchmarkDotNet.Attributes;

namespace Quiver.Bench.Physics;

/// <summary>
/// One physics step of a busy arena: ten 12-part figures on the ground (four of them kicked up in turn, so
/// some are always falling while the other six sleep) and fifty small trigger sensors sweeping through
/// them. Ours runs a scene frame of one fixed step: transform sync, the step, pose write-back, trigger
/// detection and callbacks, the sleepers. The baseline steps a bare Aether world with the same bodies the
/// same way, with an equivalent overlap pass for the sensors and the same sleep rule.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmarks
{
    private const int WarmUpSteps = 500;

    private BareFight _bare = null!;
    private OurFight _ours = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bare = new BareFight();
        _ours = new OurFight();

        // The figures drop, settle and fall asleep; the kicks and sweeps reach their steady rhythm.
        for (var i = 0; i < WarmUpSteps; i++)
        {
            _bare.Step();
            _ours.Step();
        }
    }

    [Benchmark(Baseline = true)]
    public void BareAether() => _bare.Step();

    [Benchmark]
    public void OurWorld() => _ours.Step();
}

/*
 * Checks calls scheduled with Invoke and InvokeRepeating: when they fire, how they are cancelled
 * and which owner states end them. The scheduled actions add the current game time to _calls, so
 * the tests can check both the number of calls and the gaps. Time moves in frames of 0.02 s, so a
 * call lands on the first frame at or after its due time.
 */
namespace Quiver.Platform.Tests.Timing;

public sealed class DelayedCallTests
{
    private readonly TestGame _game = TestGame.Start();
    private readonly Probe _owner;
    private readonly List<double> _calls = [];

    public DelayedCallTests()
    {
        _owner = _game.AddProbe("owner", configure: p => p.Journal = null);
        _game.Frame();
    }

    private double Now => _game.Runtime.Time.Time;

    [Fact]
    public void Invoke_calls_once_after_the_delay()
    {
        var start = Now;
        _owner.Invoke(Call, 0.05f);

        _game.Frame(2);
        Assert.Empty(_calls);
        _game.Frame(10);

        var at = Assert.Single(_calls);
        // The call is due at 0.05 and frames end at 0.04 and 0.06, so it may come up to one frame
        // late.
        Assert.InRange(at - start, 0.05, 0.07);
    }

    [Fact]
    public void InvokeRepeating_calls_at_its_rate_after_the_first_delay()
    {
        var start = Now;
        _owner.InvokeRepeating(Call, 0.05f, 0.1f);

        _game.Frame(50);

        // Fifty frames make one second, with calls due at 0.05, 0.15 and so on up to 0.95: ten in
        // all.
        Assert.Equal(10, _calls.Count);
        Assert.InRange(_calls[0] - start, 0.05, 0.07);
        // Each call is rounded to a frame, so a gap can differ from 0.1 by one frame of 0.02
        // either way.
        Assert.All(_calls.Zip(_calls.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.079, 0.121));
    }

    [Fact]
    public void CancelInvoke_of_one_action_leaves_the_others_and_without_an_action_cancels_all()
    {
        var other = 0;
        void Other() => other++;
        _owner.InvokeRepeating(Call, 0f, 0.02f);
        _owner.InvokeRepeating(Other, 0f, 0.02f);

        // Naming a method again creates a separate delegate that is equal by target and method, so
        // cancelling relies on equality, not on the same instance.
        _owner.CancelInvoke(Call);
        Assert.False(_owner.IsInvoking(Call));
        Assert.True(_owner.IsInvoking(Other));
        Assert.True(_owner.IsInvoking());
        _game.Frame(3);
        Assert.Empty(_calls);
        Assert.Equal(3, other);

        _owner.CancelInvoke();
        _game.Frame(3);
        Assert.Equal(3, other);
        Assert.False(_owner.IsInvoking());
    }

    [Fact]
    public void A_repeating_call_can_cancel_itself()
    {
        _owner.InvokeRepeating(CallThrice, 0f, 0.02f);

        _game.Frame(10);

        Assert.Equal(3, _calls.Count);
        Assert.False(_owner.IsInvoking());
    }

    [Theory]
    [InlineData("hide object")]
    [InlineData("disable component")]
    public void Delayed_calls_keep_running_while_the_owner_is_hidden_or_disabled(string how)
    {
        _owner.InvokeRepeating(Call, 0f, 0.02f);
        if (how == "hide object")
        {
            _owner.GameObject.SetActive(false);
        }
        else
        {
            _owner.Enabled = false;
        }

        _game.Frame(3);

        Assert.Equal(3, _calls.Count);
        Assert.True(_owner.IsInvoking(Call));
    }

    [Fact]
    public void Destroying_the_owner_ends_its_delayed_calls()
    {
        _owner.InvokeRepeating(Call, 0f, 0.02f);
        // Due well within the ten frames that follow, so it would raise the count if it outlived
        // its owner.
        _owner.Invoke(Call, 0.1f);
        _game.Frame();

        _game.Scene.Destroy(_owner.GameObject);
        _game.Frame(10);

        // One call before the destroy and one in the frame the object still lives through.
        Assert.Equal(2, _calls.Count);
        Assert.Equal(0, _game.Scene.DelayedCalls.PendingCount);
    }

    private void Call() => _calls.Add(Now);

    private void CallThrice()
    {
        Call();
        // Cancels from inside the running call, so the schedule has to cope with changing while it
        // is being carried out.
        if (_calls.Count == 3)
        {
            _owner.CancelInvoke(CallThrice);
        }
    }
}

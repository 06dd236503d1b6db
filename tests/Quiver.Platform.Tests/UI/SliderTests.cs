/*
 * Drives a slider with a headless pointer and from code, then compares its value, its fill and
 * knob, and the list of values it reported. Each test starts from Build at 0.5 with an empty list,
 * so what the list holds came from the test's own steps.
 */
using System.Numerics;
using Quiver.Platform.UI;

namespace Quiver.Platform.Tests.UI;

public sealed class SliderTests
{
    private const float Width = 400f;

    /// <summary>
    /// The track is centred, so the value is (x + 200) / 400: a press at 100 gives 300 / 400 =
    /// 0.75. No case equals the starting 0.5, so each press must report exactly one change.
    /// </summary>
    [Theory]
    [InlineData(-200f, 0f)] // the left end
    [InlineData(100f, 0.75f)]
    [InlineData(200f, 1f)] // the right end
    public void A_press_sets_the_value_where_it_lands_and_the_fill_and_knob_follow(float x, float expected)
    {
        using var ui = new UIScene();
        var (slider, changes) = Build(ui, 0.5f);

        ui.Host.Press(ui.Screen(new Vector2(x, 0f)));
        ui.Step();

        Assert.Equal(expected, slider.Value, 1e-3f);
        Assert.Equal(expected, slider.Fill!.FillAmount, 1e-3f);
        Assert.Equal(expected, slider.Handle!.AnchorMin.X, 1e-3f);
        Assert.Equal(expected, Assert.Single(changes), 1e-3f);
    }

    [Fact]
    public void A_drag_follows_the_pointer_and_stops_at_the_ends()
    {
        using var ui = new UIScene();
        var (slider, changes) = Build(ui, 0.5f);

        ui.Drag(new Vector2(0f, 0f), new Vector2(900f, 30f), frames: 6);

        Assert.Equal(1f, slider.Value);
        Assert.True(changes.Count >= 2, $"{changes.Count} changes");
        Assert.Equal(1f, changes[^1]);
        // Strictly rising values also prove that frames spent past the right end, at 200, don't
        // report 1 again.
        Assert.All(changes.Zip(changes.Skip(1)), pair => Assert.True(pair.Second > pair.First));
    }

    [Fact]
    public void Code_sets_the_value_clamped_and_a_silent_set_or_a_dead_slider_tells_no_one()
    {
        using var ui = new UIScene();
        var (slider, changes) = Build(ui, 0.5f);

        slider.Value = 3f;
        slider.Value = 1f; // unchanged: no second report
        slider.SetValueWithoutNotify(0.2f);
        // The tap that follows lands on the right end, where a live slider would go to 1 and
        // report it.
        slider.Interactable = false;
        ui.Tap(new Vector2(200f, 0f));

        Assert.Equal([1f], changes);
        Assert.Equal(0.2f, slider.Value);
        Assert.Equal(0.2f, slider.Fill!.FillAmount, 1e-4f);
    }

    private static (Slider Slider, List<float> Changes) Build(UIScene ui, float value)
    {
        var track = ui.Box("track", Vector2.Zero, new Vector2(Width, 40f));
        var fill = ui.Box("fill", Vector2.Zero, new Vector2(Width, 40f), track.Transform);
        fill.FillMethod = FillMethod.Horizontal;
        var knob = ui.Box("knob", Vector2.Zero, new Vector2(60f, 60f), track.Transform);
        var slider = track.GameObject.AddComponent<Slider>(s => (s.Fill, s.Handle) = (fill, knob.RectTransform));
        // Set before the listener is added, and silently, so the starting value never counts as a
        // change.
        slider.SetValueWithoutNotify(value);
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        return (slider, changes);
    }
}

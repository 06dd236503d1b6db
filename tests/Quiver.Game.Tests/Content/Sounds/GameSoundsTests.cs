/*
 * Checks the generated sound library by its names, by measuring the samples, and by rendering
 * clips again. Most tests read clips from the shared RenderedSounds set, so they must treat its
 * sample arrays as read-only. The last tests compare that set with fresh renders, both direct and
 * through a background ClipRenderer, and check the order in which clips are made.
 */
using Quiver.Game.Content.Sounds;
using Quiver.Platform.Audio;
using Quiver.Platform.Diagnostics;

namespace Quiver.Game.Tests.Content.Sounds;

public sealed class GameSoundsTests
{
    [Fact]
    public void The_library_has_exactly_the_sound_managers_clips_in_order()
    {
        string[] fields =
        [
            "bgNoel", "bg1", "bg2", "headshot", "trungnguoi", "trungGo", "dead", "arrowExplosion", "fire",
            "getNewWeapon", "coinAdd", "spin", "ice", "attackShield", "useShield", "heal", "blackList",
            "clickButton", "clickButtonInfoScroll", "openBox", "dongDau", "scroll", "blackListComplete",
            "endGameWin", "endGameDraw", "endGameLose", "upgrade", "keoCung", "fireGrowBig", "fireGrowSmall", "fireWork",
        ];
        // The comparison is by position, so swapping two names fails just as a missing one does.
        Assert.Equal(fields, GameSounds.Names);
    }

    [Theory]
    [MemberData(nameof(RenderedSounds.AllNames), MemberType = typeof(RenderedSounds))]
    public void Every_clip_is_finite_audible_and_leaves_headroom(string name)
    {
        var clip = RenderedSounds.Clips[name];
        Assert.Equal(name, clip.Name);
        Assert.Equal((44100, 1), (clip.SampleRate, clip.Channels));

        var peak = 0f;
        var energy = 0.0;
        foreach (var s in clip.Samples)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
            energy += s * s;
        }

        Assert.InRange(peak, 0.3f, 0.9f);
        // The root mean square catches what the peak can't: one second holding a single 0.5 spike
        // among 44100 zeros passes the peak check but averages only about 0.0024.
        Assert.True(Math.Sqrt(energy / clip.Samples.Length) > 0.02, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(RenderedSounds.AllNames), MemberType = typeof(RenderedSounds))]
    public void Every_clip_lasts_as_long_as_its_group_allows(string name)
    {
        // The last arm takes any group that is neither effect nor jingle, so a new group would be
        // held to 20 to 40 seconds until it gets its own arm.
        var (min, max) = GameSounds.GroupOf(name) switch
        {
            SoundGroup.Effect => (0.05f, 2.5f),
            SoundGroup.Jingle => (1f, 4f),
            _ => (20f, 40f),
        };
        Assert.InRange(RenderedSounds.Clips[name].Length, min, max);
    }

    [Theory]
    [MemberData(nameof(RenderedSounds.MusicNames), MemberType = typeof(RenderedSounds))]
    public void Music_loops_without_a_click_at_the_seam(string name)
    {
        var s = RenderedSounds.Clips[name].Samples;
        double steps = 0, bends = 0;
        // The first and last samples are skipped because the bend needs a neighbour on each side.
        // A bend is the change between two successive steps: 0.1, 0.2, 0.4 steps by 0.1 and 0.2,
        // so it bends by 0.1.
        for (var i = 1; i < s.Length - 1; i++)
        {
            steps += Math.Pow(s[i] - s[i - 1], 2);
            bends += Math.Pow(s[i + 1] - (2 * s[i]) + s[i - 1], 2);
        }

        var typicalStep = Math.Sqrt(steps / s.Length);
        var typicalBend = Math.Sqrt(bends / s.Length);
        // Played round, the last sample leads into the first: the step and the change of slope there
        // must look like any other pair of samples, not like a cut.
        Assert.True(Math.Abs(s[0] - s[^1]) < 1.5 * typicalStep, $"{name} jumps {s[0] - s[^1]:F4} at the seam (typical {typicalStep:F4})");
        // Compares the slope just after the seam with the slope just before it. A clip ending
        // 0.08, 0.10 and starting 0.12, 0.14 steps by 0.02 at the seam with no change of slope.
        // The limits scale with each clip's own averages, so loud and soft music are judged alike.
        var slopeChange = (s[1] - s[0]) - (s[^1] - s[^2]);
        Assert.True(Math.Abs(slopeChange) < 2 * typicalBend, $"{name} bends {slopeChange:F4} at the seam (typical {typicalBend:F4})");
    }

    [Fact]
    public void The_menu_and_battle_loops_are_different_music()
    {
        var menu = RenderedSounds.Clips["bg1"].Samples;
        var battle = RenderedSounds.Clips["bg2"].Samples;
        Assert.NotEqual(menu.Length, battle.Length);

        double dot = 0, a = 0, b = 0;
        for (var i = 0; i < Math.Min(menu.Length, battle.Length); i++)
        {
            dot += menu[i] * battle[i];
            a += menu[i] * menu[i];
            b += battle[i] * battle[i];
        }

        // This is the cosine of the two sample arrays over their common length: 1 for the same
        // wave, even when one is quieter, and near 0 for unrelated ones. Unequal lengths alone
        // would not rule out a trimmed copy.
        Assert.InRange(dot / Math.Sqrt(a * b), -0.2, 0.2);
    }

    /// <summary>
    /// A fresh render is compared sample by sample with the shared clip, so any randomness that
    /// isn't repeated from run to run would fail.
    /// </summary>
    [Theory]
    [InlineData("keoCung")]
    [InlineData("ice")]
    [InlineData("endGameWin")]
    [InlineData("bg2")]
    public void Rendering_again_gives_the_same_samples(string name) =>
        Assert.Equal(RenderedSounds.Clips[name].Samples, GameSounds.Render(name).Samples);

    [Fact]
    public void Clips_made_on_worker_threads_have_the_same_samples_as_on_one_thread()
    {
        var made = new Dictionary<string, AudioClip>();
        var clips = new ClipRenderer(ClipRendering.Background, NullLog.Instance);
        foreach (var name in GameSounds.Names)
        {
            clips.Request(name, () => GameSounds.Render(name), clip => made.Add(name, clip));
        }

        // The dictionary is filled by the callbacks, so it can be read only after FinishAll has
        // completed the outstanding requests.
        clips.FinishAll();

        Assert.All(GameSounds.Names, n => Assert.Equal(RenderedSounds.Clips[n].Samples, made[n].Samples));
    }

    [Fact]
    public void Rendering_all_makes_each_clip_once_cheapest_group_first()
    {
        var groups = GameSounds.NamesByCost.Select(GameSounds.GroupOf).ToList();

        // Sorting both sides compares contents alone, so a dropped or doubled name fails whatever
        // the order.
        Assert.Equal(GameSounds.Names.Order(StringComparer.Ordinal), GameSounds.NamesByCost.Order(StringComparer.Ordinal));
        // Groups sort by their enum value, so the declared order of SoundGroup is the cost order,
        // and reordering its members changes what this test demands.
        Assert.Equal(groups.Order(), groups);
        Assert.Equal(GameSounds.NamesByCost, RenderedSounds.InOrder.Select(c => c.Name));
    }

    [Fact]
    public void An_unknown_name_is_refused() => Assert.Throws<ArgumentException>(() => GameSounds.Render("bg3"));
}

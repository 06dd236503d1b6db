/*
 * Checks how GameController sets itself up when a scene starts: the progress it reads from the
 * settings store, the screen extent it takes from the camera, its random background and the
 * sorting of bows into kind lists. Most tests let GameHost run the game up to its game scene and
 * then read the static GameController.instance, while the sorting test builds a small scene of its
 * own. That static instance is shared, so each test has to shut its game down before another one
 * starts.
 */
using Quiver.Game.Combat;
using Quiver.Game.Content.Art;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform;
using Quiver.Platform.Audio;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Core;

[Collection(WholeGameCollection.Name)]
public class GameControllerTests
{
    [Fact]
    public void A_fresh_store_gives_the_first_run_progress_and_zero_for_keys_without_a_first_run_value()
    {
        using var host = GameHost.StartGame();
        var game = GameController.instance!;

        Assert.Equal((0, -1, 1, 0, 0), (game.currentBow, game.currentOutfit, game.level, game.gold, game.bestScore));
        Assert.Equal(0, game.control);

        // No roster is stored yet: the game scene draws the one of levels 1 to 3.
        Assert.Equal((1, 3), (game.startLv, game.endLv));
        Assert.Equal((1, 1), (game.sound, game.music));
        Assert.Equal((0, -1), (game.countPlay, game.curBlackBlist));
    }

    [Fact]
    public void Progress_is_loaded_from_the_store()
    {
        var store = new InMemorySettingsStore();
        // IsFirstPlay at 1 marks the store as already used, so the start loads the values below
        // instead of the first-run ones.
        store.SetInt("IsFirstPlay", 1);
        // Some keys differ from the fields they fill: Audio ends up in music, CurScore in score,
        // CurBow in currentBow. The values mostly differ from one another, so a swapped pair of
        // keys shows up in the tuple below.
        foreach (var (key, value) in new[] { ("StartLv", 4), ("EndLv", 7), ("Control", 1), ("Level", 5), ("Gold", 321), ("MaxGold", 999), ("Sound", 0), ("Audio", 1), ("Language", 2), ("BestScore", 88), ("CurScore", 12), ("CurBow", 7), ("CurOutfit", 3), ("IsVipAccess", 1), ("Heal", 2), ("Shield", 5), ("IsPlayTutorial", 1) })
        {
            store.SetInt(key, value);
        }

        // A whole roster of levels 4 to 7, so the start keeps it.
        store.SetIntArray("BowBoss", [0, 1, 2, 3]);
        // Both arrays need one entry per level of the roster: levels 4 to 7 make 7 - 4 + 1 = 4
        // entries.
        store.SetIntArray("OutfitBoss", [3, 4, 5, 6]);

        using var host = GameHost.StartGame(store);
        var g = GameController.instance!;

        Assert.Equal(
            (4, 7, 1, 5, 321, 999, 0, 1, 2, 88, 12, 7, 3, 1, 2, 5, 1),
            (g.startLv, g.endLv, g.control, g.level, g.gold, g.maxGold, g.sound, g.music, g.language, g.bestScore, g.score, g.currentBow, g.currentOutfit, g.isVipAccess, g.heal, g.shield, g.isPlayTutorial));
    }

    [Fact]
    public void The_screen_extent_comes_from_the_camera_and_the_background_from_the_random_pick()
    {
        using var host = GameHost.StartGame();
        var game = GameController.instance!;

        // Width and height are half extents, measured from the centre of the view: 10 * 1280 / 720
        // gives about 17.78 units to either side, with 10 above and below.
        Assert.Equal(10f * 1280f / 720f, game.width, 3);
        Assert.Equal(10f, game.height, 3);
        Assert.InRange(game.rdBG, 0, game.bg.Length - 1);
        Assert.Same(game.bg[game.rdBG], game.bgImg!.Sprite);
        Assert.True(host.Runtime.DrawList.TriangleCount > 0);
    }

    [Fact]
    public void The_screen_extent_follows_a_resized_window_and_the_gold_read_out_keeps_to_its_corner()
    {
        using var host = GameHost.StartGame();
        var game = GameController.instance!;
        var coin = UIManager.instance!.goldMainPanel!;

        host.Runtime.Screen.SetSize(1024, 768, fullScreen: false);
        host.Step();

        // The width stays at 17.7778 and the height follows the new shape: 17.7778 * 768 / 1024 =
        // 13.3333. A 4:3 window therefore shows more world above and below, not less at the sides.
        Assert.Equal(17.7778f, game.width, 3);
        Assert.Equal(13.3333f, game.height, 3);
        // Within two units of the top-left corner, wherever the corner went.
        var at = coin.Position;
        Assert.InRange(at.X, -game.width, -game.width + 2f);
        Assert.InRange(at.Y, game.height - 2f, game.height);
    }

    [Fact]
    public void Every_background_can_be_picked()
    {
        var picked = new HashSet<int>();
        // Seeds are tried until four different backgrounds have come up, with 40 as the limit. The
        // literal 4 has to grow with the catalogue, or the loop stops early and the count below no
        // longer matches.
        for (var seed = 0; seed < 40 && picked.Count < 4; seed++)
        {
            // Disposed at the end of each pass, because StartGame refuses to go on while an
            // earlier game is still registered.
            using var host = GameHost.StartGame(seed: seed);
            picked.Add(GameController.instance!.rdBG);
        }

        Assert.Equal(BackgroundTheme.All.Count, picked.Count);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_music_setting_enables_the_state_holders_own_source_or_disables_it(int sound, bool playing)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("IsFirstPlay", 1);
        // The source follows the Sound key, which loads into the sound field; the music field
        // comes from Audio.
        store.SetInt("Sound", sound);

        using var host = GameHost.StartGame(store);
        var source = GameController.instance!.GetComponent<AudioSource>()!;

        Assert.Equal(playing, source.Enabled);
    }

    [Fact]
    public void Bows_0_to_29_land_in_exactly_one_kind_list_each()
    {
        using var host = GameHost.StartGame();
        var g = GameController.instance!;
        var lists = new[] { g.bow1, g.bow2Discrete, g.bow2Together, g.bow3Discrete, g.bow3Together };

        Assert.All(lists, l => Assert.NotEmpty(l));
        // The lists are joined without removing duplicates, so this one comparison catches both a
        // bow that is missing and a bow sorted twice.
        Assert.Equal(Enumerable.Range(0, 30), lists.SelectMany(l => l).Order());
        Assert.Contains(0, g.bow1);
        Assert.All(g.bow2Together, i => Assert.True(g.bows[i].GetComponent<BowScript>()!.isDoubleArrowTogether));
    }

    [Fact]
    public void The_first_flag_in_sorting_order_wins_and_bows_past_29_are_left_out()
    {
        var bows = new Template[32];
        for (var i = 0; i < bows.Length; i++)
        {
            // A for loop's variable is shared by the lambdas that capture it, so a template built
            // after the loop would see 32. The copy gives each builder its own number.
            var index = i;
            bows[i] = new Template($"bow{i}", () =>
            {
                var root = new GameObject("bow");
                root.AddComponent<BowScript>(b =>
                {
                    // Bow 3 carries both double flags and bow 4 both triple flags, to show that
                    // Discrete beats Together. Bow 31 has only the Together flag, so bow2Together
                    // stays empty only if bows past 29 are skipped.
                    b.isDoubleArrowTogether = index is 3 or 31;
                    b.isDoubleArrowDiscrete = index == 3;
                    b.isTrippleArrowTogether = index == 4;
                    b.isTrippleArrowDiscrete = index == 4;
                });
                return root;
            });
        }

        var runtime = new Runtime(new RuntimeServices
        {
            Scenes = [new SceneDefinition("bows", scene => BuildHolder(scene, bows))],
            Settings = new InMemorySettingsStore(),
            RethrowExceptions = true,
        });
        runtime.Scenes.LoadScene(0);
        runtime.Frame(1 / 60f);
        var g = GameController.instance!;

        Assert.Equal([3], g.bow2Discrete);
        Assert.Empty(g.bow2Together);
        Assert.Equal([4], g.bow3Discrete);
        Assert.Empty(g.bow3Together);
        // Of the 30 bows that are sorted, 3 and 4 go elsewhere, which leaves 28. Bow 30 has no
        // flag and would land here if the limit were not kept.
        Assert.Equal(28, g.bow1.Count);
        Assert.DoesNotContain(30, g.bow1);
        // No host disposes this runtime, so it is shut down by hand; that clears the static
        // instance for the next test.
        runtime.Shutdown();
    }

    [Fact]
    public void The_singletons_register_once_and_clear_when_the_scene_goes()
    {
        using var host = GameHost.StartGame();
        var first = GameController.instance;
        Assert.NotNull(first);
        Assert.NotNull(SoundAndAudioManager.instance);

        host.Runtime.Shutdown();

        Assert.Null(GameController.instance);
        Assert.Null(SoundAndAudioManager.instance);
    }

    private static IEnumerable<float> BuildHolder(Scene scene, Template[] bows)
    {
        // GameController takes its screen extent from the camera, so even this small scene needs
        // one.
        scene.CreateObject("camera").AddComponent<Camera>();
        scene.CreateObject("game").AddComponent<GameController>(g => g.bows = bows);
        yield return 1f;
    }
}

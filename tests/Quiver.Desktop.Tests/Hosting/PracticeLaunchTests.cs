/*
 * Follows the practice options from the parsed command line through SceneChoice.ForLaunch to the
 * scenes that will run. One test plays them in a headless host to see which bow player 1 ends up
 * with; the other only checks which definition is chosen.
 */
using Quiver.Desktop.Hosting;
using Quiver.Game.Match;
using Quiver.Platform;
using Quiver.Platform.Hosting;
using Quiver.Platform.Storage;

namespace Quiver.Desktop.Tests.Hosting;

public sealed class PracticeLaunchTests
{
    [Theory]
    [InlineData("7", 7)]
    [InlineData("33", 33)]
    public void The_bow_chosen_on_the_command_line_is_the_one_player_1_holds(string bow, int index)
    {
        var options = CommandLine.Parse(["--scene", "practice", "--bow", bow]).Options!;
        var scenes = SceneChoice.ForLaunch(options, out var error);
        Assert.Null(error);

        using var host = new HeadlessHost(new RuntimeServices { Scenes = scenes!, Settings = new InMemorySettingsStore(), RethrowExceptions = true });
        host.Start();
        // The player is not expected straight after Start, so the host steps until it exists,
        // giving up after 60.
        Assert.True(host.StepUntil(() => Manager.instance?.player1 is not null, 60));

        // The index is padded to two digits: 7 must give "Bow07".
        Assert.Equal($"Bow{index:00}", Manager.instance!.player1!.bow!.GameObject.Name);
    }

    [Fact]
    public void Without_a_bow_the_practice_scene_runs_as_registered()
    {
        var options = CommandLine.Parse(["--scene", "practice"]).Options!;

        var scenes = SceneChoice.ForLaunch(options, out _);

        // Same asks for the registered instance itself, so an equal copy would fail.
        Assert.Same(Quiver.Game.Content.GameScenes.DevelopmentScenes["practice"], Assert.Single(scenes!));
    }
}

/*
 * Runs the outfit showcase scene for one second and compares what stands in it with the outfit
 * catalogue. Fighters are reached through the static Manager's character transform, whose child
 * order must equal catalogue order, while the name labels are gathered from the whole scene.
 */
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Development.Showcases;
using Quiver.Game.Match;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Hosting;
using Quiver.Platform.Rendering;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Content;

/// <summary>
/// The test reads the static Manager.instance, and xunit does not run classes of one collection in
/// parallel, so another game in that collection can't replace it midway.
/// </summary>
[Collection(WholeGameCollection.Name)]
public class OutfitShowcaseSceneTests
{
    [Fact]
    public void Every_outfit_is_worn_once_in_catalogue_order_with_its_name_and_the_whole_figure_in_view()
    {
        using var host = new HeadlessHost(new RuntimeServices
        {
            Scenes = [GameScenes.DevelopmentScenes[OutfitShowcaseScene.Name]],
            Settings = new InMemorySettingsStore(),
            Log = new MemoryLog(),
            Seed = 5,
            RethrowExceptions = true,
        });
        host.Start();
        host.StepSeconds(1f);
        var arena = Manager.instance!.characterTF!;
        var camera = host.Scene!.MainCamera!;

        var worn = new List<string>();
        for (var i = 0; i < arena.ChildCount; i++)
        {
            var fighter = arena.GetChild(i).GameObject.GetComponent<StickMan>()!;
            worn.Add(fighter.GameObject.GetComponentInChildren<OufitController>()!.nameOutfit);
            var hip = fighter.BodyRoot.Position;
            // The hip must stay one unit inside the view's edge: with a half width of 10, x may
            // run from -9 to 9.
            Assert.InRange(MathF.Abs(hip.X), 0f, camera.HalfWidth - 1f);
        }

        var labels = new List<TextRenderer>();
        foreach (var root in host.Scene.Roots)
        {
            root.GetComponentsInChildren(labels);
        }

        var names = OutfitCatalogue.All.Select(o => o.Name).ToList();
        Assert.Equal(names, worn);
        // Labels arrive in hierarchy order, so both sides are sorted. Duplicates survive sorting,
        // so a missing, repeated or extra text still fails.
        Assert.Equal(names.Order(), labels.Select(l => l.Text).Order());
    }
}

using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content.Arena;

/// <summary>
/// The sky's two cloud layers: several far clouds high up drifting slowly and fewer near ones lower down
/// drifting faster, which gives the sky its depth. Each cloud is one shared picture, in one of two sizes,
/// mirrored or not, so that neighbours never look alike. The pictures are given later, once the background is chosen.
/// </summary>
public static class SkyClouds
{
    public const int FarCount = 6;
    public const int NearCount = 4;
    public const float FarHeight = 7f;
    public const float NearHeight = 4.2f;

    /// <summary>World units per second.</summary>
    public const float FarSpeed = 0.3f;
    public const float NearSpeed = 0.75f;

    /// <summary>
    /// Clouds start spread over the stretch they travel on a 16:9 screen: the screen's half width and the wrap
    /// margin on each side. A wider screen spreads them further as they come round.
    /// </summary>
    public const float StartHalfSpan = (10f * Camera.DefaultReferenceAspect) + CloudController.WrapMargin;

    /// <summary>
    /// The sizes clouds come in, each also mirrored. A sprite keeps its triangles for a few sizes on screen
    /// only; a size per cloud would have them cut again every frame.
    /// </summary>
    private static readonly float[] Sizes = [0.85f, 1.2f];

    public static CloudLayers Build(Scene scene)
    {
        var root = scene.CreateObject("Clouds");
        var clouds = new Cloud[FarCount + NearCount];
        var far = Layer(scene, root.Transform, "Far", clouds, 0, FarCount, FarHeight, FarSpeed, SortingLayers.FarClouds, new Random(3));
        var near = Layer(scene, root.Transform, "Near", clouds, FarCount, NearCount, NearHeight, NearSpeed, SortingLayers.NearClouds, new Random(11));
        var controller = root.AddComponent<CloudController>(c => c.clouds = clouds);
        return new CloudLayers(controller, far, near);
    }

    private static SpriteRenderer[] Layer(Scene scene, Transform parent, string name, Cloud[] clouds, int first, int count, float height, float speed, int sortingLayer, Random random)
    {
        var renderers = new SpriteRenderer[count];
        var spacing = 2f * StartHalfSpan / count;
        for (var i = 0; i < count; i++)
        {
            var obj = scene.CreateObject($"Cloud {name} {i}", parent);
            var x = -StartHalfSpan + (spacing * (i + 0.5f)) + ((float)(random.NextDouble() - 0.5) * spacing * 0.4f);
            var y = height + ((float)(random.NextDouble() - 0.5) * 1.6f);
            var size = Sizes[(i / 2) % Sizes.Length];
            obj.Transform.Position = new Vector3(x, y, 0f);
            obj.Transform.LocalScale = new Vector3(i % 2 == 0 ? size : -size, size, 1f);
            renderers[i] = obj.AddComponent<SpriteRenderer>(r => r.SortingLayer = sortingLayer);
            // A touch of speed each, so a layer's clouds drift in and out of line with one another.
            clouds[first + i] = new Cloud { cloud = obj, speed = speed * (0.9f + ((float)random.NextDouble() * 0.2f)) };
        }

        return renderers;
    }
}

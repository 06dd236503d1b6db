/*
 * Builds a self-contained page without the game singletons: a camera, a background sprite and a
 * canvas, then a shaded card holding one stage per entry of the boss table. Build is an iterator
 * that yields rising progress, so each section is made only when the caller advances it. For each
 * entry it creates an outfit and a bow template and hands their components to BossStage, which
 * reads just the display name and animation identifiers to dress a preview figure.
 */
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content.Art;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Interface.Panels;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Core;
using Quiver.Game.Development.Gallery;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;
using static Quiver.Game.Content.Interface.InterfaceKit;

namespace Quiver.Game.Development.Showcases;

/// <summary>
/// The menu figure on the interface: four boss stages in a row, each figure dressed from a roster outfit and bow
/// through their animation identifiers, as the win panel dresses the next boss, idling and shooting in turn.
/// Development scene "previews".
/// </summary>
public static class PreviewShowcaseScene
{
    public const string Name = "previews";

    public static readonly Color Stage = Color.FromHex("#3b3f6b");

    private static readonly Vector2 StageSize = new(380f, 600f);
    /// <summary>
    /// Space between neighbouring stages, and also the margin at both ends of the row.
    /// </summary>
    private const float StageGap = 40f;
    private const float FigureHeight = 390f;

    /// <summary>Outfit and bow of each boss shown, as a roster entry names them.</summary>
    private static readonly (int Outfit, int Bow)[] Bosses = [(3, 2), (11, 9), (13, 17), (17, 26)];

    public static IEnumerable<float> Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        // The sprite is set directly because no GameController is created here to hold the
        // background.
        scene.CreateObject("Background").AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingLayer) = (BackgroundArt.Background(BackgroundTheme.All[0]), SortingLayers.Background));
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<GalleryDisplay>();
        canvas.AddComponent<Canvas>();
        yield return 0.3f;

        var shade = RectTransform.Create("Shade", canvas.Transform);
        shade.Stretch();
        shade.GameObject.AddComponent<Image>().Color = Shade;
        // One gap before each stage plus one after the last: 4 × 380 + 5 × 40 = 1720, so the card
        // grows with the boss table.
        var width = (Bosses.Length * StageSize.X) + ((Bosses.Length + 1) * StageGap);
        var card = Card("Bosses", shade.Transform, new Vector2(0.5f), new Vector2(0f, -20f), new Vector2(width, 900f), Cream, 40f).Transform;
        var ribbon = Card("Ribbon", card, new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(620f, 120f), Red, 30f);
        Label(ribbon.Transform, "BOSSES AHEAD", 64f, Color.White, bold: true).Outline = new Outline(4f, Ink);
        Text(card, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(width - 80f, 60f), "Each boss wears its roster outfit and holds its roster bow.", 34f, Ink, TextAnchor.MiddleCenter);
        yield return 0.6f;

        for (var i = 0; i < Bosses.Length; i++)
        {
            // Both numbers index their catalogues directly, so an entry outside either list fails
            // here.
            var (outfit, bow) = Bosses[i];
            // Stage centre measured from the card's centre, hence the half width taken off: with
            // four bosses x is -630, -210, 210 and 630.
            var x = StageGap + (i * (StageSize.X + StageGap)) + (StageSize.X * 0.5f) - (width * 0.5f);
            var outfitTemplate = OutfitTemplates.Create(outfit, OutfitCatalogue.All[outfit]);
            var bowTemplate = BowTemplates.Create(bow, BowCatalogue.All[bow]);
            // Captions are computed from the position in the row (5, 11, 17, 23), not read from
            // the roster. The templates must carry these two components, since BossStage reads
            // both without a null check.
            BossStage(card, x, $"LEVEL {(i * 6) + 5}", outfitTemplate.GetComponent<OufitController>()!, bowTemplate.GetComponent<BowScript>()!);
        }

        yield return 1f;
    }

    /// <summary>A stage card like the win panel's: a title, the boss on a shadow, its outfit's name.</summary>
    private static void BossStage(Transform parent, float x, string title, OufitController outfit, BowScript bow)
    {
        var stage = Card(outfit.nameOutfit, parent, new Vector2(0.5f), new Vector2(x, 0f), StageSize, Stage, 34f);
        stage.GameObject.AddComponent<RectMask>();
        var heading = Text(stage.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(360f, 60f), title, 40f, Gold, TextAnchor.MiddleCenter);
        (heading.Font, heading.Outline) = (Fonts.Bold, new Outline(3f, Ink));
        // The corner radius of 17 is half the height of 34, which rounds the ends of the shadow
        // completely.
        var floor = Node("Floor", stage.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 104f), new Vector2(230f, 34f)).GameObject.AddComponent<Image>();
        (floor.Color, floor.CornerRadius, floor.RaycastTarget) = (Color.FromHex("#00000055"), 17f, false);

        var figure = CharacterPreviewFigure.Build(stage.Transform, new Vector2(0.5f, 0f), new Vector2(-30f, 112f), FigureHeight);
        // Skin and start call take the same identifier pair, so change both together.
        figure.SetSkinAndWeapon(outfit.idAnim, bow.idAnim);
        figure.OnStart(outfit.idAnim, bow.idAnim, true);

        var name = Text(stage.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(360f, 60f), outfit.nameOutfit, 38f, Color.White, TextAnchor.MiddleCenter);
        (name.Font, name.Outline) = (Fonts.Bold, new Outline(3f, Ink));
    }
}

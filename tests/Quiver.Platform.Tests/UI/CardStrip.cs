using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.UI;

namespace Quiver.Platform.Tests.UI;

/// <summary>
/// A horizontal scroll view 1000 × 300 at the page's centre, clipped, with 30 cards 180 wide on a
/// strip 200 a card; card i is coloured (i, 100, 200) so the draw list tells which cards were drawn.
/// </summary>
internal sealed class CardStrip
{
    public const int Cards = 30;
    public const float Pitch = 200f;
    public const float ViewWidth = 1000f;

    public CardStrip(UIScene ui)
    {
        var viewport = ui.Box("viewport", Vector2.Zero, new Vector2(ViewWidth, 300f));
        viewport.Color = new Color(40, 40, 40);
        viewport.GameObject.AddComponent<RectMask>();
        Content = RectTransform.Create("content", viewport.Transform);
        Content.Set(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(Cards * Pitch, 0f));
        for (var i = 0; i < Cards; i++)
        {
            var card = RectTransform.Create($"card {i}", Content.Transform);
            card.Place(new Vector2(0f, 0.5f), new Vector2((i * Pitch) + 10f, 0f), new Vector2(180f, 260f));
            card.Pivot = new Vector2(0f, 0.5f);
            card.GameObject.AddComponent<Image>(image => image.Color = CardColor(i));
        }

        View = viewport.GameObject.AddComponent<ScrollView>(s => s.Content = Content);
        View.OnValueChanged.AddListener(Changes.Add);
    }

    public RectTransform Content { get; }

    public ScrollView View { get; }

    /// <summary>Room for a long drag, so that recording changes allocates nothing.</summary>
    public List<Vector2> Changes { get; } = new(1024);

    public float X => Content.AnchoredPosition.X;

    public static Color CardColor(int i) => new((byte)i, 100, 200);

    /// <summary>The cards whose colour reached the draw list.</summary>
    public static SortedSet<int> Drawn(DrawList list)
    {
        var drawn = new SortedSet<int>();
        foreach (var v in list.Vertices)
        {
            if (v.Color.G == 100 && v.Color.B == 200)
            {
                drawn.Add(v.Color.R);
            }
        }

        return drawn;
    }
}

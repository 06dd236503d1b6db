/*
 * Checks that DrawList.AddText lays out a label around its point and that refilling the list
 * allocates nothing. A text command stores a start and count into the list's shared glyph storage,
 * so the tests read the glyphs through that slice.
 */
using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Text;

namespace Quiver.Platform.Tests.Text;

/// <summary>Text added straight to the draw list (world labels), laid out with the regular family.</summary>
public sealed class WorldTextTests
{
    private readonly DrawList _list = new();

    [Theory]
    [InlineData(TextAlign.Left, 0f)]
    [InlineData(TextAlign.Center, 0.5f)]
    [InlineData(TextAlign.Right, 1f)]
    public void A_label_is_aligned_on_its_point_and_centred_on_it_vertically(TextAlign align, float share)
    {
        var at = new Vector2(3f, -2f);
        _list.AddText("Выстрел 最好", at, 0.5f, Color.White, align);

        var command = _list[0];
        var glyphs = _list.Glyphs.Slice(command.Start, command.Count);
        var width = new TextLayout().Measure("Выстрел 最好", Fonts.Regular, 0.5f).Size.X;
        Assert.Equal(DrawKind.Text, command.Kind);
        Assert.Same(Fonts.Regular, command.Font);
        // Seven Cyrillic letters and two ideographs make nine; the space has no glyph.
        Assert.Equal(9, glyphs.Length);
        Assert.Equal(at.X - (share * width), glyphs[0].Position.X, 4);
        // The first 0.5 is the text size and the second takes the midpoint of ascent and descent.
        // That is 0.194 above the baseline, so a label at y = -2 has its baseline at -2.194.
        var middle = glyphs[0].Position.Y + ((Fonts.Regular.Ascent + Fonts.Regular.Descent) * 0.5f * 0.5f);
        Assert.Equal(at.Y, middle, 4);
    }

    [Fact]
    public void Adding_labels_every_frame_allocates_nothing()
    {
        // One unmeasured frame lets the list grow to its working size, which Clear must then leave
        // available for reuse.
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
        {
            Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frame()
        {
            _list.Clear();
            _list.AddText("Headshot! 1024", Vector2.Zero, 1f, Color.White, TextAlign.Center);
            _list.AddText("Schießen", Vector2.One, 1f, Color.White, TextAlign.Right, Fonts.Bold);
        }
    }
}

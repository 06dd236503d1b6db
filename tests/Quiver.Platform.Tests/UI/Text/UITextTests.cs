/*
 * Checks UIText from its string to the glyphs in the draw list: tags, placement, line breaks,
 * effects, rotation and allocation. Text makes a widget on the canvas, a step paints it, and
 * Command and Glyphs then find what was drawn. Sizes are given in canvas units but drawn in world
 * units, so expected values are multiplied by the canvas's ScaleFactor. Layout can be read from
 * Block without stepping.
 */
using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Platform.Tests.UI.Text;

public sealed class UITextTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no scene is shared between them.
    /// </summary>
    private readonly UIScene _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_mission_line_draws_its_count_in_the_tag_colour_without_the_tags()
    {
        var text = Text("Win 3 times <color=red>(3/5)</color>", Vector2.Zero, new Vector2(1000f, 100f));
        text.Color = new Color(255, 255, 255, 128);
        _ui.Step();

        var glyphs = Glyphs(Command("Win 3 times (3/5)"));
        Assert.Equal("Win3times(3/5)", string.Concat(glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint))));
        // Spaces produce no glyphs, so "Win3times" is the first 9 and the coloured count starts at
        // index 9.
        Assert.All(glyphs[..9], g => Assert.Equal(new Color(255, 255, 255, 128), g.Color));
        Assert.All(glyphs[9..], g => Assert.Equal(new Color(255, 0, 0, 128), g.Color)); // fades with the text
        Assert.Equal("Win 3 times (3/5)", text.ShownText);
    }

    [Fact]
    public void Glyphs_land_in_the_widget_rectangle_in_world_units()
    {
        var at = new Vector2(300f, -200f);
        Text("centred", at, new Vector2(400f, 100f), fontSize: 50f);
        _ui.Step();

        var command = Command("centred");
        var glyphs = Glyphs(command);
        var scale = _ui.Canvas.ScaleFactor;
        var center = _ui.Canvas.Transform.TransformPoint(at);
        var last = glyphs[^1];
        // A glyph's position is where its advance begins, so the line's right edge is the last
        // position plus that glyph's advance, scaled by the font size.
        var right = last.Position.X + (Fonts.Regular.TryResolve(last.Codepoint, out var g) ? g.Advance * command.Size : 0f);
        Assert.Equal(50f * scale, command.Size, 4);
        Assert.Equal(center.X, (glyphs[0].Position.X + right) / 2f, 3);
        var baseline = glyphs[0].Position.Y;
        // Descent is a signed offset from the baseline, so half the sum of ascent and descent is
        // the line's middle, measured upwards.
        var middle = baseline + ((Fonts.Regular.Ascent + Fonts.Regular.Descent) / 2f * command.Size);
        Assert.Equal(center.Y, middle, 3);
    }

    [Fact]
    public void The_text_is_laid_out_again_when_its_rectangle_or_its_string_changes()
    {
        var text = Text("one two three four", Vector2.Zero, new Vector2(2000f, 200f));
        Assert.Equal(1, text.Block.LineCount);

        text.RectTransform.SetSize(new Vector2(110f, 200f));
        // At 110 units wide no two of the words fit side by side, so each takes its own line.
        Assert.Equal(4, text.Block.LineCount);

        text.Text = "one";
        Assert.Equal(1, text.Block.LineCount);
        text.FontSize = 80f;
        Assert.Equal(2, text.Block.LineCount); // "one" cut where it overflows the narrow box
    }

    [Fact]
    public void Outline_and_shadow_go_to_the_draw_list_in_world_units_and_fade_with_the_text()
    {
        var text = Text("rim", Vector2.Zero, new Vector2(400f, 100f));
        (text.Outline, text.Shadow, text.Color) = (new Outline(3f, Color.Black), new Shadow(new Vector2(2f, -4f), Color.Black), new Color(255, 255, 255, 51));
        _ui.Step();

        var style = Command("rim").TextStyle;
        var scale = _ui.Canvas.ScaleFactor;
        Assert.Equal(3f * scale, style.Outline, 5);
        Assert.Equal(new Vector2(2f, -4f) * scale, style.ShadowOffset);
        // Opaque black under a text alpha of 51 comes out at 51; the effects take the text's
        // opacity but not its colour.
        Assert.Equal(new Color(0, 0, 0, 51), style.OutlineColor);
        Assert.Equal(new Color(0, 0, 0, 51), style.ShadowColor);
    }

    [Fact]
    public void A_turned_widget_turns_its_line_and_its_glyphs()
    {
        var text = Text("up", Vector2.Zero, new Vector2(400f, 100f));
        text.Transform.LocalRotation = 90f;
        _ui.Step();

        var command = Command("up");
        var glyphs = Glyphs(command);
        // The widget's rotation is in degrees, the command's in radians.
        Assert.Equal(MathF.PI / 2f, command.Rotation, 4);
        // Glyph positions are already turned: both share an X, and the second lies above the
        // first.
        Assert.Equal(glyphs[0].Position.X, glyphs[1].Position.X, 3);
        Assert.True(glyphs[1].Position.Y > glyphs[0].Position.Y);
    }

    [Fact]
    public void Painting_a_steady_text_allocates_nothing()
    {
        var text = Text("Schießen <color=green>(1/1)</color> Выстрел 最好", Vector2.Zero, new Vector2(300f, 200f));
        text.Outline = new Outline(3f, Color.Black);
        var list = new DrawList();
        var painter = new UIPainter();
        painter.Begin(list);
        // The first paint does the layout and lets the buffers grow; the loop then measures
        // repeats only.
        text.Paint(painter);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            list.Clear();
            // Only alpha changes, from 0 to 180 in steps of 20, so a fade must not cause a new
            // layout that allocates.
            text.Color = new Color(255, 255, 255, (byte)(i * 20)); // a fade
            text.Paint(painter);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, list.CommandCount);
    }

    private UIText Text(string value, Vector2 at, Vector2 size, float fontSize = 36f)
    {
        var rect = RectTransform.Create(value, _ui.Canvas.Transform);
        rect.Place(new Vector2(0.5f), at, size);
        var text = rect.GameObject.AddComponent<UIText>();
        (text.Text, text.FontSize) = (value, fontSize);
        return text;
    }

    /// <summary>
    /// Finds the first text command by its shown string, without tags, so a frame must have been
    /// stepped since the text was set. A missing text throws instead of returning an empty command
    /// that would fail later and less clearly.
    /// </summary>
    private DrawCommand Command(string shown)
    {
        var list = _ui.DrawList;
        for (var i = 0; i < list.CommandCount; i++)
        {
            if (list[i].Kind == DrawKind.Text && list[i].Text == shown)
            {
                return list[i];
            }
        }

        throw new InvalidOperationException($"no text '{shown}' was drawn");
    }

    /// <summary>
    /// Start and Count mark the command's run in a glyph list shared by the whole frame. The copy
    /// can be used in lambdas, which a span can't.
    /// </summary>
    private DrawGlyph[] Glyphs(in DrawCommand command) => _ui.DrawList.Glyphs.Slice(command.Start, command.Count).ToArray();
}

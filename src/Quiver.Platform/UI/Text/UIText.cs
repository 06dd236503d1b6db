using System.Numerics;
using System.Runtime.InteropServices;
using Quiver.Platform.Rendering;
using Quiver.Platform.Text;

namespace Quiver.Platform.UI.Text;

/// <summary>
/// A text in the widget's rectangle: wrapped at its width, placed by <see cref="Alignment"/>, coloured by
/// rich-text colour tags, optionally with an outline and a shadow. Sizes are in canvas units. The layout is
/// kept until the text, the font, the size or the rectangle changes, so drawing a steady text only copies
/// its glyphs into the draw list; colour changes (tweens, fades) never lay it out again.
/// </summary>
public sealed class UIText : Graphic
{
    private readonly TextLayout _layout = new();
    private readonly List<LaidGlyph> _glyphs = [];
    private readonly List<ColorRun> _runs = [];
    private Color[] _runColors = new Color[1];
    private string _text = "";
    private string _shown = "";
    private bool _richText = true;
    private FontFamily _font = Fonts.Regular;
    private float _fontSize = 36f;
    private TextAnchor _alignment = TextAnchor.MiddleCenter;
    private bool _wrap = true;
    private float _lineSpacing = 1f;
    private bool _dirty = true;
    private Vector2 _laidBox;
    private TextBlock _block;

    public UIText() => RaycastTarget = false;

    /// <summary>The text as written, colour tags included.</summary>
    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    /// <summary>What is shown: the text without the colour tags that rich text took out.</summary>
    public string ShownText
    {
        get
        {
            EnsureLayout();
            return _shown;
        }
    }

    /// <summary>The em, in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, value);
    }

    public FontFamily Font
    {
        get => _font;
        set => Change(ref _font, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    /// <summary>Whether colour tags colour the text (on) or show as written (off).</summary>
    public bool RichText
    {
        get => _richText;
        set => Change(ref _richText, value);
    }

    /// <summary>Whether words wrap at the rectangle's width; off, lines break only at '\n'.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Change(ref _wrap, value);
    }

    /// <summary>Baseline to baseline, as a multiple of the font's own line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, value);
    }

    public Outline? Outline { get; set; }

    public Shadow? Shadow { get; set; }

    /// <summary>The laid-out block: lines and size in canvas units.</summary>
    public TextBlock Block
    {
        get
        {
            EnsureLayout();
            return _block;
        }
    }

    /// <summary>The width and height the text takes on lines broken only at '\n' (for fitting a box to it).</summary>
    public Vector2 PreferredSize => _layout.Measure(ShownText, _font, _fontSize, _lineSpacing).Size;

    /// <summary>
    /// Sets <paramref name="designedSize"/>, or a smaller size when the text would not fit the width of its
    /// rectangle on one line: a long word or number is set smaller rather than broken over two lines.
    /// </summary>
    public void FitWidth(float designedSize)
    {
        FontSize = designedSize;
        var width = RectTransform.Rect.Width;
        var needed = PreferredSize.X;
        if (width > 0f && needed > width)
        {
            // A hair under the exact ratio: rounding must not leave the line a fraction too wide, which would wrap it.
            FontSize = designedSize * width / needed * 0.999f;
        }
    }

    protected internal override void Paint(UIPainter painter)
    {
        var color = PaintColor(painter);
        if (color.A == 0)
        {
            return;
        }

        EnsureLayout();
        if (_glyphs.Count == 0)
        {
            return;
        }

        for (var r = 0; r < _runs.Count; r++)
        {
            _runColors[r] = _runs[r].Color is { } tag ? Fade(tag, color.A) : color;
        }

        if (_runs.Count == 0)
        {
            _runColors[0] = color;
        }

        var m = Transform.WorldMatrix;
        var scale = new Vector2(m.M21, m.M22).Length();
        var rotation = MathF.Atan2(m.M12, m.M11);
        var min = RectTransform.Rect.Min;
        var glyphs = painter.List.AddGlyphs(_font, _fontSize * scale, _glyphs.Count, Style(color.A, scale, rotation), rotation, _shown);
        for (var i = 0; i < glyphs.Length; i++)
        {
            var g = _glyphs[i];
            glyphs[i] = new DrawGlyph(g.Codepoint, g.Face, Vector2.Transform(min + g.Position, m), _runColors[g.Run]);
        }
    }

    /// <summary>Outline and shadow in world units; they fade with the text.</summary>
    private TextStyle Style(byte alpha, float scale, float rotation)
    {
        var outline = Outline ?? default;
        var shadow = Shadow ?? default;

        // The shadow's offset turns with the text, as the rest of it does.
        var (sin, cos) = MathF.SinCos(rotation);
        var offset = shadow.Offset * scale;
        offset = new Vector2((offset.X * cos) - (offset.Y * sin), (offset.X * sin) + (offset.Y * cos));
        return new TextStyle(outline.Size * scale, Fade(outline.Color, alpha), offset, Fade(shadow.Color, alpha));
    }

    private static Color Fade(Color color, byte alpha) => color with { A = (byte)(((color.A * alpha) + 127) / 255) };

    private void EnsureLayout()
    {
        var box = RectTransform.Rect.Size;
        if (!_dirty && box == _laidBox)
        {
            return;
        }

        _shown = _richText ? global::Quiver.Platform.Text.RichText.Parse(_text, _runs) : _text;
        if (!_richText)
        {
            _runs.Clear();
        }

        if (_runColors.Length < Math.Max(1, _runs.Count))
        {
            _runColors = new Color[_runs.Count];
        }

        var settings = new TextSettings(_font, _fontSize, box, _alignment, _wrap, _lineSpacing);
        _block = _layout.Layout(_shown, CollectionsMarshal.AsSpan(_runs), settings, _glyphs);
        _laidBox = box;
        _dirty = false;
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }
}

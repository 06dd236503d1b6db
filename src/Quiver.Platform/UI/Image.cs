using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.UI;

/// <summary>
/// A filled box (square or round corners, with an optional border) or a vector <see cref="Rendering.Sprite"/>
/// stretched over the widget's rectangle, in its colour, showing the part its fill amount asks for. Corner
/// radius and border width are in canvas units, so a panel keeps its corners however it is stretched.
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? _sprite;
    private UIRect _spriteBounds;
    private float _fillAmount = 1f;

    /// <summary>The picture to show; none draws the box.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            _spriteBounds = value is null ? default : SpriteBounds.Of(value);
        }
    }

    /// <summary>Fits the sprite inside the rectangle with its own proportions instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius of the box, kept within half its shorter side (a square with half its side is a disc).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Width of the box's border, drawn inside its edge; 0 draws none.</summary>
    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; } = Color.Black;

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>How much of the image shows, from 0 (nothing) to 1 (all).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>For a radial fill: the sweep runs clockwise from its origin.</summary>
    public bool FillClockwise { get; set; } = true;

    protected internal override void Paint(UIPainter painter)
    {
        var filled = FillMethod != FillMethod.None && _fillAmount < 1f;
        if (filled && _fillAmount <= 0f)
        {
            return;
        }

        var color = PaintColor(painter);
        if (color.A == 0 && (BorderWidth <= 0f || BorderColor.A == 0 || _sprite is not null))
        {
            return; // an invisible tap area
        }

        var rect = RectTransform.Rect;
        var world = Transform.WorldMatrix;
        if (_sprite is not null)
        {
            var toRect = SpriteToRect(rect);
            if (!filled)
            {
                SpritePainter.Draw(painter.List, _sprite.ShapeSpan, toRect * world, color);
                return;
            }

            var scale = MathF.Sqrt(MathF.Abs(world.GetDeterminant()));
            painter.Scratch.Clear();
            SpritePainter.Draw(painter.Scratch, _sprite.ShapeSpan, toRect, color);
            painter.Mesh.Clear();
            painter.Mesh.Append(painter.Scratch, painter.List.PixelsPerUnit * scale);
        }
        else
        {
            var pixelsPerUnit = painter.List.PixelsPerUnit * MathF.Sqrt(MathF.Abs(world.GetDeterminant()));
            painter.Mesh.Clear();
            BoxMesh.Write(painter.Mesh, rect, CornerRadius, BorderWidth, color, painter.Fade(BorderColor.Multiply(StateTint)), pixelsPerUnit);
        }

        if (!filled)
        {
            painter.Mesh.Emit(painter.List, world);
            return;
        }

        painter.Cut.Clear();
        FillClipper.Clip(painter.Mesh, painter.Cut, rect, FillMethod, _fillAmount, FillOrigin, FillClockwise);
        painter.Cut.Emit(painter.List, world);
    }

    /// <summary>The map from the sprite's own units onto the rectangle.</summary>
    private Matrix3x2 SpriteToRect(UIRect rect)
    {
        var b = _spriteBounds;
        if (b.Width <= 0f || b.Height <= 0f)
        {
            return Matrix3x2.Identity;
        }

        var scale = rect.Size / b.Size;
        if (PreserveAspect)
        {
            scale = new Vector2(MathF.Min(scale.X, scale.Y));
        }

        var offset = rect.Center - (b.Center * scale);
        return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(offset);
    }
}

using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>The off-screen picture drawn at the game's render size in full screen, then scaled onto the window.</summary>
internal sealed class RenderSurface : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    public void Begin(int width, int height)
    {
        if (!_loaded || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Unload();
            _target = LoadRenderTexture(width, height);
            SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }

        BeginTextureMode(_target);
    }

    public void End() => EndTextureMode();

    /// <summary>Draws the surface into the window at <paramref name="placement"/>.</summary>
    public void Present(in Letterbox placement)
    {
        var texture = _target.Texture;

        // Render textures are stored bottom-up; a negative source height flips them upright.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        var destination = new Rectangle(placement.X, placement.Y, placement.Width, placement.Height);
        DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, Color.White);
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_loaded)
        {
            UnloadRenderTexture(_target);
            _loaded = false;
        }
    }
}

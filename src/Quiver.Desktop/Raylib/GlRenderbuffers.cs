namespace Quiver.Desktop.Raylib;

/// <summary>
/// Multisampled colour renderbuffers, which rlgl cannot make: a picture drawn into one is smoothed like
/// the multisampled window, then resolved into a plain texture.
/// </summary>
internal static unsafe class GlRenderbuffers
{
    private const int Renderbuffer = 0x8D41;
    private const int Rgba8 = 0x8058;
    private const int Samples = 0x80A9;

    private static readonly nint _gen = GladExports.Slot("glGenRenderbuffers");
    private static readonly nint _bind = GladExports.Slot("glBindRenderbuffer");
    private static readonly nint _storage = GladExports.Slot("glRenderbufferStorageMultisample");
    private static readonly nint _delete = GladExports.Slot("glDeleteRenderbuffers");
    private static readonly nint _getIntegerv = GladExports.Slot("glGetIntegerv");

    /// <summary>Samples per pixel of the framebuffer bound for drawing (the window's while none other is); 0 when unknown.</summary>
    public static int BoundSamples()
    {
        var get = (delegate* unmanaged<int, int*, void>)Read(_getIntegerv);
        if (get == null)
        {
            return 0;
        }

        var samples = 0;
        get(Samples, &samples);
        return samples;
    }

    /// <summary>A colour renderbuffer of <paramref name="samples"/> samples a pixel, or 0 when the driver offers none.</summary>
    public static uint CreateMultisampled(int samples, int width, int height)
    {
        var gen = (delegate* unmanaged<int, uint*, void>)Read(_gen);
        var bind = (delegate* unmanaged<int, uint, void>)Read(_bind);
        var storage = (delegate* unmanaged<int, int, int, int, int, void>)Read(_storage);
        if (gen == null || bind == null || storage == null)
        {
            return 0;
        }

        uint id = 0;
        gen(1, &id);
        bind(Renderbuffer, id);
        storage(Renderbuffer, samples, Rgba8, width, height);
        bind(Renderbuffer, 0);
        return id;
    }

    public static void Delete(uint id)
    {
        var delete = (delegate* unmanaged<int, uint*, void>)Read(_delete);
        if (id != 0 && delete != null)
        {
            delete(1, &id);
        }
    }

    private static nint Read(nint slot) => slot == 0 ? 0 : *(nint*)slot;
}

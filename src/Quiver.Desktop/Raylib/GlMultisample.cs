namespace Quiver.Desktop.Raylib;

/// <summary>
/// Turns multisampled rasterising off and on again, for drawing that covers every sample of each pixel it
/// touches the same way whether on or off, so it is only the cost that changes. Where raylib has no slot
/// for the calls, it does nothing.
/// </summary>
internal static unsafe class GlMultisample
{
    private const uint Multisample = 0x809D;

    private static readonly nint _enable = GladExports.Slot("glEnable");
    private static readonly nint _disable = GladExports.Slot("glDisable");

    public static void Off() => Call(_disable);

    public static void On() => Call(_enable);

    private static void Call(nint slot)
    {
        var call = slot == 0 ? null : *(delegate* unmanaged<uint, void>*)slot;
        if (call != null)
        {
            call(Multisample);
        }
    }
}

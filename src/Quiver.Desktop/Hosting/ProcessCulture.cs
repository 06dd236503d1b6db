using System.Globalization;

namespace Quiver.Desktop.Hosting;

/// <summary>
/// Settles the process's cultures before anything formats text. Numbers and times in logs and file names are
/// read back by tools and by the game itself, so formatting is always invariant; the game picks its language
/// from the locale variables on its own. The user-interface culture (used for the runtime's own messages)
/// stays the user's when the locale names one the runtime knows.
/// </summary>
internal static class ProcessCulture
{
    public static void Settle()
    {
        // A locale the runtime cannot build (LANG=@@@) makes its first culture look-up fail, and the message
        // for that failure needs the very culture being built: the runtime aborts the process. Asked on a
        // thread whose messages are already invariant, the look-up fails quietly and falls back to invariant.
        var probe = new Thread(() =>
        {
            CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
            _ = CultureInfo.CurrentCulture;
        });
        probe.Start();
        probe.Join();

        if (CultureInfo.CurrentCulture.Name.Length == 0)
        {
            // The locale is unusable (or plain C): building the user-interface culture from it would abort too.
            CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
            CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        }

        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }
}

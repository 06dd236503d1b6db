using System.Runtime.InteropServices;

namespace Quiver.Platform.Tests.Storage;

/// <summary>
/// Runs code on a thread that obeys file modes even when the tests run as root: the thread drops the
/// capabilities that let root write a read-only file (capabilities are per thread on Linux).
/// </summary>
internal static class FileModesEnforced
{
    private const uint _capabilityVersion3 = 0x20080522;
    private const uint _overrides = (1u << 1) | (1u << 2) | (1u << 3); // CAP_DAC_OVERRIDE, CAP_DAC_READ_SEARCH, CAP_FOWNER

    public static void Run(Action action)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                DropOverrides();
                action();
            }
            catch (Exception ex)
            {
                failure = ex;
            }
        });
        thread.Start();
        thread.Join();
        if (failure is not null)
        {
            throw new InvalidOperationException("The code run with file modes enforced failed.", failure);
        }
    }

    private static void DropOverrides()
    {
        var header = new CapabilityHeader { Version = _capabilityVersion3 };
        var data = new CapabilityData[2];
        if (CapGet(ref header, data) != 0)
        {
            throw new InvalidOperationException($"capget failed ({Marshal.GetLastPInvokeError()}).");
        }

        data[0].Effective &= ~_overrides;
        if (CapSet(ref header, data) != 0)
        {
            throw new InvalidOperationException($"capset failed ({Marshal.GetLastPInvokeError()}).");
        }
    }

    // DllImport: LibraryImport would need unsafe code in the test project for two plain calls.
    [DllImport("libc", EntryPoint = "capget", SetLastError = true)]
    private static extern int CapGet(ref CapabilityHeader header, [Out] CapabilityData[] data);

    [DllImport("libc", EntryPoint = "capset", SetLastError = true)]
    private static extern int CapSet(ref CapabilityHeader header, [In] CapabilityData[] data);

    [StructLayout(LayoutKind.Sequential)]
    private struct CapabilityHeader
    {
        public uint Version;
        public int Pid;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct CapabilityData
    {
        public uint Effective;
        public uint Permitted;
        public uint Inheritable;
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Quiver.Platform.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Sends raylib's own log into ours (the log file), so it prints nothing to the console. raylib calls
/// back from native code, hence the static state.
/// </summary>
internal static unsafe class RaylibLog
{
    private const int BufferSize = 1024;

    private static ILog _target = NullLog.Instance;
    private static Action<string>? _observer;

    /// <param name="target">Where the lines go.</param>
    /// <param name="observer">Also sees each line (without the "raylib: " tag).</param>
    public static void Install(ILog target, Action<string>? observer = null)
    {
        _target = target;
        _observer = observer;
        SetTraceLogLevel(TraceLogLevel.Info);
        SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        // Nothing may unwind into raylib's C frames.
        try
        {
            var message = Expand(format, args);
            _target.Write(ToLevel(level), "raylib: " + message);
            _observer?.Invoke(message);
        }
        catch
        {
        }
    }

    private static string Expand(sbyte* format, sbyte* args)
    {
        var buffer = stackalloc byte[BufferSize];
        try
        {
            var length = NativeFormat.Format(buffer, BufferSize, format, args);
            return Encoding.UTF8.GetString(buffer, length);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to format with: the template still says what happened.
            return new string(format);
        }
    }

    private static LogLevel ToLevel(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        _ => LogLevel.Info,
    };
}

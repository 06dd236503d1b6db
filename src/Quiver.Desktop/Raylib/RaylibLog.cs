using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Quiver.Platform.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Sends raylib's own log into ours (the log file), so it prints nothing to the console. raylib calls
/// back from native code, hence the static state. Reports of raylib's own captures are left out.
/// </summary>
internal static unsafe class RaylibLog
{
    private const int BufferSize = 1024;

    private static ILog _target = NullLog.Instance;

    /// <param name="target">Where the lines go.</param>
    public static void Install(ILog target)
    {
        _target = target;
        SetTraceLogLevel(TraceLogLevel.Info);
        SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Passes one of raylib's lines on to <paramref name="target"/>, tagged, at our level for raylib's.</summary>
    public static void Deliver(ILog target, int level, string message)
    {
        if (!BuiltInScreenshot.IsCaptureReport(message))
        {
            target.Write(ToLevel(level), "raylib: " + message);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        // Nothing may unwind into raylib's C frames.
        try
        {
            Deliver(_target, level, Expand(format, args));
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

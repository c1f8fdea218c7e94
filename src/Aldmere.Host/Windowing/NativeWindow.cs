using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Aldmere.Host;

/// <summary>Opens Raylib's window, or says why it cannot be opened.</summary>
internal static unsafe partial class NativeWindow
{
    /// <exception cref="DisplayException">No display is set.</exception>
    public static void Open(WindowOptions options)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new DisplayException(DisplayException.NoDisplay);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
        Raylib.SetConfigFlags(
            ConfigFlags.AlwaysRunWindow
                | (options.IsHidden ? ConfigFlags.HiddenWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint)
        );
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
    }

    /// <summary>
    /// Raylib goes on after it has failed to open a window, and crashes. Its warning is the last chance to stop, and
    /// no exception can pass back through it, so the program ends here.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        var reason =
            NoDisplayWarning().IsMatch(warning) ? DisplayException.NoDisplay
            : NoOpenGlWarning().IsMatch(warning) ? DisplayException.NoOpenGl
            : null;
        if (reason is null)
            return;

#pragma warning disable RS0030 // The line is for whoever started the program, and no log is open yet.
        Console.Error.WriteLine(reason);
#pragma warning restore RS0030
        Environment.Exit(1);
    }

    [GeneratedRegex("Failed to initialize GLFW|Failed to get primary monitor")]
    private static partial Regex NoDisplayWarning();

    /// <summary>The numbers are the window library's errors for a missing API, version and pixel format.</summary>
    [GeneratedRegex("Error: (65542|65543|65545) |Failed to create context|Failed to initialize Window")]
    private static partial Regex NoOpenGlWarning();
}

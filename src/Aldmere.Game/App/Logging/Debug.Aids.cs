using Debugger = System.Diagnostics.Debugger;

namespace Aldmere;

// Aids for an editor's scene view and console. The game's window has neither, so most of them have no effect.
public static partial class Debug
{
    public static bool developerConsoleVisible { get; set; }

    public static void Assert(bool condition, object? message = null, params object?[] args) { }

    public static void Break() => DebugBreak();

    /// <summary>Stops in the debugger, when one is attached.</summary>
    public static void DebugBreak()
    {
        if (Debugger.IsAttached)
            Debugger.Break();
    }

    public static void ClearDeveloperConsole() { }

    public static void DrawLine(
        Vector3 start,
        Vector3 end,
        Color? color = null,
        float duration = 0,
        bool depthTest = true
    ) { }

    public static void DrawRay(
        Vector3 start,
        Vector3 direction,
        Color? color = null,
        float duration = 0,
        bool depthTest = true
    ) => DrawLine(start, start + direction, color, duration, depthTest);

    public static void DrawWireBox(
        Vector3 pivot,
        Vector3 offset,
        Vector3 forward,
        Vector3 size,
        Color color,
        float duration = 0
    ) { }

    public static void DrawWireArc(
        Vector3 pivot,
        Vector3 offset,
        Vector3 forward,
        float radius,
        float degree,
        float height,
        Color color,
        int steps = 0,
        float duration = 0
    ) { }

    public static string StartColorText(Color color) => "";

    public static string EndColorText() => "";

    /// <summary>Asks for stack traces of managed frames only, which is the one kind that the engine has.</summary>
    public static void SetStackTraceLogType() { }
}

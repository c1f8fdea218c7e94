/*
 * Accepts a null message in the three plain log calls, while LogException requires an exception;
 * the output is left to Unbuilt.Reached, and isDebugBuild hands it false.
 */
namespace Aldmere;

/// <summary>The front for diagnostic output.</summary>
public static partial class Debug
{
    public static bool isDebugBuild => Unbuilt.Reached(false);

    public static void Log(object? message) => Unbuilt.Reached();

    public static void LogWarning(object? message) => Unbuilt.Reached();

    public static void LogError(object? message) => Unbuilt.Reached();

    public static void LogException(Exception exception) => Unbuilt.Reached();
}

/*
 * A call to one of these shorthands still evaluates its arguments, although the empty bodies then
 * drop them. Messages enter the store through the Record overload that takes a LogMessage, which
 * the Record overloads here do not call.
 */
namespace Aldmere;

// These shorthands are switched off: they accept their arguments and have no effect.
public partial class Log
{
    public static void Normal(E_Category category, string message, params object?[] details) { }

    public static void Warning(E_Category category, string message, params object?[] details) { }

    public static void Error(E_Category category, string message, params object?[] details) { }

    public static void War(object? message, params object?[] details) { }

    public static void Toast(string message) { }

    public static void Record(E_Level level, E_Category category, string message, EngineObject? obj) { }

    public static void Record(E_Level level, E_Category category, string message, string stack, EngineObject? obj) { }
}

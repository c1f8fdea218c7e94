namespace Aldmere;

/// <summary>Abandons a screen's asynchronous operation quietly.</summary>
public abstract class UIException : Exception
{
    public const string TAG = "UIException";

    protected UIException() { }

    protected UIException(string message)
        : base(message) { }

    /// <summary>What the request wrapper does when the operation ends with this exception.</summary>
    public abstract void Execute();
}

/// <summary>The operation's screen was closed.</summary>
public sealed class CloseUIException : UIException
{
    private static CloseUIException? defaultException;

    public static CloseUIException Default => defaultException ??= new();

    public override void Execute() { }
}

/// <summary>The operation's screen was destroyed.</summary>
public sealed class DestroyUIException : UIException
{
    private static DestroyUIException? defaultException;

    public static DestroyUIException Default => defaultException ??= new();

    public override void Execute() { }
}

/// <summary>The operation repeats one that is already running.</summary>
public sealed class DuplicateUIException : UIException
{
    private static DuplicateUIException? defaultException;

    public static DuplicateUIException Default => defaultException ??= new();

    public override void Execute() { }
}

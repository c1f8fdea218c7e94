namespace Aldmere;

/// <summary>A network failure that knows what the client must do about it.</summary>
public abstract class NetworkException(string? message = null) : Exception(message)
{
    public const string TAG = "NetworkException";

    public abstract void Execute();
}

/// <summary>
/// A request that was abandoned because the session is ending or was reset. The player is told nothing.
/// </summary>
public sealed class EmptyNetworkException : NetworkException
{
    public override void Execute() { }
}

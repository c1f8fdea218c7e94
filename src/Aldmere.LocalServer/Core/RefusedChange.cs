namespace Aldmere.LocalServer;

/// <summary>
/// A change that a command may not make, found deep in the work that it shares with other commands, such as a
/// reward that would carry a balance past its ceiling. It rolls the command's transaction back, so nothing of it is
/// kept, and the client is answered <see cref="Code"/>.
/// </summary>
public sealed class RefusedChange(ResultCode code, string why) : Exception(why)
{
    public ResultCode Code { get; } = code;
}

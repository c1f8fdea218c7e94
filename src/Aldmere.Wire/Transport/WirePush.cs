namespace Aldmere.Wire;

/// <summary>A push that goes alike to many peers, such as a step told to a whole room: made into bytes once.</summary>
public sealed class WirePush(string command, ISFSObject values)
{
    internal WireMessage Message { get; } = new(MessageKind.Extension, command, values);
}

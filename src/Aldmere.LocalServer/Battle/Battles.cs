namespace Aldmere.LocalServer;

/// <summary>The battle rooms that every real-time mode plays in: a member whose session ends leaves them.</summary>
public sealed class Battles : IFeature
{
    public void Register(ServerSetup setup) => setup.Sessions.Ended += setup.Rooms.Leave;
}

namespace Aldmere.LocalServer;

/// <summary>
/// The battle rooms that every real-time mode plays in, advanced by the server's fixed-rate tick while any room is
/// open or anyone waits for one; the tick rests otherwise, so a jump of the server's clock costs nothing. A member
/// whose session ends leaves its rooms.
/// </summary>
public sealed class Battles : IFeature
{
    private ServerTimer? tick;

    public void Register(ServerSetup setup)
    {
        var rooms = setup.Rooms;
        setup.Sessions.Ended += rooms.Leave;
        rooms.Woken += () => tick ??= setup.Timers.Every(BattleRoom.Tick, () => Advance(setup));
    }

    private void Advance(ServerSetup setup)
    {
        setup.Rooms.Advance(setup.Clock.GetUtcNow());
        if (!setup.Rooms.IsIdle || tick is null)
            return;

        tick.Cancel();
        tick = null;
    }
}

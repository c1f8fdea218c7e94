namespace Aldmere.LocalServer;

/// <summary>
/// The town's event pets. None is built yet: the town never has one, and asks again only once a day, so a tap on a
/// pet finds none.
/// </summary>
public sealed class EventPets : IFeature
{
    private static readonly long OneDay = (long)TimeSpan.FromDays(1).TotalMilliseconds;

    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.LOBBY_EVENT_PET_EXPIRE, context => context.Reply(new() { ["1"] = None() }));
        commands.Add(Protocol.LOBBY_PET_EVENT_CLICK_REWARD, context => context.Fail(ResultCode.NOT_EXISTS));
    }

    /// <summary>No pet now, nor any taming pet, and the next pets not before a day has passed.</summary>
    public static PetEventInfoPacket None() => new() { ResponseRemainTime = OneDay };
}

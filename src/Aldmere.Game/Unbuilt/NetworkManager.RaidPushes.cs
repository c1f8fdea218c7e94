/*
 * Handlers for a raid from loading and start through its sectors to the reward. Between those come
 * deaths, revival limits, gold drops, monster spawns and the heroes, monsters, bullets and hit
 * boxes of the room. Each takes a Response and leaves it unread, so raid state does not change
 * here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public void ReceiveNotiRaidStartSync(Response response) => Unbuilt.Reached();

    public void ReceiveNotiRaidSpawnObjectMobs(Response response) => Unbuilt.Reached();

    /// <summary>
    /// Static, unlike the other raid handlers, so it has no instance state to work with.
    /// </summary>
    public static void ReceiveNotiRaidDead(Response response) => Unbuilt.Reached();

    /// <summary>
    /// Awaitable, as is the sector start handler; the other raid handlers return nothing.
    /// </summary>
    public Task ReceiveNotiRaidSectorClear(Response response) => Unbuilt.Reached(Task.CompletedTask);

    public void ReceiveNotiRevivalLimit(Response response) => Unbuilt.Reached();

    public void ReceiveNotiEnableRevive(Response response) => Unbuilt.Reached();

    public void ReceiveNotiRevival(Response response) => Unbuilt.Reached();

    public void ReceiveNotiRaidGoldDrop(Response response) => Unbuilt.Reached();

    public void ReceiveNotiSpawnMonster(Response response) => Unbuilt.Reached();

    public Task ReceiveNotiRaidSectorStart(Response response) => Unbuilt.Reached(Task.CompletedTask);

    public void ReceiveRaidReward(Response response) => Unbuilt.Reached();

    public void ReceiveNotiRaidRoomHeroes(Response response) => Unbuilt.Reached();

    public void ReceiveNotiRaidRoomMonsters(Response response) => Unbuilt.Reached();

    public void ReceiveNotiRaidRoomBullets(Response response) => Unbuilt.Reached();

    public void ReceiveNotiRaidRoomHitBoxes(Response response) => Unbuilt.Reached();

    public void ReceiveNotiRaidStart(Response response) => Unbuilt.Reached();

    public void ReceiveRaidEndLoading(Response response) => Unbuilt.Reached();
}

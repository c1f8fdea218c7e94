/*
 * Handlers for scuffles: proposal progress and failure, start and sync, room members, bullets and
 * hit boxes, survivor and kill counts, and the result. Those taking a Response leave it unread.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public void ReceiveNotiScufflesProposeProgress(Response response) => Unbuilt.Reached();

    public void ReceiveNotiScufflesStart(Response response) => Unbuilt.Reached();

    public void ReceiveNotiScufflesProposeFail(Response response) => Unbuilt.Reached();

    public void ReceiveNotiScufflesRoomHeroes(Response response) => Unbuilt.Reached();

    public void ReceiveNotiScufflesRoomBullets(Response response) => Unbuilt.Reached();

    public void ReceiveNotiScufflesRoomHitBoxes(Response response) => Unbuilt.Reached();

    public void ReceiveNotiSurvivorCount(Response response) => Unbuilt.Reached();

    public void ReceiveNotiScufflesRoomJoin(Response response) => Unbuilt.Reached();

    public void ReceiveNotiStartSync(Response response) => Unbuilt.Reached();

    /// <summary>
    /// The result and room exit handlers return a Task, so a caller can await them; the rest return
    /// nothing.
    /// </summary>
    public Task ReceiveNotiScufflesResult(Response response) => Unbuilt.Reached(Task.CompletedTask);

    public Task ReceiveNotiScufflesRoomExit(Response response) => Unbuilt.Reached(Task.CompletedTask);

    public void ReceiveNotiKillCount(Response response) => Unbuilt.Reached();

    /// <summary>
    /// Takes hit details directly instead of a Response. The hit data may be null but the targets
    /// array may not; hitTime is not used to schedule anything here.
    /// </summary>
    public void DelayHitBoxScuffles(
        SkillHitDataData? hitData,
        CHitBoxTarget[] targets,
        int casterId,
        GameLogType type,
        DateTime hitTime
    ) => Unbuilt.Reached();
}

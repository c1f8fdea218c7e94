/*
 * Handlers for guild news: members joining, leaving or changing position, skill level-ups, emblem
 * bids, and the guild tree's grade, love and prism events. Each leaves its Response unread, so no
 * guild data changes here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public void ReceiveNewGuildMemberJoin(Response response) => Unbuilt.Reached();

    public void ReceiveGuildMemberOut(Response response) => Unbuilt.Reached();

    /// <summary>
    /// Awaitable, unlike the other guild handlers here.
    /// </summary>
    public Task ReceiveGuildMemberPositionUpdate(Response response) => Unbuilt.Reached(Task.CompletedTask);

    public void ReceiveGuildSkillLevelUp(Response response) => Unbuilt.Reached();

    public void ReceiveGuildEmblemBidding(Response response) => Unbuilt.Reached();

    public void ReceiveGuildTreeGradeUp(Response response) => Unbuilt.Reached();

    public void ReceiveGuildTreeGiveLove(Response response) => Unbuilt.Reached();

    public void ReceiveGuildTreePrismDistribute(Response response) => Unbuilt.Reached();
}

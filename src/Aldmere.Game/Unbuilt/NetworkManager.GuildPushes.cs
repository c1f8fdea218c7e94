namespace Aldmere;

public partial class NetworkManager
{
    public void ReceiveGuildMessage(Response response) => Unbuilt.Reached();

    public void ReceiveGuildMemberDonate(Response response) => Unbuilt.Reached();

    public void ReceiveNewGuildMemberJoin(Response response) => Unbuilt.Reached();

    public void ReceiveGuildMemberOut(Response response) => Unbuilt.Reached();

    public Task ReceiveGuildMemberPositionUpdate(Response response) => Unbuilt.Reached(Task.CompletedTask);

    public void ReceiveGuildNameUpdate(Response response) => Unbuilt.Reached();

    public void ReceiveGuildLevelUp(Response response) => Unbuilt.Reached();

    public void ReceiveGuildSettingUpdate(Response response) => Unbuilt.Reached();

    public void ReceiveGuildSkillLevelUp(Response response) => Unbuilt.Reached();

    public void ReceiveGuildEmblemBidding(Response response) => Unbuilt.Reached();

    public void ReceiveGuildTreeGradeUp(Response response) => Unbuilt.Reached();

    public void ReceiveGuildTreeGiveLove(Response response) => Unbuilt.Reached();

    public void ReceiveGuildTreePrismDistribute(Response response) => Unbuilt.Reached();
}

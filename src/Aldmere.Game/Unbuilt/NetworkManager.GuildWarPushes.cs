namespace Aldmere;

public partial class NetworkManager
{
    public void ReceiveNotiMidLandControlState(Response response) => Unbuilt.Reached();

    public void ReceiveNotiMidLandOwnerStateSync(Response response) => Unbuilt.Reached();

    public void ReceiveNotiMidLandOwnerChange(Response response) => Unbuilt.Reached();

    public void ReceiveNotiBattleFieldEntrance(Response response) => Unbuilt.Reached();

    public void ReceiveNotiBattleFieldExit(Response response) => Unbuilt.Reached();

    public void ReceiveNotiBattleFieldResetPosition(Response response) => Unbuilt.Reached();

    public void ReceiveNotiBattleFieldObjectCount(Response response) => Unbuilt.Reached();

    public void ReceiveNotiGuildWarRoomHitBoxes(Response response) => Unbuilt.Reached();

    public void ReceiveNotiGuildWarRoomBullets(Response response) => Unbuilt.Reached();

    public void ReceiveNotiGuildWarRoomHeroes(Response response) => Unbuilt.Reached();

    public void ReceiveNotiGuildWarRoomExit(Response response) => Unbuilt.Reached();

    public void ReceiveNotiBattleFieldEnd(Response response) => Unbuilt.Reached();

    public void ReceiveNotiBattleFieldIntrude(Response response) => Unbuilt.Reached();

    public void ReceiveNotiBattleFieldIntrudeAble(Response response) => Unbuilt.Reached();

    public void ReceiveNotiGuildWarDeclaration(Response response) => Unbuilt.Reached();

    public void ReceiveNotiRoomInfoChange(Response response) => Unbuilt.Reached();

    public void ReceiveNotiGuildWarEndResult(Response response) => Unbuilt.Reached();
}

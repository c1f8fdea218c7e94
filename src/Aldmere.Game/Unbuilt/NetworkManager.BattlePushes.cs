namespace Aldmere;

public partial class NetworkManager
{
    public static void ReceiveHide(Response response) => Unbuilt.Reached();

    public static void ReceiveSpawnBullet(Response response) => Unbuilt.Reached();

    public static void ReceiveDestroyBullet(Response response) => Unbuilt.Reached();

    public static void ReceiveBuffAdd(Response response) => Unbuilt.Reached();

    public static void ReceiveSuperArmorEvent(Response response) => Unbuilt.Reached();

    public static void ReceiveNotiDeadAll(Response response) => Unbuilt.Reached();

    public static void ReceiveNotiBuffDelete(Response response) => Unbuilt.Reached();

    public static void ReceiveNotiObjectStateChange(Response response) => Unbuilt.Reached();

    public static void ReceiveNotiMoveObject(Response response) => Unbuilt.Reached();

    public static void ReceiveNotiBubbleHideLostTarget(Response response) => Unbuilt.Reached();

    public static void ReceiveSkillCoolTimeInit(Response response) => Unbuilt.Reached();

    public static void ReceiveSkillCoolTimeDecrease(Response response) => Unbuilt.Reached();
}

/*
 * Static handlers for battle notifications; being static, they can be called without a manager
 * instance, and they leave the Response unread.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public static void ReceiveNotiDeadAll(Response response) => Unbuilt.Reached();

    public static void ReceiveNotiObjectStateChange(Response response) => Unbuilt.Reached();

    public static void ReceiveNotiBubbleHideLostTarget(Response response) => Unbuilt.Reached();
}

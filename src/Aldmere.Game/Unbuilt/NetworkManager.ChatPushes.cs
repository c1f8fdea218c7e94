/*
 * Handlers for chat and alarm messages. The whisper handler is static while the other three need
 * an instance, which matters when they are registered as delegates.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public void ReceiveSystemMessage(Response response) => Unbuilt.Reached();

    public void ReceiveCustomMessage(Response response) => Unbuilt.Reached();

    public static void OnReceiveWhisper(Response response) => Unbuilt.Reached();

    public void ReceiveGameAlarm(Response response) => Unbuilt.Reached();
}

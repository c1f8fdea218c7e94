/*
 * Sends the title, quit, reconnect and send requests to Unbuilt.Reached, without waiting out the
 * delay itself.
 */
namespace Aldmere;

public partial class ConnectionManager : GameObjectSingleton<ConnectionManager>
{
    public static void GoToTitle(string message) => Unbuilt.Reached();

    public static void Quit(string message) => Unbuilt.Reached();

    public static void Reconnect(float delay) => Unbuilt.Reached();

    /// <summary>
    /// The task handed over is already faulted, so the EmptyNetworkException surfaces when it is
    /// awaited, not when it is made.
    /// </summary>
    public Task<Response> AsyncSend(Protocol protocol, ISFSObject param) =>
        Unbuilt.Reached(Task.FromException<Response>(new EmptyNetworkException()));

    public override void OnTitle() => Unbuilt.Reached();
}

/*
 * Channel chat request; the text is neither checked for emptiness nor trimmed here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestChannelChatMSG(ChatType type, string text) => Unbuilt.Reached(Task.CompletedTask);
}

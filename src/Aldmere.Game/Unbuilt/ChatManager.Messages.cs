/*
 * Takes a message and two flags, and stores nothing in a chat list itself.
 */
namespace Aldmere;

public partial class ChatManager
{
    public static void AddChatMsg(ChatMsgInfo message, bool isSystem, bool isPinned) => Unbuilt.Reached();
}

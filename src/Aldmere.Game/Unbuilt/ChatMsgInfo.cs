/*
 * Exposes its constructor arguments through properties without setters, so callers cannot reassign
 * them.
 */
namespace Aldmere;

public sealed partial class ChatMsgInfo(ChatType type, CHeroIndex sender, string text)
{
    public ChatType Type => type;

    public CHeroIndex Sender => sender;

    public string Text => text;
}

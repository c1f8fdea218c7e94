/*
 * Shares one fixed notice process-wide, starting at version 0 with empty text.
 */
namespace Aldmere;

public partial class ChatManager
{
    public static FixNotiInfo FixNoti { get; set; } = new(0, "");

    public sealed record FixNotiInfo(int Ver, string Text);
}

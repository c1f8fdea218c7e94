/*
 * Checks the small chat box: how many of the newest lines it shows without leaving its frame, and
 * when it says that nobody has spoken. MiniChat() builds the box and panel by hand with four line
 * objects from Line(). Messages go into the shared ChatManager, and the panel shows them only
 * after Renewal is called, so the tests call it after adding.
 */
using System.Reflection;
using static Aldmere.ChatManager;

namespace Aldmere.Tests;

public class MiniChatTests : PlayerStateTest
{
    // Room for four lines of one row each, which is what the box is made for.
    private const int BoxWidth = 720;
    private const int BoxHeight = 124;
    private const int LineWidth = 700;
    private const int Lines = 4;

    /// <summary>
    /// Four messages are added in each case. The more rows one takes, the fewer fit: all four when
    /// short, two when wrapped, and a single one for the widest letters.
    /// </summary>
    [Theory]
    [InlineData("Anyone up for the marsh?", Lines)]
    [InlineData("the wolves past the gate the wolves past the gate the wolves past the gate the wolves past", 2)]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", 1)]
    public void TheNewestLinesThatFitAreShownInsideTheBox(string said, int shown)
    {
        var (box, panel) = MiniChat();
        foreach (var n in Enumerable.Range(1, Lines))
            ChatManager.Instance.AddChatMsg(
                new ChatMsgInfo(ChatType.Normal, new CHeroIndex(1, 12, "Rowan"), $"{said} {n}"),
                isNoti: false,
                isNotSetRedDot: false
            );

        panel.Renewal();

        var active = panel.ChatObj.Where(line => line.GameObject.ActiveSelf).ToList();
        Assert.Equal(shown, active.Count);
        // The number ends each message, so the first line object must hold the fourth and newest.
        Assert.EndsWith($" {Lines}", Markup.Strip(active[0].LabelHeader.Text));
        // A line's position is its bottom edge, because Line() sets a bottom-left pivot; adding
        // the printed height gives its top, which may touch the box's top but not pass it.
        var boxTop = box.LocalBox.Max.Y;
        Assert.All(
            active,
            line => Assert.True(line.Transform.LocalPosition.Y + line.LabelHeader.PrintedSize.Y <= boxTop)
        );
    }

    [Fact]
    public void TheBoxSaysThatNobodyHasSaidAnythingUntilSomebodyDoes()
    {
        var (_, panel) = MiniChat();
        panel.Renewal();
        Assert.True(panel.GoNoChat!.ActiveSelf);

        ChatManager.Instance.AddChatMsg(
            new ChatMsgInfo(ChatType.Normal, new CHeroIndex(1, 12, "Rowan"), "Anyone up for the marsh?"),
            isNoti: false,
            isNotSetRedDot: false
        );
        panel.Renewal();
        Assert.False(panel.GoNoChat.ActiveSelf);
    }

    private static (Sprite Box, MiniChatPanel Panel) MiniChat()
    {
        var root = new GameObject("MiniChat");
        var box = root.AddComponent<Sprite>();
        box.SetDimensions(BoxWidth, BoxHeight);
        var panel = root.AddComponent<MiniChatPanel>();
        // Lines start at -350, half their width left of the centre, and at -55, seven above the
        // box's lower edge at -62.
        panel.xPos = -LineWidth / 2f;
        panel.yPos = -(BoxHeight / 2f) + 7;
        var lines = new GameObject("Lines", root.Transform);
        panel.ChatObj = [.. Enumerable.Range(0, Lines).Select(_ => Line(lines.Transform))];
        panel.GoNoChat = new GameObject("NoChat", root.Transform);
        return (box, panel);
    }

    private static ChatMsg Line(Transform parent)
    {
        var line = new GameObject("Line", parent);
        var label = line.AddComponent<Label>();
        label.Width = LineWidth;
        label.Overflow = LabelOverflow.ResizeHeight;
        label.Pivot = Pivot.BottomLeft;
        var message = line.AddComponent<ChatMsg>();
        // The label field is not public, so it is set by its name; renaming the field would break
        // this helper at run time, not at compile time.
        typeof(ChatMsg)
            .GetField("labelHeader", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(message, label);
        return message;
    }
}

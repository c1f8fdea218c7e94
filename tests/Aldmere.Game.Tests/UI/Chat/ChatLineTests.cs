/*
 * Checks how ChatLineText.Of turns an entry into a marked-up line as seen by the hero Own, and
 * which typed texts ChannelCommand.TryParse accepts. Links() counts the links left in the markup,
 * while Markup.Strip gives the text a player reads.
 */
using static Aldmere.ChatManager;

namespace Aldmere.Tests;

public class ChatLineTests : PlayerStateTest
{
    private const long Own = 7;
    private const long Other = 12;
    private const string Mischief = "[ff0000]Bad[url=hero]x[/url]";

    [Fact]
    public void AnotherPlayersNameAndTextShowAsTheyWereTyped()
    {
        var entry = new ChatMsgInfo(ChatType.Normal, new CHeroIndex(1, Other, Mischief), Mischief);

        var line = ChatLineText.Of(entry, Own)!;

        Assert.EndsWith($"] {Mischief}: {Mischief}", Markup.Strip(line));
        // Mischief stands in both the name and the text, so unescaped it would bring the count to
        // three; the one link allowed is the line's own.
        Assert.Equal(1, Links(line));
    }

    /// <summary>
    /// Own is the viewer in both rows, once as receiver and once as sender, so Rowan must be named
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(Other, Own)]
    [InlineData(Own, Other)]
    public void AWhisperNamesTheOtherParty(long sender, long receiver)
    {
        var names = new Dictionary<long, string> { [Own] = "Mira", [Other] = "Rowan" };
        var entry = new ChatMsgInfo(ChatType.Whisper, sender, names[sender], receiver, names[receiver], "psst");

        var line = Markup.Strip(ChatLineText.Of(entry, Own)!);

        Assert.EndsWith(" Rowan: psst", line);
    }

    [Fact]
    public void SystemLinesNoticesAndWarningsCarryNoLink()
    {
        BaseChatInfo[] entries =
        [
            new ChatMsgInfo(ChatType.Normal, "[url=hero]Gate[/url] opens"),
            new ChatNoticeInfo(ChatType.Normal, "Feast tonight"),
            new ChatWarningInfo(ChatType.Whisper, "Not here"),
        ];

        Assert.All(entries, entry => Assert.Equal(0, Links(ChatLineText.Of(entry, Own)!)));
    }

    [Theory]
    [InlineData("ch 3", true, 3)]
    [InlineData("CH 12", true, 12)]
    [InlineData("cheers all", false, 0)]
    [InlineData("ch", false, 0)]
    [InlineData("ch three", false, 0)]
    [InlineData("chat 3", false, 0)]
    public void OnlyChFollowedByANumberChangesChannel(string text, bool isCommand, int channel)
    {
        // Tuple elements are evaluated left to right, so TryParse has filled parsed before it is
        // read; a refused text must leave it at 0.
        Assert.Equal((isCommand, channel), (ChannelCommand.TryParse(text, out var parsed), parsed));
    }

    /// <summary>The links that the markup really opens; an escaped bracket opens none.</summary>
    private static int Links(string marked) => marked.Split("[url=").Length - 1;
}

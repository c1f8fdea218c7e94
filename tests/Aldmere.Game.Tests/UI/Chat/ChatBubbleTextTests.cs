/*
 * Checks the text that ChatBubbleText.Of makes of a message: one line break, the chat type's
 * colour and typed markup kept visible. Markup.Strip removes the colour tag where only the shown
 * text matters.
 */
using static Aldmere.ChatManager;

namespace Aldmere.Tests;

public class ChatBubbleTextTests
{
    private static ChatMsgInfo Said(string text, ChatType type = ChatType.Normal) =>
        new(type, new CHeroIndex(1, 12, "Rowan"), text);

    /// <summary>
    /// The first line holds fifteen characters: "a message that " is exactly fifteen with its
    /// space, which stays before the break. The remainder is never broken again, however long, and
    /// a word without spaces is cut after its fifteenth letter.
    /// </summary>
    [Theory]
    [InlineData("fifteen letters", "fifteen letters")]
    [InlineData("sixteen letters!", "sixteen \nletters!")]
    [InlineData("a message that runs on for forty letters", "a message that \nruns on for forty letters")]
    [InlineData("Hail, Brightwick! Fair weather", "Hail, \nBrightwick! Fair weather")]
    [InlineData("Supercalifragilistic", "Supercalifragil\nistic")]
    public void ALongMessageBreaksOnceAfterTheFirstLinesLastWholeWord(string text, string shown)
    {
        Assert.Equal(shown, Markup.Strip(ChatBubbleText.Of(Said(text))!));
    }

    [Theory]
    [InlineData(ChatType.Whisper, "FF505D")]
    [InlineData(ChatType.Channel, "FFF241")]
    public void TheBubbleTakesItsChatsColour(ChatType type, string color)
    {
        Assert.StartsWith($"[{color}]", ChatBubbleText.Of(Said("hi", type)));
    }

    [Fact]
    public void AnotherPlayersMarkupShowsAsTyped()
    {
        var text = ChatBubbleText.Of(Said("[ff0000]x[url=]"))!;

        Assert.Equal("[ff0000]x[url=]", Markup.Strip(text));
    }
}

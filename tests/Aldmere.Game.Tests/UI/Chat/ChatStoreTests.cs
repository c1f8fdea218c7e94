/*
 * Drives the chat store of the shared ChatManager: what it keeps or drops, which tab it marks,
 * which events it raises and what survives a change of character. Entries go in through AddChatMsg
 * and are read back by type or from the recent list. The constructor sets the player's own hero
 * first, since marking a tab depends on who sent the entry.
 */
using static Aldmere.ChatManager;

namespace Aldmere.Tests;

public class ChatStoreTests : PlayerStateTest
{
    private const long Own = 7;
    private const long Stranger = 12;

    public ChatStoreTests() => State.UserData.HeroIndex = Own;

    private static ChatManager Chat => ChatManager.Instance;

    private static ChatMsgInfo From(long heroId, string text, ChatType type = ChatType.Normal) =>
        new(type, new CHeroIndex(1, heroId, "Rowan"), text);

    [Fact]
    public void EachTypeKeepsItsLastHundredAndTheRecentListItsLastFour()
    {
        for (var n = 0; n <= COUNT_MSG_SAVE_MAX; n++)
            Chat.AddChatMsg(From(Stranger, $"line {n}"), isNoti: false, isNotSetRedDot: false);
        Chat.AddChatMsg(new ChatWarningInfo(ChatType.Whisper, "gone"), isNoti: false, isNotSetRedDot: true);

        var normal = Chat.GetMsgList(ChatType.Normal)!;
        Assert.Equal(COUNT_MSG_SAVE_MAX, normal.Count);
        Assert.Equal(("line 1", "line 100"), (normal[0].Msg, normal[^1].Msg));
        Assert.Single(Chat.GetMsgList(ChatType.Whisper)!);
        // The recent list spans the types: the whisper warning takes one of its four places,
        // leaving three for normal chat.
        Assert.Equal(["line 98", "line 99", "line 100", "gone"], Chat.GetLastMsgs().Select(entry => entry.Msg));
    }

    [Fact]
    public void EmptyEntriesPartyNoticesAndBlockedSendersAreDropped()
    {
        Chat.HeroBlockList.Add(new ChatUserInfo(Stranger, "Rowan"));

        Chat.AddChatMsg(From(1, ""), isNoti: false, isNotSetRedDot: false);
        // A notice to the party is dropped, while the warning to the same party below is kept: the
        // kind of entry decides, not the chat type alone.
        Chat.AddChatMsg(new ChatNoticeInfo(ChatType.Party, "notice"), isNoti: false, isNotSetRedDot: false);
        Chat.AddChatMsg(new ChatWarningInfo(ChatType.Party, "left"), isNoti: false, isNotSetRedDot: true);
        Chat.AddChatMsg(From(Stranger, "blocked"), isNoti: false, isNotSetRedDot: false);
        // With isNoti set, an entry gets past the block list, though its sender is the one blocked
        // above.
        Chat.AddChatMsg(From(Stranger, "forced"), isNoti: true, isNotSetRedDot: false);

        Assert.Equal(["left"], Chat.GetMsgList(ChatType.Party)!.Select(entry => entry.Msg));
        Assert.Equal(["forced"], Chat.GetMsgList(ChatType.Normal)!.Select(entry => entry.Msg));
    }

    /// <summary>
    /// Own guild entry and the stranger's normal one leave no mark, and the channel row asks for
    /// none through isNotSetRedDot.
    /// </summary>
    [Theory]
    [InlineData(ChatType.Whisper, Stranger, false, LocalRedDotType.Msg_NewWhisper)]
    [InlineData(ChatType.Guild, Stranger, false, LocalRedDotType.Msg_NewGuild)]
    [InlineData(ChatType.Guild, Own, false, LocalRedDotType.NONE)]
    [InlineData(ChatType.Normal, Stranger, false, LocalRedDotType.NONE)]
    [InlineData(ChatType.Channel, Stranger, true, LocalRedDotType.NONE)]
    public void OnlyOthersEntriesOutsideNormalChatMarkTheirTab(
        ChatType type,
        long sender,
        bool isNotSetRedDot,
        LocalRedDotType marked
    )
    {
        Chat.AddChatMsg(From(sender, "hello", type), isNoti: false, isNotSetRedDot);

        Assert.Equal(marked, RedDotManager.LocalRedDots);
    }

    [Fact]
    public void AStoredMessageRaisesItsBubbleAndTheListRefresh()
    {
        Assert.Equal(
            [CreateRoomChatBubbleEvent, AddChattingMessageEvent],
            Hear(() => Chat.AddChatMsg(From(Stranger, "hi"), isNoti: false, isNotSetRedDot: false))
        );
        // This entry has no sending hero, so no bubble is raised and only the list refresh is
        // heard.
        Assert.Equal(
            [AddChattingMessageEvent],
            Hear(() => Chat.AddChatMsg(new ChatMsgInfo(ChatType.Normal, "system"), isNoti: true, isNotSetRedDot: false))
        );
    }

    [Fact]
    public void ChangingCharacterForgetsEntriesButKeepsBlocksAndTheFixedNotice()
    {
        Chat.FIXNOTI = new FixNotiInfo(3, "Mind the gate");
        Chat.HeroBlockList.Add(new ChatUserInfo(Stranger, "Rowan"));
        Chat.AddChatMsg(From(1, "hi"), isNoti: false, isNotSetRedDot: false);

        Chat.OnExitCharacter();

        // After the exit a type's list is null, not empty, whereas the recent list is still there
        // with nothing in it; callers must allow for both.
        Assert.Null(Chat.GetMsgList(ChatType.Normal));
        Assert.Empty(Chat.GetLastMsgs());
        Assert.Equal(3, Chat.FIXNOTI.Ver);
        Assert.True(Chat.ContainsHeroBlockList(Stranger));
    }

    [Fact]
    public void APlayersTextIsStarredButASystemLineStandsAsItIs()
    {
        Fill(TextBanDataManager.Instance, new { id = 1, ban_word = "rot" });

        Assert.Equal("a *** apple", From(Stranger, "a rot apple").Msg);
        Assert.Equal("a rot apple", new ChatMsgInfo(ChatType.Normal, "a rot apple").Msg);
    }

    [Fact]
    public void AKnownHeroKeepsItsModelUntilThatModelIsGone()
    {
        var first = new GameObject("first");
        var second = new GameObject("second");

        Chat.InHero(Stranger, first);
        Chat.InHero(Stranger, second);
        Assert.Same(first, Chat.CharModelDict[Stranger]);

        // Destroyed at once, without waiting for a frame, so the next InHero meets an entry whose
        // model is already gone and must replace it.
        EngineObject.DestroyImmediate(first);
        Chat.InHero(Stranger, second);
        Assert.Same(second, Chat.CharModelDict[Stranger]);

        Chat.OutHero(Stranger);
        Assert.False(Chat.CharModelDict.ContainsKey(Stranger));
    }
}

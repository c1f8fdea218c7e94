/*
 * Plays the first chapter to a loss, a win and a give-up, and after each asks which defeat advice
 * the server names. The runs go through the enter, start and result requests, and Advice then
 * joins the lobby room and reads the reply. That join is itself the town entry that uses the
 * advice up, so the number and order of Advice calls matter.
 */
namespace Aldmere.LocalServer.Tests;

// The grow-stronger advice: a chapter lost names the advice's row at the hero's next entry to a town room, once; a won
// chapter names none, nor does one that the player left from its pause.
public sealed partial class ChapterTests
{
    private const int AdventureAdvice = 951;

    [Fact]
    public void AChapterLostNamesItsAdviceAtTheNextEntryToTheTown_Once()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-advice");
        player.EnterTown("Rowan");

        var lost = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        player.Ask(Protocol.START_SINGLE_CHAPTER);
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            CodeOf(player.Ask(Protocol.RESULT_SINGLE_CHAPTER, Result(lost, cleared: false)))
        );
        // The first join carries the row and the second must not, so these two calls cannot be
        // merged or swapped.
        Assert.Equal([AdventureAdvice], Advice(player));
        Assert.Empty(Advice(player));

        var won = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        Won(server, player, won);
        Assert.Empty(Advice(player));
    }

    [Fact]
    public void AChapterLeftFromItsPauseIsNoDefeatForTheAdvice()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-given-up");
        player.EnterTown("Rowan");

        var left = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        player.Ask(Protocol.START_SINGLE_CHAPTER);
        var givenUp = Result(left, cleared: false);
        // Flag "12" inside the result object is all that sets this run apart from a plain defeat.
        givenUp.GetSFSObject("1")!.PutBool("12", true);

        Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(player.Ask(Protocol.RESULT_SINGLE_CHAPTER, givenUp)));
        Assert.Empty(Advice(player));
    }

    /// <summary>
    /// A missing array counts as no advice, and rows of other popup types are dropped, so unrelated
    /// offers in the same reply cannot fail a test.
    /// </summary>
    private static int[] Advice(TownPlayer player) =>
        [
            .. (player.Ask(Protocol.REQUEST_LOBBY_ROOM_JOIN).GetIntArray(LevelUpOffers.ReplyKey) ?? []).Where(row =>
                PopupInfoDataManager.Instance.Get(row)?.popup_Type == ePOPUP_TYPE.DEFEAT_ADVENTURE
            ),
        ];
}

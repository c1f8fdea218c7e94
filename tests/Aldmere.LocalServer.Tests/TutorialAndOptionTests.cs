/*
 * Checks over a live connection that the server keeps a hero's started and finished tutorials,
 * mails a tutorial's gift once to each hero and stores an account's options. Every test starts its
 * own server over the same temporary folder field, so a second server started there within a test
 * finds what the first one stored. The kit rows are loaded before a test and cleared after it,
 * while the gift test adds rows of its own and clears them itself. Requests are checked by their
 * result code first and then by reading back the hero's record, the mails or the user info.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>What the server keeps of a hero's tutorials and an account's options, across a join and a restart.</summary>
public sealed class TutorialAndOptionTests : IDisposable
{
    private readonly TempFolder data = new();

    public TutorialAndOptionTests() => KitRows.Load();

    /// <summary>
    /// The servers and players are locals of the tests and are disposed when a test returns, so
    /// none of them still uses the rows or the folder here.
    /// </summary>
    public void Dispose()
    {
        KitRows.Clear();
        data.Dispose();
    }

    [Fact]
    public void AStartedTutorialIsStoredUntilItIsFinished()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-tutorial");
        var adventure = new WireObject { ["1"] = (int)eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE };
        // No hero has joined yet, so there is none to store the tutorial for and the start is
        // refused.
        Assert.Equal(ResultCode.NOT_JOIN_ROOM.Key, player.CodeOf(Protocol.TUTORIAL_START, adventure));
        player.EnterTown("Edda");

        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.TUTORIAL_START, adventure));
        // Asks for the record afresh. Key "46" holds the bits of the started tutorials and "42"
        // those of the finished ones; a finish clears the bit in the first and sets it in the
        // second.
        var started = player.HeroInfo();
        Assert.True(TutorialBits.IsFinished(started.GetLong("46"), eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE));
        Assert.False(TutorialBits.IsFinished(started.GetLong("42"), eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE));

        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.TUTORIAL_FINISH, adventure));
        var finished = player.HeroInfo();
        Assert.False(TutorialBits.IsFinished(finished.GetLong("46"), eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE));
        Assert.True(TutorialBits.IsFinished(finished.GetLong("42"), eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE));

        // A number that no tutorial has, and the tutorials that the game keeps itself, are refused.
        foreach (var unknown in new[] { 99, (int)eTUTORIAL_PROGRESS.CRAFT, (int)eTUTORIAL_PROGRESS.EXTRACTION })
        {
            var asked = new WireObject { ["1"] = unknown };
            Assert.Equal(ResultCode.NOT_EXISTS_TUTORIAL_STEP.Key, player.CodeOf(Protocol.TUTORIAL_FINISH, asked));
            Assert.Equal(ResultCode.NOT_EXISTS_TUTORIAL_STEP.Key, player.CodeOf(Protocol.TUTORIAL_START, asked));
        }
    }

    // A tutorial's row gives its goods the first time a hero finishes it, played through or skipped; a second
    // finish gives nothing. Each class of an account has its own hero, so each class has its own gift.
    [Theory]
    [InlineData(eTUTORIAL_PROGRESS.OPENING, OpeningReward.Title)]
    [InlineData(eTUTORIAL_PROGRESS.BATTLE, TutorialReward.Title)]
    [InlineData(eTUTORIAL_PROGRESS.PVP, TutorialReward.Title)]
    [InlineData(eTUTORIAL_PROGRESS.KNIGHTS, TutorialReward.Title)]
    [InlineData(eTUTORIAL_PROGRESS.CARD, TutorialReward.Title)]
    public void ATutorialMailsItsGiftOnceToEachClass(eTUTORIAL_PROGRESS tutorial, string title)
    {
        const int Gift = 3000;
        MailRows.LoadLife();
        // The row has the type OPENING in each case, so the titles that the cases expect cannot
        // come from the type. Only the id tells the opening from the others.
        TutorialDataManager.Instance.LoadInEditor(
            new TutorialData
            {
                id = (int)tutorial,
                tutorial_type = (int)eTUTORIAL_TYPE.OPENING,
                reward_type = (int)eREWARD_TYPE.GOLD,
                reward_count = Gift,
            }
        );
        // This row names no reward, so finishing its tutorial must succeed and mail nothing.
        TutorialDataManager.Instance.LoadInEditor(
            new TutorialData
            {
                id = (int)eTUTORIAL_PROGRESS.WEEKDUNGEON,
                tutorial_type = (int)eTUTORIAL_TYPE.WEEKDUNGEON,
            }
        );
        try
        {
            using var server = new ServerFixture(data.Path);
            using var player = new TownPlayer(server.Address, "device-gift");
            player.EnterTown("Edda");
            Assert.False(player.HeroInfo().GetBool("14"));

            var finish = new WireObject { ["1"] = (int)tutorial };
            Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.TUTORIAL_FINISH, finish));
            // The second finish is accepted like the first, so the result code does not tell
            // whether a gift was given; the single mail counted below does.
            Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.TUTORIAL_FINISH, finish));
            var giftless = new WireObject { ["1"] = (int)eTUTORIAL_PROGRESS.WEEKDUNGEON };
            Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.TUTORIAL_FINISH, giftless));

            // Key "14" turns true only in the case that finishes the opening. The other four leave
            // it false, although their row has the opening's type.
            Assert.Equal(tutorial == eTUTORIAL_PROGRESS.OPENING, player.HeroInfo().GetBool("14"));
            var gift = Assert.Single(Mails(player));
            Assert.Equal(title, gift.title);
            Assert.Equal(Gift, gift.reward_count);

            // Another hero of the same account starts with no mails, so mails are kept by hero,
            // and the first hero's gift does not use up hers.
            player.EnterTown("Wren", eREQUIREMENT_CLASS.MAGICIAN);
            Assert.Empty(Mails(player));
            Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.TUTORIAL_FINISH, finish));
            Assert.Single(Mails(player));
        }
        finally
        {
            // The managers are shared through Instance and outlive the test, so they are cleared
            // even when an assert fails. The server and player inside the try are disposed before
            // this runs.
            TutorialDataManager.Instance.ClearData();
            BasisDetailDataManager.Instance.ClearData();
        }
    }

    [Fact]
    public void TheInvitationOptionsOutliveARestart()
    {
        // Both usings end with this block, so the first server has stopped before the second opens
        // the same folder. The same device name then leads back to the same account.
        using (var server = new ServerFixture(data.Path))
        using (var player = new TownPlayer(server.Address, "device-options"))
        {
            // The second option starts as true, so the false sent below is a real change. What
            // goes out as "1" and "2" comes back as "7" and "8".
            Assert.True(UserInfo(player).GetBool("8"));
            var change = new WireObject { ["1"] = true, ["2"] = false };
            Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.OPTION_CHANGE, change));
        }

        using var restarted = new ServerFixture(data.Path);
        using var again = new TownPlayer(restarted.Address, "device-options");
        var user = UserInfo(again);
        Assert.True(user.GetBool("7"));
        Assert.False(user.GetBool("8"));
    }

    /// <summary>
    /// A reply without the array gives an empty one, so a hero without mails can be checked with
    /// Assert.Empty.
    /// </summary>
    private static UserMailDataPacket[] Mails(TownPlayer player) =>
        new Response(
            player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = (int)eMAIL_TYPE.USER_MAIL })
        ).GetPacketArray<UserMailDataPacket>("1")
        ?? [];

    private static ISFSObject UserInfo(TownPlayer player) =>
        player.Ask(Protocol.USER_INFO, new() { ["1"] = (byte)0 }).GetSFSObject("1")!;
}

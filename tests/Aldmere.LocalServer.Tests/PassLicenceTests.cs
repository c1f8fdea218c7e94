/*
 * Buys, receives and claims pass licences through a running server, and checks each step by its
 * result code, the hero's gold and rubies, and the mail tabs. A test starts a server over its own
 * data folder and a clock it can move, enters a hero, and writes straight into the save whatever
 * would be slow to earn, such as rubies, a level, cleared chapters or mails. Everything else goes
 * through the player's requests, wrapped by the small helpers at the end. Tests of the season pass
 * add its calendar before the player enters, while those of the level and story passes need none.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The passes' licences and growth passes against the built tables: a licence is sold once while it can be used,
/// waits as one shop mail, and unlocks its special line only when that mail is taken; the level and story passes
/// pay each reached line once, the special line only with the licence, and a locked pass answers nothing.
/// </summary>
public sealed class PassLicenceTests : BuiltTablesTest
{
    // Seasons of two weeks from a week before the stepped clock starts: the first season (licence 8201) runs.
    private const string PassCalendar = "first_start,days\n2026-05-25,14\n";
    private const int SeasonLicence = 8201;
    /// <summary>
    /// Its season starts on 2026-06-08, fourteen days after the calendar's first start, so it
    /// cannot be bought yet at the clock's start.
    /// </summary>
    private const int NextSeasonLicence = 8202;
    /// <summary>
    /// Out of 400 rubies one purchase leaves 250, enough for a second, so a refused second purchase
    /// is not for want of rubies.
    /// </summary>
    private const int SeasonLicencePrice = 150;
    private const int LevelLicence = 8001;
    private const int LockedLevelLicence = 8009;
    private const int StoryLicence = 8101;
    private const int FirstEpisode = 1001;
    private const int NormalSlot = 1;
    private const int SpecialSlot = 3;

    /// <summary>
    /// The test runner builds a new instance for each test, so neither the folder nor the clock is
    /// shared between tests.
    /// </summary>
    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    /// <summary>
    /// The servers are local to the tests and closed by the time this runs, so the folder is no
    /// longer in use when it is removed.
    /// </summary>
    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ASeasonsLicenceIsSoldOnceAndOpensTheSpecialLineOnlyWhenItsShopMailIsTaken()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        server.AddContent(LocalServer.PassCalendar.FileName, PassCalendar);
        using var player = new TownPlayer(server.Address, "device-season-licence");
        var hero = player.EnterTown("Wren");
        ItemUseRows.Give(data.Path, hero, [], gold: 0, ruby: 400);

        Assert.Equal(ResultCode.CONTENTS_LOCK.Key, Buy(player, NextSeasonLicence));
        Assert.Equal(ResultCode.SUCCESS.Key, Buy(player, SeasonLicence));
        Assert.Equal(400 - SeasonLicencePrice, Bag.Money(player).Ruby);
        // The licence is still in the mail and not yet in force, but the waiting mail already
        // counts against the limit of one.
        Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, Buy(player, SeasonLicence));
        Assert.False(player.Ask(Protocol.ADVR_LEVEL_EVENT_PROGRESS).GetBool("2"));

        // One level bought: the special line of step 1 stays shut until the licence's mail is taken.
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.ADVR_LEVEL_EVENT_LEVEL_UP, new() { ["1"] = 1 }));
        Assert.Equal(ResultCode.REWARD_FAIL.Key, SeasonClaim(player, 1, 2));
        // The mail is known by its reward option, which holds the shop id; Single also fails if
        // the purchase sent two.
        var licenceMail = ShopTab(player).Single(mail => mail.reward_option == SeasonLicence);
        // The ordinary receive refuses a shop mail and leaves it in place, as the shop receive
        // that follows still finds it.
        Assert.Equal(ResultCode.BAD_REQUEST.Key, player.CodeOf(Protocol.MAIL_GET, new() { ["1"] = licenceMail.id }));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.SHOP_MAIL_GET, new() { ["1"] = licenceMail.id }));
        Assert.Empty(ShopTab(player));
        Assert.True(player.Ask(Protocol.ADVR_LEVEL_EVENT_PROGRESS).GetBool("2"));
        // A licence in force blocks another purchase just as the waiting mail did.
        Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, Buy(player, SeasonLicence));

        // Read right before the claim, so the gain of 10 is the claim's own, whatever the
        // purchases above cost.
        var rubies = Bag.Money(player).Ruby;
        Assert.Equal(ResultCode.SUCCESS.Key, SeasonClaim(player, 1, 2));
        Assert.Equal(rubies + 10, Bag.Money(player).Ruby);
        Assert.Equal(ResultCode.ALREADY_GET.Key, SeasonClaim(player, 1, 2));
    }

    [Fact]
    public void ALicenceLeftInTheShopMailIsPaidBackWhenItsSeasonEnds()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        server.AddContent(LocalServer.PassCalendar.FileName, PassCalendar);
        using var player = new TownPlayer(server.Address, "device-licence-refund");
        var hero = player.EnterTown("Wren");
        ItemUseRows.Give(data.Path, hero, [], gold: 0, ruby: 400);
        Assert.Equal(ResultCode.SUCCESS.Key, Buy(player, SeasonLicence));
        Assert.True(player.Ask(Protocol.ADVR_LEVEL_EVENT_PROGRESS).GetLong("6") > 0);

        // The first season has six and a half days left on the stepped clock.
        server.Jump(TimeSpan.FromDays(7));

        // The unused licence has left the purchases tab, and its refund arrives in the user tab
        // instead.
        Assert.Empty(ShopTab(player));
        var letters = UserTab(player);
        // Picked out by title because the tab may hold other letters; exactly one refund must be
        // there.
        var refund = Assert.Single(letters, mail => mail.title == EndedLicences.RefundTitle);
        // The whole price comes back, in rubies: 150 paid, 150 returned.
        Assert.Equal(((byte)eREWARD_TYPE.RUBY, SeasonLicencePrice), (refund.reward_type, refund.reward_count));
    }

    [Fact]
    public void TheLevelPassPaysEachReachedLineOnceAndItsSpecialLineOnlyWithTheLicence()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-level-pass");
        var hero = player.EnterTown("Wren");
        ItemUseRows.Give(data.Path, hero, [], gold: 0, ruby: 400);

        var pass = Progress(player, Protocol.ADVR_GROW_LV_EVENT_PROGRESS, LevelLicence);
        // A new hero has reached no step, so the pass lists none, although it can be shown without
        // its licence.
        Assert.Equal((LevelLicence, false, 0), (pass.LicenseId, pass.IsSpecial, pass.Rewards!.Length));
        Assert.Equal(ResultCode.REWARD_FAIL.Key, LevelClaim(player, 2, NormalSlot));

        // Level 12 lies between the steps at 10 and 15, so steps 2, 5 and 10 are reached and 15 is
        // not.
        BesideTheServer.SetLevel(data.Path, hero, 12);
        pass = Progress(player, Protocol.ADVR_GROW_LV_EVENT_PROGRESS, LevelLicence);
        Assert.Equal([2, 5, 10], pass.Rewards!.Select(step => step.Level));
        var gold = Bag.Money(player).Gold;
        Assert.Equal(ResultCode.SUCCESS.Key, LevelClaim(player, 2, NormalSlot));
        Assert.Equal(gold + 500, Bag.Money(player).Gold);
        (int Level, int Slot, ResultCode Code)[] refused =
        [
            (2, NormalSlot, ResultCode.ALREADY_GET),
            (2, SpecialSlot, ResultCode.REWARD_FAIL),
            (15, NormalSlot, ResultCode.REWARD_FAIL),
            (3, NormalSlot, ResultCode.REWARD_FAIL),
            (5, 2, ResultCode.REWARD_FAIL),
        ];
        // In order: the line is already paid, the licence is missing, level 15 is above the hero's
        // 12, level 3 is no step of the pass, and slot 2 is neither the normal nor the special
        // one.
        foreach (var (level, slot, code) in refused)
            Assert.Equal(code.Key, LevelClaim(player, level, slot));

        Assert.Equal(ResultCode.SUCCESS.Key, Buy(player, LevelLicence));
        var mail = ShopTab(player).Single(letter => letter.reward_option == LevelLicence);
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.SHOP_MAIL_GET, new() { ["1"] = mail.id }));
        Assert.True(Progress(player, Protocol.ADVR_GROW_LV_EVENT_PROGRESS, LevelLicence).IsSpecial);

        // Receive-all names only the licence and takes every line left: the normal of 5 and 10, the special of all three.
        var rubies = Bag.Money(player).Ruby;
        // Read again because the single claim of step 2 has already paid 500 gold, which must not
        // count towards the total.
        gold = Bag.Money(player).Gold;
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            player.CodeOf(Protocol.ADVR_GROW_LV_EVENT_REWARD, new() { ["3"] = LevelLicence })
        );
        // The five lines left pay 3000 gold and 60 rubies together; step 2's normal line would
        // show here as 500 gold too many if it were paid twice.
        Assert.Equal((gold + 3000, rubies + 60), (Bag.Money(player).Gold, Bag.Money(player).Ruby));
        // With nothing left to take, receive-all answers as a repeated claim does, not with an
        // empty success.
        Assert.Equal(
            ResultCode.ALREADY_GET.Key,
            player.CodeOf(Protocol.ADVR_GROW_LV_EVENT_REWARD, new() { ["3"] = LevelLicence })
        );
        Assert.All(
            Progress(player, Protocol.ADVR_GROW_LV_EVENT_PROGRESS, LevelLicence).Rewards!,
            step => Assert.True(step.IsReceivedNormal && step.IsReceivedSpecial)
        );

        // A locked pass is neither shown, claimed nor sold; a licence of the wrong kind is no pass of it.
        var locked = new WireObject { ["1"] = LockedLevelLicence };
        // Asked by code alone, since the Progress helper insists on success.
        Assert.Equal(ResultCode.CONTENTS_LOCK.Key, player.CodeOf(Protocol.ADVR_GROW_LV_EVENT_PROGRESS, locked));
        Assert.Equal(
            ResultCode.CONTENTS_LOCK.Key,
            player.CodeOf(Protocol.ADVR_GROW_LV_EVENT_REWARD, new() { ["3"] = LockedLevelLicence })
        );
        Assert.Equal(ResultCode.CONTENTS_LOCK.Key, Buy(player, LockedLevelLicence));
        Assert.Equal(
            ResultCode.BAD_REQUEST.Key,
            player.CodeOf(Protocol.ADVR_SCENARIO_EVENT_PROGRESS, new() { ["1"] = LevelLicence })
        );
    }

    /// <summary>
    /// Receive-all on the purchases tab takes the licence of a pass that runs, which opens its special line, and keeps
    /// the licence of a pass that is closed, which its own receive refuses.
    /// </summary>
    [Fact]
    public void ReceiveAllTakesTheLicenceOfARunningPassAndKeepsTheLicenceOfAClosedOne()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-licences-all");
        var hero = player.EnterTown("Wren");
        // Written directly into the save because the shop will not sell the closed pass's licence.
        // The ids come back in the order of the letters: the running pass first, the closed one
        // second.
        var mails = MailRows.Send(
            data.Path,
            hero,
            clock.GetUtcNow(),
            Licence(LevelLicence),
            Licence(LockedLevelLicence)
        );

        var reply = player.Ask(Protocol.MAIL_GET_ALL, new() { ["1"] = (int)eMAIL_TYPE.SHOP_MAIL });

        // Field "1" of the reply lists the mails taken and field "2" those kept, so one refused
        // mail does not fail the whole request.
        Assert.Equal([mails[0]], reply.GetIntArray("1")!);
        Assert.Equal([mails[1]], reply.GetIntArray("2")!);
        Assert.True(Progress(player, Protocol.ADVR_GROW_LV_EVENT_PROGRESS, LevelLicence).IsSpecial);
        Assert.Equal([LockedLevelLicence], ShopTab(player).Select(mail => mail.reward_option));
        // The mail that was kept gives its reason only when it is received by itself.
        Assert.Equal(ResultCode.CONTENTS_LOCK.Key, player.CodeOf(Protocol.SHOP_MAIL_GET, new() { ["1"] = mails[1] }));
    }

    /// <summary>A licence's shop mail as its purchase sends it.</summary>
    private static Letter Licence(int shopId) =>
        new(eMAIL_TYPE.SHOP_MAIL, MailGeneralType.NORMAL, eMAIL_ROUTE_TYPE.BUY_SHOP, "A licence", null, shopId)
        {
            IsOwed = true,
        };

    [Fact]
    public void TheStoryPassIsReachedByAnEpisodeWhoseEveryChapterIsClearedAndThePartnerPassPaysNothing()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-story-pass");
        var hero = player.EnterTown("Wren");

        Assert.Equal(0, Progress(player, Protocol.ADVR_SCENARIO_EVENT_PROGRESS, StoryLicence).HighestClearedEpisode);
        Assert.Equal(ResultCode.REWARD_FAIL.Key, StoryClaim(player, FirstEpisode, NormalSlot));

        // All chapters but the last are cleared, and the episode still counts for nothing: the
        // highest cleared stays 0.
        ClearEpisode(hero, FirstEpisode, chaptersLeft: 1);
        Assert.Equal(0, Progress(player, Protocol.ADVR_SCENARIO_EVENT_PROGRESS, StoryLicence).HighestClearedEpisode);
        // Marks the whole episode, going over the chapters marked a moment ago as well as the one
        // left out.
        ClearEpisode(hero, FirstEpisode, chaptersLeft: 0);
        var pass = Progress(player, Protocol.ADVR_SCENARIO_EVENT_PROGRESS, StoryLicence);
        Assert.Equal((FirstEpisode, 1), (pass.HighestClearedEpisode, pass.Rewards!.Length));

        var gold = Bag.Money(player).Gold;
        Assert.Equal(ResultCode.SUCCESS.Key, StoryClaim(player, FirstEpisode, NormalSlot));
        Assert.Equal(gold + 3000, Bag.Money(player).Gold);
        Assert.Equal(ResultCode.ALREADY_GET.Key, StoryClaim(player, FirstEpisode, NormalSlot));
        // The next episode has no chapter cleared, so its line is out of reach although the one
        // before it is paid.
        Assert.Equal(ResultCode.REWARD_FAIL.Key, StoryClaim(player, FirstEpisode + 1, NormalSlot));

        // Taken after the story reward, so the comparison below covers only the two partner
        // claims.
        var before = Bag.Money(player);
        foreach (var claim in new[] { Protocol.ADVR_NFT_REWARD, Protocol.PREV_ADVR_NFT_REWARD })
            Assert.Equal(ResultCode.CONTENTS_LOCK.Key, player.CodeOf(claim, new() { ["1"] = 1, ["2"] = 1 }));
        Assert.Equal(before, Bag.Money(player));
    }

    private void ClearEpisode(int hero, int episodeId, int chaptersLeft)
    {
        // The episode must exist in the built tables. With chaptersLeft at 0 nothing is skipped;
        // with 1 the last chapter in the book's order stays uncleared.
        var chapters = ChapterBook.ChaptersOf(ChapterBook.Episode(episodeId)!).SkipLast(chaptersLeft);
        BesideTheServer.Write(
            data.Path,
            transaction =>
            {
                foreach (var chapter in chapters)
                    ChapterProgress.MarkCleared(transaction, hero, chapter.chapterIndex, 3);
            }
        );
    }

    private static int Buy(TownPlayer player, int shopId) =>
        ShopTests.Buy(player, shopId, 1).GetInt(Response.ResultCodeKey);

    private static int SeasonClaim(TownPlayer player, int level, int line) =>
        player.CodeOf(Protocol.ADVR_LEVEL_EVENT_REWARD, new() { ["1"] = level, ["2"] = line });

    /// <summary>
    /// Naming the step and slot takes a single line; the same command with only field "3" is the
    /// receive-all.
    /// </summary>
    private static int LevelClaim(TownPlayer player, int level, int slot) =>
        player.CodeOf(
            Protocol.ADVR_GROW_LV_EVENT_REWARD,
            new()
            {
                ["1"] = level,
                ["2"] = slot,
                ["3"] = LevelLicence,
            }
        );

    private static int StoryClaim(TownPlayer player, int episode, int slot) =>
        player.CodeOf(
            Protocol.ADVR_SCENARIO_EVENT_REWARD,
            new()
            {
                ["1"] = episode,
                ["2"] = slot,
                ["3"] = StoryLicence,
            }
        );

    /// <summary>
    /// Fails the test unless the command succeeds with exactly one pass in its reply, so it suits
    /// only passes that are open.
    /// </summary>
    private static AdventureEventProgressPacket Progress(TownPlayer player, Protocol command, int licence)
    {
        var reply = new Response(player.Ask(command, new() { ["1"] = licence }));
        Assert.Equal(ResultCode.SUCCESS, reply.resultCode);
        return Assert.Single(reply.GetPacketArray<AdventureEventProgressPacket>("1")!);
    }

    private static List<UserMailDataPacket> ShopTab(TownPlayer player) => Tab(player, eMAIL_TYPE.SHOP_MAIL);

    private static List<UserMailDataPacket> UserTab(TownPlayer player) => Tab(player, eMAIL_TYPE.USER_MAIL);

    /// <summary>
    /// A reply without a mail array becomes an empty list, which lets callers check for an empty
    /// tab without a null case.
    /// </summary>
    private static List<UserMailDataPacket> Tab(TownPlayer player, eMAIL_TYPE tab) =>
        [
            .. new Response(
                player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = (int)tab })
            ).GetPacketArray<UserMailDataPacket>("1")
                ?? [],
        ];
}

using System.Globalization;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// Every way that pays a reward at once into a full bag, against the built tables: the item that would need a new
/// place waits in an owed mail, the bag stays at its size, and the reply names that item as sent by mail, so that the
/// reward screens say where it went. Each way's own row is set to pay a stack of the tables' first miscellany, which a
/// new hero does not hold.
/// </summary>
public sealed class FullBagRewardTests : BuiltTablesTest
{
    private const int Episode = 1001;
    private const int FirstChapter = 100101;
    private const int FirstTower = 1;
    private const int ItemsPaid = 2;
    private const int StrongEnough = 20;

    /// <summary>Longer than any run's count-down, and within every run's time limit, on the server's clock.</summary>
    private static readonly TimeSpan RunFought = TimeSpan.FromSeconds(40);

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();
    private readonly List<IDisposable> opened = [];
    private bool isStackFull;

    public override void Dispose()
    {
        foreach (var disposable in Enumerable.Reverse(opened))
            disposable.Dispose();

        data.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// What a way paid: the server's data folder, the hero, the item it paid and how many, and the reply that carries
    /// the update block.
    /// </summary>
    private sealed record Paid(string Data, int Hero, int Item, int Count, ISFSObject Reply);

    private static readonly Dictionary<string, Func<FullBagRewardTests, Paid>> Ways = new()
    {
        ["a chapter's first clear"] = test => test.ChapterFirstClear(),
        ["an episode's perfect clear"] = test => test.PerfectClear(),
        ["a tower's floor"] = test => test.TowerFloor(),
        ["a daily dungeon"] = test => test.DailyDungeon(),
        ["the week's donation box"] = test => test.DonationBox(),
    };

    public static TheoryData<string> WayNames() => [.. Ways.Keys];

    [Theory]
    [MemberData(nameof(WayNames))]
    public void WhatAFullBagCannotTakeWaitsInTheMail_AndTheReplySaysSo(string way)
    {
        var (folder, hero, item, count, reply) = Ways[way](this);

        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        Assert.Equal(BagSizes.Items, FullBags.StacksOf(folder, hero));
        Assert.Contains((item, count), FullBags.KeptMails(folder, hero).Select(mail => (mail.Item, mail.Count)));
        var told = new Response(reply).GetCUD().rewards!.Single(reward => reward.reward_value == item);
        Assert.True(told.is_send_mail, $"the reply of {way} says that the item went to the bag");
    }

    private Paid ChapterFirstClear()
    {
        var item = FullBags.Miscellany();
        MapChapterDataManager.Instance.Get(FirstChapter)!.first_Clear_Reward_Group.Add(Reward(item));
        var (player, hero) = Player("device-full-chapter");
        var token = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, new() { ["1"] = Episode, ["2"] = FirstChapter });
        player.Ask(Protocol.START_SINGLE_CHAPTER);
        Fill(data.Path, hero, item);
        Jump(RunFought);
        var result = new WireObject
        {
            ["1"] = true,
            ["2"] = Episode,
            ["3"] = FirstChapter,
            ["4"] = (int)RunFought.TotalSeconds * 100,
            ["5"] = 0,
            ["8"] = token.GetUtfString("3")!,
            ["11"] = 0,
        };
        return new(
            data.Path,
            hero,
            item,
            ItemsPaid,
            player.Ask(Protocol.RESULT_SINGLE_CHAPTER, new() { ["1"] = result })
        );
    }

    private Paid PerfectClear()
    {
        var (player, hero) = Player("device-full-stars");
        var episode = ChapterBook.Episode(Episode)!;
        BesideTheServer.Write(
            data.Path,
            write =>
            {
                foreach (var chapter in ChapterBook.ChaptersOf(episode))
                    ChapterProgress.MarkCleared(write, hero, chapter.chapterIndex, ChapterSettlement.FullStars);
            }
        );
        Fill(data.Path, hero, ClearTickets.Item);
        var reply = player.Ask(Protocol.EPISODE_FULL_STAR_REWARD, new() { ["1"] = Episode });
        return new(data.Path, hero, ClearTickets.Item, episode.perfect_Clear_Reward_Count, reply);
    }

    private Paid TowerFloor()
    {
        var item = FullBags.Miscellany();
        var tower = TowerOfChallengeDataManager.Instance.Get(FirstTower)!;
        TowerOfChallengeStageDataManager.Instance.Get(tower.stage_list[0])!.Reward = Reward(item);
        var (player, hero) = Player("device-full-tower");
        player.Ask(Protocol.CHALLENGE_STAGE_START, new() { ["1"] = FirstTower, ["2"] = 1 });
        Fill(data.Path, hero, item);
        Jump(RunFought);
        var end = new WireObject
        {
            ["1"] = FirstTower,
            ["2"] = 1,
            ["3"] = 700,
            ["4"] = 0,
            ["5"] = true,
        };
        return new(data.Path, hero, item, ItemsPaid, player.Ask(Protocol.CHALLENGE_STAGE_END, end));
    }

    private Paid DailyDungeon()
    {
        var item = FullBags.Miscellany();
        var today = (DAILY)((int)clock.GetUtcNow().DayOfWeek + 1);
        var row = LocalServer.DailyDungeon.LevelOf(LocalServer.DailyDungeon.GroupOf(today)!, Difficulty.Easy)!;
        row.daily_dungeon_reward_group.Add(Reward(item));
        var (player, hero) = Player("device-full-daily");
        BesideTheServer.SetLevel(data.Path, hero, StrongEnough);
        player.Ask(Protocol.DAILY_DUNGEON_ENTER, new() { ["1"] = (byte)today, ["2"] = (byte)Difficulty.Easy });
        Fill(data.Path, hero, item);
        Jump(RunFought);
        var isSurvival = (eCLEAR_TYPE)row.clear_type == eCLEAR_TYPE.SURVIVAL_CHARACTER;
        var won = new WireObject
        {
            ["1"] = isSurvival ? Math.Max((int)RunFought.TotalSeconds, row.clear_time) : (int)RunFought.TotalSeconds,
            ["2"] = 900,
            ["3"] = row.clear_monster,
            ["4"] = row.clear_count,
            ["5"] = false,
        };
        return new(data.Path, hero, item, ItemsPaid, player.Ask(Protocol.DAILY_DUNGEON_RESULT, won));
    }

    private Paid DonationBox()
    {
        // The guild's two players load the tables afresh, so the box is given its item after them.
        var two = Opened(new GuildOfTwo());
        var item = FullBags.Miscellany();
        var box = BasisType.GuildDonationWeekReward;
        var place = box.GetKeyList().Max() + 1;
        object[] line = [box.Key, place, (int)DataUnit.String, $"{(int)eREWARD_TYPE.ITEM},{item},{ItemsPaid}"];
        BasisDetailDataManager.Instance.LoadData(TableFile.Write([line]));
        two.Found(0);
        var hero = two.MemberHero;
        var donate = new WireObject { ["1"] = 0 };
        BesideTheServer.Write(
            two.Data.Path,
            write =>
                write.Execute("UPDATE heroes SET gold = $gold WHERE id = $hero", ("$gold", 1_000_000), ("$hero", hero))
        );
        Assert.Equal(ResultCode.SUCCESS.Key, two.Member.CodeOf(Protocol.GUILD_MEMBER_DONATE, donate));
        BesideTheServer.Write(
            two.Data.Path,
            write =>
                write.Execute(
                    "UPDATE guild_donation_weeks SET count = $count WHERE hero = $hero",
                    ("$count", GuildDonations.WeeklyGoal - 1),
                    ("$hero", hero)
                )
        );
        Fill(two.Data.Path, hero, item);
        var reply = two.Member.Ask(Protocol.GUILD_MEMBER_DONATE, donate);
        return new(two.Data.Path, hero, item, ItemsPaid, reply);
    }

    /// <summary>
    /// Every such way into a stack of the item held at the most that a stack counts: the stack takes what fits and
    /// never wraps, and the rest waits in an owed mail.
    /// </summary>
    [Theory]
    [MemberData(nameof(WayNames))]
    public void WhatAFullStackCannotTakeWaitsInTheMail_AndTheStackNeverWraps(string way)
    {
        isStackFull = true;
        var (folder, hero, item, count, reply) = Ways[way](this);

        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        Assert.Equal(HeroPurse.MostInStack, StackOf(folder, hero, item));
        Assert.Contains((item, count - 1), FullBags.KeptMails(folder, hero).Select(mail => (mail.Item, mail.Count)));
    }

    /// <summary>A mail whose item a full stack cannot take is refused as a full bag's is, and kept whole.</summary>
    [Fact]
    public void AMailThatAFullStackCannotTakeIsRefusedAndKept()
    {
        isStackFull = true;
        var item = FullBags.Miscellany();
        var (player, hero) = Player("device-full-stack-mail");
        Fill(data.Path, hero, item);
        var letter = Letter.OfGoods(eMAIL_ROUTE_TYPE.EVENT, "Gift", Reward(item));
        var mail = MailRows.Send(data.Path, hero, clock.GetUtcNow(), letter)[0];

        Assert.Equal(ResultCode.FULL_ITEM_INVENTORY.Key, player.CodeOf(Protocol.MAIL_GET, new() { ["1"] = mail }));
        Assert.Equal(HeroPurse.MostInStack - 1, StackOf(data.Path, hero, item));
        Assert.Equal(1L, MailsOf(data.Path, mail));
    }

    /// <summary>Leaves the bag no room for what a way pays: full, or the item's stack one short of the most it counts.</summary>
    private void Fill(string folder, int hero, int item)
    {
        if (!isStackFull)
        {
            FullBags.Fill(folder, hero);
            return;
        }

        BesideTheServer.Write(folder, write => FullBags.PutStack(write, hero, item, HeroPurse.MostInStack - 1));
    }

    private static long MailsOf(string folder, int mail)
    {
        long count = 0;
        BesideTheServer.Write(
            folder,
            read => count = (long)read.Scalar("SELECT COUNT(*) FROM mails WHERE id = $mail", ("$mail", mail))!
        );
        return count;
    }

    private static long StackOf(string folder, int hero, int item)
    {
        long count = 0;
        BesideTheServer.Write(
            folder,
            read =>
                count = (long)
                    read.Scalar(
                        "SELECT SUM(count) FROM hero_items WHERE hero = $hero AND item_id = $item",
                        ("$hero", hero),
                        ("$item", item)
                    )!
        );
        return count;
    }

    private (TownPlayer Player, int Hero) Player(string device)
    {
        var server = Opened(new ServerFixture(data.Path, stepped: clock));
        var player = Opened(new TownPlayer(server.Address, device));
        var hero = player.EnterTown("Ottilie");
        return (player, hero);
    }

    private void Jump(TimeSpan span) => ((ServerFixture)opened[0]).Jump(span);

    private T Opened<T>(T disposable)
        where T : IDisposable
    {
        opened.Add(disposable);
        return disposable;
    }

    private static RewardData Reward(int item) => new((byte)eREWARD_TYPE.ITEM, item, ItemsPaid, 0);
}

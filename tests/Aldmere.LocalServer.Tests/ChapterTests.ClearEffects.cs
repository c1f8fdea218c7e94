/*
 * Checks what follows from a cleared chapter outside its own result: quest state and reward, the
 * class ranking, the flags on the character list and the class of rewarded gear. The quest and
 * ranking tests play a run through the server, the flag test writes the clear into the database
 * beside it, and the gear test calls HeroPurse directly with a hero made in memory. Small helpers
 * turn replies into tuples, so that one assertion compares several fields.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

// What a clear brings beyond its own rewards: a quest finished, a place on the class board, more heroes to choose and
// gear made for the winner's class.
public sealed partial class ChapterTests
{
    [Fact]
    public void ClearingAQuestsChapterFinishesIt_AndItsRewardIsPaidOnce()
    {
        const int FirstQuest = 1;
        const int SecondQuest = 2;
        const int FirstQuestGold = 500;
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-quests");
        player.EnterTown("Tamsin");
        // Asked before any clear, the reward is refused as still in progress, which shows that the
        // later payment comes from the clear.
        Assert.Equal(ResultCode.QUEST_ING.Key, player.CodeOf(Protocol.REQUEST_QUEST_REWARD, Quest(FirstQuest)));

        var token = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        var result = Won(server, player, token);
        var moved = result.GetSFSArray("3")!;
        // This gold is read from the clear's own reply, so it already holds what the chapter paid,
        // and the later difference is the quest's 500 alone.
        var goldBefore = result.GetSFSObject(Response.CharacterUpdateKey)!.GetLong("1");

        // One clear moves one quest: the first goes to count 1 and DONE, while the second stays at
        // count 0 and ING in the list below.
        Assert.Equal(1, moved.Size());
        Assert.Equal((FirstQuest, 1, (int)UserQuestState.DONE), QuestFigures(moved.GetSFSObject(0)!));
        var listed = player.Ask(Protocol.QUEST_LIST, new() { ["1"] = Episode }).GetSFSArray("1")!;
        Assert.Equal((SecondQuest, 0, (int)UserQuestState.ING), QuestFigures(listed.GetSFSObject(1)!));
        Assert.Equal(ResultCode.QUEST_ING.Key, player.CodeOf(Protocol.REQUEST_QUEST_REWARD, Quest(SecondQuest)));

        var reward = player.Ask(Protocol.REQUEST_QUEST_REWARD, Quest(FirstQuest));
        Assert.Equal(goldBefore + FirstQuestGold, reward.GetSFSObject(Response.CharacterUpdateKey)!.GetLong("1"));
        // A second claim gets ALREADY_GET, and the list is then asked for again because the
        // earlier copy predates the payment and would not show REWARDED.
        Assert.Equal(ResultCode.ALREADY_GET.Key, player.CodeOf(Protocol.REQUEST_QUEST_REWARD, Quest(FirstQuest)));
        listed = player.Ask(Protocol.QUEST_LIST, new() { ["1"] = Episode }).GetSFSArray("1")!;
        Assert.Equal((FirstQuest, 1, (int)UserQuestState.REWARDED), QuestFigures(listed.GetSFSObject(0)!));
    }

    private static WireObject Quest(int id) => new() { ["1"] = id };

    /// <summary>
    /// Reads a quest's id from key "1", its count from "4" and its state from "6", the same keys in
    /// a clear's result and in the quest list.
    /// </summary>
    private static (int Id, int Count, int State) QuestFigures(ISFSObject quest) =>
        (quest.GetInt("1"), quest.GetInt("4"), quest.GetInt("6"));

    [Fact]
    public void TheClassRankingListsHeroesByTheirStars_AndTellsEachAccountItsOwnPlace()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var winner = new TownPlayer(server.Address, "device-winner");
        using var newcomer = new TownPlayer(server.Address, "device-newcomer");
        using var thief = new TownPlayer(server.Address, "device-thief");
        var winnerHero = winner.EnterTown("Rowan");
        newcomer.EnterTown("Wenna");
        // The thief's account has no swordsman, which gives the third case below: an own entry
        // without even a hero's name.
        thief.EnterTown("Quill", eREQUIREMENT_CLASS.THIEF);
        var token = winner.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        Won(server, winner, token);
        // All three accounts ask for the same class, so their replies can differ only in the own
        // entry under "1", not in which board was requested.
        var swordsmen = new WireObject { ["1"] = (int)eREQUIREMENT_CLASS.SWORDMAN };

        var seenByWinner = winner.Ask(Protocol.REQUEST_RANK_SEASON_LIST, swordsmen);
        var seenByNewcomer = newcomer.Ask(Protocol.REQUEST_RANK_SEASON_LIST, swordsmen);
        var seenByThief = thief.Ask(Protocol.REQUEST_RANK_SEASON_LIST, swordsmen);

        // The residents' swordsmen stand on the board by the story they played, the winner among them.
        var board = seenByWinner.GetSFSArray("2")!;
        var rows = Enumerable.Range(0, board.Size()).Select(place => board.GetSFSObject(place)!).ToList();
        // Places count from 1 while FindIndex counts from 0, so a winner at index 4 has place 5. A
        // winner missing from the board gives place 0, and the next line then throws.
        var place = rows.FindIndex(row => row.GetInt("2") == winnerHero) + 1;
        var own = rows[place - 1];
        // The row must hold the three stars of the one clear, and its own place field must agree
        // with its position in the list.
        Assert.Equal(("Rowan", 3L, (long)place), (own.GetUtfString("3"), own.GetLong("6"), own.GetLong("7")));
        // Comparing the stars with their own descending sort proves the order without fixing who
        // the other heroes are, and ties pass.
        Assert.Equal(rows.Select(row => row.GetLong("6")).OrderDescending(), rows.Select(row => row.GetLong("6")));
        Assert.Equal(place, seenByWinner.GetSFSObject("1")!.GetLong("7"));
        var unplaced = seenByNewcomer.GetSFSObject("1")!;
        // A swordsman without a clear is still named in the own entry, but with the Unranked value
        // in place of a position.
        Assert.Equal(("Wenna", ClassSeasonRanking.Unranked), (unplaced.GetUtfString("3"), unplaced.GetLong("7")));
        var noHero = seenByThief.GetSFSObject("1")!;
        Assert.Equal((null, ClassSeasonRanking.Unranked), (noHero.GetUtfString("3"), noHero.GetLong("7")));
    }

    [Fact]
    public void ClearingTheEasyStoryOpensMoreHeroesOfTheClearersGroupOnly()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-easy-clear");
        var first = player.Create("Rowan", eREQUIREMENT_CLASS.SWORDMAN);
        player.Create("Wenna", eREQUIREMENT_CLASS.THIEF);
        Assert.Equal((false, false), EasyClearFlags(player));

        // The clear is written straight into the server's database file while the server runs,
        // which spares playing the story up to the unlocking chapter.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(data.Path, Database.FileName)}"))
        {
            connection.Open();
            using var write = connection.BeginTransaction();
            ChapterProgress.MarkCleared(write, first, BasisType.CreateUnlockChapter.GetInt(), stars: 3);
            // Without the commit, disposing the transaction would roll the clear back and the
            // flags would stay false.
            write.Commit();
        }

        // Only the first hero's clear was recorded, so flag "4" turns true and "5" stays false
        // although the account also has a thief.
        Assert.Equal((true, false), EasyClearFlags(player));
    }

    private static (bool Group1, bool Group2) EasyClearFlags(TownPlayer player)
    {
        var list = player.Ask(Protocol.CHARACTER_LIST);
        return (list.GetBool("4"), list.GetBool("5"));
    }

    /// <summary>The first clear's helm is named by one class's; every class gets its own, and a trinket stays as it is.</summary>
    [Theory]
    [InlineData(eREQUIREMENT_CLASS.SWORDMAN)]
    [InlineData(eREQUIREMENT_CLASS.MAGICIAN)]
    [InlineData(eREQUIREMENT_CLASS.THIEF)]
    public void GearOfAnotherClassComesAsTheHerosOwn(eREQUIREMENT_CLASS heroClass)
    {
        // This hero exists only in memory; the class is the one value that varies between the
        // three cases.
        var hero = new Hero(1, 1, "Ash", heroClass, 0, 1, 0, 0, 0, 0);
        var rewards = MapChapterDataManager.Instance.Get(FirstChapter)!.first_Clear_Reward_Group;
        var items = rewards
            .Where(reward => reward.rewardType == (int)eREWARD_TYPE.ITEM)
            .Select(reward => reward.rewardValue);
        // Single also checks the table: the first clear's rewards must hold exactly one head item,
        // or the test throws here.
        var helm = ItemInfoDataManager.Instance.Get(items.Single(IsHead))!;

        var own = ItemInfoDataManager.Instance.Get(HeroPurse.OfHeroClass(hero, helm.index))!;

        // The item may change its id but must keep its name and slot, so a swordsman and a
        // magician get the same named helm, each for the own class.
        Assert.Equal(
            (heroClass, helm.item_name, eEQUIP_SLOT.HEAD),
            (own.requirement_Class, own.item_name, own.equip_Slot)
        );
        var trinket = items.Single(id => ItemInfoDataManager.Instance.Get(id)!.equip_Slot == eEQUIP_SLOT.EARRING);
        Assert.Equal(trinket, HeroPurse.OfHeroClass(hero, trinket));
    }

    /// <summary>
    /// An id without an item row yields null, which is not HEAD, so it is passed over instead of
    /// throwing.
    /// </summary>
    private static bool IsHead(int itemId) => ItemInfoDataManager.Instance.Get(itemId)?.equip_Slot == eEQUIP_SLOT.HEAD;
}

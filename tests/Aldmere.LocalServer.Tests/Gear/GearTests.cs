using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>Strengthening, rerolling and opening sockets on gear, against a real local server and the game's tables.</summary>
public sealed partial class GearTests : BuiltTablesTest
{
    /// <summary>The swordman's steel weapon: rare, of level 20, with one socket and random lines to roll.</summary>
    private const int SteelSword = 100102;

    private const int OptionGroup = 9101;
    private const int RerollRubies = 10;

    private readonly TempFolder data = new();

    public GearTests()
    {
        var sword = ItemInfoDataManager.Instance.Get(SteelSword)!;
        sword.rnd_count = 2;
        sword.rnd_value_type_1 = OptionGroup;
        sword.rnd_Change_Point_Type = eREWARD_TYPE.RUBY;
        sword.rnd_Change_Point_Count = RerollRubies;
        sword.card_Slot_Type = eCARD_SLOT_TYPE.NORMAL;
        sword.card_Slot = 1;
        object[][] options =
        [
            Option(1, eOPTION_LIST.ability_attack_power, 5, 50),
            Option(2, eOPTION_LIST.ability_hp, 10, 90),
            [(OptionGroup * 100) + 99, OptionGroup, (int)eOPTION_LIST.none, false, 0, 0, 0],
        ];
        ItemRandomOptionDataManager.Instance.LoadData(TableFile.Write(options));
    }

    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ARollSucceedsWithinItsRateAndTheSavedBonusThenDropsBreaksOrFails()
    {
        var next = new ItemGrowthData
        {
            success_rate = 5000,
            down_rate = 2000,
            breaking_rate = 1000,
        };
        var fresh = GearRecords.New(SteelSword);
        var saved = fresh with { Level = 2, AccumulateRate = 1000 };
        (int Roll, Gear Gear, GearGrowing.Outcome Outcome)[] cases =
        [
            (4999, fresh, GearGrowing.Outcome.Success),
            (5000, fresh, GearGrowing.Outcome.Break),
            (5999, fresh, GearGrowing.Outcome.Break),
            (6000, fresh, GearGrowing.Outcome.Fail),
            (5999, saved, GearGrowing.Outcome.Success),
            (6000, saved, GearGrowing.Outcome.Drop),
            (7999, saved, GearGrowing.Outcome.Drop),
            (8000, saved, GearGrowing.Outcome.Break),
            (9000, saved, GearGrowing.Outcome.Fail),
        ];
        foreach (var (roll, gear, outcome) in cases)
            Assert.Equal(outcome, GearGrowing.OutcomeOf(roll, next, gear));
    }

    [Fact]
    public void StrengtheningNeedsAPreMintedUnlockedItemAndItsRubiesAndChangesNothingWhenRefused()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-gear-refused");
        var hero = player.EnterTown("Edda");
        var sword = GiveSword(
            player,
            hero,
            rubies: ItemInfoDataManager.Instance.Get(SteelSword).GetGrowthInfo(1)!.item_count_1
        );
        var before = Bag.Of(player);

        Assert.Equal(ResultCode.INVALID_SOURCE_ITEM.Key, Grow(player, sword));
        Mint(sword, eMINT_TYPE.PreMint);
        Assert.Equal(ResultCode.SUCCESS.Key, Grow(player, sword));
        Assert.Equal(ResultCode.NOT_ENOUGH_FREE_CASH.Key, Grow(player, sword));
        player.Ask(Protocol.ITEM_LOCK, new() { ["1"] = (int)eINVENTORY.INVEN_ITEM, ["2"] = new[] { sword } });
        SetRubies(hero, 500);
        Assert.Equal(ResultCode.ITEM_LOCK.Key, Grow(player, sword));
        Assert.Equal(ResultCode.INVALID_SOURCE_ITEM.Key, Grow(player, 987654));
        Assert.Equal(before.Items.Count, Bag.Of(player).Items.Count);
    }

    [Fact]
    public void EachAttemptPaysItsStepAndMovesTheLevelByOneOrKeepsItWithTheBonusSaved()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-gear-grow");
        var hero = player.EnterTown("Edda");
        var sword = GiveSword(player, hero, rubies: 2000);
        ItemUseRows.Give(data.Path, hero, [(ItemUseRows.Scrap, 40)], ruby: 2000);
        Mint(sword, eMINT_TYPE.NFT);
        var row = ItemInfoDataManager.Instance.Get(SteelSword)!;
        var seen = new HashSet<eUpgradeResult>();
        var gear = ItemOf(player, sword)!;
        var rubies = Bag.Of(player).Ruby;

        for (var attempt = 0; attempt < 12 && gear.item_level < 5; attempt++)
        {
            var next = row.GetGrowthInfo(gear.item_level + 1)!;
            Assert.Equal(ResultCode.SUCCESS.Key, Grow(player, sword));
            var now = ItemOf(player, sword)!;
            var paid = rubies - Bag.Of(player).Ruby;
            Assert.Equal(next.item_count_1, paid);
            rubies -= paid;
            var result =
                now.item_level > gear.item_level ? eUpgradeResult.SUCCESS
                : now.item_level < gear.item_level ? eUpgradeResult.DROP
                : eUpgradeResult.FAIL;
            seen.Add(result);
            Assert.InRange(now.item_level, gear.item_level - 1, gear.item_level + 1);
            var expectedRate = result == eUpgradeResult.SUCCESS ? 0 : gear.accumulate_rate + next.bonus_rate;
            Assert.Equal(expectedRate, now.accumulate_rate);
            Assert.Equal(
                row.item_Main_Ability_Group[0].main_Value
                    + (row.GetGrowthInfo(now.item_level)?.OptionIncrements[0] ?? 0),
                now.abilities![0].ability_value
            );
            Assert.Equal(Math.Max(RandomLines.OpenAt(row, now.item_level), OpenLines(gear)), OpenLines(now));
            gear = now;
        }

        Assert.Contains(eUpgradeResult.SUCCESS, seen);
        Assert.True(gear.item_level >= 3);
    }

    [Fact]
    public void ABrokenWornItemGivesItsCardsBackToTheCardBag()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-gear-break");
        var hero = player.EnterTown("Edda");
        var weapon = Bag.IdOf(player, StartingKit.WeaponOf(eREQUIREMENT_CLASS.SWORDMAN));
        var kit = ItemInfoDataManager.Instance.Get(StartingKit.WeaponOf(eREQUIREMENT_CLASS.SWORDMAN))!;
        var card = Bag.Of(player).Items.First(item => item.ItemId == KitRows.WeaponCards[0]).Id;
        var socket = (int)eEQUIP_SLOT.WEAPON * HeroCards.SocketsPerSlot;
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            Bag.Move(player, eINVENTORY.INVEN_CARD, card, eINVENTORY.CARD_QUICKSLOT_1, -1, socket)
        );
        Mint(weapon, eMINT_TYPE.PreMint);
        var step = kit.GetGrowthInfo(1)!;
        step.success_rate = 0;
        step.breaking_rate = GearGrowing.RollRange;

        var answer = new Response(player.Ask(Protocol.ITEM_GROWTH, new() { ["1"] = weapon }));

        Assert.True(answer.isSuccess);
        var changed = answer.GetCUD().items ?? [];
        Assert.Contains(changed, item => item.char_item.unique_id == weapon && item.dirty_type == eDIRTY_TYPE.DELETE);
        var back = changed.Single(item => item.char_item.unique_id == card).char_item;
        Assert.Equal(eINVENTORY.INVEN_CARD, back.type);
        Assert.Equal(-1, back.quick_slot_index_1);
        Assert.DoesNotContain(Bag.Of(player).Items, item => item.Id == weapon);
        Assert.Contains(Bag.Of(player).Items, item => item.Id == card && item.Pages.Item1 == -1);
    }

    private static int Grow(TownPlayer player, long id) => player.CodeOf(Protocol.ITEM_GROWTH, new() { ["1"] = id });

    private static object[] Option(int line, eOPTION_LIST option, int low, int high) =>
        [(OptionGroup * 100) + line, OptionGroup, (int)option, false, low, high, 50];

    private static int OpenLines(CharacterItemPacket item) =>
        (item.abilities ?? []).Skip(GearRecords.MainPositions).Count(line => line.ability != GearRecords.ClosedLine);

    private static CharacterItemPacket? ItemOf(TownPlayer player, long id)
    {
        var joined = new Response(player.Ask(Protocol.JOIN_GAME_INIT));
        return (joined.GetPacketArray<CharacterItemPacket>("3") ?? []).SingleOrDefault(item => item.unique_id == id);
    }

    private long GiveSword(TownPlayer player, int hero, int rubies)
    {
        ItemUseRows.Give(data.Path, hero, [(SteelSword, 1)], ruby: rubies);
        return Bag.Of(player).Items.Where(item => item.ItemId == SteelSword).Max(item => item.Id);
    }

    private void Mint(long id, eMINT_TYPE mint) =>
        Sql(
            """
            INSERT INTO hero_gear (unique_id, card_slots, mint_type) VALUES ($a, 1, $b)
            ON CONFLICT (unique_id) DO UPDATE SET mint_type = $b
            """,
            id,
            (int)mint
        );

    private void SetRubies(int hero, int rubies) => Sql("UPDATE heroes SET ruby = $b WHERE id = $a", hero, rubies);

    private long Sql(string sql, object a, object b)
    {
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(data.Path, Database.FileName)};Pooling=False"
        );
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$a", a);
        command.Parameters.AddWithValue("$b", b);
        return command.ExecuteScalar() is long value ? value : 0;
    }
}

using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>One random line of a piece of gear.</summary>
public readonly record struct GearLine(int Option, int Value, bool IsRate);

/// <summary>
/// What a piece of gear has become: its level and the bonus that failed attempts have saved up, its card sockets, how
/// far it is minted, and its random lines. <see cref="Attempts"/> counts the rolls made on it, so that each roll of the
/// same item is its own and a replayed game rolls the same.
/// </summary>
public sealed record Gear(
    int Level,
    int AccumulateRate,
    int CardSlots,
    eMINT_TYPE MintType,
    string NftId,
    bool IsMinting,
    IReadOnlyList<GearLine> RandomLines,
    int Attempts
);

/// <summary>The records of gear beside its stack in the bag, and how they show in an item's packet.</summary>
public static class GearRecords
{
    /// <summary>A minted item that lies in the wallet, outside the bag and the storage.</summary>
    public const int InWallet = -5;

    /// <summary>An item has three main positions and six random ones; an empty one is named by this option.</summary>
    public const int MainPositions = 3;

    public const int RandomPositions = 6;

    public const int ClosedLine = (int)eOPTION_LIST.none;

    private const string Columns =
        "level, accumulate_rate, card_slots, mint_type, nft_id, minting, random_lines, attempts";

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_gear (
                    unique_id INTEGER PRIMARY KEY REFERENCES hero_items (unique_id),
                    level INTEGER NOT NULL DEFAULT 0,
                    accumulate_rate INTEGER NOT NULL DEFAULT 0,
                    card_slots INTEGER NOT NULL,
                    mint_type INTEGER NOT NULL DEFAULT 0,
                    nft_id TEXT NOT NULL DEFAULT '',
                    minting INTEGER NOT NULL DEFAULT 0,
                    random_lines TEXT NOT NULL DEFAULT '[]',
                    attempts INTEGER NOT NULL DEFAULT 0)
                """,
        ];

    /// <summary>
    /// The item's gear record; an item never changed stands at level 0 with its row's sockets. The random lines that
    /// its level opens are there from the start: each is rolled on dice of the item's own, so it is the same line
    /// however often it is read before the record is first written.
    /// </summary>
    public static Gear Of(SqliteTransaction data, long uniqueId, int itemId)
    {
        var gear =
            data.Row($"SELECT {Columns} FROM hero_gear WHERE unique_id = $id", Read, ("$id", uniqueId)) ?? New(itemId);
        return ItemInfoDataManager.Instance.Get(itemId) is { } row
            ? RandomLines.OpenUpTo(gear, row, ItemDraws.DiceFor(~uniqueId, gear.RandomLines.Count))
            : gear;
    }

    public static Gear New(int itemId) =>
        new(0, 0, ItemInfoDataManager.Instance.Get(itemId)?.card_Slot ?? 0, eMINT_TYPE.None, "", false, [], 0);

    public static void Write(SqliteTransaction data, long uniqueId, Gear gear) =>
        data.Execute(
            $"""
            INSERT INTO hero_gear (unique_id, {Columns})
            VALUES ($id, $level, $rate, $slots, $mint, $nft, $minting, $lines, $attempts)
            ON CONFLICT (unique_id) DO UPDATE SET level = $level, accumulate_rate = $rate, card_slots = $slots,
                mint_type = $mint, nft_id = $nft, minting = $minting, random_lines = $lines, attempts = $attempts
            """,
            ("$id", uniqueId),
            ("$level", gear.Level),
            ("$rate", gear.AccumulateRate),
            ("$slots", gear.CardSlots),
            ("$mint", (int)gear.MintType),
            ("$nft", gear.NftId),
            ("$minting", gear.IsMinting),
            ("$lines", JsonSerializer.Serialize(gear.RandomLines)),
            ("$attempts", gear.Attempts)
        );

    public static void Forget(SqliteTransaction data, long uniqueId)
    {
        data.Execute("DELETE FROM hero_gear WHERE unique_id = $id", ("$id", uniqueId));
        GearRolls.Drop(data, uniqueId);
    }

    /// <summary>Writes the gear record of an item into its packet: level, sockets, mint state and its nine lines.</summary>
    public static void Describe(SqliteTransaction data, CharacterItemPacket item, int slot)
    {
        if (item.Row() is not { main_Type: eITEM_MAIN_TYPE.EQUIP } row)
            return;

        var gear = Of(data, item.unique_id, item.item_id);
        item.item_level = gear.Level;
        item.accumulate_rate = gear.AccumulateRate;
        item.card_slot_count = gear.CardSlots;
        item.mint_type = gear.MintType;
        item.nft_id = gear.NftId.Length > 0 ? gear.NftId : null;
        item.is_minting = gear.IsMinting;
        item.is_nft_wallet = slot == InWallet;
        item.abilities = AbilitiesOf(row, gear.Level, gear.RandomLines);
    }

    /// <summary>
    /// The main lines at the level, padded to three, then the six random positions when the row rolls random lines;
    /// a row without them keeps only its main lines, which tells the client that it has none to open.
    /// </summary>
    public static AbilityPacket[] AbilitiesOf(ItemInfoData row, int level, IReadOnlyList<GearLine> randomLines)
    {
        var growth = level > 0 ? row.GetGrowthInfo(level) : null;
        var mains = row
            .item_Main_Ability_Group.Where(main => main.main_Value_Type != eOPTION_LIST.none)
            .Select(
                (main, position) =>
                    new AbilityPacket
                    {
                        ability = (int)main.main_Value_Type,
                        is_rate = main.isRate,
                        ability_value = main.main_Value + (growth?.OptionIncrements.ElementAtOrDefault(position) ?? 0),
                    }
            )
            .ToList();
        if (row.rnd_count < 1)
            return [.. mains];

        var padded = mains.Concat(Enumerable.Range(0, MainPositions - mains.Count).Select(_ => Closed()));
        var random = Enumerable
            .Range(0, RandomPositions)
            .Select(position =>
                position < randomLines.Count
                    ? new AbilityPacket
                    {
                        ability = randomLines[position].Option,
                        is_rate = randomLines[position].IsRate,
                        ability_value = randomLines[position].Value,
                    }
                    : Closed()
            );
        return [.. padded, .. random];
    }

    private static AbilityPacket Closed() => new() { ability = ClosedLine };

    private static ItemInfoData? Row(this CharacterItemPacket item) => ItemInfoDataManager.Instance.Get(item.item_id);

    private static Gear Read(SqliteDataReader row) =>
        new(
            row.GetInt32(0),
            row.GetInt32(1),
            row.GetInt32(2),
            (eMINT_TYPE)row.GetInt32(3),
            row.GetString(4),
            row.GetBoolean(5),
            JsonSerializer.Deserialize<GearLine[]>(row.GetString(6)) ?? [],
            row.GetInt32(7)
        );
}

using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The costume board: a grid of the board pool's items, drawn without replacement with board tickets, each draw
/// costing more than the last. The board is laid again free once its reset time has come, or earlier for rubies, so
/// many for each interval still to wait, and each board laid takes the next of the board pools in turn: the outfits'
/// board, then the mint piece box. A hero's first question lays its first board, of the first pool.
/// </summary>
public sealed class CostumeBoards : IFeature
{
    /// <summary>The pool of the outfits' board, whose items make the board, one slot each, in the pool's order.</summary>
    public const int BoardPool = 9501;

    /// <summary>The pool of the mint piece box: a board of goods, whose odds the board's help shows by rarity.</summary>
    public const int MintPieceBoxPool = 9502;

    /// <summary>The pools that the boards are laid from, in turn.</summary>
    public static readonly int[] BoardPools = [BoardPool, MintPieceBoxPool];

    /// <summary>The ticket that pays for a draw.</summary>
    public const int Ticket = 7301;

    public const int Slots = 9;

    private const string RefreshKey = "1";
    private const string BoardKey = "2";
    private const string DrawnPoolKey = "1";
    private const string DrawnPlaceKey = "2";
    private const string DrawsKey = "3";
    private const string JoinBoardKey = "29";

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_costume_boards (
                    hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                    slots TEXT NOT NULL,
                    draws INTEGER NOT NULL,
                    reset_at INTEGER NOT NULL)
                """,
        ];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.REQUEST_DEFINITE_GACHA_REWARD, Draw);
        commands.Add(Protocol.REQUEST_DEFINITE_GACHA_INIT, Reset);
    }

    /// <summary>
    /// Tells a joining hero of the board while the calendar runs the costume board's event: its slots, the draws made,
    /// the ticket, and how long the event and the free reset are still away.
    /// </summary>
    public static void Tell(
        SqliteTransaction data,
        Hero hero,
        ServerCalendar calendar,
        TimeProvider clock,
        WireObject reply
    )
    {
        if (new EventCalendar(calendar, clock).RunningOf(eEVENT_UX_TYPE.WEAPON_3x3_COSTUM_EVENT) is not { } running)
            return;

        var now = clock.GetUtcNow();
        var board = BoardOf(data, hero.Id, now);
        reply[JoinBoardKey] = new WeaponCostumeEventPacket
        {
            data = board.Text,
            limitTime = (long)(running.EndsAt - now).TotalMilliseconds,
            ticketID = Ticket,
            count = board.Draws,
            refreshTime = Math.Max((long)(board.ResetAt - now).TotalMilliseconds, 0),
        };
    }

    /// <summary>A slot: its place in the pool from 1, and whether it has been drawn.</summary>
    public sealed record Slot(int Place, bool IsDrawn);

    public sealed record Board(int Pool, List<Slot> Slots, int Draws, DateTimeOffset ResetAt)
    {
        /// <summary>The board as the client reads it: "place#pool#drawn" with commas between the slots.</summary>
        public string Text => string.Join(',', Slots.Select(slot => $"{slot.Place}#{Pool}#{(slot.IsDrawn ? 1 : 0)}"));

        /// <summary>The pool that the board laid after this one takes.</summary>
        public int NextPool => BoardPools[(Array.IndexOf(BoardPools, Pool) + 1) % BoardPools.Length];
    }

    private void Draw(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var data = context.Data;
        var hero = Heroes.Find(data, joined.Id)!;
        var now = clock.GetUtcNow();
        var board = BoardOf(data, hero.Id, now);
        var undrawn = board.Slots.Where(slot => !slot.IsDrawn).ToList();
        var cost = BasisType.Weapon3x3CostumeEventTicketPayValue;
        var nextDraw = board.Draws + 1;
        if (
            undrawn.Count == 0
            || !cost.HasInt(nextDraw)
            || ItemGachaRandomDataManager.Instance.Get(board.Pool) is not { } pool
        )
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        if (TicketStacks.CountOf(data, hero, Ticket) < cost.GetInt(nextDraw))
        {
            context.Fail(ResultCode.NOT_ENOUGH_ITEM);
            return;
        }

        var dice = ItemDraws.DiceFor(hero.Id, board.Draws + (int)(now.ToUnixTimeSeconds() % Slots));
        var drawn = PickSlot(board.Pool, pool, undrawn, dice);
        var item = ItemOf(pool, drawn);
        var prize = new RewardData(eREWARD_TYPE.ITEM, item.itemGachaIndex, Math.Max(item.itemGachaCount, 1), 0);
        if (!ItemGifts.HasRoomFor(data, hero, [prize]))
        {
            context.Fail(ResultCode.FULL_ITEM_INVENTORY);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        TicketStacks.TryTake(data, hero, Ticket, cost.GetInt(nextDraw), update);
        ItemGifts.Give(data, hero, prize, update);
        var slots = board.Slots.Select(slot => slot == drawn ? slot with { IsDrawn = true } : slot).ToList();
        Keep(data, hero.Id, board with { Slots = slots, Draws = nextDraw });
        context.Reply(
            new()
            {
                [DrawnPoolKey] = board.Pool,
                [DrawnPlaceKey] = drawn.Place,
                [DrawsKey] = nextDraw,
                [Response.CharacterUpdateKey] = update,
            }
        );
    }

    private void Reset(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var data = context.Data;
        var hero = Heroes.Find(data, joined.Id)!;
        var now = clock.GetUtcNow();
        var current = BoardOf(data, hero.Id, now);
        var rubies = ResetPrice(current.ResetAt - now);
        if (hero.Ruby < rubies)
        {
            context.Fail(ResultCode.NOT_ENOUGH_FREE_CASH);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        if (rubies > 0)
            HeroPurse.AddRuby(data, hero, -rubies, update);

        var board = NewBoard(current.NextPool, now);
        Keep(data, hero.Id, board);
        context.Reply(
            new()
            {
                [RefreshKey] = (long)(board.ResetAt - now).TotalMilliseconds,
                [BoardKey] = board.Text,
                [Response.CharacterUpdateKey] = update,
            }
        );
    }

    /// <summary>Nothing once the reset time has come; else the rubies of each interval still to wait, a part counted whole.</summary>
    public static int ResetPrice(TimeSpan left)
    {
        var interval = BasisType.Weapon3x3CostumeEventRefreshRubyPayValueTime.GetInt();
        if (left <= TimeSpan.Zero || interval <= 0)
            return 0;

        var intervals = (int)Math.Ceiling(left.TotalMilliseconds / interval);
        return intervals * BasisType.Weapon3x3CostumeEventRefreshRubyPayValue.GetInt();
    }

    /// <summary>
    /// The slot that a draw takes among those not yet drawn. The outfits' board goes by the slots' weights, as its help
    /// lists them; the mint piece box by the chance its help shows each item: its rarity's share, split among the
    /// items of that rarity still on the board by their weights. A rarity drawn out leaves its share to the others.
    /// </summary>
    public static Slot PickSlot(int poolId, ItemGachaRandomData pool, IReadOnlyList<Slot> undrawn, Random dice)
    {
        if (poolId != MintPieceBoxPool)
            return ItemDraws.Pick(undrawn, slot => ItemOf(pool, slot).item_Gacha_Rate, dice)!;

        var rarities = undrawn.ToDictionary(slot => slot, slot => RarityOf(ItemOf(pool, slot)));
        var weightOfRarity = undrawn
            .GroupBy(slot => rarities[slot])
            .ToDictionary(group => group.Key, group => group.Sum(slot => ItemOf(pool, slot).item_Gacha_Rate));
        var chances = undrawn.ToDictionary(
            slot => slot,
            slot =>
                ItemProbInfo.RateOf(rarities[slot], ItemOf(pool, slot).item_Gacha_Rate, weightOfRarity[rarities[slot]])
        );
        return ItemDraws.PickByChance(undrawn, slot => chances[slot], dice)!;
    }

    private static eRARITY RarityOf(ItemGachaData entry) =>
        ItemInfoDataManager.Instance.Get(entry.itemGachaIndex)?.rarity ?? eRARITY.NORMAL;

    private static ItemGachaData ItemOf(ItemGachaRandomData pool, Slot slot) =>
        pool.item_Gacha_Group.ElementAtOrDefault(slot.Place - 1);

    private static Board NewBoard(int pool, DateTimeOffset now)
    {
        var items = ItemGachaRandomDataManager.Instance.Get(pool)?.item_Gacha_Group.Count ?? 0;
        var slots = Enumerable.Range(1, Math.Min(items, Slots)).Select(place => new Slot(place, false)).ToList();
        return new Board(pool, slots, 0, now + ResetPeriod);
    }

    /// <summary>How long a board laid waits for its free reset.</summary>
    private static TimeSpan ResetPeriod => TimeSpan.FromMilliseconds(BasisType.Weapon3x3CostumeEventInitTime.GetInt());

    /// <summary>
    /// The hero's board, laid now when it has none. A board whose free reset stands further off than its period was
    /// laid under a clock that ran ahead or has since been set back: its reset comes one period from now, so that the
    /// wait and the rubies of an early reset are never more than a board laid now would ask.
    /// </summary>
    public static Board BoardOf(SqliteTransaction data, int heroId, DateTimeOffset now)
    {
        var stored = data.Row(
            "SELECT slots, draws, reset_at FROM hero_costume_boards WHERE hero = $hero",
            row => new Board(
                PoolOf(row.GetString(0)),
                ReadSlots(row.GetString(0)),
                row.GetInt32(1),
                DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(2))
            ),
            ("$hero", heroId)
        );
        var latestReset = now + ResetPeriod;
        if (stored is not null && stored.ResetAt > latestReset)
        {
            stored = stored with { ResetAt = latestReset };
            Keep(data, heroId, stored);
        }

        if (stored is not null)
            return stored;

        var board = NewBoard(BoardPool, now);
        Keep(data, heroId, board);
        return board;
    }

    /// <summary>The pool that a stored board was laid from; one of no known pool is the outfits' board.</summary>
    private static int PoolOf(string text)
    {
        var first = text.Split(',', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()?.Split('#');
        var pool = 0;
        var isKnown =
            first is { Length: > 1 }
            && int.TryParse(first[1], System.Globalization.CultureInfo.InvariantCulture, out pool)
            && BoardPools.Contains(pool);
        return isKnown ? pool : BoardPool;
    }

    private static List<Slot> ReadSlots(string text) =>
        [
            .. text.Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(slot => slot.Split('#'))
                .Select(parts => new Slot(
                    int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture),
                    parts[2] == "1"
                )),
        ];

    private static void Keep(SqliteTransaction data, int heroId, Board board) =>
        data.Execute(
            """
            INSERT INTO hero_costume_boards (hero, slots, draws, reset_at) VALUES ($hero, $slots, $draws, $reset)
            ON CONFLICT (hero) DO UPDATE SET slots = excluded.slots, draws = excluded.draws, reset_at = excluded.reset_at
            """,
            ("$hero", heroId),
            ("$slots", board.Text),
            ("$draws", board.Draws),
            ("$reset", board.ResetAt.ToUnixTimeMilliseconds())
        );
}

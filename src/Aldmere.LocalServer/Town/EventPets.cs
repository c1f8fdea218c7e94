using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The town's event pets. The pets whose rows come to the town visit the square from the start of each visit of the
/// server's day, for the visit's first minutes. A hero taps each pet of a visit once: the tap tames it at the pet's
/// chance, and the pet follows that hero for a while with its buff, or it leaves its gift in the bag and goes. The
/// room sees a tamed pet follow its hero. The dice of a tap are the hero's, the visit's and the pet's, so that a run
/// repeats exactly.
/// </summary>
public sealed class EventPets : IFeature
{
    /// <summary>The most pets that visit at once.</summary>
    public const int MostPets = 2;

    /// <summary>Chances are in ten-thousandths.</summary>
    public const int WholeChance = 10_000;

    private const string PetKey = "1";
    private const string RecordKey = "1";
    private const string TamedKey = "2";
    private const string OwnerKey = "1";
    private const string UnusedKey = "2";
    private const string ChangedPetKey = "3";
    private const string RemainKey = "4";

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private Schedule schedule = new(EventPetRules.Default, null);

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_event_pet_taps (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    visit INTEGER NOT NULL,
                    pet INTEGER NOT NULL,
                    PRIMARY KEY (hero, visit, pet))
                """,
            """
                CREATE TABLE IF NOT EXISTS hero_taming_pets (
                    hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                    pet INTEGER NOT NULL,
                    until INTEGER NOT NULL)
                """,
        ];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        schedule = Schedule.Of(setup);
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.LOBBY_EVENT_PET_EXPIRE, Expire);
        commands.Add(Protocol.LOBBY_PET_EVENT_CLICK_REWARD, Tap);
    }

    /// <summary>When the pets visit, read from the content, on the server's days.</summary>
    public sealed record Schedule(EventPetRules Rules, ServerCalendar? Calendar)
    {
        public static Schedule Of(ServerSetup setup) =>
            new(EventPetRules.Read(setup.Options.ContentFolder), setup.Calendar);

        /// <summary>The start of the visit that a moment falls in, whether or not its pets are still there.</summary>
        public DateTimeOffset VisitOf(DateTimeOffset now)
        {
            var dayStart = (Calendar?.NextMidnight(now) ?? now.UtcDateTime.Date.AddDays(1)) - TimeSpan.FromDays(1);
            var visits = (long)((now - dayStart) / Rules.VisitEvery);
            return dayStart + (Rules.VisitEvery * visits);
        }

        /// <summary>What the hero sees of the pets now: those of the visit that it has not tapped, and its own.</summary>
        public PetEventInfoPacket For(SqliteTransaction data, int heroId, DateTimeOffset now)
        {
            var visit = VisitOf(now);
            var leaves = visit + Rules.VisitLength;
            var nextVisit = Next(visit, now);
            var pets = leaves > now ? Untapped(data, heroId, visit).ToList() : [];
            var record = new PetEventInfoPacket
            {
                ID_1 = pets.ElementAtOrDefault(0),
                ID_2 = pets.ElementAtOrDefault(1),
                DestroyRemainTime = pets.Count > 0 ? Milliseconds(leaves - now) : 0,
                ResponseRemainTime = Milliseconds((pets.Count > 0 ? leaves : nextVisit) - now),
            };
            if (Following(data, heroId, now, Rules.TamingLength) is { } following)
            {
                record.TamingPetID = following.Pet;
                record.TamingPetDestroyRemainTime = Milliseconds(following.Until - now);
            }

            return record;
        }

        private DateTimeOffset Next(DateTimeOffset visit, DateTimeOffset now)
        {
            var next = visit + Rules.VisitEvery;
            return next > now ? next : VisitOf(now) + Rules.VisitEvery;
        }

        private static IEnumerable<int> Untapped(SqliteTransaction data, int heroId, DateTimeOffset visit) =>
            TownPets().Select(row => (int)row.id).Where(pet => !IsTapped(data, heroId, visit, pet));
    }

    /// <summary>The pets whose rows come to the town, in the order of their ids.</summary>
    public static IEnumerable<PetInfoData> TownPets() =>
        PetInfoDataManager
            .Instance.EntireItems.Where(row => row.town_emergence_bool)
            .OrderBy(row => row.id)
            .Take(MostPets);

    /// <summary>
    /// The pet that follows the hero now, tamed in the town, and when it leaves. It follows no longer from now than a
    /// taming lasts, so one tamed under a clock that ran ahead, or that a clock set back would stretch, leaves that long
    /// from now.
    /// </summary>
    public static (int Pet, DateTimeOffset Until)? Following(
        SqliteTransaction data,
        int heroId,
        DateTimeOffset now,
        TimeSpan tamingLength
    )
    {
        data.Execute(
            "UPDATE hero_taming_pets SET until = $latest WHERE hero = $hero AND until > $latest",
            ("$hero", heroId),
            ("$latest", (now + tamingLength).ToUnixTimeMilliseconds())
        );
        var row = data.Row(
            "SELECT pet, until FROM hero_taming_pets WHERE hero = $hero AND until > $now",
            row => (row.GetInt32(0), row.GetInt64(1)),
            ("$hero", heroId),
            ("$now", now.ToUnixTimeMilliseconds())
        );
        return row is var (pet, until) && pet > 0 ? (pet, DateTimeOffset.FromUnixTimeMilliseconds(until)) : null;
    }

    private void Expire(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var now = clock.GetUtcNow();
        context.Data.Execute(
            "DELETE FROM hero_taming_pets WHERE hero = $hero AND until <= $now",
            ("$hero", hero.Id),
            ("$now", now.ToUnixTimeMilliseconds())
        );
        context.Reply(new() { [RecordKey] = schedule.For(context.Data, hero.Id, now) });
    }

    private void Tap(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } joined || lobby.Find(context.Session.AccountId) is not { } member)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var data = context.Data;
        var hero = Heroes.Find(data, joined.Id)!;
        var now = clock.GetUtcNow();
        var visit = schedule.VisitOf(now);
        var petId = context.Parameters.GetInt(PetKey);
        var pet = TownPets().FirstOrDefault(row => row.id == petId);
        if (pet is null || visit + schedule.Rules.VisitLength <= now || IsTapped(data, hero.Id, visit, petId))
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var dice = ItemDraws.DiceFor(hero.Id, (int)(visit.ToUnixTimeSeconds() / 60) + petId);
        var isTamed =
            Following(data, hero.Id, now, schedule.Rules.TamingLength) is null
            && dice.Next(WholeChance) < pet.with_pet_rate;
        var gift = new RewardData(eREWARD_TYPE.ITEM, pet.pet_drop_item_1st, schedule.Rules.GiftCount, 0);
        if (!isTamed && !ItemGifts.HasRoomFor(data, hero, [gift]))
        {
            context.Fail(ResultCode.FULL_ITEM_INVENTORY);
            return;
        }

        data.Execute(
            "INSERT INTO hero_event_pet_taps (hero, visit, pet) VALUES ($hero, $visit, $pet)",
            ("$hero", hero.Id),
            ("$visit", visit.ToUnixTimeMilliseconds()),
            ("$pet", petId)
        );
        if (isTamed)
        {
            Tame(context, member, hero, petId, now);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        ItemGifts.Give(data, hero, gift, update);
        context.Reply(
            new()
            {
                [RecordKey] = schedule.For(data, hero.Id, now),
                [TamedKey] = false,
                [Response.CharacterUpdateKey] = update,
            }
        );
    }

    /// <summary>The pet follows the hero from now on, and the room sees it come.</summary>
    private void Tame(CommandContext context, Lobby.Member member, Hero hero, int petId, DateTimeOffset now)
    {
        var until = now + schedule.Rules.TamingLength;
        context.Data.Execute(
            """
            INSERT INTO hero_taming_pets (hero, pet, until) VALUES ($hero, $pet, $until)
            ON CONFLICT (hero) DO UPDATE SET pet = $pet, until = $until
            """,
            ("$hero", hero.Id),
            ("$pet", petId),
            ("$until", until.ToUnixTimeMilliseconds())
        );
        context.Reply(new() { [RecordKey] = schedule.For(context.Data, hero.Id, now), [TamedKey] = true });
        var change = new WireObject
        {
            [OwnerKey] = hero.Id,
            [UnusedKey] = 0,
            [ChangedPetKey] = petId,
            [RemainKey] = Milliseconds(until - now),
        };
        foreach (var watcher in lobby.RoomMatesOf(member).Append(member))
            context.Push(watcher.Session.Peer, Protocol.NOTI_EVENT_PET_CHANGE, change);
    }

    private static bool IsTapped(SqliteTransaction data, int heroId, DateTimeOffset visit, int pet) =>
        data.Scalar(
            "SELECT 1 FROM hero_event_pet_taps WHERE hero = $hero AND visit = $visit AND pet = $pet",
            ("$hero", heroId),
            ("$visit", visit.ToUnixTimeMilliseconds()),
            ("$pet", pet)
        )
            is not null;

    private static long Milliseconds(TimeSpan span) => Math.Max((long)span.TotalMilliseconds, 0);
}

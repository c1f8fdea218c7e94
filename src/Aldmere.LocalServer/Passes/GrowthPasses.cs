/*
 * Serves progress and claims for the account's growth passes. Register ties each command to one of
 * two handlers, Progress or Claim, with the pass kind fixed, and both first turn away a licence
 * that has no open pass of that kind. What has been reached is worked out afresh on each request
 * from the account's heroes; only the lines already taken are stored, in account_growth_claims.
 * Claim settles the full list of lines and checks the room for all their goods before it pays the
 * first, then records each line as it is paid. Register has to run first, since it supplies the
 * server's lobby and clock.
 */
using Microsoft.Data.Sqlite;
using EventType = Aldmere.AdventureEventConfigData.EventType;

namespace Aldmere.LocalServer;

/// <summary>
/// The growth passes, which have no seasons and belong to the account: the level passes, whose steps are reached by
/// the highest level among the account's heroes, and the story passes, whose steps are episodes reached once every
/// chapter of them is cleared by one of the account's heroes. Each line of a reached step is paid once, the special
/// line only with the pass's licence; a claim names its line as a slot, (line - 1) x 2 + 1. A pass whose row is locked
/// answers nothing but <see cref="ResultCode.CONTENTS_LOCK"/>.
/// </summary>
public sealed class GrowthPasses : IFeature
{
    /// <summary>
    /// Key "1" carries the licence when progress is asked for but the level in a claim, where the
    /// licence moves to "3".
    /// </summary>
    private const string LicenceKey = "1";
    private const string ClaimLevelKey = "1";
    private const string ClaimSlotKey = "2";
    private const string ClaimLicenceKey = "3";
    private const string PassesKey = "1";
    private const int NormalSlot = 1;
    private const int SpecialSlot = 3;

    /// <summary>
    /// Both values only fill the fields until Register puts the server's own in their place.
    /// </summary>
    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;

    /// <summary>
    /// The key covers the whole claim, so the table itself refuses a second payment of the same
    /// line. It holds the account and not the hero, so a line taken through one hero is taken for
    /// all of them.
    /// </summary>
    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS account_growth_claims (
                    account INTEGER NOT NULL,
                    licence INTEGER NOT NULL,
                    level INTEGER NOT NULL,
                    line INTEGER NOT NULL,
                    PRIMARY KEY (account, licence, level, line))
                """,
        ];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        // The kind comes from the command and not from the client's parameters, so a licence of
        // the other kind is refused by PassRefusal.
        commands.Add(Protocol.ADVR_GROW_LV_EVENT_PROGRESS, context => Progress(context, EventType.Level));
        commands.Add(Protocol.ADVR_GROW_LV_EVENT_REWARD, context => Claim(context, EventType.Level));
        commands.Add(Protocol.ADVR_SCENARIO_EVENT_PROGRESS, context => Progress(context, EventType.Scenario));
        commands.Add(Protocol.ADVR_SCENARIO_EVENT_REWARD, context => Claim(context, EventType.Scenario));
    }

    /// <summary>The growth pass of a licence while it is open, or null.</summary>
    public static AdventureEventConfigData? OpenPass(int licence) =>
        AdventureEventConfigDataManager.Instance.License2Type.TryGetValue(licence, out var type)
        && AdventureEventConfigDataManager.Instance.Get(type, licence) is { pass_lock: false } pass
            ? pass
            : null;

    /// <summary>
    /// Lists only the reached steps, each with its two lines marked taken or not; steps still ahead
    /// are left out of the reply.
    /// </summary>
    private void Progress(CommandContext context, EventType kind)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var licence = context.Parameters.GetInt(LicenceKey);
        if (PassRefusal(kind, licence) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var data = context.Data;
        var reached = ReachedOf(data, hero.AccountId, kind);
        var claims = ClaimsOf(data, hero.AccountId, licence);
        var records = StepsOf(licence)
            .Where(step => step.Level <= reached)
            .Select(step => new AdventureEventRewardPacket
            {
                Level = step.Level,
                IsReceivedNormal = claims.Contains((step.Level, PassRecords.NormalLine)),
                IsReceivedSpecial = claims.Contains((step.Level, PassRecords.SpecialLine)),
            })
            .ToArray();
        // The highest cleared episode is told for a story pass only; a level pass leaves it null.
        var pass = new AdventureEventProgressPacket
        {
            LicenseId = licence,
            IsSpecial = PassLicences.HoldsGrowth(data, hero.AccountId, licence),
            Rewards = records,
            HighestClearedEpisode = kind == EventType.Scenario ? reached : null,
        };
        // The reply holds an array even though one pass is asked for at a time.
        context.Reply(new() { [PassesKey] = new[] { pass }.ToWire() });
    }

    /// <summary>
    /// Takes one named line, or every line open to the account when no level is named. A refusal
    /// returns before anything is paid or recorded.
    /// </summary>
    private void Claim(CommandContext context, EventType kind)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var licence = context.Parameters.GetInt(ClaimLicenceKey);
        if (PassRefusal(kind, licence) is { } passRefusal)
        {
            context.Fail(passRefusal);
            return;
        }

        var data = context.Data;
        var hero = Heroes.Find(data, joined.Id)!;
        // It is the absence of the level key that asks for everything; a level sent as 0 is still
        // a claim for a single step.
        var isAll = !context.Parameters.ContainsKey(ClaimLevelKey);
        var wanted = isAll ? ClaimableOf(data, hero, kind, licence) : [];
        if (!isAll)
        {
            var claim = (context.Parameters.GetInt(ClaimLevelKey), LineOf(context.Parameters.GetInt(ClaimSlotKey)));
            if (ClaimRefusal(data, hero, kind, licence, claim) is { } refusal)
            {
                context.Fail(refusal);
                return;
            }

            wanted.Add(claim);
        }

        // Only a claim for everything can get here empty, either because all is taken or because
        // nothing payable is reached yet; a single claim was added just above.
        if (wanted.Count == 0)
        {
            context.Fail(ResultCode.ALREADY_GET);
            return;
        }

        // Made into a list in the order of the claims, because the payment loop pairs the two by
        // position.
        var goods = wanted.Select(claim => RewardOf(licence, claim)).ToList();
        // Room is checked for all the goods together, so a claim of five lines with room for only
        // four pays none.
        if (!ItemGifts.HasRoomFor(data, hero, goods))
        {
            context.Fail(ResultCode.FULL_ITEM_INVENTORY);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        foreach (var (claim, good) in wanted.Zip(goods))
        {
            // The hero is read again for each good, so that a payment starts from what the one
            // before it stored. All the payments add to one update, which is sent once at the end.
            MailGoods.Pay(data, Heroes.Find(data, hero.Id)!, good, clock, update);
            SaveClaim(data, hero.AccountId, licence, claim);
        }

        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }

    /// <summary>Why a licence's pass of the asked kind cannot be shown or claimed, or null.</summary>
    private static ResultCode? PassRefusal(EventType kind, int licence)
    {
        // The lookup needs both kind and licence to match, so an unknown licence and one of the
        // other kind both end as a bad request.
        if (AdventureEventConfigDataManager.Instance.Get(kind, licence) is not { } pass)
            return ResultCode.BAD_REQUEST;

        return pass.pass_lock ? ResultCode.CONTENTS_LOCK : null;
    }

    /// <summary>
    /// Judges a single claim by the same conditions that ClaimableOf uses to filter a claim for
    /// everything; a rule changed in one has to change in the other.
    /// </summary>
    private static ResultCode? ClaimRefusal(
        SqliteTransaction data,
        Hero hero,
        EventType kind,
        int licence,
        (int Level, int Line) claim
    )
    {
        // Turns away a slot that names no line, and a step or line with nothing to pay, which
        // RewardOf gives as a zero reward.
        if (claim.Line == 0 || RewardOf(licence, claim).rewardCount <= 0)
            return ResultCode.REWARD_FAIL;

        // Comes before the licence and reach checks, so a line already taken is always answered as
        // taken.
        if (ClaimsOf(data, hero.AccountId, licence).Contains(claim))
            return ResultCode.ALREADY_GET;

        if (claim.Line == PassRecords.SpecialLine && !PassLicences.HoldsGrowth(data, hero.AccountId, licence))
            return ResultCode.REWARD_FAIL;

        return ReachedOf(data, hero.AccountId, kind) < claim.Level ? ResultCode.REWARD_FAIL : null;
    }

    /// <summary>Every line the account may take now: reached, not taken, and special only with the licence.</summary>
    private static List<(int Level, int Line)> ClaimableOf(
        SqliteTransaction data,
        Hero hero,
        EventType kind,
        int licence
    )
    {
        var reached = ReachedOf(data, hero.AccountId, kind);
        var claims = ClaimsOf(data, hero.AccountId, licence);
        // Without the licence the special lines are not even considered. With steps at 5, 10 and
        // 15 and 12 reached, an account has two candidate lines, or four with the licence, before
        // the taken and empty ones are dropped.
        var lines = PassLicences.HoldsGrowth(data, hero.AccountId, licence)
            ? new[] { PassRecords.NormalLine, PassRecords.SpecialLine }
            : [PassRecords.NormalLine];
        return StepsOf(licence)
            .Where(step => step.Level <= reached)
            .SelectMany(step => lines.Select(line => (step.Level, line)))
            .Where(claim => !claims.Contains(claim) && RewardOf(licence, claim).rewardCount > 0)
            .ToList();
    }

    /// <summary>The line a slot names: 1 the normal, 3 the special; 0 for any other.</summary>
    private static int LineOf(int slot) =>
        slot switch
        {
            NormalSlot => PassRecords.NormalLine,
            SpecialSlot => PassRecords.SpecialLine,
            _ => 0,
        };

    /// <summary>What reaches a pass's steps: the highest hero level of the account, or its highest episode cleared.</summary>
    private static int ReachedOf(SqliteTransaction data, long accountId, EventType kind) =>
        kind == EventType.Level
            ? Heroes.Of(data, accountId).Select(hero => hero.Level).DefaultIfEmpty(0).Max()
            : HighestEpisodeCleared(data, accountId);

    /// <summary>
    /// An episode counts when any one hero has cleared it, and different heroes may supply
    /// different episodes: one with episode 1 and another with episode 4 give 4. No heroes, or no
    /// cleared episode, gives 0.
    /// </summary>
    private static int HighestEpisodeCleared(SqliteTransaction data, long accountId)
    {
        var heroes = Heroes.Of(data, accountId);
        return ChapterBook
            .Episodes()
            .Where(episode => heroes.Exists(hero => RaidEntry.IsEpisodeCleared(data, hero.Id, episode.index)))
            .Select(episode => episode.index)
            .DefaultIfEmpty(0)
            .Max();
    }

    /// <summary>
    /// Joins the three reward ladders that may hold the licence. A ladder without it adds nothing,
    /// so a licence found in none has no steps.
    /// </summary>
    private static IEnumerable<AdventureEventRewardData> StepsOf(int licence)
    {
        var rewards = AdventureEventRewardDataManager.Instance;
        IEnumerable<AdventureEventRewardData>[] ladders =
        [
            rewards.LevelUpRewards.GetValueOrDefault(licence) ?? [],
            rewards.NormalScenarioRewards.GetValueOrDefault(licence) ?? [],
            rewards.NftScenarioRewards.GetValueOrDefault(licence) ?? [],
        ];
        return ladders.SelectMany(ladder => ladder);
    }

    /// <summary>
    /// An unknown step, an unknown line or an empty reward gives RewardData.Zero, never null, so
    /// callers can test rewardCount alone to learn whether there is something to pay.
    /// </summary>
    private static RewardData RewardOf(int licence, (int Level, int Line) claim)
    {
        var row = AdventureEventRewardDataManager.Instance.Get(licence, claim.Level);
        var reward = claim.Line switch
        {
            PassRecords.NormalLine => row?.Normal,
            PassRecords.SpecialLine => row?.Special,
            _ => null,
        };
        return reward ?? RewardData.Zero;
    }

    /// <summary>
    /// The tuples compare by value, so a level and line from a request match a stored pair
    /// directly. An account that has taken nothing gets an empty set.
    /// </summary>
    private static HashSet<(int Level, int Line)> ClaimsOf(SqliteTransaction data, long accountId, int licence) =>
        data.Rows(
                "SELECT level, line FROM account_growth_claims WHERE account = $account AND licence = $licence",
                row => (row.GetInt32(0), row.GetInt32(1)),
                ("$account", accountId),
                ("$licence", licence)
            )
            .ToHashSet();

    /// <summary>
    /// A plain insert with no conflict clause: saving a line twice breaks the primary key and
    /// throws, so callers drop taken lines beforehand.
    /// </summary>
    private static void SaveClaim(SqliteTransaction data, long accountId, int licence, (int Level, int Line) claim) =>
        data.Execute(
            """
            INSERT INTO account_growth_claims (account, licence, level, line)
            VALUES ($account, $licence, $level, $line)
            """,
            ("$account", accountId),
            ("$licence", licence),
            ("$level", claim.Level),
            ("$line", claim.Line)
        );
}

namespace Aldmere.LocalServer;

/// <summary>
/// What the server resets at its day change, told to every hero in the game: the account's push names the login
/// bonus of the new day (its monthly and premium items are none yet), and the hero's push brings its missions, which
/// also starts the new day's daily dungeon and entry counts on the client. A hero that joins later learns the same
/// from joining. The pushes go a moment after midnight: a client counts the day by its estimate of the server's
/// clock, which lags by the network's delay, and a push that came before its midnight would start the old day again.
/// </summary>
public sealed class DailyResets : IFeature
{
    private const string LoginBonusKey = "1";
    private const string MonthlyItemsKey = "2";
    private const string PremiumItemsKey = "3";
    private const string MissionsKey = "m";

    /// <summary>The likes that a hero may give exhibitions on the new day.</summary>
    private const string ExhibitionLikesKey = "1";

    /// <summary>More than any client's estimate of the server's clock lags behind it.</summary>
    private static readonly TimeSpan AfterMidnight = TimeSpan.FromSeconds(1);

    public void Register(ServerSetup setup)
    {
        var missions = new MissionCounter(setup.Calendar);
        setup.Calendar.EveryDay(
            "new-day-told",
            (data, _) =>
            {
                var members = setup.Lobby.Members.ToList();
                var days = members.Select(member => DayOf(data, member, missions)).ToList();
                return () => setup.Timers.After(AfterMidnight, () => TellEveryone(members, days, setup.Log));
            }
        );
    }

    private static (LoginBonusData? Bonus, MissionPacket Missions) DayOf(
        Microsoft.Data.Sqlite.SqliteTransaction data,
        Lobby.Member member,
        MissionCounter missions
    ) => (ConnectionRewards.NextBonus(data, member.Session.AccountId), HeroDay(data, member.HeroId, missions));

    private static void TellEveryone(
        List<Lobby.Member> members,
        List<(LoginBonusData? Bonus, MissionPacket Missions)> days,
        ServerLog log
    )
    {
        foreach (var (member, day) in members.Zip(days))
        {
            var peer = member.Session.Peer;
            peer.Send(Protocol.RESULT_USER_DAILY_CALC.Key, AccountDay(day.Bonus));
            var heroDay = new WireObject
            {
                [MissionsKey] = day.Missions,
                [ExhibitionLikesKey] = BasisType.DisplayLikeCountPerDay.GetInt(),
            };
            peer.Send(Protocol.RESULT_CHAR_DAILY_CALC.Key, heroDay);
        }

        var heroes = members.Count == 1 ? "hero" : "heroes";
        log.Write($"Told {members.Count} {heroes} in the game of the new day.");
    }

    /// <summary>
    /// A hero's first join of a server day hears of the day's bonus as one online at midnight does, while the account
    /// has not taken it today, so the town opens the attendance calendar on it.
    /// </summary>
    public static void TellBonusOnJoin(CommandContext context, DateOnly today)
    {
        var accountId = context.Session.AccountId;
        if (
            ConnectionRewards.BonusOf(context.Data, accountId, today).IsTaken
            || ConnectionRewards.NextBonus(context.Data, accountId) is not { } bonus
        )
            return;

        context.Push(context.Peer, Protocol.RESULT_USER_DAILY_CALC, AccountDay(bonus));
    }

    private static WireObject AccountDay(LoginBonusData? bonus)
    {
        var day = new WireObject();
        if (bonus is null)
            return day;

        day[LoginBonusKey] = bonus.id;
        day[MonthlyItemsKey] = Array.Empty<int>();
        day[PremiumItemsKey] = Array.Empty<int>();
        return day;
    }

    /// <summary>The hero's missions of the new day, its login of the day counted, as joining gives them.</summary>
    private static MissionPacket HeroDay(
        Microsoft.Data.Sqlite.SqliteTransaction data,
        int heroId,
        MissionCounter missions
    ) =>
        Heroes.Find(data, heroId) is { } hero
            ? MissionRewards.NewDay(data, hero, missions)
            : EmptyLists.Filled(new MissionPacket());
}

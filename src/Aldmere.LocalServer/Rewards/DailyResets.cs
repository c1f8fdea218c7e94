namespace Aldmere.LocalServer;

/// <summary>
/// What the server resets at its day change, told to every hero in the game: the account's push names the login
/// bonus of the new day (its monthly and premium items are none yet), and the hero's push brings its missions, which
/// also starts the new day's daily dungeon and entry counts on the client. A hero that joins later learns the same
/// from joining.
/// </summary>
public sealed class DailyResets : IFeature
{
    private const string LoginBonusKey = "1";
    private const string MonthlyItemsKey = "2";
    private const string PremiumItemsKey = "3";
    private const string MissionsKey = "m";

    public void Register(ServerSetup setup) => setup.Calendar.EveryDay(_ => TellEveryone(setup.Database, setup.Lobby));

    private static void TellEveryone(Database database, Lobby lobby)
    {
        var members = lobby.Members.ToList();
        var bonuses = database.Run(data =>
            members.Select(member => ConnectionRewards.NextBonus(data, member.Session.AccountId)).ToList()
        );
        foreach (var (member, bonus) in members.Zip(bonuses))
        {
            var peer = member.Session.Peer;
            peer.Send(Protocol.RESULT_USER_DAILY_CALC.Key, AccountDay(bonus));
            peer.Send(Protocol.RESULT_CHAR_DAILY_CALC.Key, new WireObject { [MissionsKey] = HeroDay() });
        }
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

    /// <summary>The hero's missions as joining gives them; there are none to count yet.</summary>
    private static MissionPacket HeroDay() => EmptyLists.Filled(new MissionPacket());
}

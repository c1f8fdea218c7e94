namespace Aldmere.LocalServer;

/// <summary>
/// The daily dungeon: today's weekday group, which the join and the content map ask for, and its entry. The local
/// server runs no daily dungeon yet, so no day has been entered and an entry is refused as not open.
/// </summary>
public sealed class DailyDungeon : IFeature
{
    private ServerCalendar? calendar;

    public void Register(ServerSetup setup)
    {
        calendar = setup.Calendar;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.DAILY_DUNGEON_INFO, Info);
        commands.Add(Protocol.DAILY_DUNGEON_ENTER, context => context.Fail(ResultCode.NOT_OPEN));
    }

    /// <summary>Today's weekday group, by the server's own day, with no grade cleared and no entry used.</summary>
    private void Info(CommandContext context)
    {
        var today = (DAILY)((int)calendar!.Today.DayOfWeek + 1);
        context.Reply(new() { ["1"] = new DailyDungeonInfoPacket { EnterDay = (byte)today } });
    }
}

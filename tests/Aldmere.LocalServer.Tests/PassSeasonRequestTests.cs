namespace Aldmere.LocalServer.Tests;

/// <summary>The adventure pass's progress asked of a real local server, by the client without a window.</summary>
public sealed class PassSeasonRequestTests() : ClientBesideServer("Edda", "RefreshAdventurePass")
{
    /// <summary>
    /// A progress reply that names another season than the one shown rebuilds the running season and leaves the
    /// season before as it was: only a ping's roll-over or a locked content moves a season back.
    /// </summary>
    [Fact]
    public void AReplyNamingAnotherSeasonLeavesTheSeasonBeforeAsItWas()
    {
        server.AddContent(PassCalendar.FileName, "first_start,days\n2026-01-05,28\n");
        Lockstep.Finish(Requests.RequestAdventureEventCurrSeasonProgress(eGROW_EVENT_TYPE.Adventure));
        var running = AdventureEventData.CurrSchedule!.Id;
        var other = AdventureEventSeasonScheduleDataManager.Instance.EntireItems.First(row => row.Id != running);
        AdventureEventData.CurrSchedule = other;
        AdventureEventData.PrevSchedule = null;
        Heard.Clear();

        Lockstep.Finish(Requests.RequestAdventureEventCurrSeasonProgress(eGROW_EVENT_TYPE.Adventure));

        Assert.Equal(running, AdventureEventData.CurrSchedule?.Id);
        Assert.Null(AdventureEventData.PrevSchedule);
        Assert.Equal(["RefreshAdventurePass"], Names());
    }
}

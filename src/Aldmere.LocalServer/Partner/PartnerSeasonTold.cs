namespace Aldmere.LocalServer;

/// <summary>The running partner season as the join and every ping tell it: its id and the time left; nothing between seasons.</summary>
public static class PartnerSeasonTold
{
    private const string SeasonKey = "nft_pass_id";
    private const string TimeLeftKey = "nft_pass_rt";

    public static void Describe(string contentFolder, DateTimeOffset now, WireObject reply)
    {
        if (PartnerCalendar.Seasons.Running(contentFolder, now) is not { } season)
            return;

        reply[SeasonKey] = season.Schedule.id;
        reply[TimeLeftKey] = season.MillisecondsLeft(now);
    }
}

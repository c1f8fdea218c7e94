/*
 * Compares the season in a reply with the one held for each pass, and resets the pass's progress
 * when it has changed. OnRequestPingPong runs both updates on each ping reply. They share
 * SeasonChangeOf, which only decides, while the callers write the result to AdventureEventData and
 * NetworkManager.
 */
namespace Aldmere;

// Rolling the two season passes forward from what a reply says of them.
public sealed partial class ConnectionManager
{
    private const int NoSeason = 0;

    public void UpdateNftPass(Response response)
    {
        var (current, previous) = (AdventureEventData.CurrScheduleNFT?.id, AdventureEventData.PrevScheduleNFT?.id);
        // The end is set anew even when the season stays the same, so it follows the server's
        // remaining time.
        if (response.ContainsKey("nft_pass_id"))
            AdventureEventData.SeasonExpireDateNFT = ServerTime.UtcNow.AddMilliseconds(response.GetLong("nft_pass_rt"));

        if (SeasonChangeOf(response, "nft_pass_id", "nft_pass_rt", current, previous) is not { } change)
            return;

        if (change.RetiresCurrent)
            AdventureEventData.SetPrevScheduleWithCurrNFT();

        NetworkManager.SetCurrentNFTPassProgress(
            change.Season,
            false,
            0,
            0,
            [],
            change.RemainingMs,
            null,
            null,
            isPing: true
        );
    }

    private static void UpdateSeasonPass(Response response)
    {
        var (current, previous) = (AdventureEventData.CurrSchedule?.Id, AdventureEventData.PrevSchedule?.Id);
        if (response.ContainsKey("pass_id"))
            AdventureEventData.SeasonExpireDate = ServerTime.UtcNow.AddMilliseconds(response.GetLong("pass_rt"));

        if (SeasonChangeOf(response, "pass_id", "pass_rt", current, previous) is not { } change)
            return;

        if (change.RetiresCurrent)
            AdventureEventData.SetPrevScheduleWithCurr();

        NetworkManager.SetCurrentSeasonPassProgress(
            change.Season,
            false,
            0,
            0,
            [],
            change.RemainingMs,
            null,
            null,
            isPing: true
        );
    }

    /// <summary>Null when the reply leaves the pass with the given current and previous seasons as it is.</summary>
    internal static SeasonChange? SeasonChangeOf(
        Response response,
        string seasonKey,
        string remainingKey,
        int? current,
        int? previous
    )
    {
        // A missing key means that no season runs: a current one is retired, and with none there
        // is nothing to change.
        if (!response.ContainsKey(seasonKey))
            return current is null ? null : new(NoSeason, 0, RetiresCurrent: true);

        var remaining = response.GetLong(remainingKey);
        // A season with no time left counts as ended, even if its id is still the current one.
        if (remaining <= 0)
            return new(NoSeason, 0, RetiresCurrent: current is not null);

        var season = response.GetInt(seasonKey);
        // With current 7 and previous 6, a reply of 8 moves to 8 and retires 7. With no previous
        // season it moves to 8 without retiring 7, and a reply of 7 changes nothing.
        return season == current
            ? null
            : new(season, remaining, current is not null && previous is not null && current != previous);
    }

    /// <summary>The season that a pass moves to, and whether its current one becomes the previous one.</summary>
    internal sealed record SeasonChange(int Season, long RemainingMs, bool RetiresCurrent);
}

/*
 * Checks the cooldowns that block the guild search and refresh buttons. The constructor sets their
 * lengths, SetTimer starts one kind on a button, and the engine loop moves time on. IsTimer
 * answers true when the kind is free to use, while IsRunTimer answers true while a cooldown runs.
 */
using SearchDataType = Aldmere.SearchCoolTimeManager.SearchDataType;

namespace Aldmere.Tests;

public class SearchCoolTimeTests : PlayerStateTest
{
    private readonly Sprite searchButton;
    private readonly Sprite refreshButton;

    public SearchCoolTimeTests()
    {
        searchButton = Add<Sprite>("Search");
        refreshButton = Add<Sprite>("Refresh");
        // These values act as hundredths, so a search cools down for 2 seconds and a refresh for
        // 1.
        Constants(
            (BasisType.GuildSearchCooltime, DataUnit.Percent, "200"),
            (BasisType.GuildSuggestCooltime, DataUnit.Percent, "100")
        );
    }

    private static SearchCoolTimeManager Timers => SearchCoolTimeManager.Instance;

    [Fact]
    public void ARestartRunsTheWholeTimeAgainUnderTheSameCover()
    {
        Assert.True(Timers.IsTimer(SearchDataType.GUILD_SEARCH_TIME));

        Timers.SetTimer(searchButton, SearchDataType.GUILD_SEARCH_TIME);
        EngineLoop.Run(1.5f);
        Timers.SetTimer(searchButton, SearchDataType.GUILD_SEARCH_TIME);
        EngineLoop.Run(1.5f);
        // Three seconds after the first start but 1.5 after the second, the search is still
        // blocked, under one cover and not two.
        Assert.Equal((false, true, 1), (IsSearchAllowed, Timers.IsRunTimer(), Covers(searchButton)));

        EngineLoop.Run(0.6f);
        Assert.Equal((true, false, 0), (IsSearchAllowed, Timers.IsRunTimer(), Covers(searchButton)));
    }

    [Fact]
    public void KindsCoolDownApartAndNotWhileTimeStands()
    {
        Timers.SetTimer(searchButton, SearchDataType.GUILD_SEARCH_TIME);
        Timers.SetTimer(refreshButton, SearchDataType.GUILD_REFRESH_TIME);
        EngineLoop.Run(1.2f);
        Assert.Equal((false, true), (IsSearchAllowed, Timers.IsTimer(SearchDataType.GUILD_REFRESH_TIME)));

        Time.TimeScale = 0;
        try
        {
            EngineLoop.Run(5);
            Assert.False(IsSearchAllowed);
        }
        finally
        {
            // The time scale is shared by the whole engine, so it is put back even when the
            // assertion fails.
            Time.TimeScale = 1;
        }

        // Only 1.2 + 1 = 2.2 seconds count, which passes the 2 of a search.
        EngineLoop.Run(1);
        Assert.True(IsSearchAllowed);
    }

    private static bool IsSearchAllowed => Timers.IsTimer(SearchDataType.GUILD_SEARCH_TIME);

    /// <summary>
    /// Inactive sprites count too, so zero means that the cover is gone and not merely hidden.
    /// </summary>
    private static int Covers(Component button) =>
        button.GetComponentsInChildren<Sprite>(includeInactive: true).Count(sprite => sprite.Name == "BlockUI");
}

using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// A guild master declares war on a resident guild from the guild war's lobby: the lobby lists the guilds to
/// challenge by their prism stones, the application offers the day's start times, the declaration takes the war's
/// price from the guild's funds once, and the lobby shows the declared war, after a relaunch as well.
/// </summary>
internal static class GuildWarJourney
{
    private const string HeroName = "Halvane";
    private const string OwnGuild = "Stonewake";
    private const long OwnFunds = 50_000;

    /// <summary>A moment far ahead, in milliseconds, at which the guild's new tree first yields.</summary>
    private const long FarAhead = 4_102_444_800_000;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey, HeroName);
        GuildSteps.Grow(journey, HeroName);
        GuildSteps.ComeBack(journey);
        FoundTheGuild(journey);
        OpenTheLobby(journey);
        var price = Declare(journey);
        Assert.Equal(OwnFunds - price, FundsOf(journey));

        GuildSteps.ComeBack(journey);
        OpenTheLobby(journey);
        journey.UntilShown("AtWar").Wait(0.6f).Shot("guild-war-after-relaunch");
        Assert.Equal(OwnFunds - price, FundsOf(journey));

        var defender = GuildWarsStateManager.Instance.TargetGuild!.name;
        LetTheWarPass(journey, defender, price);
        SeeTheLastWar(journey);
        GuildSteps.ComeBack(journey);
        OpenTheLobby(journey);
        SeeTheLastWar(journey);
        Assert.Equal(OwnFunds - price, FundsOf(journey));
    }

    /// <summary>
    /// Nobody fights: the war opens, runs its clock out and is settled for the defence, whose funds take the price
    /// once; the lobby hears the end.
    /// </summary>
    private static void LetTheWarPass(Journey journey, string defender, long price)
    {
        var war = GuildWarsStateManager.Instance;
        journey.AdvanceClocks(war.AccessibleTime - ServerTime.UtcNow + TimeSpan.FromSeconds(1));
        journey.Until("the war room to open", () => war.GuildWarRoomState == AldNet.GuildWar.RoomState.ACCESSIBLE);
        journey.Until(
            "the signboard of the open room to pass",
            () => SignBoardManager.Instance.SignBoard is not { IsShow: true }
        );
        VisitTheWarsMap(journey);
        var before = FundsOf(journey, defender);
        journey.AdvanceClocks(war.EndTime - ServerTime.UtcNow + TimeSpan.FromSeconds(1));
        journey.Until("the war's end", () => !war.IsMatching && war.LastWarGuildIndex > 0);
        Assert.Equal(before + price, FundsOf(journey, defender));
    }

    /// <summary>Enters the open war's room from the lobby: its map shows both guilds and the three battlefields; then leaves.</summary>
    private static void VisitTheWarsMap(Journey journey)
    {
        journey.UntilShown("EnterWar").Wait(0.3f);
        journey.Click("EnterWar");
        journey.Until("the war's lobby", () => GameStateManager.Instance.IsCurrentState<GuildWarLobbyState_Running>());
        journey.UntilShown("EnterField1").Wait(1).Shot("guild-war-map");
        Assert.Equal(GuildWarsStateManager.Instance.TargetGuild!.name, Journey.TextOf("MapDefenceName"));
        journey.Click("ExitGuildWar");
        journey.Until("the town", () => GameStateManager.Instance.IsCurrentState<TownState_Running>());
        journey.Until("the town's screen", () => UIStateManager.Instance.GetCurState() is TownUI_Running);
        OpenTheLobby(journey);
    }

    /// <summary>The last war's page, then its total result with the price that the attack paid.</summary>
    private static void SeeTheLastWar(Journey journey)
    {
        journey.UntilShown("TabLastWar").Wait(0.3f);
        journey.Click("TabLastWar");
        journey.UntilShown("LastResult").Wait(0.8f).Shot("guild-war-last-war");
        journey.Click("TotalResult");
        journey.Until("the total result", () => GuildSteps.TownPopup<GuildWarsTotalResultState>() is not null);
        journey.UntilShown("TotalReward").Wait(0.8f).Shot("guild-war-total-result");
        Assert.Equal(
            GuildWarsStateManager.Instance.ResultData!.ResultRewardValue.ToString(
                "#,##0",
                System.Globalization.CultureInfo.CurrentCulture
            ),
            Journey.TextOf("TotalRewardValue")
        );
        journey.Click("Close");
        journey.Until("the total result to close", () => GuildSteps.TownPopup<GuildWarsTotalResultState>() is null);
    }

    /// <summary>A guild of his own at the war's level, with a world tree grown for it and funds from a long play.</summary>
    private static void FoundTheGuild(Journey journey)
    {
        GuildSteps.Open(journey);
        journey.Click("CreateGuild").UntilShown("NewGuildName").Wait(0.5f);
        journey.Type("NewGuildName", OwnGuild);
        journey.Click("ConfirmCreate");
        journey.Until("the new guild's page", () => GuildSteps.TownPopup<GuildJoinedState>() is not null);
        GuildSteps.ChangeRecords(
            journey,
            ("UPDATE guilds SET funds = $value, level = 2 WHERE name = $name", OwnFunds, OwnGuild),
            (
                "INSERT INTO guild_trees (guild, grade, level, next_yield_at) SELECT id, 1, 1, $value FROM guilds WHERE name = $name",
                FarAhead,
                OwnGuild
            )
        );
        GuildSteps.ComeBack(journey);
    }

    private static void OpenTheLobby(Journey journey)
    {
        GuildSteps.Open(journey);
        journey.Click("TabGuildContents");
        journey.Until("the contents", () => GuildSteps.TownPopup<GuildContentsState>() is not null);
        journey.UntilShown("GuildWar").Wait(0.5f);
        journey.Click("GuildWar");
        journey.Until("the guild war's lobby", () => GuildSteps.TownPopup<GuildWarsMainState>() is not null);
    }

    /// <summary>Declares on the resident guild with the fewest prism stones, at the second start time.</summary>
    private static long Declare(Journey journey)
    {
        journey.Until("the guilds to challenge", () => Rows().Count >= 3).Wait(0.6f).Shot("guild-war-lobby");
        var stones = Rows().Select(row => row.GuildInfo!.prism_count).ToList();
        Assert.Equal(stones.Order(), stones);
        var target = Rows()[0].GuildInfo!;
        journey.Click(
            "the first guild's declare button",
            () => GameUtility.FindChild(Rows()[0].Transform, "ApplyWar")?.GameObject
        );
        journey.Until("the application", () => GuildSteps.TownPopup<GuildWarsApplyPopupState>() is not null);
        journey.UntilShown("StartTime").Wait(0.5f);
        journey.Click("StartTime").UntilShown("1").Wait(0.3f).Shot("guild-war-apply");
        journey.Click("1");
        journey.Click("Declare");
        journey.Until("the declared war", () => GuildWarsStateManager.Instance.IsMatching);
        journey.UntilShown("AtWar").Wait(0.8f).Shot("guild-war-declared");
        Assert.Equal(target.index, GuildWarsStateManager.Instance.DeclarationInfo!.target_index);
        return (long)target.prism_count * BasisType.GuildWarMirelCost.GetInt();
    }

    private static List<GuildWarsListItem> Rows() =>
        [
            .. GuildSteps
                .TownPopup<GuildWarsMainState>()
                ?.MainWnd?.WrapContent.GameObject.GetComponentsInChildren<GuildWarsListItem>()
                .Where(row => row.GameObject.ActiveSelf && row.GuildInfo is not null)
                ?? [],
        ];

    private static long FundsOf(Journey journey) => FundsOf(journey, OwnGuild);

    private static long FundsOf(Journey journey, string guild)
    {
        using var connection = new SqliteConnection($"Data Source={journey.Server.DataFile};Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT funds FROM guilds WHERE name = $name";
        command.Parameters.AddWithValue("$name", guild);
        return (long)command.ExecuteScalar()!;
    }
}

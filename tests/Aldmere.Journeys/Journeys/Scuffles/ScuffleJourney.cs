using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// The brawl with two players: both heroes reach its level and open its lobby from the challenge map, with its two
/// rankings; the host seeks a match (one place of ten taken), the guest joins the search (two), and after the queue's
/// wait computer heroes fill the brawl to eight. Both load among the eight and fight; the host falls, watches the
/// others one tap at a time, asks for its result from the pause and gets it at once; both go back to the lobby with
/// their tickets down by the entry and their own ranking lines; once the brawl is over, its winner stands on the
/// refreshed win ranking; a point reward is claimed once and a second claim is refused.
/// </summary>
internal static partial class ScuffleJourney
{
    private const int ScuffleLevel = 25;
    private const int Fighters = 8;
    private const float QueueSeconds = 15;
    private const float FightSeconds = 320;
    private const string LobbyMatch = "ScufflesMatch";
    private const int RetryButton = 6;
    private const string ClaimButton = "ScufflesClaimReward";

    /// <summary>How many times the lobby refreshes its ranking while the brawl's last fighters finish it.</summary>
    private const int MostRefreshes = 30;

    private static ScufflesData Scuffles => VData.Instance.Scuffles;

    public static void Play(Journey journey)
    {
        using var guest = new PeerPlayer(GuestJourney, journey);
        GuestOpening.MakeBothHeroes(journey, guest);
        GuestOpening.EditServer(journey, guest, ToScuffleLevel);

        OpenLobby(journey).Shot("scuffle-lobby");
        journey.Click("ScufflesKillRank").Wait(0.5f).Shot("scuffle-lobby-kills");
        journey.Click("ScufflesWinRank").Wait(0.3f);
        var tickets = Scuffles.RecvTicketData.TicketCount;

        journey.Click(LobbyMatch);
        journey.Until("the search", () => MatchingCount() == "1/10", 10).Wait(0.5f).Shot("scuffle-matching");
        guest.Do("seek");
        journey.Until("the guest in the search", () => MatchingCount() == "2/10", 10).Wait(1.5f);
        journey.Shot("scuffle-matching-two");
        journey.Until("the brawl's loading", IsLoading, QueueSeconds);
        AssertFairRivals(journey);
        journey.Shot("scuffle-loading");
        journey.Until("the brawl's start", () => GameUnitManager.LiveAvatar?.IsInputMode == true, 90);
        guest.Start("fight");
        journey.Wait(1).Shot("scuffle-fight");
        Expect(Scuffles.UnitList.Count, Fighters - 1, "other heroes on the field");
        Expect(GameUIManager.Instance?.LabelScufflesSurvivor?.Text, $": {Fighters}", "survivors shown");
        Expect(Scuffles.MemberLoadingInfoList.Count, Fighters, "fighters on the loading screen");

        FallAndWatch(journey);
        LeaveFromPause(journey);
        BackToLobby(journey, tickets, "scuffle-lobby-after");
        journey.Until("the guest back in its lobby", () => !guest.IsBusy, FightSeconds);
        Console.WriteLine($"scuffle: the guest's tickets and line {guest.Answer}");
        Expect(guest.Answer?.Split('|')[0], $"{tickets - EntryCost}", "the guest's tickets");
        RefreshRanking(journey);
        ClaimReward(journey);
        guest.Finish();
    }

    /// <summary>
    /// Once the brawl is over, the refreshed win ranking holds its winner, a computer hero by its name, never by a
    /// text's number.
    /// </summary>
    private static void RefreshRanking(Journey journey)
    {
        var names = new List<string>();
        for (var asked = 0; names.Count == 0 && asked < MostRefreshes; asked++)
        {
            journey.Until("the refresh allowed", () => Scuffles.RecvData.IsRecvTime, 15);
            journey.Click("ScufflesRefresh").Wait(1.5f);
            names = RankedNames();
        }

        journey.Shot("scuffle-lobby-ranked");
        Expect(names.Count > 0, true, "win ranking holds the winner");
        Expect(names.Find(name => name.Length == 0 || name.All(char.IsAsciiDigit)), null, "ranked row without a name");
    }

    private static List<string> RankedNames() =>
        TowerAndDailyJourney
            .Find<ScufflesLobbyRankListItem>()
            .Where(row => row.GameObject.ActiveInHierarchy)
            .Select(row => row.LblName?.Text ?? "")
            .ToList();

    private static int EntryCost => ScufflesData.TableRow?.entry_cost ?? 0;

    private static void ToScuffleLevel(SqliteConnection data)
    {
        using var command = data.CreateCommand();
        command.CommandText = "UPDATE heroes SET level = $level";
        command.Parameters.AddWithValue("$level", ScuffleLevel);
        command.ExecuteNonQuery();
    }

    /// <summary>From the town through the challenge map to the brawl's lobby, its season read.</summary>
    public static Journey OpenLobby(Journey journey)
    {
        journey.Click("TownCHALLENGE").UntilShown("BtnPvP").Wait(0.6f);
        journey.Drag("BtnPvP", new Vector2(-Screen.Width, 0)).Wait(1.5f);
        journey.Click("BtnScuffles");
        return journey
            .Until("the brawl's lobby", () => Lobby() is not null && Scuffles.RecvData.IsRecvData, 20)
            .Wait(1);
    }

    /// <summary>
    /// The host walks at the others without striking until it falls, chooses to watch, and a tap moves the camera
    /// to the next fighter standing.
    /// </summary>
    private static void FallAndWatch(Journey journey)
    {
        journey.Until(
            "the host to fall",
            () =>
            {
                if (Journey.Shown(Routes.AlertYes) is not null)
                {
                    HandFight.Walk(Vector2.Zero);
                    return true;
                }

                WalkAtNearest();
                return false;
            },
            FightSeconds
        );
        journey.Wait(0.2f).Shot("scuffle-fallen");
        journey.Click(Routes.AlertYes);
        journey.Until("the camera on another", () => Watched() is { IsAvatar: false }, 5).Wait(0.2f);
        journey.Shot("scuffle-watching");
        var first = Watched();
        InputFeed.Click(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.6f));
        journey.Until("the camera on the next", () => Watched() != first || LivingOthers() < 2, 5).Wait(0.2f);
        journey.Shot("scuffle-watching-next");
    }

    /// <summary>The fallen host asks for its result from the pause; it comes at once.</summary>
    private static void LeaveFromPause(Journey journey)
    {
        if (GameStateManager.Instance.IsCurrentState<ScufflesState_Result>())
            throw new JourneyFailure(
                $"The brawl ended before the fallen host asked for its result: {LivingOthers()} stood."
            );

        journey.Click("the pause button", () => GameUIManager.Instance?.btn_Option);
        journey.UntilShown("LeaveButton", 10).Shot("scuffle-pause");
        journey.Click("LeaveButton").UntilShown(Routes.AlertYes).Wait(0.2f);
        journey.Click(Routes.AlertYes);
        journey.Until("the result", () => GameStateManager.Instance.IsCurrentState<ScufflesState_Result>(), 5);
        journey.Until("the result's buttons", () => TowerAndDailyJourney.DailyButtonOf(RetryButton) is not null, 30);
        journey.Wait(2).Shot("scuffle-result");
    }

    /// <summary>Back in the lobby from the result: the tickets fell by the entry, and the own line is there.</summary>
    public static void BackToLobby(Journey journey, int tickets, string shot)
    {
        journey.Click("the result's way back to the lobby", () => TowerAndDailyJourney.DailyButtonOf(RetryButton));
        journey.Until("the lobby again", () => Lobby() is not null && Scuffles.RecvData.IsRecvData, 60).Wait(1.5f);
        journey.Shot(shot);
        Expect(Scuffles.RecvTicketData.TicketCount, tickets - EntryCost, "tickets after the brawl");
        Expect(OwnLine(), VData.Instance.UserData.GetActor().name, "the own ranking line");
    }

    /// <summary>The first point reward, reached by the brawl's points, claimed once; a second claim is refused.</summary>
    private static void ClaimReward(Journey journey)
    {
        journey.Click("ScufflesRewards").UntilShown(ClaimButton, 10).Wait(0.6f).Shot("scuffle-rewards");
        var gold = VData.Instance.UserData.Gold;
        journey.Click("the first reward's claim", () => ClaimButtons().FirstOrDefault());
        journey.Until("the claim", () => VData.Instance.UserData.Gold > gold, 10);
        journey.Until("the claimed mark", () => ClaimedMarks() == 1, 10).Wait(1).Shot("scuffle-reward-claimed");
        var first = ScufflesPointRewardDataManager.Instance.GetAll()[0].id;
        NetworkManager.Instance.RequestScufflesReward(first).WrapNetworkErrors();
        journey.Until("the second claim's refusal", () => Journey.Shown(Routes.AlertOk) is not null, 10).Wait(0.5f);
        journey.Shot("scuffle-reward-refused");
        journey.Click(Routes.AlertOk);
        Expect(VData.Instance.UserData.Gold, gold + ScufflesPointRewardDataManager.Instance.GetAll()[0].count, "gold");
    }

    private static int ClaimedMarks() =>
        TowerAndDailyJourney
            .Find<ScufflesRewardListItem>()
            .Count(row => row.GameObject.ActiveInHierarchy && row.GoComplete is { ActiveSelf: true });

    private static IEnumerable<GameObject> ClaimButtons() =>
        TowerAndDailyJourney
            .Find<ScufflesRewardListItem>()
            .Where(row => row.GameObject.ActiveInHierarchy && row.GoBtnDim is { ActiveSelf: false })
            .SelectMany(row => row.GameObject.GetComponentsInChildren<Transform>())
            .Where(part => part.GameObject.Name.StartsWith(ClaimButton, StringComparison.Ordinal))
            .Select(part => part.GameObject);

    private static void WalkAtNearest()
    {
        if (GameUnitManager.LiveAvatar is not { } hero || hero.IsDied() || !InputFeed.IsEmpty)
            return;

        var nearest = Scuffles
            .GetEnemyUnitList()
            .OrderBy(other => Vector3.Distance(other.GetPosition(), hero.GetPosition()))
            .FirstOrDefault();
        if (nearest is null)
            return;

        var offset = nearest.GetPosition() - hero.GetPosition();
        HandFight.Walk(new Vector2(offset.X, offset.Z));
    }

    private static int LivingOthers() => Scuffles.GetEnemyUnitList().Count;

    private static PlayerUnit? Watched() =>
        UIManager.Instance.m_cameraMng?.TargetUnit?.GameObject.GetComponent<PlayerUnit>();

    public static ScufflesLobbyPanelState? Lobby() =>
        UIStateManager.Instance.GetCurState() is { } main ? Find<ScufflesLobbyPanelState>(main.Popup) : null;

    private static T? Find<T>(UISubState_Base? popup)
        where T : UISubState_Base
    {
        for (var at = popup; at is not null; at = at.Popup)
        {
            if (at is T found)
                return found;
        }

        return null;
    }

    /// <summary>The least share of the host's attack and defence that a computer hero of the host's level shows.</summary>
    private const float FairShare = 0.5f;

    // Each computer hero of the loading screen shows, once its unit stands, the powers of a rival of the people's
    // level: not those of a hero of the first level, which are a tenth of theirs.
    private static void AssertFairRivals(Journey journey)
    {
        var cards = TowerAndDailyJourney.Find<ScufflesLoadingMemberItem>().ToList();
        journey.Until("the computer heroes' powers", () => cards.All(card => Power(card.LblAtk) > 0), 30);
        journey.Wait(0.3f);
        var own = cards.First(card => card.LblName?.Text == VData.Instance.UserData.GetActor().name);
        var bots = Scuffles.MemberLoadingInfoList.Where(member => member.index < 0).Select(member => member.name);
        var rivals = cards.Where(card => bots.Contains(card.LblName?.Text)).ToList();
        Expect(rivals.Count, Fighters - 2, "computer heroes on the loading screen");
        foreach (var rival in rivals)
        {
            foreach (var (power, ownPower) in new[] { (rival.LblAtk, own.LblAtk), (rival.LblDef, own.LblDef) })
            {
                if (Power(power) < FairShare * Power(ownPower))
                {
                    throw new JourneyFailure(
                        $"{rival.LblName?.Text} shows {power?.Text} against the host's {ownPower?.Text}."
                    );
                }
            }
        }
    }

    private static int Power(Label? label) =>
        int.TryParse(label?.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var power) ? power : 0;

    public static bool IsLoading() => TowerAndDailyJourney.Find<ScufflesLoadingMemberItem>().Any();

    public static string? MatchingCount() =>
        TowerAndDailyJourney.Find<ScufflesMatchingPopup>().FirstOrDefault()?.LblCount?.Text;

    public static string? OwnLine() =>
        TowerAndDailyJourney.Find<ScufflesLobbyRankFrame>().FirstOrDefault()?.LblName?.Text;

    private static void Expect<T>(T actual, T expected, string what)
    {
        if (!EqualityComparer<T>.Default.Equals(actual, expected))
            throw new JourneyFailure($"The brawl's {what}: {actual}, not {expected}.");
    }
}

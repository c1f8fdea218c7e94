using System.Globalization;
using Aldmere.LocalServer;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// The arena's duel. Two players make heroes of different classes, open the arena and ask for a ranked duel; the
/// server pairs them, both loading screens show both heroes, the count runs, and the host fights by hand while the
/// guest holds its attack; at every probe the host shows the guest's health as the guest has it, at once or within the
/// network's delay. One falls; both see their results and then their lobbies with the new record, and the host's entry
/// points fell once. A relaunch keeps the records and the ranking. Then the host alone meets a computer hero in a
/// friendly duel, sees both foes named in its last matches, spends its entry points, and enters a ranked duel for the
/// rubies' price.
/// </summary>
internal static partial class PvpDuelJourney
{
    /// <summary>Game seconds within which the search finds a computer hero: the server's three, and the frames between.</summary>
    private const float BotFoundSeconds = 4;
    private const float FightSeconds = 200;

    /// <summary>Seconds between two looks at the guest's health, in the host's view and in the guest's own.</summary>
    private const float ProbeEvery = 0.5f;

    /// <summary>The blows the host opens with before the picture of both fighters trading them.</summary>
    private const int OpeningBlows = 4;

    public static void Play(Journey journey)
    {
        using var guest = new PeerPlayer(GuestJourney, journey);
        guest.Start("make-hero");
        NewHeroJourney.MakeHero(journey);
        journey.IsListening = true;
        journey.Until("the second hero to be made", () => !guest.IsBusy, 120);
        var guestId = long.Parse(guest.Answer!, CultureInfo.InvariantCulture);

        guest.Start("open-lobby");
        OpenLobby(journey, shots: true);
        journey.Until("the second lobby", () => !guest.IsBusy, 60);
        var points = VData.Instance.PvP.PvPEnterPoint;

        RankedAgainstGuest(journey, guest, guestId);
        var guestFoe = LoadingFoe();
        var guestRecords = guest.Do("to-lobby");
        journey.Wait(PvPUI_Result.OUT_ALLOW_TIME).Click("ResultLobby");
        journey.UntilShown("RankedMatch", 60).Wait(1.5f).Shot("lobby-after-ranked");
        // A host that lost its first duel is offered the advice over the lobby, and closes it as a player would.
        GrowStrongerJourney.CloseInLobby(journey);
        Assert.Equal(1, DuelRecords());
        Assert.Equal("1", guestRecords);
        Assert.Equal(points - 1, VData.Instance.PvP.PvPEnterPoint);
        OpenRecord(journey, guestId);
        OpenRankRewards(journey);
        guest.Finish();

        RelaunchKeepsTheStanding(journey);
        NextWeek(journey);
        FriendlyAgainstBot(journey);
        TheRecordsNameTheFoes(journey, LoadingFoe(), guestFoe);
        RankedForRubies(journey);
    }

    /// <summary>From the town through the challenge map and the arena's map to the lobby of the duel.</summary>
    public static void OpenLobby(Journey journey, bool shots)
    {
        journey.Click("TownCHALLENGE").UntilShown("BtnPvP").Wait(0.6f);
        journey.Click("BtnPvP").UntilShown("ArenaDuel").Wait(0.6f);
        if (shots)
        {
            journey.Shot("arena-map");
            TheTeamCardIsLocked(journey);
        }

        journey.Click("ArenaDuel");
        journey.UntilShown("RankedMatch").Wait(1);
        if (!shots)
            return;

        journey.Shot("lobby");
        journey.Click("GradeHelp").UntilShown("GradeName5").Wait(0.6f).Shot("grade-help");
        Assert.Equal("Diamond", Journey.TextOf("GradeName5"));
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the grades to close", () => Journey.Shown("GradeName5") is null);
    }

    /// <summary>
    /// Below the team game's own level its card tells that level and opens no lobby, though the duel is open.
    /// </summary>
    private static void TheTeamCardIsLocked(Journey journey)
    {
        var teamLevel = VData.Instance.Scuffles.GetScufflesData!.enable_level;
        Assert.True(VData.Instance.UserData.GetActor().level < teamLevel);
        journey.Click("ArenaTeam").UntilShown(Routes.AlertOk).Wait(0.5f).Shot("team-card-locked");
        Assert.Contains(teamLevel.ToString(CultureInfo.InvariantCulture), Journey.TextOf("LabelText"));
        journey.Click(Routes.AlertOk).Wait(1);
        Assert.Null(Journey.Shown("RankedMatch"));
        Assert.False(VData.Instance.PvP.ShowTeamMode);
    }

    private static void RankedAgainstGuest(Journey journey, PeerPlayer guest, long guestId)
    {
        guest.Start("ranked-duel");
        journey.Click("RankedMatch");
        journey.Until("the guest to be found", IsLoading, 20);
        if (VData.Instance.PvP.LoadingEnemyData?.m_hero_info.m_index != guestId)
            throw new JourneyFailure("The ranked search did not pair the two players.");

        journey.Until("both heroes on the loading screen", () => LoadingHeroes() == 2, 20).Shot("loading-ranked");
        journey.Until("the count", () => Journey.TextOf("LblTime") is { } text && text != Waiting(), 90);
        journey.Until("the duel's start", () => GameUnitManager.LiveAvatar?.IsInputMode == true, 10);
        journey.Wait(0.3f).Shot("ranked-fight");
        if (Journey.Shown("ExpandBtn1") is not null)
            throw new JourneyFailure("A duel offers a potion, which its rules leave out.");

        DuelFight.Approach(journey, 10);
        for (var blow = 0; blow < OpeningBlows; blow++)
        {
            InputFeed.PressKey(KeyCode.Space);
            journey.Wait(0.4f);
        }

        journey.Shot("ranked-clash");
        var health = new HealthProbe(guest, guestId, journey.AddedLatency);
        var moves = DuelFight.UntilDecided(journey, FightSeconds, health.Look, probeEvery: 0);
        journey.UntilShown("ResultLobby", 30).Wait(1).Shot("ranked-result");
        journey.Until("the guest's result", () => !guest.IsBusy, 30);
        Console.WriteLine(
            $"pvp-duel: host {ResultLine()}, guest {guest.Answer}; {health.Agreed} health probes, "
                + $"{health.CaughtUp} caught up; {moves.Steps} steps, "
                + $"{moves.Blows} blows, {moves.Skills} skills, {moves.Dodges} dodges, {moves.Potions} potions"
        );
        Assert.True(moves.Steps > 0 && moves.Blows > 0 && moves.Skills > 0, "the host walked, struck and cast");
        Assert.True(moves.Dodges > 0 && moves.Potions > 0, "the host rolled away and reached for a potion");
        Assert.True(health.Agreed > 0, "the host's view of the guest's health was probed");
    }

    /// <summary>The last match's record: the player's card against the guest's, who is offered for details.</summary>
    private static void OpenRecord(Journey journey, long guestId)
    {
        journey.Click("RecordDetail").UntilShown("RecordPlayerInfo").Wait(0.6f).Shot("match-record");
        var opponent = EngineObject
            .FindObjectsOfType<PvPMatchingRecordPopupUserItem>()
            .Single(card => card.Info != null);
        Assert.Equal(guestId, opponent.Info!.index);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the record to close", () => Journey.Shown("RecordPlayerInfo") is null);
    }

    /// <summary>
    /// The lobby's last matches, newest first, each name the foe it was against and the foe's class, whether the duel
    /// was ranked or friendly, won or lost.
    /// </summary>
    private static void TheRecordsNameTheFoes(Journey journey, params (string Name, string Class)[] foes)
    {
        journey.Until("the last matches", () => RecordRows().Count >= foes.Length, 10).Wait(0.5f).Shot("lobby-records");
        var shown = RecordRows().Take(foes.Length).Select(row => (row.LblName?.Text ?? "", row.LblJob?.Text ?? ""));
        if (!shown.SequenceEqual(foes))
            throw new JourneyFailure(
                $"The last matches show {string.Join(", ", shown)}, not {string.Join(", ", foes)}."
            );
    }

    /// <summary>The rows of the lobby's last matches that stand on screen, in the list's order.</summary>
    private static List<PvPLobbyRecordListItem> RecordRows()
    {
        var listed = EngineObject.FindObjectsOfType<PvPLobbyInfoFrame>().FirstOrDefault()?.MatchingRecordList ?? [];
        return
        [
            .. EngineObject
                .FindObjectsOfType<PvPLobbyRecordListItem>()
                .Where(row => row.GameObject.ActiveInHierarchy && row.RecordData is not null)
                .OrderBy(row => listed.IndexOf(row.RecordData!)),
        ];
    }

    /// <summary>The foe of the last duel as its loading screen showed it: the name, and the class's name.</summary>
    private static (string Name, string Class) LoadingFoe()
    {
        var foe = VData.Instance.PvP.LoadingEnemyData?.m_hero_info ?? throw new JourneyFailure("No foe was met.");
        return (foe.m_name, BasisType.ClassString.GetInt((int)foe.m_templateID).ToText());
    }

    private static void RelaunchKeepsTheStanding(Journey journey)
    {
        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
        OpenLobby(journey, shots: false);
        Assert.Equal(1, DuelRecords());
        journey.Click("TabCurWeekRank");
        journey.Until("this week's ranking", () => IsWholeRanking(journey, lastWeek: false), 10);
        journey.Wait(0.5f).Shot("ranking-after-relaunch");
    }

    private static void FriendlyAgainstBot(Journey journey)
    {
        var points = VData.Instance.PvP.PvPEnterPoint;
        journey.Click("FriendlyMatch");
        journey.UntilShown(Routes.AlertOk).Wait(0.3f).Shot("lobby-waiting");
        journey.Until("a computer hero to be found", IsLoading, BotFoundSeconds);
        if (!VData.Instance.PvP.LoadingEnemyData!.m_isBotHero)
            throw new JourneyFailure("The friendly search found a person, not a computer hero.");

        journey.Wait(0.5f).Shot("loading-friendly");
        journey.Until("the duel's start", () => GameUnitManager.LiveAvatar?.IsInputMode == true, 60);
        HeldAttackSkill.Play(
            journey,
            "friendly-skill-under-held-attack",
            GameUnitType.EnemyPlayer,
            (KeyCode.Alpha1, SkillNum.Skill1),
            (KeyCode.Alpha1, SkillNum.Skill1)
        );

        DuelFight.UntilDecided(journey, FightSeconds);
        journey.UntilShown("ResultLobby", 30).Wait(1).Shot("friendly-result");
        journey.Wait(PvPUI_Result.OUT_ALLOW_TIME).Click("ResultLobby");
        journey.UntilShown("RankedMatch", 60).Wait(1);
        GrowStrongerJourney.CloseInLobby(journey);
        Assert.Equal(points, VData.Instance.PvP.PvPEnterPoint);
    }

    /// <summary>Spends the entry points on ranked duels left at once, then pays the last one's entry in rubies.</summary>
    private static void RankedForRubies(Journey journey)
    {
        while (VData.Instance.PvP.PvPEnterPoint > 0)
        {
            journey.Click("RankedMatch");
            journey.Until("a computer hero", IsLoading, BotFoundSeconds);
            journey.Until("the duel's start", () => GameUnitManager.LiveAvatar?.IsInputMode == true, 60);
            DefeatJourney.Leave(journey);
            journey.UntilShown("RankedMatch", 60).Wait(0.5f);
        }

        var rubies = VData.Instance.UserData.Ruby;
        journey.Click("RankedMatch").UntilShown(Routes.AlertYes).Wait(0.5f).Shot("ruby-price");
        journey.Click(Routes.AlertYes);
        journey.Until("a computer hero for rubies", IsLoading, BotFoundSeconds + 1);
        journey.Until("the duel's start", () => GameUnitManager.LiveAvatar?.IsInputMode == true, 60);
        var price = VData.Instance.PvP.ModeData!.free_ruby_cost;
        Assert.Equal(rubies - price, VData.Instance.UserData.Ruby);
        DuelFight.UntilDecided(journey, FightSeconds);
        journey.Until("the grade-up popup", () => DeepestPopup() is PvPGradeUpPopupState, 30);
        journey.Until("the next grade", () => GradeShown() == "Silver", 5).Wait(PvPGradeUpPopup.DURATION_FADE_IN);
        journey.Shot("grade-up");
        journey.UntilShown("ResultLobby", 30).Wait(1).Shot("ruby-result");
    }

    private static string? GradeShown() => (DeepestPopup() as PvPGradeUpPopupState)?.PopupMng?.LblGrade?.Text;

    private static bool IsLoading() =>
        GameStateManager.Instance.IsCurrentState<PvPState_Ready>()
        || GameStateManager.Instance.IsCurrentState<PvPState_Running>();

    /// <summary>The heroes standing on the duel's loading screen.</summary>
    internal static int LoadingHeroes() =>
        EngineObject.FindObjectsOfType<PvPLoadingCharItem>().Count(item => item.Unit.OrNull() is not null);

    private static int DuelRecords() =>
        VData.Instance.PvP.MatchingRecordList?.Count(record => record.type == AldNet.PvpPlayType.PVP_1ON1) ?? 0;

    /// <summary>
    /// Whether the lobby lists a week's ranking whole: every hero who scored in that week, the residents' daily duels
    /// among them, with the players of this journey.
    /// </summary>
    private static bool IsWholeRanking(Journey journey, bool lastWeek)
    {
        var frame = EngineObject.FindObjectsOfType<PvPLobbyRankFrame>().FirstOrDefault();
        var listed = (lastWeek ? frame?.PrevWeekRankList : frame?.CurWeekRankList) ?? [];
        var shown = EngineObject
            .FindObjectsOfType<PvPLobbyRankListItem>()
            .Count(row => row.GameObject.ActiveInHierarchy);
        var hero = VData.Instance.UserData.HeroIndex;
        return shown > 0
            && listed.Exists(row => row.m_heroIndex == hero)
            && listed.Count == Math.Min(RankingPage, ScoredHeroes(journey, lastWeek));
    }

    private const int RankingPage = 20;

    /// <summary>How many heroes scored in this week's duels, or last week's, as the server keeps them.</summary>
    private static int ScoredHeroes(Journey journey, bool lastWeek)
    {
        using var connection = journey.Server.OpenForReading();
        using var read = connection.CreateCommand();
        read.CommandText = $"""
            SELECT COUNT(*) FROM {WeekScores.Table}
            WHERE board = '{DuelStandings.Table}' AND week_start = $week AND points > 0
            """;
        read.Parameters.AddWithValue("$week", RankedWeek(journey, lastWeek).ToUnixTimeMilliseconds());
        var count = (int)(long)read.ExecuteScalar()!;
        return count;
    }

    /// <summary>When the server's week began, or the week before it: Monday's midnight, the journeys' server keeping UTC.</summary>
    private static DateTimeOffset RankedWeek(Journey journey, bool lastWeek)
    {
        var today = new DateTimeOffset(journey.ServerNow.UtcDateTime.Date, TimeSpan.Zero);
        var weekStart = today.AddDays(-(((int)today.DayOfWeek - (int)DayOfWeek.Monday + 7) % 7));
        return lastWeek ? WeekScores.LastWeekOf(weekStart) : weekStart;
    }

    private static string Waiting() => 66131.ToText(eSTRING_TYPE.UI);

    private static string ResultLine() =>
        Journey.TextOf("LblWinning") is { } line ? $"\"{line}\" {Journey.TextOf("LblPoint")} points" : "no result";
}

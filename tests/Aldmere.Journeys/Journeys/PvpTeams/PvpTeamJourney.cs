using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// The team game's waiting room with two players. The host makes a room and the guest comes in by quick entry; the
/// host seats a sparring hero, and a refused removal leaves the room as usable as before; the guest's visit to its bag
/// shows on the host's card of it; the host marks ready while the guest holds back, and both are pressed for thirty
/// seconds; once the guest is ready too the room seeks a match and meets a team of sparring heroes within three
/// seconds, and both go into the battle's loading.
/// </summary>
internal static partial class PvpTeamJourney
{
    /// <summary>Game seconds within which the server sends a team of sparring heroes: its three, and the frames between.</summary>
    private const float BotTeamSeconds = 4;

    /// <summary>Game seconds that the match may run: its three minutes, and the count before them.</summary>
    private const float FightSeconds = 200;

    /// <summary>The lobby's record of wins and losses.</summary>
    private const int TeamRecordText = 66027;

    public static void Play(Journey journey)
    {
        using var guest = new PeerPlayer(GuestJourney, journey);
        var guestId = GuestOpening.MakeBothHeroes(journey, guest);
        GuestOpening.EditServer(journey, guest, ToTeamLevel);

        OpenTeamLobby(journey, shots: true);
        var points = VData.Instance.PvP.PvPEnterPoint;
        journey.Click("TeamCreateRoom");
        journey.UntilShown("PvPRoomReady", 20).Wait(1).Shot("team-room");
        guest.Start("quick-entry");
        journey.Until("the guest's card", () => CardHeroes().Contains(guestId), 60);
        journey.Until("the guest in the room", () => !guest.IsBusy, 60);
        journey.Wait(1).Shot("team-room-guest");

        journey.Click("PvPRoomAddBot");
        journey.Until("the sparring hero's card", () => CardHeroes().Count(hero => hero < 0) == 1, 10);
        journey.Wait(1).Shot("team-room-bot");
        RefusedRemoval(journey);

        guest.Start("visit-bag");
        journey.Until("the guest in its bag", () => CardState(guestId) == PvPRoomCharReady.Inven, 30);
        journey.Wait(0.5f).Shot("team-room-guest-bag");
        journey.Until("the guest back from its bag", () => !guest.IsBusy, 30);
        journey.Until("the guest's card free again", () => CardState(guestId) == PvPRoomCharReady.None, 10);

        journey.Click("PvPRoomReady");
        journey.Until("the prompt to the host", () => DeepestPopup() is PvPRoomPushReadyPopupState, 10);
        journey.Wait(1).Shot("team-room-prompt");
        guest.Do("see-prompt");
        guest.Start("ready");
        journey.Until("the battle's loading", IsTeamLoading, BotTeamSeconds + 30);
        journey.Until("the guest's loading", () => !guest.IsBusy, 30);
        journey.Wait(0.5f).Shot("team-loading");
        Battle(journey, guest, points);
        guest.Finish();
        LeaveByBackKey(journey);
    }

    /// <summary>
    /// The match: the host fights by hand and the guest holds its attack; the fallen wait five seconds under the
    /// revive popup; at the end each side's score in both views is the number of the other side's heroes that the
    /// host saw fall, and each human's entry point was taken once.
    /// </summary>
    private static void Battle(Journey journey, PeerPlayer guest, int points)
    {
        journey.Until("the match's start", () => GameUnitManager.LiveAvatar?.IsInputMode == true, 90);
        guest.Start("fight");
        journey.Wait(1).Shot("team-battle");
        DuelFight.AssertBoardClearOfPanel();
        var revived = false;
        var falls = new Falls();
        DuelFight.UntilDecided(
            journey,
            FightSeconds,
            () =>
            {
                falls.Look();
                if (revived || RevivePopup() is null)
                    return;

                revived = true;
                journey.Shot("team-revive-wait");
            },
            probeEvery: 0
        );
        journey.UntilShown("ResultLobby", 30);
        journey.Until("the grade's popup to pass", () => DeepestPopup() is not PvPGradeUpPopupState, 15);
        journey.Wait(1).Shot("team-result");
        AssertClassesAtFullSize();
        journey.Until("the guest's result", () => !guest.IsBusy, 60);
        var pvp = VData.Instance.PvP;
        var scores = $"{pvp.AllyTeamScore},{pvp.EnemyTeamScore}";
        var kills = $"{falls.Enemies},{falls.Allies}";
        var counted = ServerScores(journey, pvp.Faction);
        Console.WriteLine(
            $"pvp-team: host scores {scores}, guest scores {guest.Answer}, kills seen {kills}, the server's count "
                + $"{counted}, host revived {revived}"
        );
        Assert.True(falls.Enemies + falls.Allies > 0, "Nobody fell in the match.");
        Assert.Equal(counted, scores);
        Assert.Equal(kills, scores);
        Assert.Equal(kills, guest.Answer);
        Assert.Equal(points - 1, pvp.PvPEnterPoint);
    }

    /// <summary>Each hero standing on the result, the player and both mates, shows its class in the label's full size.</summary>
    private static void AssertClassesAtFullSize()
    {
        var classes = Engine
            .Scenes.AllRoots()
            .SelectMany(root => root.GetComponentsInChildren<PvPResultCharItem>())
            .Where(item => item.GameObject.ActiveInHierarchy && item.LblJob is { Text.Length: > 0 })
            .Select(item => item.LblJob!)
            .ToList();
        Assert.Equal(3, classes.Count);
        Assert.All(
            classes,
            label => Assert.True(label.FinalFontSize == label.FontSize, $"\"{label.Text}\" shrinks to fit its card")
        );
    }

    /// <summary>The heroes of each side that fell, counted as each goes down, on the host's view of the match.</summary>
    private sealed class Falls
    {
        private readonly HashSet<long> down = [];

        public int Allies { get; private set; }

        public int Enemies { get; private set; }

        public void Look()
        {
            var pvp = VData.Instance.PvP;
            var own = VData.Instance.UserData.HeroIndex;
            var allies = (pvp.AllyHeroes ?? []).OfType<AldNet.CBattleHeroInfo>().Select(hero => hero.m_index);
            foreach (var hero in allies.Append(own).Distinct())
                Allies += Fell(hero);

            foreach (var hero in (pvp.EnemyHeroes ?? []).OfType<AldNet.CBattleHeroInfo>())
                Enemies += Fell(hero.m_index);
        }

        /// <summary>1 when the hero has gone down since it was last seen standing.</summary>
        private int Fell(long hero)
        {
            if (GameUnitManager.Instance.FindUnit(hero) is not GameUnit unit)
                return 0;

            if (!unit.IsDied())
            {
                down.Remove(hero);
                return 0;
            }

            return down.Add(hero) ? 1 : 0;
        }
    }

    /// <summary>Back in the lobby, a new room is left by the back key, pressed twice: the server hears one exit.</summary>
    private static void LeaveByBackKey(Journey journey)
    {
        foreach (var job in EngineObject.FindObjectsOfType<PvPResultCharItem>().Select(hero => hero.LblJob))
            Assert.False(job is { IsTruncated: true }, $"the result's class \"{job?.Text}\" is cut");

        journey.Wait(PvPUI_Result.OUT_ALLOW_TIME).Click("ResultLobby");
        journey.UntilShown("TeamCreateRoom", 60).Wait(1).Shot("team-lobby-after-match");
        TeamRecordCounted(journey);
        journey.Click("TeamCreateRoom");
        journey.UntilShown("PvPRoomReady", 20).Wait(1);
        var before = ExitsHeard(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Wait(0.05f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown("TeamCreateRoom", 20).Wait(1).Shot("team-lobby-after-leaving");
        Assert.Equal(before + 1, ExitsHeard(journey));
    }

    /// <summary>
    /// The lobby's team view reads the team record with the match just fought in it, once, by its result, and lists
    /// the match among the team's last; its two ways into a room say which they are.
    /// </summary>
    private static void TeamRecordCounted(Journey journey)
    {
        var pvp = VData.Instance.PvP;
        var shown = Journey.TextOf("LobbyRecord");
        string[] results = [Record(1, 0), Record(0, 1)];
        var expected =
            pvp.AllyTeamScore > pvp.EnemyTeamScore ? results[..1]
            : pvp.AllyTeamScore < pvp.EnemyTeamScore ? results[1..]
            : results;
        Console.WriteLine($"pvp-team: the lobby's team record reads \"{shown}\"");
        Assert.Contains(shown, expected);
        var teamGames = (pvp.MatchingRecordList ?? []).Count(record => record.type == AldNet.PvpPlayType.PVP_3ON3);
        Assert.Equal(1, teamGames);
        Assert.NotEqual(Journey.TextOf("TeamQuickEntry"), Journey.TextOf("TeamCreateRoom"));
    }

    private static string Record(int wins, int losses) =>
        string.Format(CultureInfo.InvariantCulture, TeamRecordText.ToText(eSTRING_TYPE.UI), wins, losses);

    /// <summary>How many team-room exits the server has written down.</summary>
    private static int ExitsHeard(Journey journey) =>
        journey
            .ServerLog()
            .Count(line =>
                line.Contains(" left team room ", StringComparison.Ordinal)
                || line.Contains(" asked to leave a team room", StringComparison.Ordinal)
            );

    /// <summary>
    /// The kills of the own side and of the other, as the server counted them when it ended the match, in the order
    /// that the views' scores are read: "own,other".
    /// </summary>
    private static string ServerScores(Journey journey, int ownSide)
    {
        var ended =
            journey.ServerLog().LastOrDefault(line => line.Contains("Team match ", StringComparison.Ordinal))
            ?? throw new JourneyFailure("The server wrote no end of the team match.");
        var sides = SideScore()
            .Matches(ended)
            .ToDictionary(
                side => int.Parse(side.Groups[1].Value, CultureInfo.InvariantCulture),
                side => side.Groups[2].Value
            );
        var other = sides.Keys.Single(side => side != ownSide);
        return $"{sides[ownSide]},{sides[other]}";
    }

    [GeneratedRegex(@"side (\d+) scored (\d+) kills")]
    private static partial Regex SideScore();

    public static ReviveWaitPopupState? RevivePopup() =>
        UIStateManager.Instance.GetCurState() is PvPUI_Running running ? running.RevivePopup : null;

    /// <summary>From the town through the challenge map and the arena's map to the team game's lobby.</summary>
    /// <summary>Both heroes at the level from which the team card opens, which is the brawl's.</summary>
    private static void ToTeamLevel(SqliteConnection data)
    {
        using var command = data.CreateCommand();
        command.CommandText = "UPDATE heroes SET level = $level";
        command.Parameters.AddWithValue("$level", ScufflesData.TableRow?.enable_level ?? 0);
        command.ExecuteNonQuery();
    }

    public static void OpenTeamLobby(Journey journey, bool shots)
    {
        journey.Click("TownCHALLENGE").UntilShown("BtnPvP").Wait(0.6f);
        journey.Click("BtnPvP").UntilShown("ArenaTeam").Wait(0.6f);
        journey.Click("ArenaTeam");
        journey.UntilShown("TeamCreateRoom").Wait(1);
        if (shots)
            journey.Shot("team-lobby");
    }

    /// <summary>
    /// A removal that the server refuses, of the guest's slot, which holds no sparring hero: the room lets its next
    /// request go, and marking ready still works.
    /// </summary>
    private static void RefusedRemoval(Journey journey)
    {
        var pvp = VData.Instance.PvP;
        pvp.IsReqPvPInOut = true;
        NetworkManager.Instance.RequestPvp3WaitingRoomRemoveBot(1).WrapNetworkErrors();
        journey.Until("the refusal", () => Journey.Shown(Routes.AlertOk) is not null, 10).Wait(0.5f);
        journey.Shot("team-room-refused-removal");
        journey.Click(Routes.AlertOk);
        journey.Until("the refusal to close", () => Journey.Shown(Routes.AlertOk) is null, 5);
        if (pvp.IsReqPvPInOut)
            throw new JourneyFailure("A refused removal of a sparring hero left the room's guard set.");
    }

    public static List<long> CardHeroes() =>
        [.. TowerAndDailyJourney.Find<PvPRoomCharItem>().Select(card => card.HeroIndex).Where(hero => hero != 0)];

    public static PvPRoomCharReady? CardState(long heroIndex) =>
        TowerAndDailyJourney.Find<PvPRoomCharItem>().FirstOrDefault(card => card.HeroIndex == heroIndex)?.ReadyState;

    public static bool IsTeamLoading() => TowerAndDailyJourney.Find<PvPTeamLoadingUserItem>().Any();

    public static UISubState_Base? DeepestPopup()
    {
        var popup = UIStateManager.Instance.GetCurState()?.Popup;
        while (popup?.Popup is { } deeper)
            popup = deeper;

        return popup;
    }
}

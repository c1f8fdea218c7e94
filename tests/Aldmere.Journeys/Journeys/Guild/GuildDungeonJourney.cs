using System.Globalization;
using AldNet.GuildDungeon;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// Two players of one guild wear its dungeon's boss down together: the first enters, fights and sees the health he
/// left; the second sees that health and the first in the dungeon's ranking, enters and fells the boss, and the next
/// dungeon opens. Each takes the clear reward once. When the season ends the lobby says so once, and the next list
/// shows the season's reward once, the guild's share in the guild's gold.
/// </summary>
internal static partial class GuildDungeonJourney
{
    public const string GuestJourney = "guild-dungeon-guest";
    private const string HostName = "Aldric";
    private const string GuestName = "Senna";
    private const int FirstDungeon = 1001;
    private const int SecondDungeon = 1002;
    private const float HostFightSeconds = 60;

    /// <summary>Longer than any wait of the second player's, so that his own failure is the one told.</summary>
    private const float GuestSeconds = 600;

    private static GuildDungeonDataInfo Dungeons => VData.Instance.GuildDungeon;

    public static void Play(Journey journey)
    {
        using var guest = new PeerPlayer(GuestJourney, journey);
        guest.Start("make-hero");
        NewHeroJourney.MakeHero(journey, HostName);
        journey.IsListening = true;
        var hostId = VData.Instance.UserData.HeroIndex;
        journey.Until("the second hero", () => !guest.IsBusy);
        var guestId = long.Parse(guest.Answer, CultureInfo.InvariantCulture);

        guest.Do("leave");
        GuildSteps.Grow(journey, HostName, GuestName);
        GuildSteps.ComeBack(journey);
        guest.Do("come-back");
        JoinTheOpenGuild(journey);
        guest.Do("join");

        var healthLeft = FightFirst(journey);
        guest.Start("fell-the-boss", healthLeft, HostName);
        journey.Until("the second player to fell the boss", () => !guest.IsBusy, GuestSeconds);

        var hostMails = MailsOf(journey, hostId);
        Claim(journey, "host");
        var claimed = MailsOf(journey, hostId);
        ClaimAgain(journey, "host");
        Assert.Equal(claimed, MailsOf(journey, hostId));
        Browse(journey);
        guest.Do("claim");
        var guestClaimed = MailsOf(journey, guestId);
        guest.Do("claim-again");
        Assert.Equal(guestClaimed, MailsOf(journey, guestId));
        if (claimed < hostMails)
            throw new JourneyFailure("The claim took mails away.");

        SeasonEnds(journey);
        guest.Finish();
    }

    public static void JoinTheOpenGuild(Journey journey)
    {
        GuildSteps.Open(journey);
        journey.Click("JoinGuild");
        journey.Until("the suggested guilds", () => GuildSteps.GuildRows(Suggestions()).Count >= 3);
        var open = LocalServer.ResidentRoster.Guilds[LocalServer.ResidentRoster.OpenGuild].Name;
        GuildSteps.AskToJoin(journey, Suggestions(), open);
        journey.Until("the member's page", () => GuildSteps.TownPopup<GuildJoinedState>() is not null).Wait(0.5f);
    }

    /// <summary>
    /// The guild screen's contents page leads to the lobby, which opens on the furthest dungeon; an open lobby is
    /// refreshed instead.
    /// </summary>
    public static void OpenLobby(Journey journey)
    {
        if (Lobby() is not null)
        {
            journey.Click("GuildDungeonRefresh").Wait(1);
            return;
        }

        if (GuildSteps.MainScreen() is null)
            GuildSteps.Open(journey);

        journey.Click("TabGuildContents").UntilShown("GuildDungeon").Wait(0.4f);
        journey.Click("GuildDungeon");
        journey.Until("the lobby", () => Lobby() is not null).Wait(1);
    }

    /// <summary>The first run: a free entry is spent, the hero fights a while and leaves, and the result tells the boss's health.</summary>
    private static string FightFirst(Journey journey)
    {
        OpenLobby(journey);
        journey.Shot("guild-dungeon-lobby");
        NoticeStrip.AssertClearOfTexts(journey, Lobby()?.GameObject, "guild-dungeon-notice");
        Assert.Equal(EntriesText(0), Journey.TextOf("GuildDungeonFreeEntries"));
        OpenInfo(journey, FirstDungeon).Shot("guild-dungeon-info");
        var before = Dungeons.CurrentDungeonInfo!.CurrentBossHP;
        Enter(journey);
        Assert.Equal(1, Dungeons.GDungeonList!.EntranceCount);
        journey.Until("the count-down", () => Processor() is not null, 60).Wait(1.5f).Shot("guild-dungeon-countdown");
        journey.Until("the fight", () => Processor()?.IsSpawnStart == true, 30);
        journey.Until("the first blows", () => Dungeons.TotalDamage > 0, HostFightSeconds).Shot("guild-dungeon-fight");
        LeaveRun(journey);
        var health = Result(journey, "guild-dungeon-result");
        if (Dungeons.FinalBossHP >= before || Dungeons.TotalDamage <= 0)
            throw new JourneyFailure(
                $"The run left the boss at {Dungeons.FinalBossHP} of {before}, dealing {Dungeons.TotalDamage}."
            );

        // Only the host struck in its run: its damage is all that the boss lost.
        Assert.Equal(before - Dungeons.FinalBossHP, Dungeons.TotalDamage);

        Exit(journey);
        Assert.Equal(EntriesText(1), Journey.TextOf("GuildDungeonFreeEntries"));
        return health;
    }

    /// <summary>The pause menu's leave: the run ends early, and its result still comes.</summary>
    public static void LeaveRun(Journey journey)
    {
        journey.Click("btn_Option").UntilShown("LeaveButton").Wait(0.5f);
        journey.Click("LeaveButton").UntilShown(Routes.AlertYes).Wait(0.5f);
        journey.Click(Routes.AlertYes);
    }

    /// <summary>The result's health left, once its boss block shows.</summary>
    public static string Result(Journey journey, string shot)
    {
        journey.Until("the result", () => GameStateManager.Instance.IsCurrentState<GuildDungeonState_Result>(), 60);
        journey.UntilShown("GuildDungeonHealthLeft", 20).Wait(0.6f).Shot(shot);
        return Journey.TextOf("GuildDungeonHealthLeft") ?? "";
    }

    /// <summary>Leaving the result goes back to the town, where the lobby opens again.</summary>
    public static void Exit(Journey journey)
    {
        journey.Click("GuildDungeonResultExit");
        journey.Until("the lobby again", () => Lobby() is not null, 90).Wait(1);
    }

    public static Journey OpenInfo(Journey journey, int dungeon)
    {
        journey.Click($"the gate of dungeon {dungeon}", () => IconOf(dungeon)?.GameObject);
        return journey
            .Until("the dungeon's information", () => Info() is not null)
            .UntilShown("GuildDungeonEnter")
            .Wait(0.6f);
    }

    public static void Enter(Journey journey)
    {
        journey.Click("GuildDungeonEnter");
        journey.Until("the run", () => GameStateManager.Instance.IsCurrentState<GuildDungeonState_Running>(), 60);
    }

    private static long pointsAfterClaim;

    /// <summary>A fallen boss's chest waits; a touch takes its rewards, the clear reward's guild points among them.</summary>
    public static void Claim(Journey journey, string who)
    {
        OpenLobby(journey);
        var points = VData.Instance.UserData.GuildPoint;
        var chest = IconOf(FirstDungeon)!;
        Assert.Equal(GuildDungeonIcon.WaitingChest, chest.SprReward!.SpriteName);
        journey.Click("the waiting chest", () => chest.GameObject);
        journey.Until("the reward", () => GuildSteps.TownPopup<CommonRewardEffectState>() is not null).Wait(1);
        journey.Shot($"guild-dungeon-claimed-{who}");
        var clear = GuildDungeonDataManager.Instance.Get(FirstDungeon)!.ClearReward.rewardCount;
        Assert.Equal(points + clear, VData.Instance.UserData.GuildPoint);
        pointsAfterClaim = VData.Instance.UserData.GuildPoint;
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the reward to close", () => GuildSteps.TownPopup<CommonRewardEffectState>() is null).Wait(0.5f);
        Assert.Equal(GuildDungeonIcon.TakenChest, IconOf(FirstDungeon)!.SprReward!.SpriteName);
    }

    /// <summary>The chest once taken: a touch opens the dungeon's information and pays nothing more.</summary>
    public static void ClaimAgain(Journey journey, string who)
    {
        OpenInfo(journey, FirstDungeon).Shot($"guild-dungeon-claimed-again-{who}");
        Assert.Equal(pointsAfterClaim, VData.Instance.UserData.GuildPoint);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the information to close", () => Info() is null).Wait(0.3f);
    }

    /// <summary>The lobby's other screens: the guild ranking with its guide and rewards, the members' record, the help.</summary>
    private static void Browse(Journey journey)
    {
        journey.Click("GuildDungeonRanking");
        journey.Until("the guild ranking", () => Ranking() is not null).Wait(0.8f).Shot("guild-dungeon-ranking");
        var open = LocalServer.ResidentRoster.Guilds[LocalServer.ResidentRoster.OpenGuild].Name;
        Assert.Contains(Ranking()!.RankFrame!.CurRankingList, line => line.GuildName == open);
        var rival = LocalServer.ResidentRoster.Guilds[LocalServer.ResidentRoster.FullGuild].Name;
        var row = Ranking()!
            .GetComponentsInChildren<GuildDungeonGuildRankItem>()
            .First(row => row.RecvGuildInfo?.GuildName == rival);
        journey.Click($"the ranking's row of {rival}", () => row.GameObject);
        journey.Until("the rival's information", () => RivalInfo() is not null).Wait(0.8f).Shot("guild-dungeon-rival");
        Assert.Equal(rival, Journey.TextOf("GuildDungeonGuildName"));
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the rival's information to close", () => RivalInfo() is null).Wait(0.3f);
        journey.Click("GuildDungeonGuideTab").Wait(0.6f).Shot("guild-dungeon-ranking-guide");
        journey.Click("GuildDungeonRewardTab").Wait(0.6f).Shot("guild-dungeon-ranking-rewards");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the ranking to close", () => Ranking() is null).Wait(0.3f);

        journey.Click("GuildDungeonRecord");
        journey.Until("the members' record", () => Record() is not null).Wait(0.8f).Shot("guild-dungeon-record");
        Assert.Contains(Record()!.GetComponentsInChildren<GuildDungeonRecordItem>(), row => row.name?.Text == HostName);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the record to close", () => Record() is null).Wait(0.3f);

        journey.Click("GuildDungeonHelp").UntilShown("GuildDungeonGuideRule").Wait(0.6f).Shot("guild-dungeon-help");
        journey.Click("GuildDungeonGuideRule").Wait(0.4f).Shot("guild-dungeon-help-rules");
        journey.Click("GuildDungeonGuideClose");
        journey.Until("the help to close", () => Journey.Shown("GuildDungeonGuideRule") is null).Wait(0.3f);
    }

    private static GuildCommonInfo? RivalInfo() => GuildSteps.TownPopup<GuildDungeonGuildInfoPopupState>()?.popup;

    private static GuildDungeonRankPopup? Ranking() => GuildSteps.TownPopup<GuildDungeonRankPopupState>()?.popup;

    private static GuildDungeonRecordPopup? Record() => GuildSteps.TownPopup<GuildDungeonRecordPopupState>()?.popup;

    /// <summary>
    /// The season runs out with the lobby open: it says so once and closes. The next list brings the season's reward,
    /// once: the guild's share shown as the guild's gold and paid into its funds once.
    /// </summary>
    private static void SeasonEnds(Journey journey)
    {
        var left = Dungeons.GDungeonList!.ExpireDate - ServerTime.UtcNow;
        journey.AdvanceClocks(left + TimeSpan.FromSeconds(5));
        journey.UntilShown(Routes.AlertOk).Wait(1).Shot("guild-dungeon-season-end");
        Assert.Equal(1, Alerts());
        Assert.Equal(161000061.ToText(), Journey.TextOf("LabelText"));
        GuildSteps.CloseAlert(journey);
        journey.Until("the lobby to close", () => Lobby() is null).Wait(1);
        Assert.Equal(0, Alerts());

        var funds = FundsOf(journey);
        OpenLobby(journey);
        journey.Until("the season's reward", () => GuildSteps.TownPopup<GuildDungeonRewardPopupState>() is not null);
        journey.Wait(1).Shot("guild-dungeon-season-reward");
        var season = GuildSteps
            .TownPopup<GuildDungeonRewardPopupState>()!
            .GetParam<GuildDungeonRewardPopupState.Param>(0)!;
        Assert.Equal(eREWARD_TYPE.GUILD_GOLD, season.GuildReward!.RewardType);
        var bracket = GuildDungeonRewardPopupState.BracketOf(season.Rank)!;
        Assert.Equal(bracket.guild_reward, season.GuildReward.rewardCount);
        Assert.Equal(funds + bracket.guild_reward, FundsOf(journey));
        journey.Click("GuildDungeonSeasonConfirm");
        journey.Until(
            "the season's reward to close",
            () => GuildSteps.TownPopup<GuildDungeonRewardPopupState>() is null
        );
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the lobby to close", () => Lobby() is null).Wait(0.5f);
        OpenLobby(journey);
        journey.Wait(1);
        Assert.Null(GuildSteps.TownPopup<GuildDungeonRewardPopupState>());
        Assert.Equal(funds + bracket.guild_reward, FundsOf(journey));
    }

    private static int Alerts() =>
        UIManager.Instance.GameObject.GetComponentsInChildren<AlertPopupScript>(includeInactive: false).Length;

    public static string EntriesText(int made) =>
        GuildDungeonManager.EntryCountText(made, BasisType.nGuildDungeonFreeAdmissions.GetInt());

    public static GuildDungeonManager? Lobby() => GuildSteps.TownPopup<GuildDungeonMainState>()?.MainWnd;

    public static GuildDungeonInfoManager? Info() => GuildSteps.TownPopup<GuildDungeonInfoState>()?.popup;

    public static GuildDungeonIcon? IconOf(int dungeon) =>
        Lobby()?.GetComponentsInChildren<GuildDungeonIcon>().FirstOrDefault(icon => icon.GetIndex() == dungeon);

    public static GuildDungeonState? Processor() =>
        DungeonManager.IsValid() ? DungeonManager.Instance.GetGameProcessor<GuildDungeonState>() : null;

    private static GuildFindGuildList? Suggestions() => GuildSteps.JoinPage()?.PanelMng?.tab1List;

    private static long MailsOf(Journey journey, long heroId) =>
        journey.Server.Count($"SELECT COUNT(*) FROM mails WHERE hero = {heroId}");

    private static long FundsOf(Journey journey) =>
        journey.Server.Count($"SELECT funds FROM guilds WHERE name = '{LocalServer.ResidentRoster.Guilds[0].Name}'");
}

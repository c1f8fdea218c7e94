using System.Globalization;
using AldNet.GuildWar;

namespace Aldmere.Journeys;

// The second player of the war: a hero of another account, who joins the residents' guild that admits at once and so
// defends it. By the town's notice it enters the open war and comes to the first battlefield, where the guild's
// residents hold the defence's camp: it watches from the gallery, switching the camera from a resident to the attack's
// master, and steps down into the fight once a resident makes way. It strikes a tower of its own camp to no effect, watches the attack's master knock the towers down, follows to the second battlefield,
// walks at the master there and falls to him, gets up at its camp's start, and sees the war's total result.
internal static partial class GuildWarJourney
{
    public const string GuestJourney = "guild-war-guest";
    private const string GuestName = "Thornley";
    private const int GuestClass = 1;

    /// <summary>Game seconds that the guest strikes a tower of its own camp for.</summary>
    private const float StrikeSeconds = 6;

    public static readonly GuestScript Guest = new(
        new Dictionary<string, Func<Journey, string[], string>>(GuestOpening.Steps(GuestName, heroClass: GuestClass))
        {
            ["join"] = (journey, _) => JoinTheOpenGuild(journey),
            ["enter-field"] = (journey, words) =>
                EnterTheField(journey, int.Parse(words[0], CultureInfo.InvariantCulture)),
            ["watch-and-join"] = (journey, _) => WatchAndJoin(journey),
            ["strike-tower"] = (journey, _) => StrikeATower(journey),
            ["field-result"] = (journey, _) => SeeTheFieldResult(journey),
            ["fall"] = (journey, _) => WalkAtTheMasterAndFall(journey),
            ["total-result"] = (journey, _) => SeeTheTotalResult(journey),
        },
        new Dictionary<string, Func<string[], string>>(GuestProbes.Standard)
        {
            ["towers-standing"] = _ => $"{Standing()}",
            ["clock"] = _ => ClockText(),
            ["hero-rows-room"] = _ => HeroRowsRoom().ToString(CultureInfo.InvariantCulture),
        }
    );

    /// <summary>The guild of the residents that takes a hero at once, from the guest's page of suggestions.</summary>
    private static string JoinTheOpenGuild(Journey journey)
    {
        GuildSteps.Open(journey);
        journey.Click("JoinGuild");
        journey.Until(
            "the suggested guilds",
            () => GuildSteps.GuildRows(GuildSteps.JoinPage()?.PanelMng?.tab1List).Count >= 3
        );
        var open = LocalServer.ResidentRoster.Guilds[LocalServer.ResidentRoster.OpenGuild].Name;
        GuildSteps.AskToJoin(journey, GuildSteps.JoinPage()?.PanelMng?.tab1List, open);
        journey.Until("the guild's own screen", () => GuildSteps.TownPopup<GuildJoinedState>() is not null);
        return VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildName ?? "";
    }

    /// <summary>
    /// Enters a battlefield from the war's map, or watches it when its camp is full, first entering the open war by the town's notice of it when away: the
    /// guild war's lobby stays shut to a guild below the war's level, as the residents' guilds are.
    /// </summary>
    private static string EnterTheField(Journey journey, int field)
    {
        if (!GameStateManager.Instance.IsCurrentState<GuildWarLobbyState_Running>())
        {
            journey.Until(
                "the war room to open",
                () => GuildWarsStateManager.Instance.GuildWarRoomState == RoomState.ACCESSIBLE,
                20
            );
            journey.Until(
                "the signboard of the open room to pass",
                () => SignBoardManager.Instance.SignBoard is not { IsShow: true },
                20
            );
            journey.UntilShown("GuildWarNotice", 20).Wait(0.6f).Shot("guest-war-notice");
            journey.Click("GuildWarNotice");
        }

        journey.Until("the war's map", () => GameStateManager.Instance.IsCurrentState<GuildWarLobbyState_Running>());
        // A full camp offers its gallery: the battlefield's button reads "Watch" in place of "Enter".
        string[] buttons = [$"EnterField{field}", $"WatchField{field}"];
        journey.Until("the battlefield's button", () => buttons.Any(button => Journey.Shown(button) is not null));
        journey.Wait(1).Shot($"guest-war-map-{field}");
        journey.Click(buttons.First(button => Journey.Shown(button) is not null));
        AwaitTheField(journey);
        journey.Wait(1).Shot($"guest-battlefield-{field}");
        return $"{(int)VData.Instance.GuildWar.CurrentPlayType}";
    }

    /// <summary>
    /// Watches from the gallery of its full camp: the camera follows the first hero of its own camp, a resident; the
    /// guest picks the attack's master from the heroes' panel, and the camera follows him. Once a resident has made way
    /// the join button lights, and the guest steps down into the fight. Gives the heroes that the camera followed and
    /// the guest's play after the join.
    /// </summary>
    private static string WatchAndJoin(Journey journey)
    {
        var panel = GameUIManager.Instance!.GuildWarPlayerInfoMng!;
        journey.Until("the heroes on the panel", () => panel.AllyList.Count > 0 && panel.EnemyList.Count > 0, 20);
        var first = panel.AllyList[0].HeroIndex;
        journey.Until("the camera on the first of its camp", () => IsFollowed(first), 10);
        journey.Wait(1).Shot("guest-watches-own-camp");
        var places = panel.AllyList.Concat(panel.EnemyList).Select(entry => entry.Transform.Position.X).ToList();
        Assert.Equal(places.Count, places.Distinct().Count());
        AssertMarkedUnder(panel, panel.AllyList[0]);
        Assert.True(Journey.Shown("JoinFightDim") is not null, "the join button was lit in a full camp");

        var master = panel.EnemyList[0];
        journey.Click("the attack's master on the panel", () => master.GameObject);
        journey.Until("the camera on the attack's master", () => IsFollowed(master.HeroIndex), 10);
        journey.Wait(1).Shot("guest-watches-the-master");
        AssertMarkedUnder(panel, master);

        journey.Until("a place in the camp", () => Journey.Shown("JoinFightDim") is null, 40);
        journey.Wait(0.5f).Shot("guest-may-join");
        // The resident who made way has left its row, which closes up round its middle.
        var row = panel.AllyList.Select(entry => entry.Transform.LocalPosition.X).ToList();
        Assert.Equal(BasisType.GuildWarMember.GetInt() - 1, row.Count);
        Assert.True(MathF.Abs(row.Average()) < 1, $"the row of guild mates stood {row.Average():0.0} off its middle");
        journey.Click("JoinFight");
        journey.Until(
            "the guest in the fight",
            () =>
                VData.Instance.GuildWar.CurrentPlayType == GuildWarData.Play.PLAYER
                && GameUnitManager.LiveAvatar is { } avatar
                && !avatar.IsDied(),
            20
        );
        journey.Wait(1).Shot("guest-joined");
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{first},{master.HeroIndex},{(int)VData.Instance.GuildWar.CurrentPlayType}"
        );
    }

    /// <summary>The selection marker stands under the entry of the hero that the camera follows.</summary>
    private static void AssertMarkedUnder(GuildWarsPlayerInfoManager panel, GuildWarsPlayerInfo entry)
    {
        var marker = panel.SprSelect!;
        Assert.True(marker.GameObject.ActiveInHierarchy, "the marker of the followed hero is hidden");
        Assert.True(
            MathF.Abs(marker.Transform.Position.X - entry.Transform.Position.X) < 1,
            $"the marker stood at {marker.Transform.Position.X:0.0}, its hero's entry at {entry.Transform.Position.X:0.0}"
        );
    }

    /// <summary>Whether the battle's camera follows the unit of a hero.</summary>
    private static bool IsFollowed(long heroIndex) =>
        GameMain.IsValid()
        && GameUnitManager.IsValid()
        && GameUnitManager.Instance.FindUnit(heroIndex) is { } unit
        && GameMain.Instance.CameraMng?.GetTarget() == unit.Transform;

    /// <summary>
    /// Walks out of its camp by the gate nearest the nearest tower, of its own camp, up to the tower there, facing it,
    /// and strikes it for a while; then walks back in. Gives how near it stood to the tower, and the towers' health
    /// before and after.
    /// </summary>
    private static string StrikeATower(Journey journey)
    {
        var hero = GameUnitManager.LiveAvatar!;
        var tower = Towers().MinBy(each => hero.GetDistance(each.GetPosition()))!;
        var gate = GateToward(tower.GetPosition());
        var before = TowersHealth();
        FieldWalk.To(journey, "the camp's gate", () => DefenceCamp + (gate * InsideGate), 1);
        FieldWalk.To(journey, "outside the gate", () => DefenceCamp + (gate * OutsideGate), 1);
        var near = Towers().MinBy(each => hero.GetDistance(each.GetPosition()))!;
        FieldWalk.To(journey, "beside a tower of its own", () => near.GetPosition(), TowerReach);
        var away = FlatDistance(hero.GetPosition(), near.GetPosition());
        var start = Time.Scaled;
        journey.Until(
            "the guest's blows on a tower of its own",
            () =>
            {
                if (InputFeed.IsEmpty)
                    InputFeed.PressKey(KeyCode.Space);

                return Time.Scaled - start > StrikeSeconds;
            },
            StrikeSeconds * 2
        );
        journey.Wait(1).Shot("guest-strikes-own-tower");
        var after = TowersHealth();
        FieldWalk.To(journey, "back to the gate", () => DefenceCamp + (gate * OutsideGate), 1);
        FieldWalk.To(journey, "back into the camp", () => DefenceCamp + (gate * InsideGate * 0.3f), 1.5f);
        return string.Create(CultureInfo.InvariantCulture, $"{away:0.00},{before},{after}");
    }

    /// <summary>How near to a tower's middle the guest walks, facing it, to strike it.</summary>
    private const float TowerReach = 1.6f;

    /// <summary>How far along the way to a gate's middle the guest stands inside it, and outside it.</summary>
    private const float InsideGate = 0.7f;

    private const float OutsideGate = 1.7f;

    /// <summary>The middle of the side of the defence's square camp that faces a place, from the camp's middle.</summary>
    private static Vector3 GateToward(Vector3 place)
    {
        var toward = place - DefenceCamp;
        var half = DefenceCampReach / 2;
        return new Vector3(toward.X >= 0 ? half : -half, 0, toward.Z >= 0 ? half : -half);
    }

    private static float TowersHealth() => Towers().Sum(each => each.Status?.CurHp ?? 0);

    private static float FlatDistance(Vector3 one, Vector3 other) => Vector2.Distance(one.XZ, other.XZ);

    /// <summary>The battlefield's result in the defence's eyes: how many towers the attack took down.</summary>
    private static string SeeTheFieldResult(Journey journey)
    {
        journey.UntilShown("FieldResult", 20).Wait(0.5f).Shot("guest-field-result");
        return Journey.TextOf("MemberDestroyed") ?? "";
    }

    /// <summary>Walks at the attack's master until it falls to him, waits out its revival, and is up at its camp.</summary>
    private static string WalkAtTheMasterAndFall(Journey journey)
    {
        var hero = GameUnitManager.LiveAvatar!;
        HandFight.Until(
            journey,
            "the guest's fall",
            () => hero.IsDied(),
            MostFightSeconds,
            strikes: false,
            mayFall: true,
            findsPath: true,
            foes: GameUnitType.EnemyPlayer
        );
        journey.Until("the revival's wait", () => RevivePopup() is not null, 10).Wait(0.5f);
        journey.Shot("guest-fell");
        journey.Until("getting up", () => GameUnitManager.LiveAvatar is { } up && !up.IsDied(), 60);
        journey.Wait(1).Shot("guest-got-up");
        var place = GameUnitManager.LiveAvatar!.GetPosition();
        return string.Create(CultureInfo.InvariantCulture, $"{place.X:0.00},{place.Z:0.00}");
    }

    /// <summary>What the battle's clock shows now.</summary>
    /// <summary>
    /// Both players read the war's clock alike: the two read it a frame apart, so one may already show the next
    /// second.
    /// </summary>
    private static void AssertOneClock(string own, string guests)
    {
        static int Seconds(string clock) =>
            TimeSpan.TryParseExact(clock, @"mm\:ss", CultureInfo.InvariantCulture, out var time)
                ? (int)time.TotalSeconds
                : int.MinValue;

        Assert.True(
            Math.Abs(Seconds(own) - Seconds(guests)) <= 1,
            $"the war's clock reads {own} here, {guests} to the guest"
        );
    }

    private static string ClockText() => GameUIManager.IsValid() ? GameUIManager.Instance!.lbl_Time?.Text ?? "" : "";

    private static ReviveWaitPopupState? RevivePopup() =>
        UIStateManager.Instance.GetCurState() is GuildWarUI_Running running ? running.RevivePopup : null;

    /// <summary>The war's total result over the battlefield: each player's line as name, kills, deaths, objects.</summary>
    private static string SeeTheTotalResult(Journey journey)
    {
        journey.UntilShown("TotalReward", 30).Wait(1).Shot("guest-war-result");
        return string.Join(';', TotalLines());
    }

    /// <summary>The lines of the total result on the screen, as name:kills/deaths/objects, in the order shown.</summary>
    private static List<string> TotalLines() =>
        [
            .. Engine
                .Scenes.AllRoots()
                .SelectMany(root => root.GetComponentsInChildren<GuildWarsMemberListItem>())
                .Where(row =>
                    row.GameObject.ActiveInHierarchy
                    && row.GetComponentInParent<GuildWarsTotalResultManager>() is not null
                    && row.LblName.Text.Length > 0
                )
                .Select(row => $"{row.LblName.Text}:{row.LblKill.Text}/{row.LblDead.Text}/{row.LblDestroy.Text}"),
        ];
}

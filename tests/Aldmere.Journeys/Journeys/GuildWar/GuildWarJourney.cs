using System.Globalization;
using AldNet.GuildWar;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// A guild master declares war on a resident guild from the guild war's lobby, with a second player, of another
/// account, among that guild's members: the lobby lists the guilds to challenge by their prism stones, the application
/// offers the day's start times, the declaration takes the war's price from the guild's funds once, and the lobby
/// shows the declared war, after a relaunch as well. On the war's day both take the first battlefield, the master for
/// the attack and the guest for the defence; the guest's blows leave a tower of its own camp whole, the master takes
/// the towers down by hand and both see them fall and the battlefield's result. Both move on to the second, where the
/// master fells the guest, who gets up at its camp, and the war's clock runs out: the total result shows both
/// players' kills, deaths and objects on both screens as the server recorded them, the defence's funds take the price
/// once, and the last war's page shows the same after a relaunch.
/// </summary>
internal static partial class GuildWarJourney
{
    private const string HeroName = "Halvane";
    private const string OwnGuild = "Stonewake";
    private const long OwnFunds = 50_000;

    /// <summary>What the start time's button asks until a time is chosen.</summary>
    private const int ChooseATime = 797641;

    private const float MostFightSeconds = 240;
    private const float MostLoadSeconds = 60;

    /// <summary>The middle of the first battlefield's defence camp, and how far from it its walls keep a walker.</summary>
    private static readonly Vector3 DefenceCamp = new(-16, 0, 44);

    private const float DefenceCampReach = 13;
    private const float RingMargin = 5;

    /// <summary>How far before a gate of the defence's camp the hero stands, runs up for a while, then rolls at it.</summary>
    private const float BeforeTheGate = 3;

    private const float RunUp = 0.2f;

    /// <summary>Where the hero walks on to after its roll at the gate.</summary>
    private const float AwayFromTheGate = 5;

    /// <summary>How far outside a tower, away from the camp, the hero strikes it from.</summary>
    private const float OuterSide = 1.2f;

    /// <summary>How far round the camp's ring one step of a detour goes, in radians.</summary>
    private const float RingStep = 0.7f;

    /// <summary>A moment far ahead, in milliseconds, at which the guild's new tree first yields.</summary>
    private const long FarAhead = 4_102_444_800_000;

    public static void Play(Journey journey)
    {
        using var guest = new PeerPlayer(GuestJourney, journey);
        var guestId = GuestOpening.MakeBothHeroes(journey, guest, HeroName);
        GuildSteps.Grow(journey, HeroName, GuestName);
        guest.Do(GuestOpening.Back);
        var defender = guest.Do("join");
        Assert.Equal(LocalServer.ResidentRoster.Guilds[LocalServer.ResidentRoster.OpenGuild].Name, defender);
        GuildSteps.ComeBack(journey);
        FoundTheGuild(journey);
        guest.Do(GuestOpening.Back);
        OpenTheLobby(journey);
        var price = Declare(journey);
        Assert.Equal(OwnFunds - price, FundsOf(journey));

        GuildSteps.ComeBack(journey);
        OpenTheLobby(journey);
        journey.UntilShown("AtWar").Wait(0.6f).Shot("guild-war-after-relaunch");
        Assert.Equal(OwnFunds - price, FundsOf(journey));

        Assert.Equal(defender, GuildWarsStateManager.Instance.TargetGuild!.name);
        FightTheWar(journey, guest, guestId, defender, price);
        guest.Finish();
        SeeTheLastWar(journey);
        GuildSteps.ComeBack(journey);
        OpenTheLobby(journey);
        SeeTheLastWar(journey);
        Assert.Equal(OwnFunds - price, FundsOf(journey));
    }

    /// <summary>
    /// The war is fought: its room opens on the clock, both take the first battlefield, the master for the attack and
    /// the guest for the defence. The guest's blows leave its own camp's tower whole; the master knocks the towers
    /// down, and both see them fall and the battlefield's result. Both enter the second, where the master fells the
    /// guest, and the war's clock runs out. The defence keeps two battlefields, so its funds take the price once, and
    /// the total result shows over the battlefield on both screens, as the server recorded the war.
    /// </summary>
    private static void FightTheWar(Journey journey, PeerPlayer guest, long guestId, string defender, long price)
    {
        var war = GuildWarsStateManager.Instance;
        journey.AdvanceClocks(war.AccessibleTime - ServerTime.UtcNow + TimeSpan.FromSeconds(1));
        journey.Until("the war room to open", () => war.GuildWarRoomState == RoomState.ACCESSIBLE);
        journey.Until(
            "the signboard of the open room to pass",
            () => SignBoardManager.Instance.SignBoard is not { IsShow: true }
        );
        EnterTheWarsMap(journey);
        journey.Click("EnterField1");
        AwaitTheField(journey);
        journey.UntilShown("WarField1").UntilShown("ATTACK").Wait(1).Shot("guild-war-battlefield");
        Assert.Equal(1, GameUIManager.Instance!.lbl_Time!.LineCount);
        AssertHeroRowsClear("master", HeroRowsRoom());
        Assert.Equal($"{(int)GuildWarData.Play.OBSERVER}", guest.Do("enter-field", "1"));
        AssertHeroRowsClear("guest", float.Parse(guest.Probe("hero-rows-room"), CultureInfo.InvariantCulture));
        Assert.Null(EnemyOnField(guestId));
        var watched = guest.Do("watch-and-join").Split(',');
        Assert.True(GameUnitManager.Instance.IsAvatar(long.Parse(watched[1], CultureInfo.InvariantCulture)));
        Assert.NotEqual(watched[0], watched[1]);
        Assert.Equal($"{(int)GuildWarData.Play.PLAYER}", watched[2]);
        journey.Until("the guest on the field", () => EnemyOnField(guestId) is not null, 20);
        journey.Wait(1).Shot("guild-war-both-on-field");
        AssertOneClock(ClockText(), guest.Probe("clock"));

        journey.AdvanceClocks(war.StartTime - ServerTime.UtcNow + TimeSpan.FromSeconds(1));
        journey.Until("the war's start", () => war.GuildWarRoomState == RoomState.PROGRESSION);
        var towers = Towers().Count;
        TheDefenceStrikesInVain(journey, guest);
        FightTowersUntil(journey, "a first tower to fall", () => Standing() < towers);
        journey.Wait(0.5f).Shot("guild-war-hud");
        AssertOneClock(ClockText(), guest.Probe("clock"));
        journey.Until("the guest to see the tower fall", () => guest.Probe("towers-standing") == $"{Standing()}", 5);
        RollAtTheDefencesGate(journey);
        FightTowersUntil(journey, "the battlefield's towers to fall", () => Standing() == 0);
        journey.Until("the guest to see the towers down", () => guest.Probe("towers-standing") == "0", 5);
        journey.UntilShown("FieldResult", 20).Wait(0.5f).Shot("guild-war-field-result");
        Assert.Empty(CutResultRows());
        Assert.Equal($"{towers}", Journey.TextOf("MemberDestroyed"));
        Assert.Equal($"{towers}", guest.Do("field-result"));

        journey.Until("the war's map", () => GameStateManager.Instance.IsCurrentState<GuildWarLobbyState_Running>());
        journey.UntilShown("EnterField2").Wait(1).Shot("guild-war-map-after-field");
        journey.Click("EnterField2");
        AwaitTheField(journey);
        Assert.Equal(2, VData.Instance.GuildWar.GuildWarEnterIndex);
        Assert.Contains(GuildWarsMapManager.GetBattleFieldName(2), PausePopupState.GetExitText());
        journey.Wait(1).Shot("guild-war-battlefield-2");
        Assert.Equal($"{(int)GuildWarData.Play.PLAYER}", guest.Do("enter-field", "2"));
        FellTheGuest(journey, guest, guestId);

        var before = FundsOf(journey, defender);
        journey.AdvanceClocks(war.EndTime - ServerTime.UtcNow + TimeSpan.FromSeconds(1));
        journey.UntilShown("TotalReward", 30).Wait(1).Shot("guild-war-war-result");
        Assert.Empty(CutResultRows());
        Assert.Equal(before + price, FundsOf(journey, defender));
        var recorded = RecordedLines(journey);
        Assert.Equal(recorded.Order(), TotalLines().Order());
        Assert.Equal(recorded.Order(), guest.Do("total-result").Split(';').Order());
        Console.WriteLine($"guild-war: the total result shows {string.Join("; ", recorded)}");
        journey.Click("Close");
        journey.Until("the town", () => GameStateManager.Instance.IsCurrentState<TownState_Running>(), 60);
        journey.Until("the town's screen", () => UIStateManager.Instance.GetCurState() is TownUI_Running);

        // A tutorial that came due by the heroes' level takes the town on the return from the war.
        journey.ToTown();
        Assert.Equal(before + price, FundsOf(journey, defender));
        OpenTheLobby(journey);
    }

    /// <summary>The guest, of the defence, strikes a tower of its own camp for a while, and it stays whole.</summary>
    private static void TheDefenceStrikesInVain(Journey journey, PeerPlayer guest)
    {
        var struck = guest.Do("strike-tower").Split(',');
        var away = float.Parse(struck[0], CultureInfo.InvariantCulture);
        Console.WriteLine(
            $"guild-war: the guest struck from {away:0.00}, the tower's health {struck[1]} to {struck[2]}"
        );
        Assert.True(away < 3, $"the guest stood {away:0.00} from the tower it struck");
        Assert.Equal(struck[1], struck[2]);
        Assert.All(Towers(), tower => Assert.Equal(tower.Status!.MaxHp, tower.Status.CurHp));
    }

    /// <summary>
    /// The master waits just outside his camp, away from the residents who guard the defence's; the guest walks at him,
    /// and he strikes it until it falls; it gets up at its camp's start.
    /// </summary>
    private static void FellTheGuest(Journey journey, PeerPlayer guest, long guestId)
    {
        guest.Start("fall");
        // The residents guard the defence's camp, so the master waits for the guest just outside his own camp's gate.
        FieldWalk.To(journey, "outside the camp's gate", () => OutsideTheAttacksGate(2), 1.5f, MostFightSeconds);
        journey.Until(
            "the guest to come up",
            () =>
                EnemyOnField(guestId) is { } coming
                && coming.GetDistance(GameUnitManager.LiveAvatar!.GetPosition()) < MeetingReach,
            MostFightSeconds
        );
        HandFight.Until(
            journey,
            "the guest to fall",
            () => EnemyOnField(guestId)?.IsDied() == true,
            MostFightSeconds,
            findsPath: true,
            foes: GameUnitType.EnemyPlayer
        );
        journey.Wait(0.5f).Shot("guild-war-guest-fell");
        journey.Until("the guest to get up", () => !guest.IsBusy, 60);
        var up = guest.Answer.Split(',').Select(word => float.Parse(word, CultureInfo.InvariantCulture)).ToArray();
        var start = DefenceStartOf(2);
        var away = Vector2.Distance(new(up[0], up[1]), start.XZ);
        Console.WriteLine($"guild-war: the guest got up {away:0.00} from the defence's start");
        Assert.True(away < 1, $"the guest got up {away:0.00} from its camp's start");
    }

    /// <summary>How near the guest comes before the master goes at it.</summary>
    private const float MeetingReach = 8;

    /// <summary>How far ahead of its start, out through its gate, the attack's camp is left behind.</summary>
    private const float OutOfTheCamp = 12;

    /// <summary>A place ahead of the attack's start on a battlefield, out of its camp through the gate it faces.</summary>
    private static Vector3 OutsideTheAttacksGate(int field)
    {
        var map = BasisType.GuildWarMap;
        var row = GuildwarMapDataManager.Instance.Get(map.GetInt(map.GetKeyList()[field - 1]))!;
        var turn = row.attack_starting_rotation_1.Y * MathF.PI / 180;
        return row.attack_starting_position_1 + (new Vector3(MathF.Sin(turn), 0, MathF.Cos(turn)) * OutOfTheCamp);
    }

    /// <summary>Where the defence starts on a battlefield, by its row.</summary>
    private static Vector3 DefenceStartOf(int field)
    {
        var map = BasisType.GuildWarMap;
        var row = GuildwarMapDataManager.Instance.Get(map.GetInt(map.GetKeyList()[field - 1]))!;
        return row.defence_starting_position_1;
    }

    private static PlayerUnit? EnemyOnField(long heroId) =>
        GameUnitManager.IsValid() ? GameUnitManager.Instance.FindUnit(heroId) as PlayerUnit : null;

    /// <summary>Each player's line as the server recorded the war: name, and kills, deaths and objects summed.</summary>
    private static List<string> RecordedLines(Journey journey)
    {
        using var connection = journey.Server.OpenForReading();
        using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT name, SUM(kills), SUM(deaths), SUM(destroyed) FROM guild_war_plays
            WHERE war = (SELECT MAX(id) FROM guild_wars) GROUP BY hero, name
            """;
        using var rows = command.ExecuteReader();
        List<string> lines = [];
        while (rows.Read())
            lines.Add($"{rows.GetString(0)}:{rows.GetInt64(1)}/{rows.GetInt64(2)}/{rows.GetInt64(3)}");

        return lines;
    }

    /// <summary>Enters the open war's room from the lobby: its map shows both guilds and the three battlefields.</summary>
    private static void EnterTheWarsMap(Journey journey)
    {
        journey.UntilShown("EnterWar").Wait(0.3f);
        journey.Click("EnterWar");
        journey.Until("the war's lobby", () => GameStateManager.Instance.IsCurrentState<GuildWarLobbyState_Running>());
        journey.UntilShown("EnterField1").Wait(1).Shot("guild-war-map");
        Assert.Equal(GuildWarsStateManager.Instance.TargetGuild!.name, Journey.TextOf("MapDefenceName"));
    }

    /// <summary>
    /// Waits for a battlefield to stand: its scene loaded, the hero at its camp's start (a watcher has none) and the
    /// towers listed.
    /// </summary>
    private static void AwaitTheField(Journey journey)
    {
        journey.Until(
            "the battlefield's scene",
            () =>
                GameStateManager.Instance.IsCurrentState<GuildWarState_Running>()
                && (GameUnitManager.LiveAvatar is not null || IsWatching()),
            MostLoadSeconds
        );
        journey.Until("the battlefield's towers", () => Towers().Count > 0, MostLoadSeconds);
        journey.Until(
            "the loading screen to lift",
            () => GameStateManager.Instance.IsCompletedLoading(),
            MostLoadSeconds
        );
        MapTheSafetyWalls();
    }

    /// <summary>Whether the player watches from the gallery, with no hero of its own on the field.</summary>
    private static bool IsWatching() => VData.Instance.GuildWar.CurrentPlayType == GuildWarData.Play.OBSERVER;

    /// <summary>The paths that the hero walks go round the other camp's safety walls, which stand once the field does.</summary>
    private static void MapTheSafetyWalls()
    {
        if (NavGraph.Active is not { } paths)
            return;

        paths.Mask |= 1 << GameConf.layer_GuildWarWall;
        paths.Scan();
    }

    private static void FightTowersUntil(Journey journey, string what, Func<bool> isOver) =>
        HandFight.Until(
            journey,
            what,
            isOver,
            MostFightSeconds,
            findsPath: true,
            foes: GameUnitType.GuildWarTower,
            detour: RoundTheDefence
        );

    /// <summary>
    /// The master rolls at the nearest gate of the defence's camp, whose safety wall stands for the attack: the roll
    /// stops short of the wall, as walking does, and the hero walks on from where it stopped rather than standing shut
    /// in behind it.
    /// </summary>
    private static void RollAtTheDefencesGate(Journey journey)
    {
        var hero = GameUnitManager.LiveAvatar!;
        var gate = GuildWarWallPlaces
            .Positions()[1][Camp.DEFENSIVE]
            .Select(place => place with { Y = 0 })
            .MinBy(place => FlatDistance(hero.GetPosition(), place));
        var outward = Vector3.Normalize(gate - DefenceCamp);
        FieldWalk.To(
            journey,
            "before the defence's gate",
            () => gate + (outward * BeforeTheGate),
            0.5f,
            MostFightSeconds
        );
        HandFight.Walk(FieldWalk.OnScreen(FieldWalk.Flat(-outward)));
        journey.Wait(RunUp);
        InputFeed.PressKey(KeyCode.LeftShift);
        journey.Wait(1).Shot("guild-war-roll-at-gate");
        HandFight.Walk(Vector2.Zero);
        var outside = Vector3.Dot(hero.GetPosition() - gate, outward);
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"guild-war: the roll at the gate stopped {outside:0.00} outside its wall"
            )
        );
        Assert.True(outside > 0, $"the roll carried the hero {-outside:0.00} past the defence's gate");
        FieldWalk.To(journey, "away from the gate", () => gate + (outward * AwayFromTheGate), 0.5f, 10);
    }

    /// <summary>
    /// The way round the defence's camp in the middle of the first battlefield, whose safety walls stand for the attack:
    /// the hero strikes a tower from its outer side, and a walk that would cross the camp goes a step round its ring.
    /// </summary>
    private static Vector3 RoundTheDefence(Vector3 from, Vector3 to)
    {
        var start = (from - DefenceCamp) with { Y = 0 };
        var tower = (to - DefenceCamp) with { Y = 0 };
        var end = tower + (Vector3.Normalize(tower) * OuterSide);
        var along = end - start;
        var share = Math.Clamp(-Vector3.Dot(start, along) / Math.Max(along.LengthSquared(), 1e-4f), 0, 1);
        if ((start + (along * share)).Length() > DefenceCampReach)
            return DefenceCamp + end;

        var angle = MathF.Atan2(start.Z, start.X);
        var turn = MathF.IEEERemainder(MathF.Atan2(end.Z, end.X) - angle, 2 * MathF.PI);
        var step = Math.Sign(turn) * Math.Min(Math.Abs(turn), RingStep);
        var radius = Math.Max(start.Length(), DefenceCampReach + RingMargin);
        return DefenceCamp + (new Vector3(MathF.Cos(angle + step), 0, MathF.Sin(angle + step)) * radius);
    }

    private static List<GuildWarUnit> Towers() =>
        [.. GameUnitManager.Instance.GetUnitList(GameUnitType.GuildWarTower)?.OfType<GuildWarUnit>() ?? []];

    private static int Standing() => Towers().Count(tower => !tower.IsDied());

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
        GuildSteps.Found(journey, OwnGuild);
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

    /// <summary>Declares on the resident guild with the fewest prism stones, the guest's, at the second start time.</summary>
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
        Assert.Equal(ChooseATime.ToText(eSTRING_TYPE.UI), Journey.TextOf("StartTimeShown"));
        journey.Click("StartTime").UntilShown("1").Wait(0.3f).Shot("guild-war-apply");
        journey.Click("1");
        Assert.NotEqual(ChooseATime.ToText(eSTRING_TYPE.UI), Journey.TextOf("StartTimeShown"));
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
        using var connection = journey.Server.OpenForReading();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT funds FROM guilds WHERE name = $name";
        command.Parameters.AddWithValue("$name", guild);
        return (long)command.ExecuteScalar()!;
    }
}

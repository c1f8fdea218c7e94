using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// The knights raid, for an order whose group holds the player's hero: the raid's hint leads to the boss tab, which
/// enters the raid, where a knight's panel tapped during the count is taken over as the battle starts, whose start
/// tells the order's news of the mint points it gained; the knight's panel, double tapped where the hint's hand points,
/// is taken over and kept, with the camera on it, and under
/// "Auto battle" the knight taken over fights by itself; a raid skill starts its cool time, and a use that the server
/// refuses leaves the button usable; with the knight held, the knights' judged damage reaches the goal and the win
/// frame shows the run's points and the
/// day's bar; the hints after the raid's are followed, an entry of the day is spent, and with none left the boss tab
/// says so, its ladder stepped along.
/// </summary>
internal static class KnightsRaidJourney
{
    private const int RaidLevel = 20;
    private const int NoEntryText = 161000141;
    private const float RaidSeconds = 240;
    private const int ErrandPoints = 3;

    public static void Play(Journey journey)
    {
        FoundAtTheRaidsLevel(journey, NoteAnErrandsPoints);
        OpenKnights(journey);
        KnightsJourney.FollowRaidHint(journey);
        var entries = KnightsData.RemainRaidEntrance;
        EnterTappingDuringTheCount(journey);
        journey.Wait(1).Shot("knights-raid-fight");
        Assert.Matches(@"^\d{2}:\d{2}$", GameUIManager.Instance!.lbl_Time?.Text ?? "");
        AssertTheStatusHasItsCamera();
        journey.UntilShown("MintRewardGainMessage").Wait(0.4f).Shot("knights-raid-mint-news");
        var news = Assert.Single(GameUIManager.Instance!.queue_msg).data!;
        Assert.Equal((NewHeroJourney.HeroName, ErrandPoints), (news.charName, news.getCount));

        FollowKnight(journey);
        UseSkill(journey);
        PlayedAsTheControlSays(journey, GameUIManager.Instance!);

        // A tap as soon after the take-over as a double tap's second press would be that press, which is spent.
        journey.Wait(UICamera.DoubleClickSeconds);
        journey.Click("KnightPanel1");
        journey.Until("the knight let go", () => GameUIManager.Instance!.CurrSelectedCid == 0);

        // A newcomer who follows the hint keeps the knight: under the control shown it wins the raid by itself.
        journey.Click("KnightPanel1");
        journey.Until("the knight taken over again", () => GameUIManager.Instance!.CurrSelectedCid != 0);
        journey.Until(
            "the goal",
            () => VData.Instance.KnightsRaid.Score >= VData.Instance.KnightsRaid.GoalScore,
            RaidSeconds
        );
        journey.Wait(0.5f).Shot("knights-raid-goal");
        UntilResult(journey);
        journey.Wait(1.5f).Shot("knights-raid-won");
        AssertNoHitWasRefused(journey);
        var stage = KnightsRaidInfoDataManager.Instance.Get(1)!;
        Assert.Equal(stage.MintPieceCount, VData.Instance.KnightsRaid.GETPOINT);
        Assert.Equal(entries - 1, KnightsData.RemainRaidEntrance);
        GoHome(journey);

        // The hints that follow the raid's hold the knights screen until they are followed.
        KnightsJourney.FollowErrandHint(journey);
        KnightsJourney.FollowBoardHint(journey);
        SpendTheDaysEntries(journey);
        OpenBoss(journey);
        StepAlongTheLadder(journey);
        Assert.Equal(0, KnightsData.RemainRaidEntrance);
        journey.Click("EnterRaid").UntilShown(Routes.AlertOk).Wait(0.5f).Shot("knights-raid-no-entry");
        Assert.Equal(NoEntryText.ToText(), Journey.TextOf("LabelText"));
        journey.Click(Routes.AlertOk);
    }

    /// <summary>Founds an order for a new hero, then raises the hero to the first raid's level.</summary>
    public static void FoundAtTheRaidsLevel(Journey journey, Action<SqliteConnection>? alsoWrite = null)
    {
        journey.OffersKnights = true;
        KnightsJourney.FoundTheOrder(journey);
        HeroStock.Give(
            journey,
            NewHeroJourney.HeroName,
            gold: null,
            [],
            level: RaidLevel,
            exp: BasisType.NeedExp.GetInt(RaidLevel),
            alsoWrite: alsoWrite
        );
    }

    /// <summary>The raid's start button, pressed: the raid loads and its battle begins.</summary>
    public static void Enter(Journey journey)
    {
        journey.Click("EnterRaid");
        journey.Until("the raid", () => GameStateManager.Instance.IsCurrentState<KnightsRaidState_Running>(), 60);
        journey.Until("the battle", () => GameUIManager.IsValid() && GameUIManager.Instance!.isKnightsRaidStart, 60);
    }

    /// <summary>
    /// The raid's start button, pressed, and the top knight's panel tapped while the count to the battle shows its
    /// numbers: the tap is kept, the panel framed at once, and the knight is taken over as the battle starts, its
    /// controls shown and no hint to pick one. A tap on its panel then lets it go, and the hint comes.
    /// </summary>
    private static void EnterTappingDuringTheCount(Journey journey)
    {
        journey.Click("EnterRaid");
        journey.Until("the raid", () => GameStateManager.Instance.IsCurrentState<KnightsRaidState_Running>(), 60);
        journey.UntilShown(CountTwo, 60);
        var hud = GameUIManager.Instance!;
        Assert.False(hud.isKnightsRaidStart, "the battle started before its count showed 2");
        var panel = TopPanel();
        var top = CidOf(panel.playerUnit!);
        InputFeed.Click(UICamera.ScreenPointOf(panel.GameObject)!.Value);
        journey.Until(
            "the frame on the panel tapped during the count",
            () => panel.go_selected is { ActiveSelf: true },
            AnswerSeconds
        );
        journey.Shot("knights-raid-count-tap");
        Assert.False(hud.isKnightsRaidStart, "the battle started before the tap in its count was answered");
        journey.Until("the battle", () => hud.isKnightsRaidStart, 60);
        Assert.True(
            hud.CurrSelectedCid == top,
            $"the tap during the count took over knight {hud.CurrSelectedCid}, not {top}"
        );
        AssertTheControlsShown("the knight tapped during the count");
        Assert.Null(Journey.Shown(PickHint));
        journey.Click("the held knight's panel", () => panel.GameObject);
        journey.Until("the knight let go", () => hud.CurrSelectedCid == 0);
        journey.UntilShown(PickHint, AnswerSeconds);
    }

    private static void AssertTheControlsShown(string knight) =>
        Assert.True(
            GameUIManager.Instance!.ControllerModule.OrNull()?.GameObject.ActiveInHierarchy == true,
            $"no controls came for {knight}"
        );

    /// <summary>The effect of the count to the battle that shows its number 2.</summary>
    private const string CountTwo = "FX_UI_loby_raidstart_1_2";

    /// <summary>The raid left to its knights until its result, won or lost, and then the way home to the town.</summary>
    public static void PlayOut(Journey journey)
    {
        UntilResult(journey, RaidSeconds);
        journey.Wait(1).Shot("knights-raid-result");
        GoHome(journey);
    }

    public static void UntilResult(Journey journey, float seconds = 60)
    {
        journey.Until("the result", () => GameStateManager.Instance.IsCurrentState<KnightsRaidState_Result>(), seconds);
        UntilTheResultShowsWhole(journey);
    }

    /// <summary>Game seconds within which the raid's result shows whole once its state has come.</summary>
    private const float RevealSeconds = 30;

    /// <summary>
    /// The result's button comes with its panel: on no frame of the reveal does it stand over a result whose daily
    /// points are not yet shown, however long the frames are, and it comes on the frame that shows them.
    /// </summary>
    private static void UntilTheResultShowsWhole(Journey journey)
    {
        journey.Until(
            "the raid's result to show whole",
            () =>
            {
                var frame = EngineObject.FindObjectOfType<VictoryKnightsRaidFrame>();
                var isWhole = frame?.InfoFrame is { ActiveInHierarchy: true };
                var isButtonShown = frame?.ButtonFrame.ButtonCenter is { GameObject.ActiveInHierarchy: true };
                Assert.True(
                    isButtonShown == isWhole,
                    isWhole
                        ? "the raid's result shows whole without its button"
                        : "the raid's result button stands before its panel shows"
                );
                return isWhole;
            },
            RevealSeconds
        );
    }

    public static void GoHome(Journey journey)
    {
        journey.Click("the way home", () => TowerAndDailyJourney.DailyButtonOf(0) ?? Journey.Shown("ButtonCenter"));
        journey.ToTown();
    }

    public static void OpenKnights(Journey journey)
    {
        KnightsJourney.OpenFromTown(journey);
        journey.Until("the knights screen", () => UIUtility.IsTownSubState(typeof(KnightsState)));
    }

    /// <summary>Two parts of a screen that lie apart, neither over the other.</summary>
    private static void AssertClear(string one, string other)
    {
        var (first, second) = (Widget(one), Widget(other));
        Assert.False(
            Journey.Overlap(first, second),
            $"{one} at {Journey.ScreenBox(first)} lies over {other} at {Journey.ScreenBox(second)}"
        );
    }

    private static Widget Widget(string name) =>
        Journey.Shown(name)?.GetComponent<Widget>() ?? throw new JourneyFailure($"{name} is not shown.");

    public static void OpenBoss(Journey journey)
    {
        OpenKnights(journey);
        journey.UntilShown("TabKnightsBoss").Click("TabKnightsBoss").UntilShown("EnterRaid").Wait(0.8f);
    }

    /// <summary>The right arrow puts the next boss in focus with its cell in the ladder's view; the left one goes back.</summary>
    private static void StepAlongTheLadder(Journey journey)
    {
        var tab = Journey.Shown("KnightsBoss")!.GetComponent<Knights_Boss>()!;
        var first = tab.raidInfoData!;
        journey.Wait(0.5f).Shot("knights-raid-boss");
        AssertClear("BossRune", "BossDailyPoints");
        AssertClear("BossRune", "RaidEntries");
        journey.Click("BossNext").Wait(0.5f).Shot("knights-raid-boss-next");
        var next = tab.raidInfoData!;
        Assert.Equal(first.Level + 1, next.Level);
        Assert.True(tab.IsIndexVisible(tab.totalRaidInfo.IndexOf(next)));
        journey.Click("BossPrev").Wait(0.5f);
        Assert.Equal(first.ID, tab.raidInfoData!.ID);
    }

    /// <summary>
    /// The hint names the knights' panels and its hand rests on the top one: a tap anywhere on the end of its finger
    /// reaches that panel, and a double tap at the very tip of the finger takes that knight over and keeps it, the
    /// panel framed, its controls shown and the hint gone.
    /// </summary>
    public static void TakeOverWhereTheHandPoints(Journey journey, string shots)
    {
        journey.UntilShown(PickHint).Wait(0.5f).Shot($"{shots}-pick-hint");
        var panel = TopPanel();
        var top = CidOf(panel.playerUnit!);
        var hand = HandPicture();
        AssertTheFingerOn(panel, hand);
        var finger = TutorialMarks.Fingertip(hand);
        InputFeed.Click(finger);
        journey.Wait(Journey.DoubleClickGapSeconds);
        InputFeed.Click(finger);
        journey.Wait(0.5f).Shot($"{shots}-double-tap");
        Assert.True(
            GameUIManager.Instance!.CurrSelectedCid == top,
            $"a double tap at the tip of the hint's finger at {finger.X:0},{finger.Y:0} left knight "
                + $"{GameUIManager.Instance!.CurrSelectedCid} taken over, not {top}"
        );
        Assert.True(panel.go_selected is { ActiveSelf: true }, "the knight taken over shows no frame on its panel");
        AssertTheControlsShown("the knight taken over by a double tap");
        Assert.Null(Journey.Shown(PickHint));
    }

    /// <summary>
    /// The hint's hand takes the top knight over where it points, and the camera follows the knight, which under
    /// "Auto battle" fights by itself, its buttons showing its icons.
    /// </summary>
    private static void FollowKnight(Journey journey)
    {
        journey.UntilShown(PickHint);
        AssertTheHandFollowsTheParty(journey);
        TakeOverWhereTheHandPoints(journey, "knights-raid");
        var knight = GameUIManager.Instance!.GetKnightsRaidPlayers()[GameUIManager.Instance!.CurrSelectedCid];
        journey.Until("the camera on the knight", () => GameMain.Instance!.CameraMng?.GetTarget() == knight.Transform);
        journey.Wait(1).Shot("knights-raid-knight");
        var hud = GameUIManager.Instance!;
        FightsByItself(journey, hud, knight);
        Assert.True(hud.TextureAttack?.Texture is not null, "the attack button shows no icon for the knight");
        var blank = hud.SkillButtons.Where(button => button.IsUnlocked && button.TextureIcon?.Texture is null);
        Assert.Empty(blank.Select(button => button.SkillIndex));
    }

    /// <summary>
    /// The control reads "Auto battle", and the knight taken over fights as the hero does under it: with no key
    /// pressed its damage on its panel grows.
    /// </summary>
    private static void FightsByItself(Journey journey, GameUIManager hud, PlayerUnit knight)
    {
        Assert.Equal(ControlType.AutoBattle, hud.ControlType);
        Assert.Equal(AutoBattleText.ToText(eSTRING_TYPE.UI), hud.LabelAutoButton?.Text);
        var before = DamageOf(hud, knight);
        journey.Until(
            "the knight taken over under \"Auto battle\" dealing damage by itself",
            () => DamageOf(hud, knight) > before,
            AloneSeconds
        );
    }

    /// <summary>
    /// Under each control in turn, from the control button's key, the knight taken over again is played as the hero is
    /// under it: by hand it neither fights nor aims by itself, under automatic aim it turns to its target, under
    /// "Auto battle" it does both; the knights not held fight by themselves and aim at nothing for the player. Each
    /// press is read once the game has answered it, while the battle runs: a won raid takes the knights out of the
    /// player's hand, and its control button answers nothing more.
    /// </summary>
    private static void PlayedAsTheControlSays(Journey journey, GameUIManager hud)
    {
        var knight = hud.GetKnightsRaidPlayers()[hud.CurrSelectedCid];
        (ControlType Control, bool Fights, bool Aims)[] controls =
        [
            (ControlType.Default, false, false),
            (ControlType.AutoTarget, false, true),
            (ControlType.AutoBattle, true, true),
        ];
        var panel = hud.KnightsRaidInfoDict[CidOf(knight).ToString(CultureInfo.InvariantCulture)];
        foreach (var (control, fights, aims) in controls)
        {
            for (var presses = 0; presses < controls.Length && hud.ControlType != control; presses++)
            {
                AssertTheBattleRuns(control);
                var shown = hud.ControlType;
                InputFeed.PressKey(ControlKey);
                journey.Until(
                    $"the control after {shown} answering its key",
                    () => hud.ControlType != shown,
                    AnswerSeconds
                );
            }

            Assert.Equal(control, hud.ControlType);

            // The taps on the panel come a double tap's time after the last that took the knight over, so that they
            // are taps of their own.
            journey.Wait(UICamera.DoubleClickSeconds);
            AssertTheBattleRuns(control);
            journey.Click($"{control} knight's panel", () => panel.GameObject);
            journey.Until($"the knight let go under {control}", () => hud.CurrSelectedCid == 0, AnswerSeconds);
            journey.Click($"{control} knight's panel again", () => panel.GameObject);
            journey.Until(
                $"the knight taken over again under {control}",
                () => hud.CurrSelectedCid != 0,
                AnswerSeconds
            );
            Assert.Equal(CidOf(knight), hud.CurrSelectedCid);
            Assert.True(
                (knight.IsAutoMode, knight.IsAutoTarget) == (fights, aims),
                $"the knight taken over under {control} fights by itself: {knight.IsAutoMode}, aims: {knight.IsAutoTarget}"
            );
            foreach (var other in hud.GetKnightsRaidPlayers().Values.Where(other => other != knight))
                Assert.True(
                    other.IsAutoMode && !other.IsAutoTarget,
                    $"a knight not held under {control} fights by itself: {other.IsAutoMode}, aims: {other.IsAutoTarget}"
                );
        }
    }

    /// <summary>The raid's goal is not reached yet: the knights are still the player's to play.</summary>
    private static void AssertTheBattleRuns(ControlType control)
    {
        var raid = VData.Instance.KnightsRaid;
        Assert.True(
            raid.Score < raid.GoalScore,
            $"the raid was won ({raid.Score:N0} of {raid.GoalScore:N0}) before its knight was tried under {control}"
        );
    }

    private static int CidOf(PlayerUnit knight) => (int)knight.PcStatus.Actor!.index;

    /// <summary>The key of the control button, which moves it to the next control.</summary>
    private const KeyCode ControlKey = KeyCode.Tab;

    /// <summary>Game seconds within which a knight that fights by itself lands a blow.</summary>
    private const float AloneSeconds = 6;

    /// <summary>Game seconds within which a press on the control or on a knight's panel is answered.</summary>
    private const float AnswerSeconds = 1;

    private const int AutoBattleText = 1000;

    /// <summary>The damage that a knight's panel shows it has dealt in this raid.</summary>
    private static long DamageOf(GameUIManager hud, PlayerUnit knight)
    {
        var key = ((int)knight.PcStatus.Actor!.index).ToString(CultureInfo.InvariantCulture);
        var text = hud.KnightsRaidInfoDict[key].lbl_totalDamage?.Text ?? "";
        return long.Parse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
    }

    private const string PickHint = "KnightPickHint";
    private const string PickHand = "KnightPickHand";

    /// <summary>
    /// The hint's hand keeps to the top panel wherever the window's shape lays the party out, as a window of 4:3 lays
    /// it lower than the hint's own place: with the party moved down by a panel and a half, a tap anywhere on the end
    /// of the finger still reaches the top panel. The party is then put back.
    /// </summary>
    private static void AssertTheHandFollowsTheParty(Journey journey)
    {
        var party = GameUIManager.Instance!.go_KnightsRaidPlayerInfo!.Transform;
        var corners = TopPanel().GetComponent<Widget>()!.WorldCorners;
        var drop = PartyDropShare * (corners.Max(corner => corner.Y) - corners.Min(corner => corner.Y));
        var home = party.LocalPosition;
        party.Position -= new Vector3(0, drop, 0);
        journey.Wait(FrameSeconds);
        AssertTheFingerOn(TopPanel(), HandPicture());
        party.LocalPosition = home;
        journey.Wait(FrameSeconds);
    }

    /// <summary>How far the party is moved down, in the height of a panel.</summary>
    private const float PartyDropShare = 1.5f;

    /// <summary>Game seconds that hold a frame or two, in which the hint lays its hand again.</summary>
    private const float FrameSeconds = 0.1f;

    private static Sprite HandPicture() =>
        Journey.Shown(PickHand)?.GetComponent<Sprite>() ?? throw new JourneyFailure("the hint shows no hand");

    /// <summary>
    /// A tap at the tip of the hint's finger, or anywhere on its end as either frame draws it, reaches the panel that
    /// the hand rests on: a tip laid on the panel's edge leaves half the finger over the field, where a tap does
    /// nothing.
    /// </summary>
    private static void AssertTheFingerOn(KnightsRaidPlayerInfo panel, Sprite hand)
    {
        var box = Journey.ScreenBox(panel.GetComponent<Widget>()!);
        foreach (var point in TutorialMarks.FingersEnd(hand).Prepend(TutorialMarks.Fingertip(hand)))
        {
            var reached = UICamera.Raycast(point).Target;
            Assert.True(
                reached is not null && reached.Transform.IsChildOf(panel.Transform),
                $"a tap on the hint's finger at {point.X:0},{point.Y:0} reaches {reached?.Name ?? "nothing"}, "
                    + $"not {panel.GameObject.Name} at {box.Left:0}-{box.Right:0} x {box.Bottom:0}-{box.Top:0}"
            );
        }
    }

    /// <summary>The knights' panel that stands highest on the screen.</summary>
    private static KnightsRaidPlayerInfo TopPanel() =>
        GameUIManager
            .Instance!.knightsRaid_Info.Where(panel => panel.GameObject.ActiveInHierarchy)
            .MaxBy(panel => Journey.ScreenBox(panel.GetComponent<Widget>()!).Top)!;

    /// <summary>
    /// The warriors' raid skill: its cool time runs once the server allows it. Asked again at once, as a client could,
    /// the server refuses it: a short line says why, no alert stands over the fight, whose clock runs on, and the
    /// button takes presses again. The keys of the knight's skills that are not open yet hold nothing up either.
    /// </summary>
    private static void UseSkill(Journey journey)
    {
        var button = GameUIManager.Instance!.btn_KnightsRaidSkill[0];
        journey.Click("RaidSkillButton1");
        journey.Until("the cool time", () => button.COOLCURTIME > 0).Wait(0.5f).Shot("knights-raid-skill");
        var before = button.COOLCURTIME;
        journey.Wait(1);
        Assert.True(button.COOLCURTIME < before, "the cool time did not run");

        button.EnableCollider(false);
        NetworkManager.Instance.RequestKnightsRaidSkill(button.data!.ID, button.data, button).WrapNetworkErrors();
        journey.UntilShown(RefusalLine).Wait(0.3f).Shot("knights-raid-skill-refused");
        Assert.Equal(ResultCode.NOT_FINISHED.GetDescription(), Journey.TextOf(RefusalLine));
        journey.Until("the button usable again", () => button.IsPressable);
        PressTheLockedSkills(journey);
        var clock = GameUIManager.Instance!.lbl_Time?.Text;
        journey.Wait(ClockSeconds);
        Assert.Null(Journey.Shown(Routes.AlertOk));
        Assert.NotEqual(clock, GameUIManager.Instance!.lbl_Time?.Text);
    }

    /// <summary>The short line that a refusal in the fight shows.</summary>
    private const string RefusalLine = "ToastPopup";

    /// <summary>Game seconds over which the raid's clock shows another second.</summary>
    private const float ClockSeconds = 1.5f;

    /// <summary>The keys of the knight's skill buttons that stand locked, each pressed once.</summary>
    private static void PressTheLockedSkills(Journey journey)
    {
        foreach (var locked in GameUIManager.Instance!.SkillButtons.Where(skill => !skill.IsUnlocked))
        {
            if (locked.button?.Key is { } key and not KeyCode.None)
                InputFeed.PressKey(key);

            journey.Wait(0.2f);
        }
    }

    /// <summary>The bars over the knights are on the status layer, which the main camera leaves to a camera of its own.</summary>
    private static void AssertTheStatusHasItsCamera()
    {
        var layer = Layers.NameToLayer(KnightsRaidState.BATTLE_STATUS_LAYER);
        Assert.False(Layers.Contains(Camera.Main!.CullingMask, layer));
        var status = Assert.Single(Camera.All, camera => camera.GameObject.Name == "KnightsRaidBattleStatusCamera");
        Assert.Equal(1 << layer, status.CullingMask);
        var knight = GameUIManager.Instance!.GetKnightsRaidPlayers().Values.First();
        Assert.Equal(layer, knight.PcStatus.StatusInfo!.GameObject.Layer);
    }

    /// <summary>The news of an errand's points that the order has not heard yet, as a finished errand leaves it.</summary>
    private static void NoteAnErrandsPoints(SqliteConnection connection)
    {
        using var note = connection.CreateCommand();
        note.CommandText = """
            INSERT INTO knights_mint_news (account, hero, name, points, action)
            SELECT account, id, name, $points, $action FROM heroes WHERE name = $name
            """;
        note.Parameters.AddWithValue("$points", ErrandPoints);
        note.Parameters.AddWithValue("$action", (int)eLog_TYPE.KINGDOM_REQUEST_POINT);
        note.Parameters.AddWithValue("$name", NewHeroJourney.HeroName);
        note.ExecuteNonQuery();
    }

    /// <summary>The day's other entries, spent as other raids would have spent them, while the server is down.</summary>
    private static void SpendTheDaysEntries(Journey journey) =>
        HeroStock.Give(
            journey,
            NewHeroJourney.HeroName,
            gold: null,
            [],
            alsoWrite: connection =>
            {
                using var spend = connection.CreateCommand();
                spend.CommandText = """
                    INSERT INTO knights_raid_runs (token, account, hero, raid, day, ids, settled)
                    SELECT 'spent-' || r.token || '-' || n.value, r.account, r.hero, r.raid, r.day, r.ids, 1
                    FROM knights_raid_runs r, (SELECT 1 AS value UNION SELECT 2) n
                    """;
                spend.ExecuteNonQuery();
            }
        );

    /// <summary>A fair client reports only hits that its knights could have struck: the server refused none of them.</summary>
    public static void AssertNoHitWasRefused(Journey journey)
    {
        var refused = journey.ServerLog().Where(line => line.Contains("hit refused", StringComparison.Ordinal));
        Assert.True(!refused.Any(), $"the server refused a fair hit: {string.Join(" | ", refused)}");
    }
}

using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// A new hero fights through the first chapter by hand, wins it with stars, rewards and a level, and comes back to the
/// town; after a relaunch the progress is still there.
/// </summary>
internal static class FirstChapterJourney
{
    public const int FirstEpisode = 1001;
    public const int FirstChapter = 100101;

    // A talk has a few lines, and a click on a line still being written only completes it.
    private const int MostTalkClicks = 12;

    /// <summary>Game seconds in which a swing begun before the talk has ended.</summary>
    private const float TalkSettles = 1;

    private const float HeldSeconds = 8;
    private const float StillDistance = 0.01f;

    public static void Play(Journey journey)
    {
        NewHeroJourney.Play(journey);
        EnterChapter(journey, FirstEpisode, FirstChapter);
        UntilGuide(journey).Shot("auto-battle-guide");
        ReadATalkOverTheGuide(journey);
        PressOnUnderTheGuide(journey);
        journey.Shot("auto-battle-guide-after-keys");
        journey.Click(AutoBattleGuideState.ConfirmButton);

        // The chapter's story talk opens a moment after the guide closes, and holds the fight while it is read.
        journey.Until("the chapter's talk", IsTalking, 10);
        AssertHeldByTheTalk(journey);
        ReadTalk(journey);
        AssertFightGoesOn();
        HeroPassiveFigures.AssertHealth("in the chapter's fight", GameUnitManager.Instance.Avatar!.PcStatus.MaxHp);
        journey.Shot("chapter-start");
        new HudFight(journey).Play();
        journey.Until("the victory", () => GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>());
        journey.Wait(3).Shot("victory");
        journey.Until("the first-clear reward", IsOpen<RewardFirstChapterState>, 30).Wait(2).Shot("first-clear-reward");
        AssertOneCountAReward();
        PressBackUnderTheReward(journey);
        journey.Until("the level-up", IsOpen<LevelUpPopupState>, 30);
        PressKeysDuringLevelUp(journey);
        journey.Until("the level-up's buttons", IsLevelUpOkShown, 30).Shot("level-up");
        AssertBaseStatsSaidSo();

        // Once its buttons stand, the back key closes the level-up as its OK does and leaves the result standing; the
        // first chapter's clear then points at the way back to the town.
        var chapter = VictoryStateManager.Instance.BasicVictoryInfo?.ChapterID;
        InputFeed.PressKey(KeyCode.Escape);
        journey.Wait(KeyGapSeconds);
        Assert.False(IsOpen<LevelUpPopupState>(), "the back key did not close the level-up once its buttons stood");
        journey.Wait(ResultHeldSeconds);
        journey.Shot("after-level-up");
        AssertHudAtTheNewLevel();
        Assert.True(
            GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>(),
            "the back key on the level-up left the result"
        );
        Assert.Equal(chapter, VictoryStateManager.Instance.BasicVictoryInfo?.ChapterID);
        var gold = VData.Instance.UserData.Gold;
        Assert.True(gold > 0, "the chapter paid no gold");
        Assert.True(VData.Instance.Dungeon.reward.m_star_result > 0, "the chapter gave no stars");

        // The first of the victory screen's buttons goes back to the town.
        journey
            .Until("the victory screen's buttons", () => Journey.Shown("Buttons") is not null, 30)
            .Wait(1)
            .Shot("victory-buttons");
        AssertExperienceBarReadsItsLabel();
        journey.Click("Buttons");
        journey.ToTown().Shot("town-after-chapter");
        AssertProgress(gold);
        Assert.All(
            WaitingRewards,
            button => Assert.True(RedDotManager.GetActiveRedDot(button), $"{button} is not marked")
        );

        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown().Shot("town-after-relaunch");
        AssertProgress(gold);
        Assert.All(
            WaitingRewards,
            button => Assert.True(RedDotManager.GetActiveRedDot(button), $"{button} lost its mark in the relaunch")
        );
    }

    /// <summary>
    /// The buttons whose rewards the chapter left waiting, the finished quest and the summed level's next step, whose
    /// marks the server tells again at every launch.
    /// </summary>
    private static readonly TownMainButton.ButtonType[] WaitingRewards =
    [
        TownMainButton.ButtonType.QUEST,
        TownMainButton.ButtonType.EVENT,
    ];

    /// <summary>The fight's panel beside the result shows the level that the hero has risen to, with its health.</summary>
    private static void AssertHudAtTheNewLevel()
    {
        var panel = GameUIManager.Instance!.playerInfo!;
        var level = VData.Instance.UserData.GetActor().level;
        Assert.True(level > 1, "the first chapter raised no level");
        var line = string.Format(CultureInfo.InvariantCulture, HudLevelText.ToText(eSTRING_TYPE.UI), level);
        Assert.Equal(line, panel.label_level!.Text);
    }

    private const int HudLevelText = 1232;

    // A player still pressing the fight's keys, the back key among them, as the level-up shows neither closes it nor
    // moves the result on: the level's rewards stay in view, and no chapter starts behind them.

    /// <summary>
    /// The level-up counts up the class's own stats at the new level, which are not the bag's totals with gear, and it
    /// says so over them.
    /// </summary>
    private static void AssertBaseStatsSaidSo()
    {
        const int BaseStatsText = 799996;
        var hero = VData.Instance.UserData.GetActor();
        int[] baseStats =
        [
            DataManagerHelper.GetAttackPower(hero.Class, hero.level),
            DataManagerHelper.GetDefencePower(hero.Class, hero.level),
            DataManagerHelper.GetHP(hero.Class, hero.level),
            DataManagerHelper.GetSP(hero.Class, hero.level),
        ];
        var rows = EngineObject.FindObjectOfType<LevelUpAbilityFrame>()!.LabelAvilitys;
        Assert.Equal(baseStats.Select(stat => $"{stat:n0}"), rows.Select(row => row.LabelCurrent!.Text));
        Assert.Equal(BaseStatsText.ToText(eSTRING_TYPE.UI), Journey.TextOf("LevelUpBaseStats"));
    }

    // A player reading the first-clear reward presses the back key: the reward stays or goes, and while it or the
    // level-up after it stands over the result, the count to the next chapter does not run behind them.
    private static void PressBackUnderTheReward(Journey journey)
    {
        InputFeed.PressKey(KeyCode.Escape);
        for (var waited = 0f; waited < RewardReadSeconds; waited += KeyGapSeconds)
        {
            journey.Wait(KeyGapSeconds);
            var isCovered = IsOpen<RewardFirstChapterState>() || IsOpen<LevelUpPopupState>();
            var frame = TowerAndDailyJourney.Find<VictoryBasicFrame>().FirstOrDefault();
            if (isCovered && frame is not null)
                Assert.True(frame.CurrentCount == 0, $"the count ran {frame.CurrentCount:F1} s under the reward");

            if (IsOpen<LevelUpPopupState>())
                return;
        }
    }

    /// <summary>Game seconds a player may read the first-clear reward and the level-up behind it.</summary>
    private const float RewardReadSeconds = 4;

    // The fight's keys, pressed on as the level-up comes in, skip nothing: the back key among them comes before its
    // buttons stand.
    private static void PressKeysDuringLevelUp(Journey journey)
    {
        var chapter = VictoryStateManager.Instance.BasicVictoryInfo?.ChapterID;
        foreach (var key in KeysOfTheFight)
        {
            if (key == KeyCode.Escape)
                Assert.False(IsLevelUpOkShown(), "the level-up's buttons stood before the fight's back key");

            InputFeed.PressKey(key);
            journey.Wait(KeyGapSeconds);
            Assert.True(IsOpen<LevelUpPopupState>(), $"{key} closed the level-up");
            Assert.False(
                VictoryStateManager.Instance.IsNextContinue,
                $"{key} let the result go on behind the level-up"
            );
        }

        journey.Shot("level-up-after-keys");
        Assert.True(GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>(), "a key left the result");
        Assert.Equal(chapter, VictoryStateManager.Instance.BasicVictoryInfo?.ChapterID);
    }

    /// <summary>The fight's keys and the back key, as a player pressing on may send them.</summary>
    private static readonly KeyCode[] KeysOfTheFight =
    [
        KeyCode.Escape,
        KeyCode.Escape,
        KeyCode.Space,
        KeyCode.Alpha1,
        KeyCode.Alpha2,
        KeyCode.Alpha3,
        KeyCode.Alpha5,
        KeyCode.LeftShift,
        KeyCode.Tab,
        KeyCode.Return,
    ];

    private const float KeyGapSeconds = 0.15f;

    private static bool IsLevelUpOkShown() =>
        EngineObject.FindObjectOfType<LevelUpButtonFrame>()?.Confirm.GameObject.ActiveInHierarchy == true;

    /// <summary>Game seconds after the level-up's OK in which a result that went straight on would have left.</summary>
    private const float ResultHeldSeconds = 3;

    // A player may press on while the guide is still up, walking towards the first monsters and striking: the fight
    // waits for the guide, so the hero stays where it stands, nothing comes to fight it, no skill starts its cool time
    // and the battle's clock has not begun.
    private static void PressOnUnderTheGuide(Journey journey)
    {
        var hero = GameUnitManager.Instance.Avatar!;
        var start = hero.GetPosition();
        foreach (var key in KeysUnderTheGuide)
        {
            InputFeed.Key(key, true);
            journey.Wait(HeldSeconds / KeysUnderTheGuide.Length);
            InputFeed.Key(key, false);
        }

        InputFeed.Key(KeyCode.W, true);
        journey.Wait(HeldSeconds);
        InputFeed.Key(KeyCode.W, false);
        var walked = Vector3.Distance(start, hero.GetPosition());
        Assert.True(walked < StillDistance, $"the hero walked {walked:0.00} m under the guide");
        Assert.Empty(LivingMonsters());
        Assert.Equal(hero.PcStatus.MaxHp, hero.PcStatus.CurHp);
        Assert.Equal(0, GameUIManager.Instance!.Timer);
        Assert.All(hero.PcStatus.SkillCoolTimes.Values, coolTime => Assert.Equal(0, coolTime.RemainingTime));
        Assert.True(Journey.Shown(AutoBattleGuideState.ConfirmButton) is not null, "a key closed the guide");
        Assert.True(IsHeld(), "the fight is not held under the guide");
    }

    // A story talk that comes over the guide and is read to its end gives the fight nothing back: the guide holds it
    // for itself until it is confirmed, as the keys pressed under it after the talk show.
    private static void ReadATalkOverTheGuide(Journey journey)
    {
        var talk = ChapterTalk();
        Assert.True(talk > 0, "the first chapter has no story talk to read over the guide");
        CutsceneManager.Instance.PlayTalk(talk, CutsceneType.Talk, null);
        journey.Until("the talk over the guide", IsTalking, 10);
        ReadTalk(journey);
        journey.Wait(TalkSettles).Shot("auto-battle-guide-after-a-talk");
        Assert.True(Journey.Shown(AutoBattleGuideState.ConfirmButton) is not null, "the talk closed the guide");
    }

    /// <summary>The story talk of the running chapter's episode, without counting it as read.</summary>
    private static int ChapterTalk()
    {
        var episodes = VData.Instance.EpisodeMng;
        var quests = episodes.GetEpisode(episodes.RecentlyEpisodeIdx)?.QuestList ?? [];
        return quests
            .Select(quest => QuestDataManager.Instance.Get(quest.m_templateID)?.quest_Dialog ?? 0)
            .FirstOrDefault(talk => talk > 0);
    }

    /// <summary>The keys that walk the hero into the first monsters and strike them, as a player pressing on may.</summary>
    private static readonly KeyCode[] KeysUnderTheGuide =
    [
        KeyCode.W,
        KeyCode.D,
        KeyCode.Space,
        KeyCode.Alpha1,
        KeyCode.LeftShift,
    ];

    // Once the talk after the guide is read the fight is given back: the hero is its own again.
    private static void AssertFightGoesOn()
    {
        Assert.False(IsHeld(), "the fight is still held after the guide and its talk");
        Assert.True(GameUnitManager.Instance.Avatar!.IsInput, "the hero takes no keys after the guide and its talk");
    }

    // Nobody moves, nobody is hurt and the battle's clock stands until the talk is closed.
    private static void AssertHeldByTheTalk(Journey journey)
    {
        journey.Wait(TalkSettles);
        var hero = GameUnitManager.Instance.Avatar!;
        var health = hero.PcStatus.CurHp;
        var start = hero.GetPosition();
        var monsters = LivingMonsters();
        var places = monsters.Select(monster => monster.GetPosition()).ToArray();
        var hud = GameUIManager.Instance!;
        var clock = hud.Timer;
        InputFeed.Key(KeyCode.W, true);
        journey.Wait(HeldSeconds);
        InputFeed.Key(KeyCode.W, false);
        Assert.True(IsTalking(), "the talk closed by itself");
        Assert.Equal(health, hero.PcStatus.CurHp);
        Assert.True(Vector3.Distance(start, hero.GetPosition()) < StillDistance, "the hero walked during the talk");
        Assert.True(hud.Timer == clock, "the battle's clock ran during the talk");
        Assert.All(monsters, monster => Assert.False(monster.IsDied()));
        for (var index = 0; index < monsters.Count; index++)
        {
            var moved = Vector3.Distance(places[index], monsters[index].GetPosition());
            Assert.True(moved < StillDistance, $"a monster moved {moved:0.00} m during the talk");
        }
    }

    /// <summary>
    /// A fight waits for the guide to automatic battle, so a journey that fights with it open would wait for ever: it
    /// is told to confirm the guide first.
    /// </summary>
    private static void AssertNoGuide(Journey journey)
    {
        if (Journey.Shown(AutoBattleGuideState.ConfirmButton) is not null)
            throw new JourneyFailure(
                $"{journey.Name}: the fight waits under the guide to automatic battle, which the journey never confirmed"
            );
    }

    /// <summary>The monsters on the field that are still alive.</summary>
    public static List<GameUnit> LivingMonsters() =>
        GameUnitManager.Instance.GetTargetsGathering(GameUnitType.Monster, out var monsters)
            ? [.. monsters.Where(monster => !monster.IsDied())]
            : [];

    /// <summary>The first chapter is cleared with its stars, the second is open, and the gold is kept.</summary>
    private static void AssertProgress(long gold)
    {
        var episodes = VData.Instance.EpisodeMng;
        Assert.True(episodes.GetChapterEnterInfo(FirstEpisode, FirstChapter) is { m_bClear: 1, m_star_result: > 0 });
        Assert.True(
            episodes.GetChapterEnterInfo(FirstEpisode, FirstChapter + 1) is { m_chapter_state: AldNet.ChapterState.ING }
        );
        Assert.Equal(gold, VData.Instance.UserData.Gold);
    }

    /// <summary>
    /// The story's card names the chapter in progress on a line of its own, the episode and difficulty under it, and
    /// the first chapters' names fit the card whole, without running the line along.
    /// </summary>
    private static void AssertTheStoryLineFits()
    {
        var story = Journey.Shown("BtnScenario")!.GetComponent<ChallengeMapButton>()!;
        var line = story.lbl_curInfo!;
        var window = story.scrollview_Info!.Panel.LocalBox.Size;
        Assert.Matches(@"^\d+-\d+ [^\n]+\n[^\n]+$", line.Text);
        Assert.True(line.PrintedSize.X <= window.X, $"the story's line \"{line.Text}\" is wider than its card");
    }

    /// <summary>
    /// Goes from the town to a chapter of the first page of the chapter map and enters it, then waits until its
    /// battle stands and the loading screen has gone, reading its talk when it opens with one.
    /// </summary>
    public static void EnterChapter(Journey journey, int episode, int chapter)
    {
        OpenChapterMap(journey, chapter);

        // A tutorial that falls due on the way, as the skill panel's does once a chapter is cleared, takes the town
        // and closes the map: it is played or skipped, and the map opened again.
        if (TutorialManager.Instance.IsPlaying())
        {
            journey.PassTownTutorials();
            OpenChapterMap(journey, chapter);
        }

        journey.Click(ChaptermapButton.NameOf(chapter));
        journey.UntilShown("Enter").Wait(0.6f).Shot("chapter-info");
        journey.Click("Enter");
        journey.Until(
            "the chapter's battle",
            () =>
                GameStateManager.Instance.IsCurrentState<DungeonState_Running>()
                && GameStateManager.Instance.Loading is null
                && DungeonManager.IsValid()
                && DungeonManager.Instance.GameProcessor is not null
        );
        journey.Wait(1);

        // A new hero's first chapter shows the guide to auto battle first, and its talk only once that is confirmed.
        ReadTalk(journey);
    }

    private static void OpenChapterMap(Journey journey, int chapter)
    {
        journey.Click("TownCHALLENGE").UntilShown("BtnScenario").Wait(0.6f);
        if (chapter == FirstChapter)
            AssertTheStoryLineFits();

        journey.Click("BtnScenario");
        journey.UntilShown(ChaptermapButton.NameOf(chapter)).Wait(0.6f).Shot("chapter-map");
        SkillsLock.AssertAlike();
    }

    /// <summary>Game seconds in which the guide shows once the first chapter's battle stands.</summary>
    private const float GuideSeconds = 10;

    /// <summary>Game seconds in which the talk after the guide opens, or the fight starts when the talk was read before.</summary>
    private const float AfterGuideSeconds = 10;

    /// <summary>
    /// Whether entering the chapter shows the guide to automatic battle first: the first chapter does so until it is
    /// cleared.
    /// </summary>
    public static bool IsGuideDue(int chapter) =>
        chapter == FirstChapter
        && VData.Instance.EpisodeMng.GetChapterEnterInfo(FirstEpisode, FirstChapter) is { m_bClear: 0 };

    /// <summary>Enters a chapter to fight it, as <see cref="EnterChapter"/> does, past the guide when it shows.</summary>
    public static void EnterToFight(Journey journey, int episode, int chapter)
    {
        var isGuideDue = IsGuideDue(chapter);
        EnterChapter(journey, episode, chapter);
        if (isGuideDue)
            ConfirmGuide(journey);
    }

    /// <summary>Waits for the guide to automatic battle over the first chapter's first run.</summary>
    private static Journey UntilGuide(Journey journey) =>
        journey.Until(
            "the guide to automatic battle over the first chapter",
            () => Journey.Shown(AutoBattleGuideState.ConfirmButton) is not null,
            GuideSeconds
        );

    /// <summary>
    /// Confirms the guide to auto battle over a new hero's first chapter by its button, then reads the talk that
    /// follows; the fight is the player's once both are done.
    /// </summary>
    public static void ConfirmGuide(Journey journey)
    {
        UntilGuide(journey).Shot("auto-battle-guide");
        journey.Click(AutoBattleGuideState.ConfirmButton);

        // The chapter's story talk opens a moment after the guide closes, unless it was read on an earlier run.
        journey.Until("the talk after the guide, or the fight", () => IsTalking() || !IsHeld(), AfterGuideSeconds);
        ReadTalk(journey);
        journey.Until("the fight to be given back after the guide", () => !IsHeld(), AfterGuideSeconds);
    }

    /// <summary>Whether the running battle holds its fighters still, under the guide or a talk.</summary>
    public static bool IsHeld() =>
        GameStateManager.Instance.MainFSM.CurrentState is DungeonState_Running { TalkHold.IsHolding: true };

    /// <summary>Clicks through the talk that a chapter opens with, the first time, until it has closed.</summary>
    public static void ReadTalk(Journey journey)
    {
        if (IsTalking())
            journey.Wait(2).Shot("chapter-talk");

        // The last click closes the window, which fades for a moment before the talk ends.
        for (var click = 0; click < MostTalkClicks && IsTalking(); click++)
        {
            journey.Until("the next line or the talk's end", () => !IsTalking() || IsNextReachable());
            journey.Wait(1);
            if (AssertEverySideHasItsTalker() is { TalkCode: < 0, TalkWnd.TextBox.IsPrinting: true })
                journey.Shot("chapter-talk-last-line");

            // The talkers who leave after the last line stand beside it until it has been read.
            if (AssertEverySideHasItsTalker() is { TalkCode: < 0, TalkWnd.IsLeaving: false } last)
            {
                journey.Until("the last line to be written", () => last.TalkWnd?.TextBox?.IsPrinting != true);
                journey.Wait(1);
                AssertEverySideHasItsTalker();
                journey.Shot("chapter-talk-last-line-read");
            }

            if (IsNextReachable())
                journey.Click("NextBtn");
        }

        journey.Until("the talk to close", () => !IsTalking());
    }

    /// <summary>
    /// A side of the talk shows a portrait and a name plate only while a talker stands there: one who has left leaves
    /// no empty frame and no blank plate, and a line's talkers stand beside it while it is written and read.
    /// </summary>
    private static CutsceneTalkBase? AssertEverySideHasItsTalker()
    {
        var talk = CutsceneManager
            .Instance.PlayingPlayers.Values.OfType<CutscenePlayer>()
            .Select(player => player.CurState)
            .OfType<CutsceneTalkBase>()
            .FirstOrDefault();
        if (talk?.TalkWnd is not { TextBox: { } box } window)
            return talk;

        foreach (var (portrait, plate) in new[] { (window.LeftChar, box.LName), (window.RightChar, box.RName) })
        {
            if (portrait?.GameObject.ActiveInHierarchy != true)
                continue;

            Assert.True(portrait.IsAppear, "a talk shows an empty portrait frame");
            Assert.False(string.IsNullOrEmpty(plate?.Name?.Text), "a talk shows a blank name plate");
        }

        if (talk.AreWordsShown)
            Assert.True(
                window.LeftChar?.IsAppear == true || window.RightChar?.IsAppear == true,
                "a line stands with nobody who says it"
            );

        return talk;
    }

    private static bool IsNextReachable() => Journey.Shown("NextBtn") is { } next && UICamera.IsReachable(next);

    // Each reward of the first clear tells one count: how many it is, with no amount of a box's contents beside it.
    private static void AssertOneCountAReward()
    {
        var popup = OpenOver(UIStateManager.Instance.GetCurState()).OfType<RewardFirstChapterState>().Single();
        var slots = popup.RewardFirstChapterEffect!.GameObject.GetComponentsInChildren<IconSlot>();
        var shown = slots.Where(slot => slot.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(shown);
        foreach (var slot in shown)
        {
            var counts = new[] { slot.lbl_Count, slot.lbl_PackageCount }.Where(label =>
                label is { Text.Length: > 0, GameObject.ActiveInHierarchy: true }
            );
            Assert.True(counts.Count() < 2, $"a reward shows both {string.Join(" and ", counts.Select(c => c!.Text))}");
        }
    }

    /// <summary>Whether a popup of that kind is open anywhere on the current screen.</summary>
    public static bool IsOpen<T>()
        where T : UIState =>
        UIStateManager.IsValid() && OpenOver(UIStateManager.Instance.GetCurState()).OfType<T>().Any();

    private static IEnumerable<UIState> OpenOver(UIState? state) =>
        state is null
            ? []
            : state.PopupFSM.CurrentStates.OfType<UIState>().SelectMany(popup => OpenOver(popup).Prepend(popup));

    public static bool IsTalking() => CutsceneManager.IsValid() && CutsceneManager.Instance.IsPlaying();

    /// <summary>
    /// Lets the hero fight by itself until the chapter is won, and tells how long the fight took in the game's time
    /// and how low the hero's health fell.
    /// </summary>
    public static void FightThrough(Journey journey)
    {
        journey.Until("the hero", () => GameUnitManager.Instance.Avatar.OrNull() is not null);
        var hero = GameUnitManager.Instance.Avatar!;
        var start = Time.Scaled;
        var lowest = hero.PcStatus.CurHp;
        AssertNoGuide(journey);
        hero.SetAuto(true);
        journey.Wait(8).Shot("fighting");
        journey.Until(
            "the chapter to be won",
            () =>
            {
                lowest = Math.Min(lowest, hero.PcStatus.CurHp);
                if (hero.IsDied())
                    throw new JourneyFailure($"{journey.Name}: the hero fell after {Time.Scaled - start:0} s");

                AssertNoGuide(journey);

                return GameMain.IsValid() && GameMain.Instance.IsChapterClear;
            },
            900
        );
        var chapter = VData.Instance.Dungeon.chapterIdx;
        Console.WriteLine(
            $"{journey.Name}: chapter {chapter} won in {Time.Scaled - start:0} s, the hero's health fell to {lowest} of {hero.PcStatus.MaxHp}"
        );
    }

    /// <summary>From a chapter won to the town, by the first of the victory screen's buttons.</summary>
    public static void BackToTownFromVictory(Journey journey)
    {
        journey.Until("the victory", () => GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>());
        journey.Until("the victory screen's buttons", () => Journey.Shown("Buttons") is not null, 30).Wait(1);
        journey.Click("Buttons");
        journey.ToTown();
    }

    /// <summary>How close two shares of the bar may lie and still read as one hundredth of the label.</summary>
    private const float BarSlack = 0.0001f;

    /// <summary>
    /// The victory's experience label reads the hero's share of its level in hundredths of a percent, cut and not
    /// rounded, and the bar shows that share: its gain layer as full as the label says, the layer before under it.
    /// </summary>
    private static void AssertExperienceBarReadsItsLabel()
    {
        var frame = TowerAndDailyJourney.Find<VictoryBasicLevelFrame>().First();
        var hero = VData.Instance.UserData.GetActor();
        var start = BasisType.NeedExp.GetInt(hero.level);
        var next = BasisType.NeedExp.GetInt(hero.level + 1);
        var hundredths = Math.Floor((hero.exp - start) * 10000.0 / (next - start));
        var expected = string.Format(CultureInfo.InvariantCulture, "{0:F2}%", hundredths / 100);
        Assert.Equal(expected, frame.LabelExpPer!.Text);
        var gain = frame.ProgressExpGain!;
        var drawn = gain.Foreground is Sprite { Type: SpriteType.Filled } fill ? fill.FillAmount : gain.Value;
        Assert.InRange(drawn, (float)(hundredths / 10000) - BarSlack, (float)(hundredths / 10000) + BarSlack);
        Assert.True(frame.ProgressExpOrigin!.Value <= drawn, "the layer before the fight is fuller than the gain");
    }
}

namespace Aldmere.Journeys;

/// <summary>
/// A first launch makes a hero, which plays the opening battle from its loading: the lines read by tapping, the road
/// walked with the keys, the first fight won with the attack, the bridge, the skills and the halls fought by hand,
/// the seal broken, the giant fought, the overdrive fired by a tap on its focused button, the closing in slow motion
/// and the fade to white; the town then shows the opening's gift, mailed once, and a relaunch and a rejoin go straight to the town.
/// </summary>
internal static partial class OpeningJourney
{
    private const string HeroName = "Emberfall";
    private const string NextLine = "NextBtn";
    private const int DialogueRowsPerClass = 100;

    /// <summary>The line that the arrival shows: the chain's first is played unseen.</summary>
    private const int SecondLine = 1;
    private const float FightSeconds = 120;

    /// <summary>
    /// Seconds of play that the opening may take from the hero's first line to the white, read and fought as a player
    /// who goes straight on would: its lines, its walks, its fights and its timed scenes.
    /// </summary>
    private const float MostPlaySeconds = 240;

    /// <summary>How far from the road's middle the hero may stray before it steers back, in metres.</summary>
    private const float RoadMiddleSlack = 0.8f;

    // Further than this from the road's middle the hero first steps back toward it before it walks on, so that it comes
    // to the bridge through its gap and not square against the gorge's wall beside it.
    private const float RoadOffsetForAhead = 2;

    public static void Play(Journey journey)
    {
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        NewHeroJourney.CreateHero(journey, HeroName, camp: 1, heroClass: 0);
        journey.Stepped += NoteTheRing;
        PlayToTheBridge(journey);
        var bridge = Time.Unscaled;
        PlayToTheSeal(journey);
        var seal = Time.Unscaled;
        journey.Stepped -= NoteTheRing;
        PlayToTheFade(journey);
        var played = Time.Unscaled - arrival;
        Console.WriteLine(
            $"opening: {played:F0} s of play from the arrival to the white: {bridge - arrival:F0} to the "
                + $"bridge, {seal - bridge:F0} to the seal, {Time.Unscaled - seal:F0} to the white"
        );
        Assert.True(played < MostPlaySeconds, $"The opening took {played:F0} s of play, more than {MostPlaySeconds}.");
        // The walk to the first chapter is played as a player follows its hands, each tapped as it shows; the other
        // journeys that walk it check its marks.
        journey.TapsHandsAsTheyShow = true;
        journey.ToTown().ReadTownTutorial(shots: true).Shot("town");
        journey.TapsHandsAsTheyShow = false;
        AssertGiftMailedOnce(journey);

        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart").ToTown().Shot("town-again");
        Assert.False(GameStateManager.Instance.IsCurMainState(typeof(OpeningTutorialState_Running)));
        NewHeroJourney.BackToCharacters(journey);
        journey.Click("CreateAndStart").ToTown().Shot("town-rejoined");
        AssertGiftMailedOnce(journey);
    }

    /// <summary>
    /// The opening battle played from its loading to the white, as a player who goes straight on plays it, with what
    /// the trials given do at its fights.
    /// </summary>
    public static void PlayThrough(Journey journey, OpeningTrials? trials = null)
    {
        journey.Stepped += NoteTheRing;
        try
        {
            PlayToTheBridge(journey, trials);
            PlayToTheSeal(journey, trials);
        }
        finally
        {
            journey.Stepped -= NoteTheRing;
        }

        PlayToTheFade(journey, trials);
    }

    /// <summary>When the hero's first line shows, in seconds of the game's unscaled clock.</summary>
    private static float arrival;

    private static void PlayToTheBridge(Journey journey, OpeningTrials? trials = null)
    {
        journey.Until(
            "the opening battle",
            () => GameStateManager.Instance.IsCurrentState<OpeningTutorialState_Running>()
        );
        journey.UntilShown(Routes.OpeningSkip).Shot("opening-loading");
        UntilPage<OpeningTutorialStateStep04>(journey);
        Assert.Null(Journey.Shown(Routes.OpeningSkip));
        AssertReadyMadeHero();
        journey.UntilShown(NextLine).Wait(1.5f).Shot("opening-arrival");
        arrival = Time.Unscaled;
        AssertTheHeroSpeaksAsItself();
        ReadLine<OpeningTutorialStateStep05>(journey);

        journey.Wait(0.5f).Shot("opening-move");
        TutorialMarks.AssertPointing(journey);
        Walk(journey, "the mark on the road", () => Page() is not OpeningTutorialStateStep05, RingStop.NearEdge);
        Assert.Null(Journey.Shown(Comment));
        UntilPage<OpeningTutorialStateStep07>(journey);
        journey.UntilShown(NextLine).Wait(1.5f).Shot("opening-first-group");
        ReadLine<OpeningTutorialStateStep08>(journey);

        journey.Wait(0.5f).Shot("opening-attack");
        TutorialMarks.AssertPointing(journey);
        AssertTheFoesStandInView();
        PauseByTheBackKey(journey);
        trials?.AtFirstFight?.Invoke(journey);
        HandFight.Until(
            journey,
            "the first group to fall",
            () => Page() is not OpeningTutorialStateStep08,
            FightSeconds
        );
        journey.Wait(0.5f).Shot("opening-first-fight-won");
        Walk(journey, "the bridge", () => Page() is not OpeningTutorialStateStep09, RingStop.FarEdge);
    }

    /// <summary>Seconds of play that the pause is held, long enough for a fight left running to show.</summary>
    private const float PauseHeld = 2;

    private const float PausedCoolTime = 5;

    // The back key pauses the opening as it pauses a chapter: its question stands over a battle whose time stands
    // still, the hero's health and the fight's clock alike, until the back key answers it again.
    private static void PauseByTheBackKey(Journey journey)
    {
        var hero = GameUnitManager.LiveAvatar ?? throw new JourneyFailure("the opening shows no hero");

        // A skill just used, as the battle starts its cool time.
        hero.PcStatus.SetSkillCoolTime(SkillNum.Skill1, PausedCoolTime, 0, DungeonManager.UseUnscaledTime);
        var cool = hero.PcStatus.SkillCoolTimes[SkillNum.Skill1];
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown(Routes.AlertYes);
        var (health, played, remaining) = (hero.PcStatus.CurHp, Time.Scaled, cool.RemainingTime);
        journey.Wait(PauseHeld).Shot("opening-paused");
        Assert.Equal(0, Time.TimeScale);
        Assert.Equal(played, Time.Scaled);
        Assert.Equal(health, hero.PcStatus.CurHp);
        Assert.Equal(remaining, cool.RemainingTime);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the pause to end", () => Journey.Shown(Routes.AlertYes) is null && Time.TimeScale > 0);
    }

    // The three from the bridge, the skills taught on them, and the halls up to the giant's ring.
    private static void PlayToTheSeal(Journey journey, OpeningTrials? trials = null)
    {
        UntilPage<OpeningTutorialStateStep10>(journey);
        journey.Wait(2).Shot("opening-bridge");
        UntilPage<OpeningTutorialStateStep11>(journey);
        journey.Wait(1.5f).Shot("opening-three-halt");
        ReadLine<OpeningTutorialStateStep13>(journey);
        ReadLine<OpeningTutorialStateStep14>(journey);
        journey.Wait(0.5f).Shot("opening-skills");
        TutorialMarks.AssertPointing(journey);
        if (trials?.HoldsTheAttack != false)
            HeldAttackSkill.Play(
                journey,
                "opening-skill-under-held-attack",
                GameUnitType.Monster,
                (KeyCode.Alpha1, SkillNum.Skill1),
                (KeyCode.Alpha2, SkillNum.Skill2)
            );
        FightUntil<OpeningTutorialStateStep15>(journey, "the three from the bridge to fall");
        UntilTheRingIsSeen(journey, "the first hall", () => Page() is not OpeningTutorialStateStep15);
        LeanOffTheBridge(journey);
        Walk(journey, "the first hall", () => Page() is not OpeningTutorialStateStep15, RingStop.NearEdge);
        FightUntil<OpeningTutorialStateStep17>(journey, "the hounds of the first hall to fall");
        Walk(journey, "the second hall", () => Page() is not OpeningTutorialStateStep17, RingStop.NearEdge);
        FightUntil<OpeningTutorialStateStep20>(journey, "both groups of the second hall to fall");
        Walk(journey, "the last hall", () => Page() is not OpeningTutorialStateStep20, RingStop.Into);
        UntilPage<OpeningTutorialStateStep22>(journey);
        journey.Wait(1).Shot("opening-seal-glows");
        FightUntil<OpeningTutorialStateStep23>(journey, "both groups of the last hall to fall");
        Walk(journey, "the giant's ring", () => Page() is not OpeningTutorialStateStep23, RingStop.Into);
        journey.Wait(3).Shot("opening-sealed-giant");
    }

    // The seal breaks, the giant is fought, the overdrive fired by a tap on its button, the closing and the fade.
    private static void PlayToTheFade(Journey journey, OpeningTrials? trials = null)
    {
        ReadLine<OpeningTutorialStateStep27>(journey);
        journey.Wait(8).Shot("opening-seal-breaks");
        ReadLine<OpeningTutorialStateStep29>(journey);
        journey.Wait(1).Shot("opening-giant-fight");
        trials?.AtGiantFight?.Invoke(journey);
        FightUntil<OpeningTutorialStateStep30>(journey, "the fight with the giant to run its time");
        trials?.AfterGiantFight?.Invoke(journey);
        ReadLine<OpeningTutorialStateStep32>(journey);
        UntilPage<OpeningTutorialStateStep33>(journey);
        journey.Wait(0.5f).Shot("opening-overdrive-focus");
        TutorialMarks.AssertPointing(journey);
        journey.Click(
            "the overdrive's button",
            () => GameUIManager.IsValid() ? GameUIManager.Instance.SkillButtons.ElementAtOrDefault(5)?.GameObject : null
        );
        UntilPage<OpeningTutorialStateStep35>(journey);
        journey.Wait(0.3f).Shot("opening-overdrive");
        UntilPage<OpeningTutorialStateStep36>(journey);
        journey.Wait(1.5f).Shot("opening-last-blow");
        UntilPage<OpeningTutorialStateStep37>(journey);
        journey.Wait(0.8f).Shot("opening-slow-motion");
        Assert.True(Time.TimeScale < 1, "the giant's fall starts in slow motion");
        UntilPage<OpeningTutorialStateStep38>(journey);
        var words = 5115.ToText(eSTRING_TYPE.UI);
        ClosingWordsStayOnTheDark(
            journey,
            () =>
            {
                journey.Until("the closing words", () => ClosingWords() == words, 30).Shot("opening-fade-words");
                ClosingWordsStandToBeRead(journey, words);
                journey.Until("the white", () => Page() is not OpeningTutorialStateStep38, 60);
            }
        );
    }

    // The whole line stands on the black for a while before the white comes over it, so that it can be read.
    private static void ClosingWordsStandToBeRead(Journey journey, string words)
    {
        journey.Wait(OpeningTutorialFadeCtrl.MessageReadSeconds - 0.5f).Shot("opening-fade-words-read");
        var fade = UIManager.Instance.PanelVell3.GetComponentInChildren<OpeningTutorialFadeCtrl>()!;
        Assert.Equal(words, ClosingWords());
        var white = fade.TweenFadeWhite!.Value.A;
        Assert.True(
            white < 0.01f,
            $"the white is at {white:0.00} over the closing words a moment after they were typed"
        );
    }

    private static string ClosingWords() =>
        UIManager.Instance.PanelVell3.GetComponentInChildren<OpeningTutorialFadeCtrl>()?.LblMsg?.Text ?? "";

    private static void FightUntil<TNext>(Journey journey, string what) =>
        HandFight.Until(journey, what, () => Page() is TNext, FightSeconds);

    // The talk's button completes a line still being written, and the next tap reads it.
    private static void ReadLine<TNext>(Journey journey)
    {
        journey.Until(
            "the line to be read",
            () =>
            {
                if (Page() is TNext)
                    return true;

                if (InputFeed.IsEmpty && Journey.Shown(NextLine) is { } next)
                    journey.Click(NextLine);

                return false;
            }
        );
    }

    private static string WalkWords => OpeningTutorialStateStep05.WalkHint.ToText(eSTRING_TYPE.UI);

    private static void UntilPage<T>(Journey journey) => journey.Until(typeof(T).Name, () => Page() is T, 60);

    private static TutorialBaseState? Page() => TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState;

    // The battle is played with a copy of the player's own hero, at the opening's level and with every skill at 1.
    /// <summary>A walk says over the controls how to walk and where to, in a line that fits the window.</summary>
    private static void AssertTheWalkIsSaid(string what)
    {
        var said = Journey.Shown(Comment)?.GetComponent<Label>();
        Assert.True(said is { IsVisible: true }, $"the walk to {what} waits with no words of what to do");
        Assert.Equal(WalkWords, said!.Text);
        var (left, right, bottom, top) = Journey.ScreenBox(said);
        Assert.True(
            left >= 0 && right <= Screen.Width && bottom >= 0 && top <= Screen.Height,
            $"the words of the walk to {what} stand off the window, at {left:0},{bottom:0} to {right:0},{top:0}"
        );
    }

    private const string Comment = "OpeningComment";

    private static void AssertReadyMadeHero()
    {
        var opening = OpeningTutorialManager.Instance;
        Assert.NotNull(opening.OriginActor);
        Assert.Equal(BasisType.TutorialLevel.GetInt(), opening.TutoActor.level);
        Assert.Same(opening.TutoActor, VData.Instance.UserData.GetActor());
        Assert.Equal(opening.OriginActor.pClass, opening.TutoActor.pClass);
        var skills = opening.TutoActor.SkillDict[UserSkillType.ActiveA].OfType<AldNet.CHeroSkillInfo>().ToList();
        Assert.NotEmpty(skills);
        Assert.All(skills, skill => Assert.Equal(1, skill.m_skillLevel));
        var row = (int)opening.OriginActor.pClass * DialogueRowsPerClass;
        Assert.Equal(row + SecondLine + 1, TutorialManager.Instance.CurrentTalkCode);
    }

    // The hero's lines show the hero the player made, its class's own face and colours, not a stranger's.
    private static void AssertTheHeroSpeaksAsItself()
    {
        var talk = TutorialManager.Instance.TutorialTalk?.TalkText;
        var heroClass = OpeningTutorialManager.Instance.OriginActor!.pClass;
        Assert.Equal($"hero_{heroClass.ToString().ToLowerInvariant()}", talk?.icon_name1);
        Assert.True(TutorialManager.Instance.TutorialTalk?.TalkWnd?.LeftChar.OrNull()?.GameObject.ActiveInHierarchy);
    }

    internal static void AssertGiftMailedOnce(Journey journey)
    {
        MailboxJourney.Open(journey);
        journey.Until("the mailbox's letters", () => MailboxJourney.Rows().Count > 0).Wait(0.5f);
        var gift = LocalServer.OpeningReward.Title.ToServerText();
        Assert.Single(MailboxJourney.Rows(), row => row.TitleLabel.Text == gift);
        journey.Shot("gift-mailed-once");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => !UIUtility.IsTownSubState(typeof(MailState)));
    }
}

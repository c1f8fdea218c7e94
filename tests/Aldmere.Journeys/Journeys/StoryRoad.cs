namespace Aldmere.Journeys;

/// <summary>
/// One chapter of the story played from the town and back: on automatic battle, except against a boss that locks it,
/// which is fought by hand after its entrance and the guide that says so. Tells how long the fight took.
/// </summary>
internal static class StoryRoad
{
    public const int Episodes = 2;
    public const int ChaptersPerEpisode = 10;

    /// <summary>Game seconds that the longest chapter may take before the journey calls it stuck.</summary>
    private const float MostFight = 900;

    /// <summary>Game seconds into the boss's entrance at which its banner has come in.</summary>
    private const float EntranceShotAfter = 0.4f;

    private const string TalkPanel = "TalkPanel";

    /// <summary>More talks and notices than a victory brings.</summary>
    private const int MostTalks = 3;

    /// <summary>The chapter whose first clear shows the way back to the town.</summary>
    private const int GoTownTutorialChapter = FirstChapterJourney.FirstChapter + 4;

    /// <summary>Game seconds that a tutorial started by a clear may take to point at the result.</summary>
    private const float TutorialStartSeconds = 3;

    private const float TutorialLook = 0.1f;

    public static int ChapterId(int episode, int number) => (episode * 100) + number;

    public static int EpisodeId(int number) => FirstChapterJourney.FirstEpisode + number - 1;

    /// <summary>What one chapter's fight came to.</summary>
    public readonly record struct Fight(int Chapter, int Level, float Seconds, int Stars, float LowestHealth);

    /// <summary>Enters a chapter from the town, wins it and goes back to the town by the victory's first button.</summary>
    /// <param name="onShown">
    /// Runs in the first frame that the fight, and then the town again, stand loaded; it deals with the guide that the
    /// first chapter shows.
    /// </param>
    /// <param name="atResult">Runs on the result once its popups have ended, before its town button is pressed.</param>
    /// <param name="byChapterMap">Goes back by the result's chapter map button, which opens the map in the town.</param>
    public static Fight Play(
        Journey journey,
        int episode,
        int chapter,
        bool isWatched = false,
        Action<Journey>? onShown = null,
        Action<Journey>? atResult = null,
        bool byChapterMap = false
    )
    {
        var isFirstClear = VData.Instance.EpisodeMng.GetChapterEnterInfo(episode, chapter) is not { m_bClear: 1 };
        var fight = Win(journey, episode, chapter, isWatched, onShown);
        ToTown(journey, chapter, isWatched, isFirstClear, onShown, atResult, byChapterMap ? ChapterMapButton : 0);
        Console.WriteLine(
            $"{journey.Name}: chapter {chapter} at level {fight.Level} won in {fight.Seconds:0} s with {fight.Stars} stars,"
                + $" the hero's health fell to {fight.LowestHealth:P0}"
        );
        return fight;
    }

    /// <summary>Enters a chapter from the town and wins it, up to the first frame of its victory.</summary>
    public static Fight Win(
        Journey journey,
        int episode,
        int chapter,
        bool isWatched = false,
        Action<Journey>? onShown = null
    )
    {
        var level = VData.Instance.UserData.GetActor().level;
        var isGuideDue = FirstChapterJourney.IsGuideDue(chapter);
        Enter(journey, chapter, onShown);
        if (isGuideDue && onShown is null)
            FirstChapterJourney.ConfirmGuide(journey);

        return WinBegun(journey, chapter, level, isWatched);
    }

    /// <summary>Wins the chapter whose battle has begun, up to the first frame of its victory.</summary>
    /// <param name="level">The hero's level as the chapter was entered.</param>
    public static Fight WinBegun(Journey journey, int chapter, int level, bool isWatched = false)
    {
        journey.Until("the hero", () => GameUnitManager.Instance.Avatar.OrNull() is not null);
        var hero = GameUnitManager.Instance.Avatar!;
        var start = Time.Scaled;
        var lowest = 1f;
        DefeatJourney.SetAuto(journey, true);
        journey.Until(
            "the chapter to be won or its boss to come",
            () =>
            {
                lowest = Math.Min(lowest, (float)hero.PcStatus.CurHp / hero.PcStatus.MaxHp);
                if (hero.IsDied())
                    throw new JourneyFailure($"{journey.Name}: the hero fell in chapter {chapter}");

                return IsWon() || IsBossComing();
            },
            MostFight
        );
        if (!IsWon())
            MeetBoss(journey, isWatched);

        var seconds = Time.Scaled - start;
        journey.Until("the victory", () => GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>());
        var stars = VData.Instance.Dungeon.reward.m_star_result;
        return new Fight(chapter, level, seconds, stars, lowest);
    }

    private static void OpenChapterMap(Journey journey)
    {
        journey.Click("TownCHALLENGE").UntilShown("BtnScenario").Wait(0.6f);
        journey.Click("BtnScenario");
        journey.Until("the chapter map", () => UIUtility.IsTownSubState(typeof(ChapterMapState))).Wait(1);
    }

    /// <summary>
    /// Enters a chapter from the town, up to its battle standing loaded, and reads its opening talk unless told not to.
    /// The chapter map opens on the first episode; later episodes lie on the pages after it.
    /// </summary>
    internal static void Enter(Journey journey, int chapter, Action<Journey>? onShown, bool readsTalk = true)
    {
        OpenChapterMap(journey);

        // A tutorial that falls due on the way takes the town and closes the map: it is passed, and the map opened again.
        if (TutorialManager.Instance.IsPlaying())
        {
            journey.PassTownTutorials();
            OpenChapterMap(journey);
        }

        var button = ChaptermapButton.NameOf(chapter);
        for (var page = 1; page < Episodes && !IsReachable(button); page++)
            journey.Click("GoNextOn").Wait(1.5f);

        journey.Click(button);
        journey.UntilShown("Enter").Wait(0.6f);
        journey.Click("Enter");
        journey.Until(
            "the chapter's battle",
            () =>
                GameStateManager.Instance.IsCurrentState<DungeonState_Running>()
                && GameStateManager.Instance.Loading is null
                && DungeonManager.IsValid()
                && DungeonManager.Instance.GameProcessor is not null
        );
        onShown?.Invoke(journey);
        if (!readsTalk)
            return;

        journey.Wait(1);
        FirstChapterJourney.ReadTalk(journey);
    }

    private static bool IsReachable(string name) => Journey.Shown(name) is { } found && UICamera.IsReachable(found);

    internal static bool IsBossComing() => GameMain.IsValid() && GameMain.Instance.IsBossSpawning;

    internal static bool IsWon() => GameMain.IsValid() && GameMain.Instance.IsChapterClear;

    // A boss that locks automatic battle is fought by hand once its guide has been read; any other on automatic.
    private static void MeetBoss(Journey journey, bool isWatched)
    {
        if (!PassBossEntrance(journey, isWatched))
        {
            journey.Until("the chapter to be won", IsWon, MostFight);
            return;
        }

        HandFight.UntilWon(journey, MostFight);
        if (isWatched)
            journey.Shot("boss-beaten");
    }

    /// <summary>
    /// Watches a boss's entrance to its end, then confirms the guide that asks for a fight by hand when one follows,
    /// and says whether it did: the fight is then the player's, with automatic battle off.
    /// </summary>
    internal static bool PassBossEntrance(Journey journey, bool isWatched)
    {
        var held = new HeldFight();
        var shotAt = Time.Scaled + EntranceShotAfter;
        journey.Until("the boss's banner to come in", () => held.IsStill() && Time.Scaled >= shotAt);
        if (isWatched)
            journey.Shot("boss-entrance");

        journey.Until("the boss's entrance to end", () => held.IsStill() && IsBareOfNumbers() && !IsBossComing(), 30);
        journey.Wait(0.5f);
        if (Journey.Shown(Routes.AlertOk) is null)
            return false;

        if (isWatched)
            journey.Shot("manual-battle-guide");

        journey.Click(Routes.AlertOk);
        Assert.False(GameUnitManager.Instance.Avatar!.IsAuto, "automatic battle stayed on against the boss");
        return true;
    }

    // The entrance hides the hero: no number of an earlier blow hangs where it stood.
    private static bool IsBareOfNumbers()
    {
        var shown = Camera.Main?.CullingMask ?? 0;
        var numbers = Behaviour
            .FindObjectsOfType<DamageFloating>()
            .Count(number =>
                number.GameObject.ActiveInHierarchy
                && number.Owner.OrNull() is { } unit
                && (shown & (1 << unit.GameObject.Layer)) == 0
            );
        if (numbers > 0)
            throw new JourneyFailure($"{numbers} damage numbers show over units that the boss's entrance hides");

        return true;
    }

    /// <summary>
    /// The fighters as the boss comes in: while its name is shown nobody moves but the boss, coming in, and nobody
    /// strikes or is struck.
    /// </summary>
    private sealed class HeldFight
    {
        /// <summary>Metres that a held fighter may drift, from the physics settling under it.</summary>
        private const float Drift = 0.05f;

        private readonly List<CharUnit> fighters;
        private readonly Vector3[] places;
        private readonly int[] health;

        public HeldFight()
        {
            var units = GameUnitManager.Instance;
            units.GetTargetsGathering(GameUnitType.Monster, out var monsters);
            fighters = [units.Avatar!, .. monsters.OfType<CharUnit>().Where(unit => !unit.IsDied())];
            places = [.. fighters.Select(unit => unit.GetPosition())];
            health = [.. fighters.Select(unit => unit.Status!.CurHp)];
        }

        public bool IsStill()
        {
            for (var index = 0; index < fighters.Count; index++)
            {
                var unit = fighters[index];
                var isBoss = unit is MonsterUnit monster && monster.MobStatus.IsBossObject();
                var drift = Vector3.Distance(places[index], unit.GetPosition());
                if (!isBoss && drift > Drift)
                    throw new JourneyFailure($"{unit.GameObject.Name} moved {drift:0.00} m behind the boss's name");

                if (unit.Status!.CurHp < health[index])
                    throw new JourneyFailure($"{unit.GameObject.Name} was struck behind the boss's name");
            }

            return true;
        }
    }

    // The victory's chain of popups plays out by itself, and the last chapter of an episode ends its story with a talk;
    // the result then counts down to the next chapter, and its first button goes back to the town. After the first
    // clear of the fifth chapter a tutorial points at that button, lifted above a dimmed screen, and ends with its tap.
    private static void ToTown(
        Journey journey,
        int chapter,
        bool isWatched,
        bool isFirstClear,
        Action<Journey>? onShown,
        Action<Journey>? atResult,
        int leaveBy
    )
    {
        journey.Until("the victory screen's buttons", () => TownButton() is not null, 60).Wait(1);
        if (isWatched)
            journey.Shot($"victory-{chapter}");

        for (var talk = 0; talk < MostTalks; talk++)
        {
            journey.Until("the victory's popups to end", () => IsTalking() || IsNotice() || IsResultIdle(), 60);
            if (IsNotice())
            {
                ReadNotice(journey, chapter);
                continue;
            }

            if (!IsTalking())
                break;

            journey.Wait(1).Shot($"victory-talk-{chapter}");
            FirstChapterJourney.ReadTalk(journey);
        }

        // A hero who skipped the result's hand on Town once is not shown it again, by this chapter's clear either.
        if (isFirstClear && chapter == GoTownTutorialChapter && !ClientTutorials.IsResultHandSkipped())
        {
            Assert.NotNull(TutorialManager.Instance.TutorialFocus);
            journey.Wait(1).Shot("go-town-tutorial");
            TutorialMarks.AssertPointing(journey);
        }
        else if (isWatched && IsVictoryTutorial(journey))
        {
            journey.Wait(1).Shot($"victory-tutorial-{chapter}");
            TutorialMarks.AssertPointing(journey);
        }
        else
        {
            // A tutorial that the clear started on a chapter not watched points at the result all the same.
            TutorialMarks.AssertPointing(journey);
        }

        atResult?.Invoke(journey);
        journey.Click("the result's button back", () => ResultButton(leaveBy)?.GameObject);
        journey.Wait(0.5f);
        if (IsTalking())
        {
            journey.Shot($"victory-talk-{chapter}");
            FirstChapterJourney.ReadTalk(journey);
            journey.Click("the result's button back", () => ResultButton(leaveBy)?.GameObject);
        }

        if (onShown is not null)
        {
            journey.Until("the town", Routes.IsTownStanding);
            onShown(journey);
        }

        journey.ToTown();
        Assert.Null(TutorialManager.Instance.TutorialFocus);
    }

    // A notice of what the clear opened, such as a new hero slot, holds the count to the next chapter until it is read.
    private static void ReadNotice(Journey journey, int chapter)
    {
        Assert.False(VictoryStateManager.Instance.IsNextContinue, "the result counted on under a notice");
        journey.Wait(1).Shot($"victory-notice-{chapter}");
        journey.Click(Routes.AlertOk);
    }

    private static bool IsNotice() => Journey.Shown(Routes.AlertOk) is not null;

    /// <summary>A tutorial that the clear started points at the result once the server has answered its start.</summary>
    private static bool IsVictoryTutorial(Journey journey)
    {
        for (var waited = 0f; waited < TutorialStartSeconds && TutorialManager.Instance.TutorialFocus is null; )
        {
            journey.Wait(TutorialLook);
            waited += TutorialLook;
        }

        return TutorialManager.Instance.TutorialFocus is not null;
    }

    // The result waits for the player: counting down to the next chapter, or held by the tutorial that points home.
    private static bool IsResultIdle() =>
        TutorialManager.Instance.TutorialFocus is not null
        || (VictoryStateManager.IsValid() && VictoryStateManager.Instance.IsNextContinue);

    private static bool IsTalking() => Journey.Shown(TalkPanel) is not null;

    /// <summary>The result's Town, the first of its buttons, on the victory frame that is shown.</summary>
    internal static VButton? TownButton() => ResultButton(0);

    /// <summary>The result's button after the town's, which opens the chapter map in the town.</summary>
    private const int ChapterMapButton = 1;

    private static VButton? ResultButton(int index) =>
        Scenes
            .AllRoots()
            .Select(root => root.GetComponentInChildren<VictoryBasicButtonFrame>())
            .FirstOrDefault(frame => frame is not null && frame.GameObject.ActiveInHierarchy)
            ?.Buttons.ElementAtOrDefault(index);
}

namespace Aldmere.Journeys;

/// <summary>
/// The adventure passes from the town, for a new hero: the running season at level 0; a chapter cleared earns its experience and the first step's normal reward is claimed
/// once; two levels bought for twice their price, and the purchase dimmed while the rubies fall short; the Gilded
/// Track bought with one tap, taken from the shop mail, and a reached step's Gilded reward claimed once; then, at level 12 with the rest of
/// the first episode cleared, the level pass claimed by the hero's level and the story pass showing the episode done; and past the season's end, its
/// alert, then last season's tab listing the steps left unclaimed, one of which is claimed there.
/// </summary>
internal static partial class AdventurePassJourney
{
    private const string PassButton = "TownADVENTURER";
    private const string ClaimAll = "PassClaimAll";
    private const int HeroLevel = 12;
    private const int FirstEpisode = 1001;
    private const int SeasonTimeLeftText = 1247;
    private const string NoTimeLeft = "-";

    /// <summary>Game seconds in which the pass shows its time left: well within the season watch's one-second tick.</summary>
    private const float TimeLeftShownSeconds = 0.3f;

    // The rest of the first episode cleared by the player's hero, as if the story had been played that far.
    private static readonly string SeedEpisode =
        "WITH chapter(id) AS (VALUES (100102), (100103), (100104), (100105), (100106), (100107), "
        + "(100108), (100109), (100110)) "
        + "INSERT OR REPLACE INTO chapter_progress (hero, chapter, entered, cleared, stars) "
        + "SELECT heroes.id, chapter.id, 1, 1, 3 FROM heroes, chapter "
        + "WHERE heroes.id NOT IN (SELECT hero FROM resident_heroes)";

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        OpenWithTimeLeft(journey);
        journey.Shot("pass-season-start");
        Assert.Equal(0, AdventureEventData.CurrAdventureLevel);
        Assert.Equal(Progression.Ing, FirstStep().NormalProgress);
        Assert.True(Popup()!.allReceiveDim!.ActiveSelf, "claim-all is offered with nothing reached");
        Close(journey);

        DailyLoopJourney.ClearFirstChapter(journey);
        Open(journey);
        journey.Until("the first step reached", () => FirstStep().NormalProgress == Progression.Done).Wait(0.6f);
        journey.Shot("pass-step-reached");
        Assert.Equal(1, AdventureEventData.CurrAdventureLevel);
        Assert.False(Popup()!.allReceiveDim!.ActiveSelf, "claim-all stays dim with a step reached");

        var gold = VData.Instance.UserData.Gold;
        var stepGold = FirstStep().NormalReward!.rewardCount;
        journey.Click(
            "the first step's reward",
            () => Row(1)?.Transform.FindDescendant("PassNormalReward")?.GameObject
        );
        journey.Until("the step claimed", () => FirstStep().NormalProgress == Progression.Rewarded);
        journey.Until("its gold", () => VData.Instance.UserData.Gold == gold + stepGold).Wait(1);
        journey.Shot("pass-step-claimed");
        journey.Until("the rewards to close", () => Journey.Shown(ClaimAll) is not null);
        Assert.True(Popup()!.allReceiveDim!.ActiveSelf, "claim-all is offered after the only reward was taken");

        BuyLevels(journey);
        BuyGildedTrack(journey);
        Close(journey);
        StrongSweepJourney.Raise(journey, HeroLevel, SeedEpisode);
        Open(journey);
        LevelPass(journey);
        StoryPass(journey);
        SeasonEnd(journey);
    }

    private static void Open(Journey journey)
    {
        journey.Click(PassButton);
        journey.UntilShown(ClaimAll);
        journey.Until("the season's steps", () => AdventureEventData.CurrAdventure.Count > 0).Wait(0.8f);
    }

    /// <summary>
    /// The pass opens on the running season with its time left as the game knows it from the hero's joining, within
    /// its first frames and before the season watch's first tick; no other figure, nor a "-" once the figure showed,
    /// stands there meanwhile, and the reply's figure follows.
    /// </summary>
    private static void OpenWithTimeLeft(Journey journey)
    {
        journey.Click(PassButton);
        HashSet<string> shown = [];
        journey.Until(
            "the season's time left, as soon as the pass shows",
            () =>
            {
                if (Popup() is { CurrentTab: eGROW_EVENT_TYPE.Adventure, lbl_remainTime: { } label })
                    shown.Add(label.Text);

                return Popup() is { lbl_remainTime.Text: not NoTimeLeft };
            },
            TimeLeftShownSeconds
        );
        Assert.False(
            shown.Contains(NoTimeLeft),
            $"the pass showed \"{NoTimeLeft}\" for the running season's time left until its reply came"
        );
        journey.Until(
            "the season's time left",
            () =>
            {
                if (Popup()?.lbl_remainTime is { } label)
                    shown.Add(label.Text);

                return Popup() is { bUpdateRemainTime: true, lbl_remainTime.Text: not NoTimeLeft };
            }
        );
        var left = AdventureEventData.SeasonExpireDate - ServerTime.UtcNow;
        var figure = string.Format(SeasonTimeLeftText.ToText(eSTRING_TYPE.UI), left.Days, left.Hours, left.Minutes);
        Assert.Equal(figure, Popup()!.lbl_remainTime!.Text);
        shown.ExceptWith([figure]);
        Assert.Empty(shown);
        journey.UntilShown(ClaimAll);
        journey.Until("the season's steps", () => AdventureEventData.CurrAdventure.Count > 0).Wait(0.8f);
    }

    /// <summary>The back key closes what a claim left open over the pass, and then the pass.</summary>
    private static void Close(Journey journey)
    {
        for (var presses = 0; presses < 3 && Popup() is not null; presses++)
        {
            InputFeed.PressKey(KeyCode.Escape);
            journey.Wait(0.6f);
        }

        journey.Until("the town again", () => Popup() is null);
    }

    private static AdventureEventPopup? Popup() =>
        EngineObject.FindObjectsOfType<AdventureEventPopup>().FirstOrDefault();

    private static AdventureEventData.Reward FirstStep() => AdventureEventData.CurrAdventure[0];

    private static GrowEventSlot? Row(int level) =>
        EngineObject
            .FindObjectsOfType<GrowEventSlot>()
            .FirstOrDefault(row => row.GameObject.ActiveInHierarchy && row.reward?.Level == level);
}

/*
 * Walks one new hero through the challenge map, the chapter map, a chapter's information and the
 * world map, each step starting from the screen the last one left open. Play does most of the
 * clicking and waiting, and the helpers judge what is on screen, by layout, by text or by the
 * button that "you are here" hangs on. That call is checked twice: for the hero as made, and again
 * once the server's store holds five cleared chapters. The lookups at the end give null while
 * their screen is not up, so that they can be polled.
 */
namespace Aldmere.Journeys;

/// <summary>
/// The town's adventure button opens the challenge map, whose story leads to the chapter map; a chapter shows its
/// information, the arrows turn to the next episode, and the world map picks an episode to go back to.
/// </summary>
internal static class ChapterMapsJourney
{
    private const int FirstChapter = 100101;
    private const int FirstChapterOfSecondEpisode = 100201;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        journey.Click("TownCHALLENGE").UntilShown("BtnScenario").Wait(0.6f).Shot("challenge-map");
        EveryTicketShownIsCounted();
        ChallengeMapEnd(journey);

        journey.Click("BtnScenario");
        journey.Until("the chapter map", () => UIUtility.IsTownSubState(typeof(ChapterMapState)));
        journey.UntilShown(ChaptermapButton.NameOf(FirstChapter)).Wait(0.6f).Shot("chapter-map");
        HardModeLooksLockedAndSaysWhy(journey);

        journey.Click(ChaptermapButton.NameOf(FirstChapter));
        journey.Until("the chapter's information", () => UIUtility.IsTownSubState(typeof(ChapterInfoState)));
        journey.UntilShown("Enter").Wait(0.6f).Shot("chapter-info");
        journey.Click("ElementHelp");
        journey.Until("the elements' popup", () => ElementsPopup() is not null).Wait(0.4f).Shot("chapter-elements");
        // Escape closes what is on top: here the elements' popup alone, and after the arrow the
        // chapter's information itself, so the two presses wait for different things.
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the chapter's information again", () => ElementsPopup() is null);
        journey.Click("GoArrowRightOn").Wait(0.4f).Shot("chapter-info-next");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the chapter map again", () => UIUtility.IsTownSubState(typeof(ChapterMapState)));

        // Leaves the first episode's page, so that coming back to it through the world map is a
        // real change of page.
        journey.Click("GoNextOn").Wait(1);
        journey.UntilShown(ChaptermapButton.NameOf(FirstChapterOfSecondEpisode)).Shot("chapter-map-second");

        journey.Click("WorldMap");
        journey.Until("the world map", () => UIUtility.IsTownSubState(typeof(WorldmapState)));
        journey.UntilShown(WorldmapButton.NameOf(0)).Wait(0.6f).Shot("world-map");
        SkillsLock.AssertAlikeOnBar();
        journey.Click(WorldmapButton.NameOf(0));
        journey.Until("the chapter map on the first episode", IsOnFirstEpisode).Wait(0.6f).Shot("chapter-map-back");
        // Nothing is cleared yet, so the chapter to play is the first.
        AssertCallOn(FirstChapter);
        PurchaseEffect.Show(journey);
        // Comes last because it changes the stored progress, while the check above needs a hero
        // who has cleared nothing.
        TheCallStandsOnTheNextChapter(journey);
    }

    private const int NoSuchEpisodeText = 2224;
    private const int HardName = 1651;

    /// <summary>The first episode has no hard mode yet: its button looks locked, and its press says why.</summary>
    private static void HardModeLooksLockedAndSaysWhy(Journey journey)
    {
        Assert.True(Journey.Shown("HardModeLock") is not null, "the hard mode looks open on an episode without one");
        journey.Click("HardMode").UntilShown(Routes.AlertOk).Wait(0.4f).Shot("chapter-map-hard-locked");
        // The expected alert is put together from the game's own texts, the first as the pattern
        // and the second as its argument, so no wording is fixed here.
        var why = string.Format(
            System.Globalization.CultureInfo.CurrentCulture,
            NoSuchEpisodeText.ToText(eSTRING_TYPE.UI),
            HardName.ToText(eSTRING_TYPE.UI)
        );
        Assert.Equal(why, Journey.TextOf("LabelText"));
        // The alert must be gone before Play goes on to click a chapter on the map.
        journey.Click(Routes.AlertOk).Until("the alert to close", () => Journey.Shown(Routes.AlertOk) is null);
    }

    private const int ChaptersCleared = 5;
    /// <summary>
    /// Chapter ids run on by one within an episode: 100101 + 5 = 100106.
    /// </summary>
    private const int SixthChapter = FirstChapter + ChaptersCleared;

    /// <summary>With the first five chapters cleared, the first episode's "you are here" stands on the sixth.</summary>
    private static void TheCallStandsOnTheNextChapter(Journey journey)
    {
        DefeatJourney.EditServer(journey, ClearFirstChapters);
        journey.Click("TownCHALLENGE").UntilShown("BtnScenario").Wait(0.6f);
        journey.Click("BtnScenario");
        journey.Until("the chapter map", () => UIUtility.IsTownSubState(typeof(ChapterMapState)));
        // No click picks the page this time: the map has to open on the first episode by itself.
        journey.Until("the first episode's page", IsOnFirstEpisode);
        journey.UntilShown(ChaptermapButton.NameOf(SixthChapter)).Wait(0.6f).Shot("chapter-map-sixth-next");
        AssertCallOn(SixthChapter);
    }

    /// <summary>The first episode's call is shown, on the button of the chapter given.</summary>
    private static void AssertCallOn(int chapter)
    {
        // The whole-number division drops the chapter's place in its episode, so 100101 and 100106
        // lead to the same page.
        var page = EngineObject
            .FindObjectsOfType<ChaptermapPage>()
            .First(page => page.EpisodeIdx == chapter / ChapterNumbering.ChaptersPerEpisodeId);
        var call = page.FirstChapterCall;
        Assert.True(call is { ActiveInHierarchy: true }, "the first episode shows no call on the chapter to play");
        // The call stands on a chapter by being a child of its button, so the parent's name tells
        // which one.
        Assert.Equal(ChaptermapButton.NameOf(chapter), call.Transform.Parent?.GameObject.Name);
    }

    /// <summary>The first chapters cleared with three stars, straight into the server's store.</summary>
    private static void ClearFirstChapters(Microsoft.Data.Sqlite.SqliteConnection data)
    {
        using var command = data.CreateCommand();
        // The recursion starts at $first and adds one while below $last, giving 100101 to 100105.
        // These are joined with each hero outside resident_heroes, five rows a hero, and a row
        // already there under the same key is replaced.
        command.CommandText = """
            WITH RECURSIVE cleared(chapter) AS (
                SELECT $first UNION ALL SELECT chapter + 1 FROM cleared WHERE chapter < $last)
            INSERT OR REPLACE INTO chapter_progress (hero, chapter, entered, cleared, stars)
            SELECT heroes.id, cleared.chapter, 1, 1, 3 FROM cleared, heroes
            WHERE heroes.id NOT IN (SELECT hero FROM resident_heroes)
            """;
        command.Parameters.AddWithValue("$first", FirstChapter);
        // The last id is included, so one is taken off to leave the sixth chapter uncleared.
        command.Parameters.AddWithValue("$last", SixthChapter - 1);
        command.ExecuteNonQuery();
    }

    /// <summary>The row of modes dragged as far as it goes: its last mode stands whole inside the row and the screen.</summary>
    private static void ChallengeMapEnd(Journey journey)
    {
        // The wait lets the row come to rest before its edges are measured.
        journey.Drag("BtnPvP", new Vector2(-Screen.Width, 0)).Wait(1.5f).Shot("challenge-map-end");
        var map = Scenes
            .AllRoots()
            .Select(root => root.GetComponentInChildren<ChallengMapPopup>())
            .First(found => found != null)!;
        var row = map.scrollView_ChallengMapButton.Panel;
        var last = map.BtnScuffles!.GetComponent<UIRect>()!;
        var (rowLeft, rowRight) = Journey.ScreenSpan(row);
        var (lastLeft, lastRight) = Journey.ScreenSpan(last);
        // One pixel of slack absorbs rounding. The row's right edge is held to the screen as well,
        // since a mode could fit inside a row that itself runs off it.
        if (lastLeft < rowLeft - 1 || lastRight > rowRight + 1 || rowRight > Screen.Width + 1)
            throw new JourneyFailure(
                $"The last mode spans {lastLeft:0} to {lastRight:0} px, its row {rowLeft:0} to {rowRight:0} px "
                    + $"of a screen {Screen.Width} px wide."
            );

        // Brings the row back, as Play clicks the story's button on this map next.
        journey.Drag("BtnPvP", new Vector2(Screen.Width, 0)).Wait(1.5f);
    }

    /// <summary>A content shows a ticket only with its count beside it: one that takes none shows no ticket.</summary>
    private static void EveryTicketShownIsCounted()
    {
        // A button with no count label, or a hidden one, passes, and so does a count of "0"; a
        // visible label with empty text is listed.
        var uncounted = EngineObject
            .FindObjectsOfType<ChallengeMapButton>()
            .Where(button =>
                button.lbl_ticket is { } count && count.GameObject.ActiveInHierarchy && count.Text.Length == 0
            )
            .Select(button => button.GameObject.Name)
            .ToList();
        if (uncounted.Count > 0)
            throw new JourneyFailure($"These contents show a ticket without a count: {string.Join(", ", uncounted)}.");
    }

    /// <summary>
    /// Pages count from zero. With no manager found, null == 0 is false and the wait goes on.
    /// </summary>
    private static bool IsOnFirstEpisode() =>
        UIUtility.IsTownSubState(typeof(ChapterMapState)) && ChaptermapManagerShown()?.PageIndex == 0;

    private static ChaptermapManager? ChaptermapManagerShown() =>
        Scenes
            .AllRoots()
            .Select(root => root.GetComponentInChildren<ChaptermapManager>())
            .FirstOrDefault(found => found is not null);

    /// <summary>
    /// A missing link anywhere on the way from the town to the popup gives null, which serves both
    /// the wait for it to open and the wait for it to close.
    /// </summary>
    private static AttributeDescriptionPopup? ElementsPopup() =>
        UIStateManager.IsValid() && UIStateManager.Instance.GetCurState() is TownUI_Running town
            ? (
                town.TownMainState?.FindPopup(typeof(ChapterInfoState))?.FindSubPopup(typeof(AttributeDescriptinoState))
                as AttributeDescriptinoState
            )?.AttributePopup
            : null;
}

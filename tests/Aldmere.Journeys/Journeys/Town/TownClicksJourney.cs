using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// The town's clicks as a player makes them, the pointer moving to each button before it presses: a hurried second
/// press on the back button opens nothing where the hero's card comes back, which opens on a later press; a screen
/// closed by its back button lets the next press on the menu unfold it and walks nobody, and a click on the menu again
/// folds it;
/// the back key closes a screen, and a second one asks to leave the game rather than open another screen. The
/// lounge's page opens once a launch: going back to the heroes and into the town again in the same launch shows the
/// town alone.
/// </summary>
internal static class TownClicksJourney
{
    /// <summary>Frames over which the pointer travels to a button, as a hand moves a mouse.</summary>
    private const int PointerFrames = 12;

    /// <summary>Game seconds in which a click on the ground would have started the hero walking.</summary>
    private const float WalkSeconds = 1;

    /// <summary>Farther than this, the hero has walked.</summary>
    private const float StillDistance = 0.05f;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        BackPressedTwice(journey);
        BackThenMenu(journey, byKey: false);
        BackThenMenu(journey, byKey: true);
        SecondBackKey(journey);
        ShutGuild(journey);
        LoungeOnceALaunch(journey);
    }

    // A new hero's guild button is shut, and says at which level guilds open.
    private static void ShutGuild(Journey journey)
    {
        PointAndClick(journey, "TownApps");
        PointAndClick(journey, "TownGUILD");
        journey.UntilShown(Routes.AlertOk).Wait(0.4f).Shot("guild-shut");
        var level = TutorialDataManager.Instance.Get(TownTutorials.Guild)!.tutorial_conditon_count;
        Assert.Contains($" {level.ToString(CultureInfo.CurrentCulture)}", Journey.TextOf("LabelText"));
        journey.Click(Routes.AlertOk).Until("the alert to close", () => Journey.Shown(Routes.AlertOk) is null);
        PointAndClick(journey, "TownApps");
        journey.Until("the menu to fold", () => !IsMenuUnfolded());
    }

    // The bag closed by the bar's back button or by the back key, the first press on the menu unfolds it.
    private static void BackThenMenu(Journey journey, bool byKey)
    {
        var how = byKey ? "key" : "button";
        OpenTheBag(journey);
        if (byKey)
            InputFeed.PressKey(KeyCode.Escape);
        else
            PointAndClick(journey, "btn_back");

        journey.Until("the bag to close", () => !UIUtility.IsTownSubState(typeof(InventoryState)), 5).Wait(0.5f);
        var standing = TownWalk.Hero;

        PointAndClick(journey, "TownApps");
        journey.Wait(WalkSeconds).Shot($"menu-after-back-{how}");
        Assert.True(IsMenuUnfolded(), $"the first press on the menu after the back {how} was lost");
        AssertStill(standing, "the press on the menu");

        PointAndClick(journey, "TownApps");
        journey.Wait(WalkSeconds).Shot($"menu-folded-again-{how}");
        Assert.False(IsMenuUnfolded(), "the second press on the menu did not fold it");
        AssertStill(standing, "the second press on the menu");
    }

    // A player who presses the bar's back button twice, as one does when a screen seems slow to close, closes the bag
    // and opens nothing with the second press, which lands where the hero's card stands once the bar has gone.
    private static void BackPressedTwice(Journey journey)
    {
        OpenTheBag(journey);
        PointAndClick(journey, "btn_back");
        journey.Wait(DoublePressSeconds);
        PressWhereThePointerIs(journey);
        journey.Wait(1).Shot("back-pressed-twice");
        Assert.False(UIUtility.IsTownSubState(typeof(InventoryState)), "the back button left the bag open");
        Assert.False(
            UIUtility.IsTownSubState(typeof(UserProfileState)),
            "a second press on back opened the hero's card"
        );

        // A press on the card a moment later opens the hero's screen as ever.
        PointAndClick(journey, "TownProfile");
        journey.Until("the hero's screen", () => UIUtility.IsTownSubState(typeof(UserProfileState)), 5).Wait(0.5f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the hero's screen to close", () => !UIUtility.IsTownSubState(typeof(UserProfileState)), 5);
        journey.Wait(0.5f);
    }

    /// <summary>Game seconds between the two presses of a hurried double press.</summary>
    private const float DoublePressSeconds = 0.25f;

    // The first back key closes the bag; the second, with nothing open, asks whether to leave the game, and no is an
    // answer that leaves the town as it was.
    private static void SecondBackKey(Journey journey)
    {
        OpenTheBag(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the bag to close", () => !UIUtility.IsTownSubState(typeof(InventoryState)), 5).Wait(0.5f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Wait(1).Shot("second-back-key");
        Assert.False(UIUtility.IsTownSubState(typeof(InventoryState)), "the second back key opened the bag again");
        Assert.False(UIUtility.IsTownSubState(typeof(UserProfileState)), "the second back key opened the hero's card");
        Assert.NotNull(Journey.Shown(Routes.AlertYes));
        journey.Click(AlertNo).Until("the question to close", () => Journey.Shown(Routes.AlertYes) is null).Wait(0.5f);
        Assert.True(GameStateManager.Instance.IsCurrentState<TownState_Running>(), "a no to leaving left the town");
    }

    private const string AlertNo = "GoCancelBtn";

    // A hero whose knights hints are behind it meets the lounge's page on the launch's first entry to the town; back to
    // the heroes and into the town again, in the same launch, the page does not open again.
    private static void LoungeOnceALaunch(Journey journey)
    {
        var hints = LocalServer.TutorialBits.Of(
            eTUTORIAL_PROGRESS.KNIGHTS_RAID,
            eTUTORIAL_PROGRESS.KNIGHTS_DISPATCH,
            eTUTORIAL_PROGRESS.KNIGHTS_TO_BLOBBET,
            eTUTORIAL_PROGRESS.FIRST_BLOBBET_MISSION_CLEAR
        );
        StrongSweepJourney.Raise(journey, 1, $"UPDATE heroes SET tutorial_index = tutorial_index | {hints}");
        Assert.True(journey.WasLoungeOpened, "the launch's first entry to the town did not show the lounge's page");
        journey.Shot("town-after-the-lounge");
        NewHeroJourney.BackToCharacters(journey);
        journey.Click("CreateAndStart");
        journey.ToTown().Wait(3).Shot("town-entered-again");
        Assert.Null(EventsMoreJourney.Centre());
        Assert.False(Journey.IsLoungeQueued, "the town's queue holds the lounge's page again in the same launch");
    }

    private static void OpenTheBag(Journey journey)
    {
        PointAndClick(journey, "TownEQUIP");
        journey.Until("the bag", () => UIUtility.IsTownSubState(typeof(InventoryState))).Wait(1);
    }

    /// <summary>Moves the pointer to a button over a few frames, then presses and releases it there.</summary>
    private static void PointAndClick(Journey journey, string name)
    {
        journey.Until(
            $"\"{name}\" to be reachable",
            () => Journey.Shown(name) is { } shown && UICamera.IsReachable(shown)
        );
        var target = UICamera.ScreenPointOf(Journey.Shown(name)!)!.Value;
        var start = Input.MousePosition;
        for (var frame = 1; frame <= PointerFrames; frame++)
        {
            InputFeed.MoveMouse(Vector2.Lerp(start, target, (float)frame / PointerFrames));
            journey.Step();
        }

        PressWhereThePointerIs(journey);
    }

    private static void PressWhereThePointerIs(Journey journey)
    {
        InputFeed.MouseButton(Input.LeftButton, down: true);
        journey.Step();
        journey.Step();
        InputFeed.MouseButton(Input.LeftButton, down: false);
        journey.Step();
        journey.Step();
    }

    private static bool IsMenuUnfolded() => TownSubManager.Instance?.TownSubMenuModule?.GoApps?.ActiveSelf == true;

    private static void AssertStill(Vector3 standing, string what)
    {
        var moved = Vector3.Distance(standing, TownWalk.Hero);
        Assert.True(moved < StillDistance, $"{what} walked the hero {moved:0.00} m");
    }
}

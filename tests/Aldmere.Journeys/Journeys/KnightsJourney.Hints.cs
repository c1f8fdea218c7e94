using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

// The hints of a new order, followed in their order as its player follows them: the group's rune, the group filled by
// its recommend button and applied, the raid, an errand; once the errand is away the screen points back at the town,
// whose adventure board the next hint leads to. Each hint holds every other control until its own is pressed.
internal static partial class KnightsJourney
{
    /// <summary>The rune's hint leads to the rune popup; the fire rune is picked and set.</summary>
    public static void FollowRuneHint(Journey journey)
    {
        UntilHint(journey, KnightsManager.RuneHereText, "knights-rune-hint");
        TapTheHint(journey, "GroupRune").UntilShown("ConfirmRune").Wait(0.5f).Shot("knights-rune-popup");
        journey.Click("PopupRune1").Wait(0.3f).Shot("knights-rune-picked");
        journey.Click("ConfirmRune");
        journey.Until("the fire rune", () => KnightsData.GetGroup.Rune == Rune.Fire);
        journey.Until("the rune popup to close", () => Journey.Shown("ConfirmRune") is null);
        journey.Wait(0.4f).Shot("knights-rune-set");
    }

    /// <summary>The group's hint: the recommend button asks for a line-up of the player's hero, applied then.</summary>
    public static void FollowGroupHint(Journey journey)
    {
        UntilHint(journey, KnightsManager.GroupHereText, "knights-group-hint");
        TapTheHint(journey, "Recommend");
        AcceptFreeShare(journey);
        Assert.Equal(
            VData.Instance.UserData.GetActor().level.ToString(CultureInfo.CurrentCulture),
            Journey.TextOf("GroupLevel")
        );
    }

    /// <summary>The raid's hint points at the boss tab from the group, and there at the raid's start.</summary>
    public static void FollowRaidHint(Journey journey)
    {
        UntilHint(journey, KnightsManager.RaidThereText, "knights-raid-hint");
        TapTheHint(journey, "TabKnightsBoss");
        UntilHint(journey, KnightsManager.RaidHereText, "knights-raid-hint-start");
    }

    /// <summary>
    /// In the town the errand's hint points at the panel's knights tab; on the knights screen, at the requests' tab,
    /// and there the first errand is sent. The order takes kingdom requests from a hero level on, which the hero has
    /// reached.
    /// </summary>
    public static void FollowErrandHint(Journey journey)
    {
        UntilHint(journey, TownSubManager.KnightsDispatchHintText, "knights-tab-hint");
        OpenFromTown(journey);
        journey.Until("the knights screen", IsKnightsScreen);
        UntilHint(journey, KnightsManager.ErrandThereText, "knights-errand-hint");
        TapTheHint(journey, "TabKnightsSearch");
        UntilHint(journey, KnightsManager.ErrandHereText, "knights-errand-hint-send");
        TapTheHint(journey, "Dispatch");
        journey.Until("the group away", () => KnightsData.GetGroup.KingdomRequestId == FirstErrand);
        journey.Until(
            "the errand's hint to be done",
            () => TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.KNIGHTS_DISPATCH)
        );
    }

    /// <summary>Seconds in which a hint due after the raid would have come.</summary>
    private const float HintSettleSeconds = 2;

    /// <summary>
    /// Below the level of the kingdom requests, which refuse the group, no hint points at them, in the town or on the
    /// knights screen.
    /// </summary>
    private static void AssertNoErrandHintBelowTheRequestsLevel(Journey journey)
    {
        journey.Wait(HintSettleSeconds).Shot("knights-no-errand-hint");
        Assert.True(KnightsData.IsUnderKingdomRequestLv, "the hero has reached the kingdom requests' level");
        int[] errandHints =
        [
            TownSubManager.KnightsDispatchHintText,
            KnightsManager.ErrandThereText,
            KnightsManager.ErrandHereText,
        ];
        var shown = HintText();
        Assert.DoesNotContain(shown, errandHints.Select(text => text.ToText()));
    }

    /// <summary>
    /// With the errand away the hint points at the way back to the town, and there at the adventure board, whose
    /// opening ends it; the board closes, and the back key is the player's again.
    /// </summary>
    public static void FollowBoardHint(Journey journey)
    {
        if (AppealBoardData.CurrentStep > 0)
        {
            LeavePastTheBoardsFirstStep(journey);
            return;
        }

        UntilHint(journey, KnightsManager.ToBlobbetText, "knights-way-back-hint");
        journey.Click("the town's return button", () => TownMainManager.Instance!.ButtonReturn?.GameObject);
        journey.Until("the knights screen to close", () => !IsKnightsScreen());
        UntilHint(journey, TownSubManager.ToCreatureHintText, "knights-board-hint");
        journey.Click("AppealBoard");
        journey.Until(
            "the board",
            () =>
                UIUtility.IsTownSubState(typeof(AppealBoardPopupState))
                && TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.KNIGHTS_TO_BLOBBET)
        );
        journey.Wait(0.6f).Shot("knights-board");
        Assert.Null(TutorialManager.Instance.TutorialFocus);
        Assert.True(
            Journey.Shown("btn_back") is null,
            $"the board shows the town bar's back button under the title \"{TownMainManager.Instance!.LabelTitle?.Text}\""
        );
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until(
            "the back key to close the board",
            () => !UIUtility.IsTownSubState(typeof(AppealBoardPopupState))
        );
    }

    /// <summary>
    /// A hero whose first adventure claimed the board's first step is past what the hint would send it to: the town
    /// finishes that step of the hints by itself, no hint holds the knights screen, and its return button leaves it.
    /// </summary>
    private static void LeavePastTheBoardsFirstStep(Journey journey)
    {
        journey.Until(
            "the board's hint to be finished by the town",
            () => TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.KNIGHTS_TO_BLOBBET)
        );
        Assert.Null(TutorialManager.Instance.TutorialFocus);
        journey.Click("the town's return button", () => TownMainManager.Instance!.ButtonReturn?.GameObject);
        journey.Until("the knights screen to close", () => !IsKnightsScreen());
    }

    /// <summary>Marks the hero's knights hints followed, as a hero who went through them before has them.</summary>
    public static void MarkHintsFollowed(SqliteConnection connection, string hero)
    {
        using var mark = connection.CreateCommand();
        mark.CommandText = "UPDATE heroes SET tutorial_index = tutorial_index | $hints WHERE name = $name";
        mark.Parameters.AddWithValue(
            "$hints",
            LocalServer.TutorialBits.Of(
                eTUTORIAL_PROGRESS.KNIGHTS_RAID,
                eTUTORIAL_PROGRESS.KNIGHTS_DISPATCH,
                eTUTORIAL_PROGRESS.KNIGHTS_TO_BLOBBET,
                eTUTORIAL_PROGRESS.FIRST_BLOBBET_MISSION_CLEAR
            )
        );
        mark.Parameters.AddWithValue("$name", hero);
        Assert.Equal(1, mark.ExecuteNonQuery());
    }

    private static void UntilHint(Journey journey, int text, string shot)
    {
        var words = text.ToText();
        journey.Until($"the hint \"{words}\"", () => HintText() == words).Wait(0.5f).Shot(shot);
        TutorialMarks.AssertPointing();
        AssertTheWordsClear(words);
        SkipClear.AssertBesideTheHint($"\"{words}\"");
    }

    /// <summary>
    /// On the knights screen a hint's words lie over none of the tabs in the column at its left, and, with the group's
    /// tab open, neither over its rune nor over the slots of its line-up, which the hints speak of.
    /// </summary>
    private static void AssertTheWordsClear(string words)
    {
        var box = EngineObject.FindObjectOfType<TutorialFocusTextBox>()?.BackgroundWidget;
        if (!IsKnightsScreen() || box is not { GameObject.ActiveInHierarchy: true })
            return;

        var knights = EngineObject.FindObjectsOfType<KnightsManager>().Single();
        var hint = ScreenRect.Of(box);
        List<(string Name, GameObject Part)> parts =
        [
            .. new[]
            {
                knights.infoTab,
                knights.shareTab,
                knights.buffTab,
                knights.searchTab,
                knights.bossTab,
                knights.shopTab,
            }.Select(tab => ($"the tab {tab.GameObject.Name}", tab.GameObject)),
        ];
        var group = knights.infoFrame;
        if (group.GameObject.ActiveInHierarchy)
        {
            parts.Add(("the group's rune", group.equipBuffSlot.GameObject));
            parts.AddRange(
                group.equipSlot.Select((slot, index) => ($"the line-up's slot {index + 1}", slot.GameObject))
            );
        }

        foreach (var (name, part) in parts)
        {
            if (DrawnBox(part) is { } drawn)
                Assert.False(hint.Overlaps(drawn), $"the hint \"{words}\" at {hint} lies over {name} at {drawn}");
        }
    }

    /// <summary>The box on the screen around what a part draws; null when it draws nothing.</summary>
    private static ScreenRect? DrawnBox(GameObject part)
    {
        var drawn = part.GetComponentsInChildren<Widget>()
            .Where(widget => widget.IsVisible && widget.Width > 1 && widget.Height > 1)
            .Select(ScreenRect.Of)
            .ToList();
        return drawn.Count == 0
            ? null
            : new(
                drawn.Min(box => box.Left),
                drawn.Max(box => box.Right),
                drawn.Min(box => box.Bottom),
                drawn.Max(box => box.Top)
            );
    }

    /// <summary>
    /// Taps where the hint's hand points, as its player follows the hand, once the widget that it names stands; what
    /// the tap leads to is waited for after.
    /// </summary>
    private static Journey TapTheHint(Journey journey, string name)
    {
        journey.Until(
            $"\"{name}\" to be shown and reachable",
            () => Journey.Shown(name) is { } shown && UICamera.IsReachable(shown)
        );
        return journey.TapWhereTheHandPoints();
    }

    private static string? HintText() =>
        TutorialManager.Instance.TutorialFocus is null
            ? null
            : EngineObject.FindObjectOfType<TutorialFocusTextBox>()?.TextLabel?.Text;
}

namespace Aldmere.Journeys;

/// <summary>The roads that several journeys share.</summary>
internal static class Routes
{
    public const string Opening = "OpeningScene";
    public const string Title = "TitleScene";
    public const string AlertOk = "GoCenterBtn";
    public const string AlertYes = "spr_ConfirmBtn";
    public const string AlertCancel = "GoCancelBtn";
    public const string OpeningSkip = "OpeningSkip";
    public const string RewardTouch = "RewardTouch";
    private const int MostTutorialClicks = 7;

    // Long enough for a line to be written out, and for a portrait that leaves after it to have gone.
    private const float LineReadSeconds = 1.5f;

    /// <summary>
    /// A fresh install: the logo, the agreements and the patch, up to the login buttons of the title. What a journey
    /// does at the agreements comes before they are confirmed, and what it does while the patch runs before the title.
    /// </summary>
    public static Journey ToTitle(
        this Journey journey,
        bool shots = false,
        Action<Journey>? whilePatching = null,
        Action<Journey>? atAgreements = null
    )
    {
        journey.ToAgreements(shots).Wait(0.5f);
        if (shots)
            journey.Shot("agreements");

        atAgreements?.Invoke(journey);

        journey.Agree();
        journey.UntilShown("OkButton");
        if (shots)
            journey.Shot("patch-question");

        journey.Click("OkButton");
        journey.UntilShown("LoadingUIModule");
        if (shots)
            journey.Shot("patch");

        // The bar is looked at in every frame of the patch, those that the journey plays meanwhile included.
        var bar = new PatchBarWatch(isCheckShown: true);
        bar.Look();
        journey.Stepped += bar.Look;
        whilePatching?.Invoke(journey);

        journey.Until("the title", () => Scenes.Active.Name == Title);
        journey.Stepped -= bar.Look;
        bar.AssertAgreed();
        return journey.UntilShown("GuestButton").Wait(1);
    }

    /// <summary>
    /// The player agrees to both agreements: neither box is ticked before the player touches it, and the confirm button
    /// lies dimmed under its cover until both are; then each box is ticked and the confirm pressed.
    /// </summary>
    public static Journey Agree(this Journey journey)
    {
        Assert.True(
            Journey.Shown("TermsCheck") is null && Journey.Shown("PrivacyCheck") is null,
            "an agreement's box was ticked before the player touched it"
        );
        Assert.True(Journey.Shown("ConfirmDim") is not null, "the confirm button is lit with nothing agreed to");
        journey.Click("TermsBox").UntilShown("TermsCheck");
        Assert.True(Journey.Shown("ConfirmDim") is not null, "the confirm button is lit with one agreement of two");
        journey.Click("PrivacyBox").UntilShown("PrivacyCheck");
        journey.Until("the confirm button to light", () => Journey.Shown("ConfirmDim") is null);
        return journey.Click("ConfirmButton");
    }

    /// <summary>A fresh install: the logo, then the terms and the privacy policy to agree to.</summary>
    public static Journey ToAgreements(this Journey journey, bool shots = false)
    {
        journey.Until("the logo", () => LogoScene.Instance is { IsRun: true });
        if (shots)
            journey.Shot("logo");

        journey.Until("the opening", () => Scenes.Active.Name == Opening);
        journey.UntilShown("ConfirmButton");

        // Once the patch's size is known nothing is fetched, so the dim under the agreements shows no turning wheel.
        return journey.Until(
            "the dim's wheel to stop",
            () => Journey.Shown("Dim") is { } dim && dim.GetComponentsInChildren<Transform>(true).Any(IsStoppedWheel)
        );

        static bool IsStoppedWheel(Transform part) => part.GameObject is { Name: "DimSpinner", ActiveSelf: false };
    }

    /// <summary>
    /// A new hero's first join leads into the opening battle, whose skip is offered while the battle loads: the skip
    /// asks first, and a yes leads to the town with the opening's reward.
    /// </summary>
    public static Journey SkipOpening(this Journey journey, bool shots = false)
    {
        journey.Until(
            "the opening battle",
            () => GameStateManager.Instance.IsCurrentState<OpeningTutorialState_Running>()
        );
        journey.UntilShown(OpeningSkip);
        if (shots)
            journey.Shot("opening-skip");

        journey.Click(OpeningSkip).UntilShown(AlertYes);
        if (shots)
            journey.Wait(0.5f).Shot("opening-skip-question");

        return journey.Click(AlertYes);
    }

    /// <summary>
    /// The skip pressed in the last moment of the loading and let go once the opening has begun, as a slow machine
    /// sees a click: it still asks, and a yes leads to the town.
    /// </summary>
    public static Journey SkipOpeningAsItBegins(this Journey journey)
    {
        journey.Until(
            "the opening battle",
            () => GameStateManager.Instance.IsCurrentState<OpeningTutorialState_Running>()
        );
        journey.UntilShown(OpeningSkip);
        journey.Until("the loading's last moment", IsLoadingAtItsEnd);
        var skip = UICamera.ScreenPointOf(Journey.Shown(OpeningSkip)!)!.Value;
        InputFeed.Touch(Input.MouseFingerId, TouchPhase.Began, skip);
        journey.Until("the opening to begin", HasOpeningBegun);
        InputFeed.Touch(Input.MouseFingerId, TouchPhase.Ended, skip);
        journey.Until("the skip pressed as the opening began to ask", () => Journey.Shown(AlertYes) is not null, 2);
        journey.Wait(0.5f).Shot("opening-skip-as-it-begins");
        return journey.Click(AlertYes);
    }

    /// <summary>The loading's bar stands all but full, and the opening's first page waits for it.</summary>
    private static bool IsLoadingAtItsEnd() =>
        UIManager.Instance.LoadingModule is { CurProgress: >= LoadingAllButFull } loading && loading != null;

    private const float LoadingAllButFull = 0.9999f;

    private static bool HasOpeningBegun() =>
        TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is OpeningTutorialBaseState page
        && page is not OpeningTutorialStateStart;

    /// <summary>A join that may lead into the opening, when the hero never finished it: its skip leads to the town.</summary>
    public static Journey ToTownPastOpening(this Journey journey)
    {
        journey.Until(
            "the town or the opening",
            () =>
                GameStateManager.Instance.IsCurMainState(typeof(OpeningTutorialState_Ready))
                || GameStateManager.Instance.IsCurrentState<TownState_Running>()
        );
        if (!GameStateManager.Instance.IsCurrentState<TownState_Running>())
            journey.SkipOpening();

        return journey.ToTown();
    }

    /// <summary>A new hero's first town shows the opening's reward first; a touch takes it.</summary>
    public static Journey TakeOpeningReward(this Journey journey, bool shots = false)
    {
        journey.UntilShown(RewardTouch, 30).Wait(1);
        if (shots)
            journey.Shot("opening-reward");

        // Finished or skipped, the opening's gift is titled in one line that its ribbon holds.
        var title = EngineObject.FindObjectOfType<CommonRewardEffect>()?.LabelTitle;
        Assert.True(title is { LineCount: 1 }, $"the opening's gift is titled in {title?.LineCount} lines");

        return journey.Click(RewardTouch).Until("the reward to go", () => Journey.Shown(RewardTouch) is null);
    }

    /// <summary>
    /// Waits until the town stands and its loading screen has gone; a tutorial that is due then takes the town, and
    /// is played or skipped, and the lounge's page of a launch's first entry is closed.
    /// </summary>
    public static Journey ToTown(this Journey journey) =>
        journey.Until("the town", IsTownStanding).Wait(1).PassTownTutorials().CloseLoungePage();

    /// <summary>The town stands and its loading screen has gone.</summary>
    public static bool IsTownStanding() =>
        GameStateManager.Instance.IsCurrentState<TownState_Running>() && GameStateManager.Instance.Loading is null;

    /// <summary>Waits for the server list that ends every login.</summary>
    public static Journey ToServerSelection(this Journey journey) => journey.UntilShown("EnterButton").Wait(1);

    /// <summary>
    /// A new hero's first town teaches it to wear a potion, then greets it with the first adventure's line; a click on
    /// a line still being written completes it, the next moves the tutorial on, and the tutorial gives itself up where
    /// the town lacks what it points at. The walk to the first chapter follows, and leads back to the town.
    /// </summary>
    /// <param name="isRewardTaken">The opening's reward was taken before, as a journey that stops between them does.</param>
    /// <param name="leavesOverBoard">
    /// The first adventure is left by Escape while its line stands over the board's done step, and the walk is left to
    /// the caller.
    /// </param>
    /// <param name="opensBoard">
    /// As the bag tutorial ends, before the first line, the board's notice comes and its OK opens the board.
    /// </param>
    /// <param name="walks">The walk to the first chapter is followed; else it is left to the caller.</param>
    public static Journey ReadTownTutorial(
        this Journey journey,
        bool shots = false,
        bool isRewardTaken = false,
        bool leavesOverBoard = false,
        bool opensBoard = false,
        bool walks = true
    )
    {
        if (!isRewardTaken)
            journey.TakeOpeningReward(shots);

        journey.PlayBattleTutorial(shots);
        if (opensBoard)
        {
            Assert.True(AppealBoardData.AlertCurrBlobbetMissionClear(), "the board's notice had no done step to offer");
            journey
                .UntilShown(AlertOk)
                .Click(AlertOk)
                .Until("the board to open", () => UIUtility.IsTownSubState(typeof(AppealBoardPopupState)));
        }

        return journey.ReadFirstAdventure(shots, leavesOverBoard, walks);
    }

    /// <summary>
    /// The first adventure's lines from its first, its tap on the board's button and its claim of the board's done
    /// step, up to the walk to the first chapter, which leads back to the town.
    /// </summary>
    public static Journey ReadFirstAdventure(
        this Journey journey,
        bool shots = false,
        bool leavesOverBoard = false,
        bool walks = true
    )
    {
        journey.UntilShown("NextBtn", 30).Wait(2);
        FirstBoardClaim.Watch(journey, () => ReadAdventureToItsWalk(journey, shots, leavesOverBoard, walks));
        return journey;
    }

    /// <summary>
    /// The first adventure's lines, its tap on the board's button and its claim of the board's done step, up to the
    /// walk to the first chapter, which leads back to the town.
    /// </summary>
    private static void ReadAdventureToItsWalk(Journey journey, bool shots, bool leavesOverBoard, bool walks)
    {
        var isStepDone = false;
        for (var click = 0; click < MostTutorialClicks && IsFirstAdventure(); click++)
        {
            journey.Until(
                "the first adventure's line, its board or its claim",
                () => !IsFirstAdventure() || IsAtLine() || IsAtBoard() || FirstBoardClaim.IsAtClaim()
            );
            if (!IsFirstAdventure())
                break;

            if (shots)
                journey.Wait(0.5f).Shot($"first-adventure-{click + 1}");

            if (FirstBoardClaim.IsAtClaim())
            {
                TutorialMarks.AssertPointing(journey);
                FirstBoardClaim.ClaimPointedAt(journey, shots);
                continue;
            }

            if (IsAtBoard())
            {
                TutorialMarks.AssertPointing(journey);
                FirstBoardClaim.NoteCover();
            }
            else
            {
                journey.Wait(LineReadSeconds);
                AssertLineWhole();
                TalkClear.Assert(journey);
                if (FirstBoardClaim.IsLineOverClaim())
                {
                    isStepDone = true;
                    FirstBoardClaim.PressUnderLine(journey, shots);
                    if (leavesOverBoard)
                    {
                        FirstBoardClaim.Leave(journey);
                        return;
                    }
                }
            }

            if (IsAtBoard())
                journey.Click("AppealBoard");
            else
                ReadOn(journey);

            journey.Wait(1);
        }

        journey.Until("the first adventure to end", () => !IsFirstAdventure()).Wait(1);
        Assert.True(
            TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE),
            "the first adventure gave itself up before its last page"
        );
        if (isStepDone)
            FirstBoardClaim.AssertFirstStepPaid();

        if (walks)
            journey.PassScenarioWalk(shots ? "walk" : null);
    }

    private static bool IsAtLine() => Journey.Shown("NextBtn") is not null;

    // The line's Next; on the closing line, whose Next ends the talk, a hurried hand's second click reaches nothing of
    // the town that the talk leaves under it.
    private static void ReadOn(Journey journey) =>
        journey.ClickTwiceWhereItEnds(
            "NextBtn",
            () => TutorialManager.Instance.TutorialTalk is null,
            "the first adventure's last line"
        );

    /// <summary>
    /// A line read to its end still shows its speaker's portrait, the last line too, and the talk's skip stands in the
    /// text box, clear of the top bar's purse.
    /// </summary>
    private static void AssertLineWhole()
    {
        if (TutorialManager.Instance.TutorialTalk is not { TalkWnd: { } window, TalkText: { } row })
            return;

        var speaker = row.dialog_talker == 1 ? window.LeftChar : window.RightChar;
        Assert.True(speaker?.IsAppear == true, $"line {row.id} lost its speaker's portrait before Next");
        if (window.SkipBtn is not { ActiveInHierarchy: true } skip || window.TextBox is not { } box)
            return;

        var skipBox = Journey.ScreenBox(skip.GetComponent<UIRect>()!);
        var textBox = Journey.ScreenBox(box.GetComponent<UIRect>()!);
        var isInside = skipBox.Left >= textBox.Left && skipBox.Right <= textBox.Right;
        Assert.True(
            isInside && skipBox.Top <= textBox.Top && skipBox.Bottom >= textBox.Bottom,
            "the skip left the text box"
        );
    }

    /// <summary>The first adventure points at the board's button, and the tap on it opens the board.</summary>
    private static bool IsAtBoard() =>
        TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is ScenarioTutorialStatePage02
        && TutorialManager.Instance.TutorialFocus is not null;

    private static bool IsFirstAdventure() =>
        TutorialManager.Instance.IsPlaying()
        && TutorialManager.Instance.CutSceneTutorialPlayer?.tutoTableIdx == (int)eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE;
}

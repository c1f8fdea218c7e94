namespace Aldmere;

/// <summary>
/// What the tutorial pages show: the first line of a tutorial's talk, its next line, and a focus on widgets that is
/// tapped or only looked at for a while.
/// </summary>
public static class TutorialPages
{
    private const float PopupCloseDelay = 0.4f;
    private const string BackButtonName = "btn_back";

    /// <summary>
    /// Locks the town's popups, closes them a moment later and opens the tutorial's talk on its row's first line;
    /// the question that asked is told that a tutorial took the screen.
    /// </summary>
    public static void OpenTalk(TutorialBaseState page, bool hidesSkip, EventMessageEx? asked)
    {
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        var tutorials = TutorialManager.Instance;
        tutorials.CloseAllPopupTownAndToggle(PopupCloseDelay);
        tutorials.CreateTutorialTalk(page.OwnerTutorialPlayer?.CurTable?.tutorial_dialog ?? -1);
        PlayLine(hidesSkip);
        asked?.Response(true);
    }

    /// <summary>Opens the tutorial's talk on its row's first line over what is on screen, which stays open.</summary>
    public static void OpenTalkOver(TutorialBaseState page)
    {
        TutorialManager.Instance.CreateTutorialTalk(page.OwnerTutorialPlayer?.CurTable?.tutorial_dialog ?? -1);
        PlayLine(hidesSkip: false);
    }

    /// <summary>
    /// Shows the talk's next line, its words and portraits clear of what the page's line names on the screen under
    /// it, as it stands while the line shows: the page given, else the one running, whose line this is.
    /// </summary>
    public static void PlayLine(bool hidesSkip, TutorialBaseState? page = null)
    {
        page ??= RunningPage();
        if (TutorialManager.Instance.TutorialTalk is not { } talk)
            return;

        if (hidesSkip)
            talk.PlayNowWithoutSkip();
        else
            talk.PlayNow();

        var row = talk.TalkText;
        talk.TalkWnd.OrNull()
            ?.StandClearOf(
                () => [.. page?.LineNames().OfType<Transform>() ?? []],
                row is null ? null : (row.icon_name1 is { Length: > 0 }, row.icon_name2 is { Length: > 0 })
            );
    }

    /// <summary>The words of the talk's line shown last; empty without a talk.</summary>
    public static string LastLine() => TutorialManager.Instance.TutorialTalk?.ShownLine ?? "";

    /// <summary>Hides the talk's window until its next line.</summary>
    public static void HideTalk() => TutorialManager.Instance.TutorialTalk?.Hide();

    /// <summary>
    /// Lifts the target above the cover with a hand on it, or on the part of it named, so that the hand leaves the
    /// target's words readable; its tap works as usual and moves the page on. What is laid over the target, as a badge
    /// on a button, is lifted with it above it, so that it is not left dimmed beneath. The words, when given, say
    /// beside the hand what to do, on the side named, else where there is room and, where a side allows, clear of the
    /// parts named in <paramref name="keptClear"/>. Left to find their side, they stand beside the target and the
    /// parts in <paramref name="wordsBeside"/> together, as the buttons in a row with it, not between them.
    /// </summary>
    /// <remarks>
    /// A target that the hero cannot tap, hidden, switched off or without anything that takes a touch, ends the
    /// tutorial as a missing one does: its focus would wait for a tap that never comes, with every other control
    /// under its cover.
    /// </remarks>
    public static void FocusClick(
        Transform target,
        bool hidesSkip = true,
        Transform? pointAt = null,
        Transform[]? over = null,
        string words = "",
        eTextBoxPosition wordsAt = eTextBoxPosition.Auto,
        Transform[]? alike = null,
        Transform[]? keptClear = null,
        Transform[]? wordsBeside = null
    )
    {
        if (IsUntappable(target) && RunningPage() is { } page)
        {
            page.GiveUp();
            return;
        }

        if (NewFocus() is not { } focus)
            return;

        // What the screen lights as taking the same tap, as every socket that fits a card, is lit and heard too: a
        // lit widget that a tap does not reach would ask for a tap in vain.
        Transform[] targets = [target, .. alike ?? []];
        var panel = focus
            .FocusPanel?.SetFocusObject([.. targets, .. over ?? []])
            .SetProtectorRectangle(targets)
            .AddFocusEffectRectangle(targets)
            .SetFocusTouch([pointAt ?? target]);
        if (words.Length > 0 && wordsAt == eTextBoxPosition.Auto)
            panel?.SetFocusTextBox(words, clearOf: [.. targets, .. wordsBeside ?? []], keptClear);
        else if (words.Length > 0)
            panel?.SetFocusTextBox(words, wordsAt);

        if (hidesSkip)
            panel?.SetSkipBtn(false);

        panel?.AddCallbackTouchClick(focus.Next, targets);
    }

    /// <summary>
    /// Lifts and rings the target for a while, then moves the page on by itself; what the page adds to the focus is
    /// done once the ring is drawn. The words, when given, stand beside the target for as long, clear of the parts
    /// that they name.
    /// </summary>
    public static void FocusLook(
        Transform target,
        float seconds,
        bool blocksTouch = false,
        bool hidesSkip = false,
        Action<TutorialFocusPanel, Transform[]>? adds = null,
        string words = "",
        IReadOnlyList<Transform>? keptClear = null
    )
    {
        if (NewFocus() is not { } focus)
            return;

        Transform[] targets = [target];
        var panel = focus.FocusPanel?.SetFocusObject(targets);
        if (blocksTouch)
            panel?.SetFocusBlock();

        panel?.SetProtectorRectangle(targets).AddFocusEffectRectangle(targets);
        if (panel is not null)
            adds?.Invoke(panel, targets);

        panel?.SetFocusWords(targets, words, keptClear);
        if (hidesSkip)
            panel?.SetSkipBtn(false);

        panel?.SetCallbackTimer(focus.Next, seconds);
    }

    /// <summary>
    /// A look that waits for the player: the parts are lifted above the cover, the one named ringed with the hand on
    /// it, or on the part of it that <paramref name="pointAt"/> names, and the words beside it; a tap anywhere on what
    /// is lifted moves the page on, and what lies there does nothing meanwhile. What the page adds to the focus is done
    /// before the lifted parts are covered, so that a widget it lifts takes the tap too. The words keep clear of the
    /// parts named in <paramref name="keptClear"/> where a side allows.
    /// </summary>
    public static void FocusTapLook(
        Transform[] lifted,
        Transform ringed,
        string words,
        Transform? pointAt = null,
        Action<TutorialFocusPanel, Transform[]>? adds = null,
        Transform[]? keptClear = null
    )
    {
        if (NewFocus() is not { } focus || focus.FocusPanel is not { } panel)
            return;

        Transform[] ring = [ringed];
        panel.SetFocusObject(lifted);
        adds?.Invoke(panel, ring);
        panel
            .SetFocusBlock()
            .SetProtectorRectangle(ring)
            .AddFocusEffectRectangle(ring)
            .SetFocusTouch([pointAt ?? ringed])
            .SetFocusTextBox(words, clearOf: lifted, keptClear);
        if (panel.TutorialFocusBlock is { } block)
            panel.AddCallbackTouchClick(focus.Next, [block.Transform]);
    }

    /// <summary>
    /// A row of tabs lifted and ringed, with the words beside it and the hand on the tab after the first, which the
    /// screen opens on: a tap on any of its tabs opens that tab, as it always does, and moves the page on.
    /// </summary>
    public static void FocusTabs(Transform row, string words)
    {
        if (NewFocus() is not { } focus || focus.FocusPanel is not { } panel)
            return;

        var tabs = TabsOf(row);
        Transform[] ring = [row];
        panel
            .SetFocusObject(ring)
            .SetProtectorRectangle(ring)
            .AddFocusEffectRectangle(ring)
            .SetFocusTouch([tabs.Skip(1).FirstOrDefault() ?? row])
            .SetFocusTextBox(words, clearOf: ring)
            .AddCallbackTouchClick(focus.Next, tabs);
    }

    /// <summary>
    /// The tabs of a row, the buttons in it that take a tap and not its scroll bar, as they stand from the top and from
    /// the left: a strip of tabs reuses its rows, so the order of its children is not the order on screen. Tabs that
    /// the strip has scrolled out of sight are left out while any shows.
    /// </summary>
    public static Transform[] TabsOf(Transform row)
    {
        Transform[] tabs =
        [
            .. row
                .GameObject.GetComponentsInChildren<BoxCollider>()
                .Where(collider => collider.IsActiveAndEnabled && collider.GetComponent<Button>() is not null)
                .Select(collider =>
                    (Tab: collider.Transform, At: row.InverseTransformPoint(collider.Transform.Position))
                )
                .OrderByDescending(found => MathF.Round(found.At.Y))
                .ThenBy(found => found.At.X)
                .Select(found => found.Tab),
        ];
        Transform[] shown = [.. tabs.Where(tab => UICamera.IsReachable(tab.GameObject))];
        return shown.Length > 0 ? shown : tabs;
    }

    private const int TapToGoOnText = 68044;

    /// <summary>The page that points at a first clear's result button to lead home, with which its tutorial begins.</summary>
    public static bool IsResultHand(TutorialBaseState? page) =>
        page is CraftTutorialStatePage01 or CardTutorialStatePage01 or ScenarioGoTownTutorialStatePage01;

    /// <summary>
    /// The words of a look: the line read just before, which names what it lights; without one, the word to tap on.
    /// </summary>
    public static string LookWords() => LastLine() is { Length: > 0 } line ? line : TapToGoOn();

    /// <summary>The word to tap on, for a hand that comes before any line.</summary>
    public static string TapToGoOn() => TapToGoOnText.ToText(eSTRING_TYPE.UI);

    /// <summary>The first button shown in the widget, as the first entry of a list, for a hand to point at.</summary>
    public static Transform? FirstButton(Transform widget) =>
        widget
            .GameObject.GetComponentsInChildren<Button>()
            .FirstOrDefault(button => button.IsActiveAndEnabled)
            ?.Transform;

    /// <summary>
    /// Whether a tap on the widget can do nothing: it is not shown, its button is switched off, or nothing in it takes
    /// a touch.
    /// </summary>
    public static bool IsUntappable(Transform target)
    {
        if (!target.GameObject.ActiveInHierarchy)
            return true;

        if (target.GetComponent<Button>() is { IsEnabled: false })
            return true;

        return !target.GameObject.GetComponentsInChildren<BoxCollider>().Any(collider => collider.IsActiveAndEnabled);
    }

    private static TutorialBaseState? RunningPage() =>
        TutorialManager.IsValid() ? TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState : null;

    /// <summary>Added to a look: the focused widget's own button does nothing while the focus shows.</summary>
    public static void Disarms(TutorialFocusPanel panel, Transform[] targets) => panel.RemoveButtonFunction(targets);

    /// <summary>Added to a look: the focused widget takes touches while the focus shows.</summary>
    public static void Touchable(TutorialFocusPanel panel, Transform[] targets) => panel.SetFocusTouch(targets);

    /// <summary>A new focus step in place of the one before it.</summary>
    public static CutsceneTutorialFocus? NewFocus()
    {
        var tutorials = TutorialManager.Instance;
        tutorials.CreateTutorialFocus();
        return tutorials.TutorialFocus;
    }

    /// <summary>
    /// A request that a tutorial's tap sent still waits for the server's answer: what the answer plays, as a raise's
    /// banner or a growth's level-up panel, has not begun yet, and a line shown now would stand under it.
    /// </summary>
    public static bool IsAnswerAwaited(Protocol request) =>
        ConnectionManager.IsValid() && ConnectionManager.Instance.HasResponseQueue(request.Key);

    /// <summary>The first view of this kind under a root panel of the interface, switched off or not.</summary>
    public static T? ViewUnder<T>(Transform? panel)
        where T : Component => panel?.GameObject.GetComponentInChildren<T>(includeInactive: true);

    /// <summary>The first object of this name under a root panel, searched depth first.</summary>
    public static Transform? Named(Transform? panel, string name) => GameUtility.FindChild(panel, name);

    /// <summary>The screens' root panel, and the popups' above it.</summary>
    public static Transform? Screens => UIManager.IsValid() ? UIManager.Instance.PanelVell1 : null;

    public static Transform? Popups => UIManager.IsValid() ? UIManager.Instance.PanelVell2 : null;

    /// <summary>The alerts' root panel, above the popups.</summary>
    public static Transform? Alerts => UIManager.IsValid() ? UIManager.Instance.PanelVell3 : null;

    public static TownSubManager? TownMenu => TownSubManager.IsValid() ? TownSubManager.Instance : null;

    /// <summary>A tutorial unfolded the town's folding menu to show a button in it.</summary>
    private static bool isTownMenuUnfolded;

    /// <summary>Unfolds the town's folding menu, for a button in it to be seen, when it is folded.</summary>
    public static void UnfoldTownMenu() => isTownMenuUnfolded |= TownMenu?.TownSubMenuModule?.ShowApps() == true;

    /// <summary>
    /// Folds the town's menu that a tutorial unfolded, as it is done with it or ends; one that the player unfolded is
    /// left as it stands.
    /// </summary>
    public static void FoldTownMenu()
    {
        if (isTownMenuUnfolded)
            TownMenu?.TownSubMenuModule?.ClosePopup();

        isTownMenuUnfolded = false;
    }

    /// <summary>The town's adventure button; null, having given the tutorial up, when the town lacks it.</summary>
    public static Transform? AdventureButton(TutorialBaseState page)
    {
        var town = TownMenu;
        return page.IsNullOrStop(town) || page.IsNullOrStop(town!.SpriteAdventureBtn)
            ? null
            : town.SpriteAdventureBtn!.Transform;
    }

    /// <summary>The back button of the screen on show; null, having given the tutorial up, when there is none.</summary>
    public static Transform? BackButton(TutorialBaseState page)
    {
        var back = Named(Screens, BackButtonName);
        return page.IsNullOrStop(back) ? null : back;
    }

    /// <summary>
    /// The first slot, line by line, of the open bag's list that shows an item of this row; null, having given the
    /// tutorial up, when the bag, its list or such a slot is missing.
    /// </summary>
    public static Transform? BagSlotOf(TutorialBaseState page, int itemIndex)
    {
        var bag = ViewUnder<InvenPanelManager>(Screens);
        if (page.IsNullOrStop(bag))
            return null;

        var rows = bag!.PnListItem?.ListSlots?.Transform.Children.ToList();
        if (page.IsNullOrEmptyOrStop(rows))
            return null;

        var slot = BattleTutorialStatePage06.FirstSlotOf(rows!, itemIndex);
        return page.IsNullOrStop(slot) ? null : slot!.Transform;
    }

    /// <summary>Stops the battle's automatic play and holds the victory screen's countdown to the next chapter.</summary>
    public static void HoldVictory()
    {
        if (GameUIManager.IsValid())
            GameUIManager.Instance.StopAutoPlayWithTutorial();

        VictoryStateManager.SetNextContinue(false);
    }

    /// <summary>The victory screen's first result button; null, having given the tutorial up, without it.</summary>
    public static Transform? FirstVictoryButton(TutorialBaseState page)
    {
        var buttons = VictoryButtons(page);
        if (buttons is null || page.IsNullOrEmptyOrStop(buttons))
            return null;

        var first = buttons[0].OrNull();
        return page.IsNullOrStop(first) ? null : first!.Transform;
    }

    /// <summary>The victory screen's centre result button; null, having given the tutorial up, without it.</summary>
    public static Transform? CentreVictoryButton(TutorialBaseState page)
    {
        var frame = VictoryButtonFrame(page);
        var centre = frame?.ButtonCenter.OrNull();
        return frame is null || page.IsNullOrStop(centre) ? null : centre!.Transform;
    }

    /// <summary>The town's equipment button, which opens the bag; null, having given the tutorial up, without it.</summary>
    public static Transform? EquipmentButton(TutorialBaseState page)
    {
        var town = TownMenu;
        return page.IsNullOrStop(town) || page.IsNullOrStop(town!.SpriteEquipBtn)
            ? null
            : town.SpriteEquipBtn!.Transform;
    }

    /// <summary>
    /// Points at the close button of the chapter popup found under the root, for a tap; false when the tutorial was
    /// given up for the lack of it.
    /// </summary>
    public static bool FocusChapterClose(TutorialBaseState page, Transform? root)
    {
        var chapter = ViewUnder<ChapterManager>(root);
        if (page.IsNullOrStop(chapter) || page.IsNullOrStop(chapter!.SpriteCloseBtn))
            return false;

        FocusClick(chapter.SpriteCloseBtn!.Transform, hidesSkip: false);
        return true;
    }

    /// <summary>Points at the return button of the town's top bar, for a tap; false when the tutorial was given up.</summary>
    public static bool FocusReturn(TutorialBaseState page)
    {
        if (ReturnButton(page) is not { } back)
            return false;

        FocusClick(back, hidesSkip: false);
        return true;
    }

    /// <summary>The return button of the town's top bar; null, having given the tutorial up, without it.</summary>
    public static Transform? ReturnButton(TutorialBaseState page)
    {
        var topBar = TownMainManager.IsValid() ? TownMainManager.Instance : null;
        return page.IsNullOrStop(topBar) || page.IsNullOrStop(topBar!.ButtonReturn)
            ? null
            : topBar.ButtonReturn!.Transform;
    }

    private static VButton?[]? VictoryButtons(TutorialBaseState page) => VictoryButtonFrame(page)?.Buttons;

    private static VictoryBasicButtonFrame? VictoryButtonFrame(TutorialBaseState page)
    {
        var victory = ViewUnder<VictoryManager>(Screens);
        if (page.IsNullOrStop(victory) || page.IsNullOrStop(victory!.BasicFrame))
            return null;

        var frame = victory.BasicFrame!.ButtonFrame.OrNull();
        return page.IsNullOrStop(frame) ? null : frame;
    }
}

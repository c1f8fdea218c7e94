namespace Aldmere;

/// <summary>
/// The overlay with which a tutorial page points at parts of a screen: it lifts them above a dimmed cover with an
/// opening, highlights them, shows a hand and a text, and hears their touches. When it goes it gives back every lifted
/// object, button and handler exactly as it found them. Each operation returns the panel, so that calls chain.
/// </summary>
public partial class TutorialFocusPanel : Behaviour
{
    /// <summary>The layer of the top camera, which draws the lifted objects above the cover.</summary>
    public const int FocusLayer = 21;

    private const int EffectQueueOffset = 10;

    [Bind]
    public TutorialFocusProtector? TutorialFocusProtector;

    [Bind]
    public TutorialFocusTouch? TutorialFocusTouch;

    [Bind]
    public TutorialFocusEffect? TutorialFocusEffect;

    [Bind]
    public Panel? PanelItems;

    [Bind]
    public Panel? PanelSkipBtn;

    /// <summary>The skip of the bottom-left corner nearer the edge, below what a screen keeps low there.</summary>
    [Bind]
    public Panel? PanelSkipBtnLow;

    /// <summary>The skip of the bottom-right corner, for the screens whose controls fill the bottom-left one.</summary>
    [Bind]
    public Panel? PanelSkipBtnRight;

    /// <summary>
    /// The skip of the bottom-left corner against the left edge, for a screen whose narrow column there leaves it room
    /// beside a wide panel, as the forge's below its menu tabs.
    /// </summary>
    [Bind]
    public Panel? PanelSkipBtnEdge;

    /// <summary>
    /// The skip above the bottom row, a little in from the left, for a screen whose bottom corners are full but whose
    /// middle leaves room above its bottom row, as the bag's gear between its worn gems and potions.
    /// </summary>
    [Bind]
    public Panel? PanelSkipBtnRaised;

    /// <summary>
    /// The skip of the top bar's middle, for the screens whose controls fill both bottom corners; taken only where no
    /// other place leaves everything clear, as it stands on the bar's own ground.
    /// </summary>
    [Bind]
    public Panel? PanelSkipBtnTop;

    /// <summary>
    /// The skip of the left edge halfway up, for a screen whose corners and top bar are all full, as the town's with
    /// its stick, its chat, its buttons and its counters.
    /// </summary>
    [Bind]
    public Panel? PanelSkipBtnSide;

    /// <summary>The skip of the right edge halfway up, for such a screen whose left edge holds the hand's words.</summary>
    [Bind]
    public Panel? PanelSkipBtnSideRight;

    public Panel? TutorialFocusBlock { get; private set; }

    public List<TutorialObjectInfo> TutorialObjectList { get; } = [];

    /// <summary>The panels inside lifted widgets, with the depths that they are given back.</summary>
    private List<(Panel Panel, int Depth, int? DepthAboveHolder)> LiftedPanels { get; } = [];

    public List<TutorialVButtonInfo> TutorialVButtonList { get; } = [];

    public List<EventTrigger> EventTriggerList { get; } = [];

    /// <summary>
    /// Lifts the objects into the focus layer, each keeping its place on the screen. A popup that still eases in is
    /// brought to its end first, or what is lifted out of it would keep its passing size and place.
    /// </summary>
    public TutorialFocusPanel SetFocusObject(Transform[] objs)
    {
        foreach (var target in objs)
        {
            TakeFromPanelGoing(target);
            target.GetComponentInParent<PopupFrame>()?.FinishEntrance();
            SettleAnchors(target);
            TutorialObjectList.Add(
                new(
                    target,
                    target.Parent,
                    target.LocalPosition,
                    target.LocalRotation,
                    target.LocalScale,
                    target.GameObject.Layer
                )
            );
            target.GameObject.SetLayerRecursively(FocusLayer);
            target.SetParent(PanelItems?.Transform ?? Transform, keepWorldPose: true);
            RaiseInnerPanels(target);
        }

        PanelItems.OrNull()?.GameObject.SetActive(true);
        TutorialFocusBlock.OrNull()?.GameObject.SetActive(false);
        return this;
    }

    /// <summary>
    /// A panel that goes gives back what it lifted only at the end of the frame: an object that a new focus lifts in
    /// that frame, as a hint shown again at once, is given back first, so that the going panel does not take it out of
    /// the new one's hands.
    /// </summary>
    private void TakeFromPanelGoing(Transform target)
    {
        if (target.GetComponentInParent<TutorialFocusPanel>() is not { } other || other == this)
            return;

        var lifted = other.TutorialObjectList.FindIndex(info => info.obj == target);
        if (lifted < 0)
            return;

        Restore(other.TutorialObjectList[lifted]);
        other.TutorialObjectList.RemoveAt(lifted);
        var inner = target.GameObject.GetComponentsInChildren<Panel>(true).ToHashSet();
        foreach (var (panel, depth, above) in other.LiftedPanels.Where(entry => inner.Contains(entry.Panel)))
        {
            panel.Depth = depth;
            panel.DepthAboveHolder = above;
        }

        other.LiftedPanels.RemoveAll(entry => inner.Contains(entry.Panel));
    }

    /// <summary>
    /// Has the anchors above an object follow their corners now, from the top down, so that the object is lifted from
    /// its place: a menu shown in this frame, as a tutorial unfolds one to point into it, follows its corner of a
    /// taller or wider screen only after the frame's updates, when the lifted object would no longer move with it.
    /// </summary>
    private static void SettleAnchors(Transform target)
    {
        List<RectangleFollower> anchors = [];
        for (var holder = target.Parent; holder != null; holder = holder.Parent)
            anchors.AddRange(holder.GetComponents<RectangleFollower>().Where(anchor => anchor.IsActiveAndEnabled));

        anchors.Reverse();
        foreach (var anchor in anchors)
            anchor.Apply();
    }

    /// <summary>
    /// A lifted widget's own panels, as a soft-clipped line of text, kept their depth among the screens, under the
    /// cover; they are drawn just above the focus layer while lifted, and given their depth back with the widget.
    /// </summary>
    private void RaiseInnerPanels(Transform target)
    {
        foreach (var inner in target.GameObject.GetComponentsInChildren<Panel>(true))
        {
            LiftedPanels.Add((inner, inner.Depth, inner.DepthAboveHolder));
            inner.DepthAboveHolder = null;
            inner.Depth = LiftedDepth;
        }
    }

    /// <summary>The depth of the lifted widgets' panels: over the cover, under the ring, the hand and the skip.</summary>
    private int LiftedDepth => (PanelItems.OrNull()?.Depth ?? 0) + 1;

    /// <summary>
    /// A popup lifted whole shows again as the lifted widgets are shown, and raises itself over the popups open, back
    /// to its own resting depth: its panels would then stand over the hand and the ring on its button. Whatever moves
    /// them, they are kept at the lifted depth while lifted, so that what points at them is drawn in front.
    /// </summary>
    private void KeepLiftedPanelsUnder()
    {
        foreach (var (inner, _, _) in LiftedPanels)
        {
            if (inner == null || inner.Depth == LiftedDepth)
                continue;

            inner.DepthAboveHolder = null;
            inner.Depth = LiftedDepth;
        }
    }

    public TutorialFocusPanel SetProtector(eTutorialFocusFigureType figureType, Transform[] objs)
    {
        if (TutorialFocusProtector == null)
            return this;

        TutorialFocusProtector.GameObject.SetActive(true);
        PanelItems.OrNull()?.RebuildAllDrawCalls();
        TutorialFocusProtector.OnEnter(figureType, objs);
        return this;
    }

    public TutorialFocusPanel SetProtectorRectangle(Transform[] objs) =>
        SetProtector(eTutorialFocusFigureType.Rectangle, objs);

    public TutorialFocusPanel SetProtectorCircle(Transform[] objs) =>
        SetProtector(eTutorialFocusFigureType.Circle, objs);

    public TutorialFocusPanel SetProtectorHexagon(Transform[] objs) =>
        SetProtector(eTutorialFocusFigureType.Hexagon, objs);

    /// <summary>Adds one more highlight, a copy of the template's, drawn just above the lifted objects.</summary>
    public TutorialFocusPanel AddFocusEffect(eTutorialFocusFigureType figureType, Transform[] objs)
    {
        if (TutorialFocusEffect == null)
            return this;

        var copy = WidgetTools.AddChild(GameObject, TutorialFocusEffect.GameObject);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        var queue = (PanelItems?.StartingRenderQueue ?? 0) + EffectQueueOffset;
        copy.GetComponent<TutorialFocusEffect>()?.OnEnter(figureType, queue, objs);
        return this;
    }

    public TutorialFocusPanel AddFocusEffectRectangle(Transform[] objs) =>
        AddFocusEffect(eTutorialFocusFigureType.Rectangle, objs);

    public TutorialFocusPanel AddFocusEffectCircle(Transform[] objs) =>
        AddFocusEffect(eTutorialFocusFigureType.Circle, objs);

    public TutorialFocusPanel AddFocusEffectHexagon(Transform[] objs) =>
        AddFocusEffect(eTutorialFocusFigureType.Hexagon, objs);

    /// <summary>Shows the hand on the objects; a second call adds them to the bounds of the first.</summary>
    public TutorialFocusPanel SetFocusTouch(Transform[] objs)
    {
        if (TutorialFocusTouch == null)
            return this;

        TutorialFocusTouch.GameObject.SetActive(true);
        TutorialFocusTouch.OnEnter(objs);
        return this;
    }

    /// <summary>
    /// The hand, once shown, leaves these parts whole to be seen as it leaves the words of what it points at, as the
    /// row of tabs above a list whose card it points at: the step teaches them beside the card.
    /// </summary>
    public TutorialFocusPanel SetHandClearOf(Transform[] parts)
    {
        TutorialFocusTouch.OrNull()?.KeepHandClearOf(parts);
        return this;
    }

    public TutorialFocusPanel ResetFocusTouch(Transform[] objs)
    {
        TutorialFocusTouch.OrNull()?.ResetFocus();
        return SetFocusTouch(objs);
    }

    public TutorialFocusPanel SetFocusTextBox(string text) => SetFocusTextBox(text, eTextBoxPosition.Auto);

    /// <summary>
    /// Only once the hand is shown. Left to find its own side, the box keeps clear of the parts kept too, as those
    /// that its words name, where a side allows.
    /// </summary>
    public TutorialFocusPanel SetFocusTextBox(
        string text,
        eTextBoxPosition position,
        IReadOnlyList<Transform>? keptClear = null
    )
    {
        if (TutorialFocusTouch != null && TutorialFocusTouch.GameObject.ActiveSelf)
            TutorialFocusTouch.ShowTextBox(text, position, keptClear);

        return this;
    }

    /// <summary>
    /// Only once the hand is shown; the text box stands clear of the objects named too, and of those kept clear where
    /// a side allows.
    /// </summary>
    public TutorialFocusPanel SetFocusTextBox(string text, Transform[] clearOf, Transform[]? keptClear = null)
    {
        if (TutorialFocusTouch != null && TutorialFocusTouch.GameObject.ActiveSelf)
            TutorialFocusTouch.ShowTextBox(text, clearOf, keptClear);

        return this;
    }

    /// <summary>
    /// Words beside the objects with no hand, for a step that only shows them: it says what it shows, and asks for no
    /// tap. Beside a hand already shown, the words go to its text box. Either keeps clear of the parts kept too.
    /// </summary>
    public TutorialFocusPanel SetFocusWords(Transform[] objs, string text, IReadOnlyList<Transform>? keptClear = null)
    {
        if (TutorialFocusTouch == null || text.Length == 0)
            return this;

        if (TutorialFocusTouch.GameObject.ActiveSelf)
            return SetFocusTextBox(text, eTextBoxPosition.Auto, keptClear);

        TutorialFocusTouch.GameObject.SetActive(true);
        TutorialFocusTouch.ShowWords(objs, text, keptClear: keptClear);
        return this;
    }

    public TutorialFocusPanel HideFocusTextBox()
    {
        TutorialFocusTouch.OrNull()?.HideTextBox();
        return this;
    }

    public TutorialFocusPanel SetSkipBtn(bool isActive)
    {
        SkipPanel.OrNull()?.GameObject.SetActive(isActive);
        return this;
    }

    public bool IsSkipShown => SkipPanel.OrNull()?.GameObject.ActiveInHierarchy == true;

    private TutorialFocusPanel MoveSkip(Panel? place)
    {
        if (place == null || place == SkipPanel || SkipPanel is not { } shown)
            return this;

        var isShown = shown.GameObject.ActiveSelf;
        shown.GameObject.SetActive(false);
        movedSkip = place;
        return SetSkipBtn(isShown);
    }

    // The panel of the skip once it has moved from the bottom-left corner.
    private Panel? movedSkip;

    private Panel? SkipPanel => movedSkip ?? PanelSkipBtn;

    /// <summary>Runs the callback on the objects' first working collider, after what they do themselves.</summary>
    public TutorialFocusPanel AddCallbackTouch(eTutorialFocusTouchType touchType, Action callback, Transform[] objs)
    {
        foreach (var target in objs)
        {
            var collider = target
                .GameObject.GetComponentsInChildren<BoxCollider>()
                .FirstOrDefault(found => found.IsActiveAndEnabled);
            if (collider == null)
                continue;

            var trigger = collider.GameObject.AddComponent<EventTrigger>();
            var handlers = touchType == eTutorialFocusTouchType.Press ? trigger.PressHandlers : trigger.ClickHandlers;
            EventDelegate.Add(handlers, callback);
            EventTriggerList.Add(trigger);
        }

        return this;
    }

    /// <summary>
    /// Taps the first widget whose tap moves the focus on, as a pointer on it would: its own action and the focus's
    /// callback both hear the click. False when the focus waits for no tap.
    /// </summary>
    public bool TapTarget()
    {
        var trigger = EventTriggerList.FirstOrDefault(found => found != null && found.GameObject.ActiveInHierarchy);
        if (trigger is null)
            return false;

        UICamera.Notify<IClickHandler>(trigger.GameObject, static handler => handler.OnClick());
        return true;
    }

    public TutorialFocusPanel AddCallbackTouchClick(Action callback, Transform[] objs) =>
        AddCallbackTouch(eTutorialFocusTouchType.Click, callback, objs);

    public TutorialFocusPanel AddCallbackTouchPress(Action callback, Transform[] objs) =>
        AddCallbackTouch(eTutorialFocusTouchType.Press, callback, objs);

    /// <summary>Calls back after scaled seconds; the wait dies with the panel.</summary>
    public TutorialFocusPanel SetCallbackTimer(Method.FunctionVoid? callback, float duration)
    {
        StartRoutine(CallAfter(callback, duration));
        return this;
    }

    /// <summary>Takes the buttons' click handlers and event names aside until the panel goes.</summary>
    public TutorialFocusPanel RemoveButtonFunction(Transform[] objs)
    {
        foreach (var target in objs)
        {
            if (target.GetComponent<Button>() is not { } button)
                continue;

            var saved = new List<EventDelegate>(button.ClickHandlers);
            button.ClickHandlers.Clear();
            var game = button as VButton;
            TutorialVButtonInfo info = new(button, game, game?.msg ?? "", saved);
            game?.msg = "";
            TutorialVButtonList.Add(info);
        }

        return this;
    }

    /// <summary>
    /// Gives lifted buttons their grey look, as a button that cannot act yet shows, where the screen marks that with a
    /// dim of its own that stays below the cover; the cover's block takes the taps meanwhile, and the buttons are
    /// switched on again once given back.
    /// </summary>
    public TutorialFocusPanel ShowGrey(Transform[] objs)
    {
        foreach (var target in objs)
        {
            if (target.GetComponent<Button>() is not { IsEnabled: true } button)
                continue;

            button.IsEnabled = false;
            GreyedButtons.Add(button);
        }

        return this;
    }

    /// <summary>The lifted buttons shown grey, which are switched on again as they are given back.</summary>
    private List<Button> GreyedButtons { get; } = [];

    private static IEnumerator CallAfter(Method.FunctionVoid? callback, float duration)
    {
        yield return new WaitForSeconds(duration);
        callback?.Invoke();
    }
}

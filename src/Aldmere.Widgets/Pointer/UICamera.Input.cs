namespace Aldmere.Widgets;

public partial class UICamera
{
    /// <summary>How far a pointer moves before that is a drag, in pixels of a screen of the design height.</summary>
    private const float DragThreshold = 8f;

    /// <summary>Seconds from a click within which a second click on the same control makes a double click.</summary>
    public const float DoubleClickSeconds = 0.35f;

    /// <summary>What lies under a resting mouse is looked up only every few frames.</summary>
    private const int IdleHoverFrames = 6;

    private static readonly List<PointerState> Pointers = [];
    private static GameObject? lastClicked;
    private static float lastClickTime = float.NegativeInfinity;

    /// <summary>The clock's seconds and the frame of the last click: a slow machine's frames count short of them.</summary>
    private static (float Realtime, int Frame) lastClickMoment = (float.NegativeInfinity, int.MinValue);
    private static Vector2 lastClickPlace;
    private static int spentPicturesUntil = -1;

    /// <summary>Pointer presses alone made over the pictures of frames up to this one reach nothing.</summary>
    private static int spentPointerPicturesUntil = -1;

    /// <summary>
    /// Where and until when, on the frames' time and on the clock, the second press of a double click reaches nothing;
    /// none when not asked for. Once a press has been spent so, it is held until that press is let go.
    /// </summary>
    private static (Vector2 At, float Until, (float Realtime, int Frame) Click, bool IsTaken)? spentSecondPress;

    /// <summary>
    /// Presses made over the pictures of frames up to this one reach nothing, and neither do their releases: they
    /// were aimed at what those pictures showed, which has gone by itself since. A key pressed over those pictures
    /// presses no button either.
    /// </summary>
    public static void SpendPressesMadeOver(int lastFrame) =>
        spentPicturesUntil = Math.Max(spentPicturesUntil, lastFrame);

    /// <summary>
    /// The second press of a double click on the control last clicked reaches nothing, and neither does its release:
    /// made where the click was, within a double click's time, it was meant for that control, which the click has
    /// taken away or covered, as the OK of a card that closes on it or a button whose screen comes a few frames later,
    /// once the server has answered, and it would fall on what lies there now. It asks nothing once a double click's
    /// time has gone since the last click, as when a card goes by itself; a press elsewhere, or later, acts as ever.
    /// Only one press is spent, the next: the press after it, or one that comes first elsewhere, ends the spend. The
    /// time is a double click's on the clock too, whose seconds a slow machine's long frames count short: a press on
    /// the same place a second after the click, as on a button that the closed card covered, is a press of its own.
    /// </summary>
    public static void SpendSecondPressOfClick()
    {
        if (Time.Unscaled - lastClickTime <= DoubleClickSeconds)
            spentSecondPress = (lastClickPlace, lastClickTime + DoubleClickSeconds, lastClickMoment, false);
    }

    /// <summary>
    /// What was pressed on a card, popup or notice that goes now stays its own, however it went: a press made over a
    /// picture that still showed it, read only once it has gone, as a busy machine reads presses late, reaches nothing
    /// beneath, and neither does the second press of the double click whose first click closed it. A key held
    /// meanwhile is still the player's, as the attack key held through a notice that goes by itself.
    /// </summary>
    public static void SpendPressesOnGone()
    {
        // This frame's picture is the first without it.
        spentPointerPicturesUntil = Math.Max(spentPointerPicturesUntil, Time.FrameCount - 1);
        SpendSecondPressOfClick();
    }

    /// <summary>
    /// The frames from a click's release in which the second press of a quick double click is read whatever the clock
    /// says: it waits in the feed behind the release, and a slow machine's frames are long.
    /// </summary>
    private const int FramesToReadASecondPress = 2;

    private static bool IsWithinDoubleClickOf((float Realtime, int Frame) click) =>
        Time.RealtimeSinceStartup - click.Realtime <= DoubleClickSeconds
        || Time.FrameCount - click.Frame <= FramesToReadASecondPress;

    /// <summary>
    /// A double click is two presses with nothing between them: a key pressed after the click, as the back key that
    /// closes the screen the click opened, makes the next press at that place a press of its own, also when what the
    /// key closes would spend a double click's second press as it goes.
    /// </summary>
    public static void EndSpentSecondPress()
    {
        spentSecondPress = null;
        lastClicked = null;
        lastClickTime = float.NegativeInfinity;
    }

    /// <summary>
    /// Whether a press at this point now is the second of a double click whose first took its control away, and is
    /// spent: for what reads the pointer without the toolkit, such as a touch anywhere on a screen.
    /// </summary>
    public static bool IsSecondPressSpent(Vector2 point) =>
        spentSecondPress is { } spent
        && (
            spent.IsTaken
            || (
                Time.Unscaled <= spent.Until
                && IsWithinDoubleClickOf(spent.Click)
                && Vector2.Distance(point, spent.At) < DragThreshold * Screen.Height / UIRoot.DesignHeight
            )
        );

    /// <summary>
    /// Whether the mouse's press that came down now reaches nothing, as the interface spends it: made over a picture
    /// that still showed what has gone since, or the second press of a double click whose first took its control
    /// away. For what reads the pointer without the toolkit, such as the town's ground, which a press spent on a
    /// closed page must not reach either.
    /// </summary>
    public static bool IsMousePressSpent() =>
        IsMadeOverSpentPicture(Input.MouseFingerId) || IsSecondPressSpent(Input.MousePosition);

    private static bool IsMadeOverSpentPicture(int fingerId) =>
        Input.PressSeenFrame(fingerId) <= Math.Max(spentPicturesUntil, spentPointerPicturesUntil);

    // A press that comes down takes the spend or ends it: only the very next press can be a double click's second.
    private static bool IsPressSpent(Touch touch)
    {
        if (IsMadeOverSpentPicture(touch.FingerId))
            return true;

        var isSpent = IsSecondPressSpent(touch.Position);
        spentSecondPress = isSpent ? spentSecondPress!.Value with { IsTaken = true } : null;
        return isSpent;
    }

    // The spent press is let go: the next press is one of its own.
    private static void EndTakenSpend(Touch touch)
    {
        if (touch.IsLifted && spentSecondPress is { IsTaken: true })
            spentSecondPress = null;
    }

    /// <summary>Whether the key's last press went down over a picture whose presses are spent.</summary>
    internal static bool IsKeySpent(KeyCode key) => Input.LastStroke(key)?.Down.SeenFrame <= spentPicturesUntil;

    /// <summary>Presses or releases an object as a pointer of its own would; the release is a click too.</summary>
    internal static void PressByKey(GameObject target, bool isPressed, bool clicks)
    {
        CurrentTouch = new PointerState
        {
            Current = target,
            Pressed = target,
            Position = ScreenPointOf(target) ?? default,
        };
        SendPress(target, isPressed);
        if (clicks)
            Notify<IClickHandler>(target, static handler => handler.OnClick());

        CurrentTouch = null;
    }

    private static void ProcessInput()
    {
        // Hover comes first, so that a control that is let go knows whether the mouse is still over it.
        ProcessMouse(PointerOf(Input.MouseFingerId));
        for (int index = 0; index < Input.TouchCount; index++)
        {
            Touch touch = Input.GetTouch(index);
            if (touch.FingerId != KeyStick.FingerId)
                ProcessTouch(PointerOf(touch.FingerId), touch);
        }

        CurrentTouch = null;
    }

    private static PointerState PointerOf(int id)
    {
        foreach (PointerState pointer in Pointers)
        {
            if (pointer.Id == id)
                return pointer;
        }

        Pointers.Add(new PointerState { Id = id });
        return Pointers[^1];
    }

    private static void ProcessMouse(PointerState mouse)
    {
        float wheel = Input.MouseScrollDelta.Y;
        bool hasMoved = !mouse.Position.Equals(Input.MousePosition);
        if (!hasMoved && wheel == 0f && Time.FrameCount % IdleHoverFrames != 0)
            return;

        PointerHit hit = Locate(mouse, Input.MousePosition);
        HoveredObject = !mouse.IsDown || ReferenceEquals(hit.Target, mouse.Pressed) ? hit.Target : null;
        if (wheel == 0f)
            return;

        Notify(hit.Target, wheel, static (IScrollHandler handler, float delta) => handler.OnScroll(delta));
        hit.ScrollView?.NearestMovable()?.Scroll(wheel);
    }

    private static void ProcessTouch(PointerState pointer, Touch touch)
    {
        EndTakenSpend(touch);
        if (
            touch.Phase == TouchPhase.Stationary
            || !(pointer.IsDown || (touch.Phase == TouchPhase.Began && AcceptsPress() && !IsPressSpent(touch)))
        )
            return;

        // A press is aimed at the picture that showed when it came down, which a busy machine reads frames later: a
        // card that has come up by itself since over what the player pressed is not what he pressed.
        int seenFrame = touch.Phase == TouchPhase.Began ? Input.PressSeenFrame(touch.FingerId) : int.MaxValue;
        PointerHit hit = Locate(pointer, touch.Position, seenFrame);
        pointer.Delta = touch.DeltaPosition;
        if (touch.Phase == TouchPhase.Began)
            Press(pointer, hit);
        else if (!touch.DeltaPosition.Equals(Vector2.Zero))
            Move(pointer);

        if (touch.IsLifted)
            Release(pointer, isCanceled: touch.Phase == TouchPhase.Canceled);
    }

    private static bool AcceptsPress() =>
        Active.TrueForAll(static listener => listener.AllowMultiTouch)
        || !Pointers.Exists(static pointer => pointer.IsDown);

    private static PointerHit Locate(PointerState pointer, Vector2 position, int seenFrame = int.MaxValue)
    {
        PointerHit hit = HitTest.At(position, FrontToBack(), seenFrame);
        CurrentTouch = pointer;
        LastEventPosition = position;
        pointer.Position = position;
        pointer.Current = hit.Target;
        if (hit.Camera is not null)
            LastWorldPosition = hit.WorldPoint;

        CurrentCamera = (pointer.IsDown ? pointer.Camera : null) ?? hit.Camera ?? CurrentCamera;
        return hit;
    }

    private static void Press(PointerState pointer, PointerHit hit)
    {
        pointer.IsDown = true;
        pointer.IsDragging = false;
        pointer.MayClick = true;
        pointer.TotalDelta = Vector2.Zero;
        pointer.Camera = hit.Camera;
        pointer.Pressed = hit.Target;
        pointer.Dragged = hit.Target;
        pointer.ScrollView = hit.ScrollView;
        hit.ScrollView?.Hold();

        SelectedObject = hit.Target;
        AnyPress?.Invoke(hit.Target, true);
        SendPress(hit.Target, true);
    }

    private static void Move(PointerState pointer)
    {
        pointer.TotalDelta += pointer.Delta;
        if (!pointer.IsDragging && !TryStartDrag(pointer))
            return;

        Notify(pointer.Dragged, pointer.Delta, static (IDragHandler handler, Vector2 delta) => handler.OnDrag(delta));
        pointer.ScrollView.OrNull()?.Drag(pointer.Position - pointer.Delta, pointer.Position);
    }

    private static bool TryStartDrag(PointerState pointer)
    {
        if (pointer.TotalDelta.Length() < DragThreshold * Screen.Height / UIRoot.DesignHeight)
            return false;

        pointer.IsDragging = true;
        pointer.Delta = pointer.TotalDelta;
        Notify<IDragHandler>(pointer.Dragged, static handler => handler.OnDragStart());

        ScrollView? held = pointer.ScrollView.OrNull();
        pointer.ScrollView = held?.TakerOf(pointer.TotalDelta);
        if (pointer.ScrollView != held)
            held?.Release();

        pointer.ScrollView?.BeginDrag();
        pointer.MayClick &= pointer.ScrollView is null;
        return true;
    }

    private static void Release(PointerState pointer, bool isCanceled)
    {
        GameObject? pressed = pointer.Pressed;
        pointer.IsDown = false;
        if (pointer.IsDragging)
            Notify<IDragHandler>(pointer.Dragged, static handler => handler.OnDragEnd());

        pointer.ScrollView.OrNull()?.Release();
        AnyPress?.Invoke(pressed, false);
        SendPress(pressed, false);

        // A pressed control may shrink away from under a pointer that rests on its edge.
        bool isOnTarget = ReferenceEquals(pointer.Current, pressed) || !pointer.IsDragging;
        if (
            !isCanceled
            && pointer.MayClick
            && isOnTarget
            && pressed != null
            && pressed.GetComponent<BoxCollider>() is { Enabled: true }
        )
            Click(pressed, pointer.Position);

        pointer.IsDragging = false;
        (pointer.Pressed, pointer.Dragged, pointer.ScrollView) = (null, null, null);
    }

    private static void Click(GameObject target, Vector2 place)
    {
        bool isSecond = ReferenceEquals(lastClicked, target) && Time.Unscaled - lastClickTime <= DoubleClickSeconds;
        (lastClicked, lastClickTime, lastClickPlace) = (isSecond ? null : target, Time.Unscaled, place);
        lastClickMoment = (Time.RealtimeSinceStartup, Time.FrameCount);
        Notify<IClickHandler>(target, static handler => handler.OnClick());
        if (isSecond)
            Notify<IDoubleClickHandler>(target, static handler => handler.OnDoubleClick());
    }

    private static void SendPress(GameObject? target, bool isPressed) =>
        Notify(target, isPressed, static (IPressHandler handler, bool state) => handler.OnPress(state));
}

namespace Aldmere.Widgets;

/// <summary>
/// Lets the pointer reach the widgets that the camera on its object sees, and tells what the pointer is at.
/// </summary>
public partial class UICamera : Behaviour
{
    private static readonly List<UICamera> Active = [];

    static UICamera()
    {
        EngineLoop.Hook(FramePhase.Update, ProcessInput);
        EngineLoop.Resetting += Forget;
    }

    /// <summary>Told of every press and release, with the object that is pressed; null when that is none.</summary>
    public static event Action<GameObject?, bool>? AnyPress;

    /// <summary>The front-most interface camera.</summary>
    public static Camera? MainCamera => FrontToBack() is [var front, ..] ? front.Camera : null;

    /// <summary>The camera through which the pointer last hit something.</summary>
    public static Camera? CurrentCamera
    {
        get => field.OrNull() ?? MainCamera;
        private set;
    }

    /// <summary>The pointer whose message is being handled; null between messages.</summary>
    public static PointerState? CurrentTouch { get; private set; }

    /// <summary>Where the pointer last was, in screen pixels.</summary>
    public static Vector2 LastEventPosition { get; private set; }

    /// <summary>The world point at which the pointer last hit something.</summary>
    public static Vector3 LastWorldPosition { get; private set; }

    /// <summary>The object under the mouse.</summary>
    public static GameObject? HoveredObject
    {
        get => field.OrNull();
        private set
        {
            if (ReferenceEquals(field, value))
                return;

            (GameObject? left, field) = (field, value);
            Notify<IHoverHandler>(left, static handler => handler.OnHover(false));
            Notify<IHoverHandler>(value, static handler => handler.OnHover(true));
        }
    }

    /// <summary>
    /// The object under the mouse as the pointer last looked: at each move, press and release, and every few frames
    /// while it rests. Unlike <see cref="HoveredObject"/>, it stays what lies under the mouse while a press elsewhere
    /// holds the hover. One switched off since is under nothing.
    /// </summary>
    public static GameObject? PointedObject =>
        Pointers.Find(static pointer => pointer.Id == Input.MouseFingerId)?.Current.OrNull()
            is { ActiveInHierarchy: true } pointed
            ? pointed
            : null;

    /// <summary>The object that was last pressed, or that code has given the focus.</summary>
    public static GameObject? SelectedObject
    {
        get => field.OrNull();
        set
        {
            if (ReferenceEquals(field, value))
                return;

            (GameObject? left, field) = (field, value);
            Notify<ISelectHandler>(left, static handler => handler.OnSelect(false));
            if (ReferenceEquals(field, value))
                Notify<ISelectHandler>(value, static handler => handler.OnSelect(true));
        }
    }

    /// <summary>The object that a pointer is down on; with several, that of the first.</summary>
    public static GameObject? PressedObject => Pointers.Find(static pointer => pointer.IsDown)?.Pressed.OrNull();

    public Camera? Camera => GetComponent<Camera>();

    /// <summary>The layers that can be hit, of those that the camera sees.</summary>
    public int EventReceiverMask { get; set; } = ~0;

    /// <summary>Whether a second finger counts while one is down.</summary>
    public bool AllowMultiTouch { get; set; } = true;

    /// <summary>The interface camera that sees a layer.</summary>
    public static Camera? FindCameraForLayer(int layer)
    {
        foreach (UICamera listener in FrontToBack())
        {
            if (listener.Camera is { } camera && (camera.CullingMask & (1 << layer)) != 0)
                return camera;
        }

        return null;
    }

    /// <summary>The interface camera that draws an object: the one of its panel's layer, else of its own.</summary>
    public static Camera? FindCameraFor(GameObject target) => FindCameraForLayer(DrawLayerOf(target));

    /// <summary>The layer on which an object is drawn: its panel's, whatever the layer of the object itself.</summary>
    public static int DrawLayerOf(GameObject target) => target.GetComponentInParent<Panel>()?.DrawLayer ?? target.Layer;

    /// <summary>What a pointer at a screen point would hit.</summary>
    public static PointerHit Raycast(Vector2 screenPoint) => HitTest.At(screenPoint, FrontToBack());

    /// <summary>
    /// The middle of an object's collider or widget on the screen; null when no interface camera sees it.
    /// </summary>
    public static Vector2? ScreenPointOf(GameObject target)
    {
        Vector3 center =
            target.GetComponent<BoxCollider>()?.Center
            ?? new Vector3(target.GetComponent<UIRect>()?.LocalBox.Center ?? default, 0f);
        return FindCameraFor(target)?.WorldToScreenPoint(target.Transform.TransformPoint(center)).AsVector2();
    }

    /// <summary>
    /// Whether a pointer on the middle of an object would hit it or one of its parts, and not something in front.
    /// </summary>
    public static bool IsReachable(GameObject target) =>
        ScreenPointOf(target) is { } point && Raycast(point).Target?.Transform.IsChildOf(target.Transform) == true;

    /// <summary>Whether the mouse is over the object.</summary>
    public static bool IsHighlighted(GameObject target) => ReferenceEquals(HoveredObject, target);

    /// <summary>Sends a pointer message to every component of an active object that handles it.</summary>
    public static void Notify<THandler>(GameObject? target, Action<THandler> send)
        where THandler : class =>
        Notify(target, send, static (THandler handler, Action<THandler> call) => call(handler));

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    private static void Notify<THandler, TValue>(GameObject? target, TValue value, Action<THandler, TValue> send)
        where THandler : class
    {
        if (target == null || !target.ActiveInHierarchy)
            return;

        using var components = ScratchList<Component>.Rent();
        components.AddRange(target.Components);
        foreach (Component component in components)
        {
            try
            {
                if (component.IsAlive && component is THandler handler)
                    send(handler, value);
            }
            catch (Exception exception)
            {
                Faults.Report(exception, $"{typeof(THandler).Name} of {component}");
            }
        }
    }

    private static List<UICamera> FrontToBack()
    {
        StableSort.By(Active, static listener => -(listener.Camera?.Depth ?? 0f));
        return Active;
    }

    private static void Forget()
    {
        Pointers.Clear();
        AnyPress = null;
        HoveredObject = null;
        SelectedObject = null;
        lastClicked = null;
        lastClickTime = float.NegativeInfinity;
        lastClickMoment = (float.NegativeInfinity, int.MinValue);
        spentPicturesUntil = -1;
        spentPointerPicturesUntil = -1;
        spentSecondPress = null;
    }
}

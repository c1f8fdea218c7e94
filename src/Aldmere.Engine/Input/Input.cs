namespace Aldmere.Engine;

/// <summary>This frame's touches, mouse, keys and typed text, as fed through <see cref="InputFeed"/>.</summary>
/// <remarks>The left mouse button and finger 0 are one thing: each shows as both.</remarks>
public static class Input
{
    public const int MouseFingerId = 0;
    public const int LeftButton = 0;

    private static readonly List<Touch> Fingers = [];
    private static readonly Dictionary<KeyCode, KeyStroke> Strokes = [];
    private static readonly Dictionary<int, int> PressSeenFrames = [];

    public static IReadOnlyList<Touch> Touches => Fingers;

    public static int TouchCount => Fingers.Count;

    /// <summary>The pointer in screen pixels, y up.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Notches of the wheel in this frame; y is positive away from the user.</summary>
    public static Vector2 MouseScrollDelta { get; internal set; }

    /// <summary>The characters typed in this frame, without control characters.</summary>
    public static string TypedText { get; internal set; } = "";

    public static bool AnyKeyDown => Keys.Pressed.Count > 0 || Buttons.Pressed.Count > 0;

    public static bool IsShiftHeld => GetKey(KeyCode.LeftShift) || GetKey(KeyCode.RightShift);

    /// <summary>Whether the key for shortcuts is held: Control, or Command.</summary>
    public static bool IsControlHeld =>
        GetKey(KeyCode.LeftControl)
        || GetKey(KeyCode.RightControl)
        || GetKey(KeyCode.LeftCommand)
        || GetKey(KeyCode.RightCommand);

    /// <summary>Set while an input field has the focus, so that keys do not also press on-screen controls.</summary>
    public static bool IsTyping { get; set; }

    /// <summary>Whether the system's own pointer shows over the window; a game that draws its own hides it.</summary>
    public static bool IsCursorVisible { get; set; } = true;

    /// <summary>The text on the clipboard.</summary>
    public static string Clipboard
    {
        get => InputFeed.ReadClipboard?.Invoke() ?? field;
        set
        {
            field = value;
            InputFeed.WriteClipboard?.Invoke(value);
        }
    } = "";

    internal static ButtonStates<KeyCode> Keys { get; } = new();

    internal static ButtonStates<int> Buttons { get; } = new();

    internal static HashSet<KeyCode> RepeatedKeys { get; } = [];

    public static Touch GetTouch(int index) => Fingers[index];

    public static bool GetKey(KeyCode key) => Keys.Held.Contains(key);

    public static bool GetKeyDown(KeyCode key) => Keys.Pressed.Contains(key);

    public static bool GetKeyUp(KeyCode key) => Keys.Released.Contains(key);

    /// <summary>The key's last press as it was fed, for the log; none before its first.</summary>
    public static KeyStroke? LastStroke(KeyCode key) => Strokes.TryGetValue(key, out var stroke) ? stroke : null;

    /// <summary>
    /// The frame whose picture showed when the finger last came down, which a slow window shows late; this frame's
    /// for a finger that has not come down.
    /// </summary>
    public static int PressSeenFrame(int fingerId) => PressSeenFrames.GetValueOrDefault(fingerId, Time.FrameCount);

    /// <summary>Whether the key went down, or repeated while held, as text editing wants it.</summary>
    public static bool GetKeyRepeat(KeyCode key) => GetKeyDown(key) || RepeatedKeys.Contains(key);

    /// <summary>Whether a button is held: 0 is the left one, 1 the right, 2 the middle.</summary>
    public static bool GetMouseButton(int button) => Buttons.Held.Contains(button);

    public static bool GetMouseButtonDown(int button) => Buttons.Pressed.Contains(button);

    public static bool GetMouseButtonUp(int button) => Buttons.Released.Contains(button);

    internal static void BeginFrame()
    {
        Keys.BeginFrame();
        Buttons.BeginFrame();
        RepeatedKeys.Clear();
        MouseScrollDelta = Vector2.Zero;
        TypedText = "";
        Fingers.RemoveAll(static finger => finger.IsLifted);
        for (int index = 0; index < Fingers.Count; index++)
            Fingers[index] = Fingers[index] with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };

        InputFeed.ApplyQueued();
    }

    /// <summary>Applies what a finger did, unless it has come down or been lifted in this frame already.</summary>
    internal static bool TryTouch(int fingerId, TouchPhase phase, Vector2 position, int seenFrame)
    {
        int index = Fingers.FindIndex(finger => finger.FingerId == fingerId);
        if (index >= 0 && (Fingers[index].Phase == TouchPhase.Began || Fingers[index].IsLifted))
            return false;

        if (index >= 0)
        {
            Fingers[index] = Continue(Fingers[index], phase, position);
        }
        else if (phase == TouchPhase.Began)
        {
            Fingers.Add(new Touch(fingerId, phase, position, Vector2.Zero));
            PressSeenFrames[fingerId] = seenFrame;
        }

        if (fingerId != MouseFingerId)
            return true;

        MousePosition = position;
        if (phase != TouchPhase.Moved)
            Buttons.TrySet(LeftButton, phase == TouchPhase.Began);

        return true;
    }

    /// <summary>Applies a key's change fed at a moment, and notes when it showed.</summary>
    internal static bool TrySetKey(KeyCode key, bool down, KeyMoment fed)
    {
        var changes = Keys.Held.Contains(key) != down;
        if (!Keys.TrySet(key, down))
            return false;

        if (!changes)
            return true;

        var moment = fed with { Frame = Time.FrameCount };
        if (down)
            Strokes[key] = new KeyStroke(moment, null);
        else if (Strokes.TryGetValue(key, out var stroke))
            Strokes[key] = stroke with { Up = moment };

        return true;
    }

    internal static void Reset()
    {
        InputFeed.Clear();
        Strokes.Clear();
        PressSeenFrames.Clear();
        Fingers.Clear();
        Keys.Held.Clear();
        Buttons.Held.Clear();
        MousePosition = Vector2.Zero;
        IsTyping = false;
        BeginFrame();
    }

    private static Touch Continue(Touch finger, TouchPhase phase, Vector2 position)
    {
        var delta = finger.DeltaPosition + (position - finger.Position);
        if (phase is TouchPhase.Began or TouchPhase.Moved)
            phase = delta.Approximately(Vector2.Zero) ? TouchPhase.Stationary : TouchPhase.Moved;

        return new Touch(finger.FingerId, phase, position, delta);
    }
}

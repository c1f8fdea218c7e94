namespace Aldmere.Engine;

/// <summary>Where the host or a test puts input, which the next frames show in order.</summary>
/// <remarks>A press and its release never share a frame: the release and all after it wait for the next.</remarks>
public static class InputFeed
{
    private static readonly Queue<Func<bool>> Queued = [];

    /// <summary>The system's clipboard, where the host has one.</summary>
    public static Func<string>? ReadClipboard { get; set; }

    /// <inheritdoc cref="ReadClipboard"/>
    public static Action<string>? WriteClipboard { get; set; }

    /// <summary>Whether all that was fed has been shown.</summary>
    public static bool IsEmpty => Queued.Count == 0;

    /// <summary>Moves the pointer to a screen point, y up.</summary>
    public static void MoveMouse(Vector2 position) => Touch(Input.MouseFingerId, TouchPhase.Moved, position);

    /// <summary>A mouse button goes down or up; a window says which frame's picture showed then, when it lags behind.</summary>
    public static void MouseButton(int button, bool down, int? seenFrame = null)
    {
        var seen = seenFrame ?? Time.FrameCount;
        var phase = down ? TouchPhase.Began : TouchPhase.Ended;
        Queued.Enqueue(() =>
            button == Input.LeftButton
                ? Input.TryTouch(Input.MouseFingerId, phase, Input.MousePosition, seen)
                : Input.Buttons.TrySet(button, down)
        );
    }

    /// <summary>Presses and releases the left button at a point, which takes two frames.</summary>
    public static void Click(Vector2 position)
    {
        Touch(Input.MouseFingerId, TouchPhase.Began, position);
        Touch(Input.MouseFingerId, TouchPhase.Ended, position);
    }

    public static void Touch(int fingerId, TouchPhase phase, Vector2 position)
    {
        var seen = Time.FrameCount;
        Queued.Enqueue(() => Input.TryTouch(fingerId, phase, position, seen));
    }

    public static void Scroll(Vector2 notches) => Enqueue(() => Input.MouseScrollDelta += notches);

    /// <summary>A key goes down or up; a window says which frame's picture showed then, when it lags behind.</summary>
    public static void Key(KeyCode key, bool down, int? seenFrame = null)
    {
        var fed = new KeyMoment(Time.RealtimeSinceStartup, seenFrame ?? Time.FrameCount, 0);
        Queued.Enqueue(() => Input.TrySetKey(key, down, fed));
    }

    /// <summary>Presses and releases a key, which takes two frames.</summary>
    public static void PressKey(KeyCode key)
    {
        Key(key, down: true);
        Key(key, down: false);
    }

    public static void RepeatKey(KeyCode key) => Enqueue(() => Input.RepeatedKeys.Add(key));

    public static void Type(string text) => Enqueue(() => Input.TypedText += text);

    internal static void ApplyQueued()
    {
        while (Queued.TryPeek(out var tryApply) && tryApply())
            Queued.Dequeue();
    }

    internal static void Clear() => Queued.Clear();

    private static void Enqueue(Action apply) =>
        Queued.Enqueue(() =>
        {
            apply();
            return true;
        });
}

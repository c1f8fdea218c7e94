using System.Text;

namespace Aldmere.Journeys;

// What a journey does on the screen, and what it tells when it fails.
public sealed partial class Journey
{
    private const int LogLines = 30;
    private const string AlertPanel = "AlertPopupPanel";
    private const string AlertText = "LabelText";

    /// <summary>Clicks an object by its name, as a pointer would, once it is shown and nothing covers it.</summary>
    public Journey Click(string name)
    {
        GameObject? target = null;
        Until(
            $"\"{name}\" to be shown and reachable",
            () => (target = Shown(name)) is { } found && UICamera.IsReachable(found)
        );
        InputFeed.Click(UICamera.ScreenPointOf(target!)!.Value);
        Step();
        Step();
        return this;
    }

    /// <summary>Clicks an object that has no name of its own, such as one entry of a list, once nothing covers it.</summary>
    public Journey Click(string what, Func<GameObject?> find)
    {
        GameObject? target = null;
        Until($"{what} to be shown and reachable", () => (target = find()) is { } found && UICamera.IsReachable(found));
        InputFeed.Click(UICamera.ScreenPointOf(target!)!.Value);
        Step();
        Step();
        return this;
    }

    /// <summary>
    /// Clicks an object at the middle of another that lies over it without catching the pointer, such as a line that
    /// tells where to tap, once the pointer there would reach the object.
    /// </summary>
    public Journey ClickOver(string what, Func<GameObject?> find, Func<GameObject?> mark)
    {
        Vector2? point = null;
        Until(
            $"{what} to be shown and reachable",
            () =>
                find() is { } found
                && mark() is { } over
                && (point = UICamera.ScreenPointOf(over)) is { } at
                && UICamera.Raycast(at).Target?.Transform.IsChildOf(found.Transform) == true
        );
        InputFeed.Click(point!.Value);
        Step();
        Step();
        return this;
    }

    /// <summary>Drags across an object by its name, from its middle, a step a frame, as a finger would.</summary>
    public Journey Drag(string name, Vector2 offset, int steps = 20)
    {
        Until($"\"{name}\" to be shown and reachable", () => Shown(name) is { } found && UICamera.IsReachable(found));
        var start = UICamera.ScreenPointOf(Shown(name)!)!.Value;
        InputFeed.Touch(Input.MouseFingerId, TouchPhase.Began, start);
        Step();
        for (var step = 1; step <= steps; step++)
        {
            InputFeed.Touch(Input.MouseFingerId, TouchPhase.Moved, start + (offset * step / steps));
            Step();
        }

        InputFeed.Touch(Input.MouseFingerId, TouchPhase.Ended, start + offset);
        Step();
        return this;
    }

    /// <summary>Types into the input field of that name, in place of what it held.</summary>
    public Journey Type(string name, string text)
    {
        Click(name);
        Shown(name)?.GetComponentInChildren<InputField>()?.Value = "";
        InputFeed.Type(text);

        Step();
        return this;
    }

    public Journey UntilShown(string name, float gameSeconds = DefaultWait) =>
        Until($"\"{name}\" to be shown", () => Shown(name) is not null, gameSeconds);

    /// <summary>An active object of that name in any scene, or null.</summary>
    /// <remarks>Waits ask for it every frame, so it walks the objects without a query's overhead.</remarks>
    public static GameObject? Shown(string name)
    {
        foreach (var root in Scenes.AllRoots())
        {
            foreach (var transform in root.GetComponentsInChildren<Transform>())
            {
                var found = transform.GameObject;
                if (IsNamed(found.Name, name) && found.ActiveInHierarchy)
                    return found;
            }
        }

        return null;
    }

    /// <summary>A copy of a template keeps the template's name, with the engine's mark of a copy after it.</summary>
    internal static bool IsNamed(string objectName, string name) =>
        objectName == name
        || (
            objectName.Length == name.Length + CopyMark.Length
            && objectName.StartsWith(name, StringComparison.Ordinal)
            && objectName.EndsWith(CopyMark, StringComparison.Ordinal)
        );

    private const string CopyMark = "(Clone)";

    /// <summary>Where a widget spans the screen from left to right, in pixels.</summary>
    public static (float Left, float Right) ScreenSpan(UIRect rect)
    {
        var box = ScreenBox(rect);
        return (box.Left, box.Right);
    }

    /// <summary>
    /// Where a widget lies on the screen, in pixels: through the interface's camera that draws it, else through the
    /// scene's, as for the bars that stand over the heroes.
    /// </summary>
    public static (float Left, float Right, float Bottom, float Top) ScreenBox(UIRect rect)
    {
        var camera = UICamera.FindCameraFor(rect.GameObject) ?? Camera.Main!;
        var corners = rect.WorldCorners.Select(corner => camera.WorldToScreenPoint(corner)).ToArray();
        return (corners.Min(c => c.X), corners.Max(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.Y));
    }

    /// <summary>A close button stands at its panel's right side, within a button's width of it.</summary>
    public static void AssertInTheCorner(string button, string panel)
    {
        var (_, panelRight) = ScreenSpan(Shown(panel)!.GetComponent<UIRect>()!);
        var (left, right) = ScreenSpan(Shown(button)!.GetComponent<UIRect>()!);
        Assert.True(
            panelRight - right < right - left,
            $"{button} stands {panelRight - right:0} pixels from its panel's side"
        );
    }

    /// <summary>Whether two widgets cover a part of the screen in common.</summary>
    public static bool Overlap(UIRect one, UIRect other)
    {
        var (a, b) = (ScreenBox(one), ScreenBox(other));
        return a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;
    }

    /// <summary>The text of the label of that name, or null.</summary>
    public static string? TextOf(string name) => Shown(name)?.GetComponentInChildren<Label>()?.Text;

    // The states, the overlays, the requests waiting for an answer, and the end of the log.
    private static string Situation()
    {
        var text = new StringBuilder();
        if (GameStateManager.IsValid())
        {
            var game = GameStateManager.Instance;
            text.AppendLine($"game state: {game.GetCurrentState()?.GetType().Name ?? "none"}");
            text.AppendLine($"game sub states: {Names(game.SubFSM.CurrentStates)}");
        }

        if (UIStateManager.IsValid())
        {
            var ui = UIStateManager.Instance;
            text.AppendLine($"screen: {ui.MainFSM.CurrentState?.GetType().Name ?? "none"}");
            text.AppendLine($"screen popups: {Names(ui.GetCurState()?.PopupFSM.CurrentStates ?? [])}");
        }

        if (UIManager.IsValid())
            text.AppendLine($"overlays held: {string.Join(", ", UIManager.Instance.NetworkBlockHolders)}");

        if (ConnectionManager.IsValid())
            text.AppendLine($"requests waiting: {string.Join(", ", ConnectionManager.Instance.PendingKeys)}");

        if (Shown(AlertPanel) is not null)
            text.AppendLine($"alert: {TextOf(AlertText)}");

        text.AppendLine($"scene: {Scenes.Active.Name}");
        text.AppendLine("log:");
        foreach (var entry in EngineLog.Recent.TakeLast(LogLines))
            text.AppendLine($"  {entry.Level} {entry.Message}");

        return text.ToString();
    }

    private static string Names<T>(IEnumerable<T> states) =>
        string.Join(", ", states.Select(state => state?.GetType().Name));
}

using Box = (float Left, float Right, float Bottom, float Top);

namespace Aldmere.Journeys;

/// <summary>The root's notice strip, as a screen shows it: over none of the screen's words.</summary>
internal static class NoticeStrip
{
    private const int KingdomEndedText = 8086;
    private const float ShowSeconds = 7;

    /// <summary>Has the strip tell the knights' notice over a screen, and checks that it hides none of its texts.</summary>
    public static void AssertClearOfTexts(Journey journey, GameObject? screen, string shot)
    {
        Assert.NotNull(screen);
        UIManager.Instance.SetNoti(KingdomEndedText.ToText(eSTRING_TYPE.UI), 0, ShowSeconds);
        journey.Until("the notice strip", () => Strip() is { ActiveInHierarchy: true }).Wait(0.3f).Shot(shot);
        var strip = Journey.ScreenBox(Strip()!.GetComponent<UIRect>()!);
        var covered = screen
            .GetComponentsInChildren<Label>()
            .Where(label => label.GameObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(label.Text))
            .Where(label => Meet(strip, Shown(label)))
            .Select(label => $"\"{label.Text}\"")
            .ToList();
        Assert.True(covered.Count == 0, $"the notice strip covers {string.Join(", ", covered)}");
        journey.Until("the notice strip to go", () => Strip() is not { ActiveInHierarchy: true }, ShowSeconds + 2);
    }

    /// <summary>
    /// Has the strip tell a notice (by default the knights') over the screen on top, or as the main screen's own,
    /// opens another screen over that one, and checks that the notice keeps to its own screen: hidden over the new
    /// one, whatever spot that one has for notices, and back once that one has closed.
    /// </summary>
    public static void AssertKeepsToItsScreen(
        Journey journey,
        Action openOver,
        Action closeOver,
        string shot,
        string? notice = null,
        bool ofMainScreen = false
    )
    {
        var text = notice ?? KingdomEndedText.ToText(eSTRING_TYPE.UI);
        UIManager.Instance.SetNoti(text, 0, ShowSeconds, ofMainScreen);
        journey.Until("the notice strip", () => IsTelling(text)).Wait(0.3f).Shot($"{shot}-before");
        openOver();
        journey.Wait(0.3f).Shot(shot);
        Assert.False(IsTelling(text), "the notice of the screen below lies over the screen opened on it");
        closeOver();
        journey.Until("the notice back on its own screen", () => IsTelling(text));
        journey.Until("the notice strip to go", () => Strip() is not { ActiveInHierarchy: true }, ShowSeconds + 2);
    }

    private static bool IsTelling(string text) =>
        Strip() is { ActiveInHierarchy: true } && UIManager.Instance.lbl_Noti.Text == text;

    /// <summary>The part of the screen where a label shows: its box, less what the lists around it clip away.</summary>
    private static Box Shown(Label label)
    {
        var box = Journey.ScreenBox(label);
        for (var panel = label.GetComponentInParent<Panel>(); panel != null; panel = panel.ParentPanel)
        {
            if (panel.Clipping != PanelClipping.Soft)
                continue;

            var view = Journey.ScreenBox(panel);
            box = (
                Math.Max(box.Left, view.Left),
                Math.Min(box.Right, view.Right),
                Math.Max(box.Bottom, view.Bottom),
                Math.Min(box.Top, view.Top)
            );
        }

        return box;
    }

    private static bool Meet(Box a, Box b) =>
        a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;

    private static GameObject? Strip() => UIManager.IsValid() ? UIManager.Instance.go_NotiPopup : null;
}

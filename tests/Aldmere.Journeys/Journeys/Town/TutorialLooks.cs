namespace Aldmere.Journeys;

/// <summary>
/// A tutorial's looks, which light a part of a screen and move on by themselves or at a tap on it, and the forge's rows
/// of tabs, say what they show: while one stands, words stand beside what it lights, clear of it. And a look round the forge's menu tabs rings the tabs that show,
/// one after another, with no empty gap among them or below them.
/// </summary>
internal static class TutorialLooks
{
    /// <summary>Pixels that the tabs' steps, and the ring's edge past the last tab, may differ by.</summary>
    private const float Slack = 4;

    /// <summary>Plays the tutorial while watching its looks; the play must meet at least one.</summary>
    public static void Watch(Journey journey, Action play)
    {
        Dictionary<TutorialFocusPanel, (string Page, bool Said)> looks = [];
        void Look()
        {
            if (TutorialManager.Instance.TutorialFocus?.FocusPanel.OrNull() is not { } panel)
                return;

            var page = TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState;
            if (!IsLook(panel) && page is not (CraftTutorialStatePage05 or CraftTutorialStatePage07))
                return;

            var said = looks.TryGetValue(panel, out var seen) && seen.Said;
            looks[panel] = (page?.GetType().Name ?? "a tutorial", said || IsSaid(panel));
            if (page is CardTutorialStatePage29)
                AssertTheFiguresShow(panel);

            if (page is CraftTutorialStatePage05)
            {
                AssertTabsClosedUp(panel);
                AssertTabsNamed(panel);
            }
        }

        journey.Updated += Look;
        try
        {
            play();
        }
        finally
        {
            journey.Updated -= Look;
        }

        Assert.NotEmpty(looks);
        foreach (var (page, said) in looks.Values)
            Assert.True(said, $"{page} lights a part of the screen and says nothing of it clear of what it lifts");
    }

    /// <summary>
    /// A focus that waits for no tap on a widget of the screen: it moves on by itself, or at a tap on the cover over
    /// what it lights.
    /// </summary>
    private static bool IsLook(TutorialFocusPanel panel) =>
        panel.EventTriggerList.All(trigger =>
            trigger.OrNull() is null
            || panel.TutorialFocusBlock.OrNull() is { } block && trigger.Transform.IsChildOf(block.Transform)
        );

    /// <summary>The focus's words are shown, written out, and stand clear of every lifted widget.</summary>
    internal static bool IsSaid(TutorialFocusPanel panel)
    {
        var box = panel.TutorialFocusTouch.OrNull()?.FocusTextBox.OrNull();
        if (box?.BackgroundWidget is not { IsVisible: true, Alpha: > 0 } background)
            return false;

        if (box.TextLabel is not { Text.Length: > 0 })
            return false;

        var lifted = panel
            .TutorialObjectList.Select(info => info.obj.OrNull()?.GetComponent<UIRect>())
            .OfType<UIRect>()
            .Where(rect => rect.GameObject.ActiveInHierarchy);
        return !lifted.Any(rect => Journey.Overlap(rect, background));
    }

    /// <summary>
    /// The words of the look at a growing card's gauge, which tell that the picked card goes into it as experience,
    /// leave the card's figures that the experience raises to be read, and its name.
    /// </summary>
    private static void AssertTheFiguresShow(TutorialFocusPanel panel)
    {
        var box = panel.TutorialFocusTouch.OrNull()?.FocusTextBox.OrNull();
        if (box?.BackgroundWidget is not { IsVisible: true, Alpha: > 0 } background)
            return;

        var frame = EngineObject.FindObjectOfType<CardUpgradeInfoFrame>();
        Label?[] figures = [frame?.LblName, frame?.LblStat_1, frame?.LblStat_2, frame?.LblStat_3];
        foreach (var figure in figures.OfType<Label>().Where(label => label.IsVisible && label.Text.Length > 0))
            Assert.False(
                Journey.Overlap(figure, background),
                $"the words beside the growing card's gauge cover its \"{figure.Text}\""
            );
    }

    /// <summary>
    /// The menu tabs that show stand one after another at one step, and the ring round them ends with the last: a
    /// hidden tab leaves no room behind.
    /// </summary>
    private static void AssertTabsClosedUp(TutorialFocusPanel panel)
    {
        var screen = EngineObject.FindObjectOfType<ItemCraftManager>();
        if (screen?.WidgetMenuTabs is not { } column)
            return;

        var tabs = column
            .Transform.Children.Where(tab => tab.GameObject.ActiveInHierarchy)
            .Select(tab => tab.GetComponent<UIRect>())
            .OfType<UIRect>()
            .Select(Journey.ScreenBox)
            .OrderByDescending(box => box.Top)
            .ToList();
        if (tabs.Count < 2)
            return;

        var step = tabs[0].Top - tabs[1].Top;
        for (var below = 1; below < tabs.Count; below++)
        {
            var each = tabs[below - 1].Top - tabs[below].Top;
            Assert.True(
                Math.Abs(each - step) <= Slack,
                $"the forge's menu tabs stand {each:0} px apart below tab {below}, where they stand {step:0} px apart"
            );
        }

        foreach (var ring in panel.GetComponentsInChildren<TutorialFocusEffect>())
        {
            if (RingBottom(ring) is not { } bottom)
                continue;

            Assert.True(
                bottom >= tabs[^1].Bottom - Slack,
                $"the ring round the forge's menu tabs reaches {tabs[^1].Bottom - bottom:0} px below the last"
            );
        }
    }

    /// <summary>The words beside the forge's menu tabs name every tab that shows, by the first word of its caption.</summary>
    private static void AssertTabsNamed(TutorialFocusPanel panel)
    {
        var words = panel.TutorialFocusTouch.OrNull()?.FocusTextBox.OrNull()?.TextLabel?.Text;
        var screen = EngineObject.FindObjectOfType<ItemCraftManager>();
        if (string.IsNullOrEmpty(words) || screen?.WidgetMenuTabs is not { } column)
            return;

        var captions = column
            .Transform.Children.Where(tab => tab.GameObject.ActiveInHierarchy)
            .Select(tab => tab.GetComponent<UICommonTabWithMultiText>()?.GetString())
            .OfType<string>()
            .Where(caption => caption.Length > 0)
            .ToList();
        Assert.True(captions.Count > 0, "the forge's menu tabs show no caption");
        foreach (var caption in captions)
        {
            var name = caption.Split(' ')[0];
            Assert.True(
                words.Contains(name, StringComparison.OrdinalIgnoreCase),
                $"the forge's tab line \"{words}\" does not name its tab \"{caption}\""
            );
        }
    }

    private static float? RingBottom(TutorialFocusEffect ring)
    {
        if (ring.MinLocalPosition.Equals(ring.MaxLocalPosition))
            return null;

        var camera = UICamera.FindCameraFor(ring.GameObject) ?? Camera.Main!;
        var low = camera.WorldToScreenPoint(ring.Transform.TransformPoint(ring.MinLocalPosition)).Y;
        var high = camera.WorldToScreenPoint(ring.Transform.TransformPoint(ring.MaxLocalPosition)).Y;
        return Math.Min(low, high);
    }
}

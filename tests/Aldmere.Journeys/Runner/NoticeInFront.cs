namespace Aldmere.Journeys;

/// <summary>
/// A notice stands in front of everything of the screen under it, its effects too: the notice's words and title are
/// looked at in two pictures of one still frame, once with the whole screen under it drawn and once with none of it
/// (every widget see-through, every mesh and particle off), and nothing of the screen may show within them.
/// </summary>
internal static class NoticeInFront
{
    /// <summary>What a notice that a refused request brings says, as one may come over any screen.</summary>
    private const string NoticeWords = "The server is busy; try again.";

    /// <summary>Opens a notice over the screen as a refused request would, looks at it, and closes it.</summary>
    public static void Open(Journey journey, string screen)
    {
        UIManager.Instance.AlertPopupState(NoticeWords);
        journey.UntilShown(Routes.AlertOk).Wait(0.3f).Shot($"notice-over-{screen.Replace(' ', '-')}");
        Assert(journey, screen);
        journey.Click(Routes.AlertOk);
        journey.Until("the notice to close", () => Journey.Shown(Routes.AlertOk) is null);
    }

    /// <summary>Looks at the notice or question that stands now.</summary>
    public static void Assert(Journey journey, string screen)
    {
        var alert = EngineObject.FindObjectOfType<AlertPopupScript>() is { GameObject.ActiveInHierarchy: true } shown
            ? shown
            : throw new JourneyFailure($"no notice stands over the {screen}");
        var words = alert
            .GetComponentsInChildren<Label>()
            .Where(label => label.GameObject.ActiveInHierarchy && label.Text != "")
            .Select(DrawnOver.WordsOf)
            .ToList();
        Xunit.Assert.NotEmpty(words);
        var under = Under(alert.GameObject);
        var changed = DrawnOver.PixelsIn(journey, under.Show, words);
        var covered = words.Zip(changed).Where(pair => pair.Second > 0).ToList();
        Xunit.Assert.True(
            covered.Count == 0,
            $"the {screen} shows within the notice's words: "
                + string.Join("; ", covered.Select(pair => $"{pair.Second} pixels of {DrawnOver.Text(pair.First)}"))
                + $" ({under.Effects} meshes and particles under it)"
        );
    }

    /// <summary>Everything drawn that is not the notice's: the widgets and the renderers of every other tree.</summary>
    private static Screen Under(GameObject notice)
    {
        // A panel that holds the notice, as the screen's popup layer does, would take the notice with it.
        bool IsOthers(Component part) =>
            part.GameObject.ActiveInHierarchy
            && !part.Transform.IsChildOf(notice.Transform)
            && !notice.Transform.IsChildOf(part.Transform);
        var widgets = EngineObject.FindObjectsOfType<Widget>().Where(IsOthers).ToList();
        var renderers = EngineObject
            .FindObjectsOfType<Renderer>()
            .Where(renderer => renderer.Enabled && IsOthers(renderer))
            .ToList();
        return new(widgets, [.. widgets.Select(widget => widget.Alpha)], renderers);
    }

    private sealed record Screen(List<Widget> Widgets, List<float> Alphas, List<Renderer> Renderers)
    {
        public int Effects => Renderers.Count;

        public void Show(bool isShown)
        {
            for (var index = 0; index < Widgets.Count; index++)
                Widgets[index].Alpha = isShown ? Alphas[index] : 0;

            foreach (var renderer in Renderers)
                renderer.Enabled = isShown;
        }
    }
}

using Aldmere.Widgets;

namespace Aldmere;

/// <summary>
/// The parts of the battle's HUD that the opening's pages show and hide by the screen's edge they keep to, and the
/// controls at the bottom right that they show by name: the attack as "ATTACK", the skills as "SKILL_1" to "SKILL_6".
/// Each control there keeps to the edge by itself, so a control's own name is what the pages read.
/// </summary>
public static class OpeningHud
{
    private const string KnightsRaidMark = "KnightsRaid";

    /// <summary>
    /// Keeps the HUD's parts that keep to these edges and hides every other. A part hidden here comes back when its
    /// edge is kept again; one that its own screen keeps hidden, as the duel's board or the chapters' ghost bar,
    /// stays so.
    /// </summary>
    public static void KeepEdges(params Pivot[] shown)
    {
        foreach (var anchor in Anchors())
        {
            if (shown.Contains(anchor.Side))
                Restore(anchor);
            else
                Hide(anchor);
        }
    }

    /// <summary>Brings back the HUD's parts at an edge that the opening hid, leaving the others as they are.</summary>
    public static void ShowEdge(Pivot side)
    {
        foreach (var anchor in Anchors().Where(anchor => anchor.Side == side))
            Restore(anchor);
    }

    /// <summary>
    /// Shows the bottom right's controls whose names pass, hides the rest and the knights raid's, and gives the shown
    /// ones that the caller keeps, in their order.
    /// </summary>
    public static List<Transform> ShowBottomRight(Func<string, bool> shows, Func<string, bool> keeps)
    {
        List<Transform> kept = [];
        foreach (var anchor in Anchors().Where(anchor => anchor.Side == Pivot.BottomRight))
        {
            var name = anchor.GameObject.Name;
            var isShown = !name.Contains(KnightsRaidMark, StringComparison.Ordinal) && shows(name);
            anchor.GameObject.SetActive(isShown);
            if (isShown && keeps(name))
                kept.Add(anchor.Transform);
        }

        return kept;
    }

    /// <summary>Hides the knights raid's control at the bottom right and gives the others that the caller keeps.</summary>
    public static List<Transform> FindBottomRight(Func<string, bool> keeps)
    {
        List<Transform> kept = [];
        foreach (var anchor in Anchors().Where(anchor => anchor.Side == Pivot.BottomRight))
        {
            var name = anchor.GameObject.Name;
            if (name.Contains(KnightsRaidMark, StringComparison.Ordinal))
                anchor.GameObject.SetActive(false);
            else if (keeps(name))
                kept.Add(anchor.Transform);
        }

        return kept;
    }

    public static bool Holds(string name, string mark) => name.Contains(mark, StringComparison.OrdinalIgnoreCase);

    /// <summary>Shows the opening's hint over the controls, saying what the page waits for.</summary>
    public static void ShowComment(int text)
    {
        if (
            !GameUIManager.IsValid()
            || GameUIManager.Instance.ControllerModule?.LblOpeningTutorialComment is not { } label
        )
            return;

        label.Text = text.ToText(eSTRING_TYPE.UI);
        label.GameObject.SetActive(true);
    }

    /// <summary>The opening's hint over the controls, hidden when a page is done with it.</summary>
    public static void HideComment()
    {
        if (GameUIManager.IsValid() && GameUIManager.Instance.ControllerModule?.LblOpeningTutorialComment is { } label)
            label.GameObject.SetActive(false);
    }

    private static void Hide(Anchor anchor)
    {
        if (!anchor.GameObject.ActiveSelf)
            return;

        anchor.GameObject.SetActive(false);
        OpeningTutorialManager.Instance.HiddenHudParts.Add(anchor.GameObject);
    }

    private static void Restore(Anchor anchor)
    {
        if (OpeningTutorialManager.Instance.HiddenHudParts.Remove(anchor.GameObject))
            anchor.GameObject.SetActive(true);
    }

    private static IEnumerable<Anchor> Anchors() =>
        GameUIManager.IsValid() && GameUIManager.Instance.Transform.Parent is { } hud
            ? hud.GetComponentsInChildren<Anchor>(includeInactive: true)
            : [];
}

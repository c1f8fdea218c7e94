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

    /// <summary>Shows the HUD's parts that keep to these edges and hides every other.</summary>
    public static void KeepEdges(params Pivot[] shown)
    {
        foreach (var anchor in Anchors())
            anchor.GameObject.SetActive(shown.Contains(anchor.Side));
    }

    /// <summary>Shows the HUD's parts that keep to an edge, leaving the others as they are.</summary>
    public static void ShowEdge(Pivot side)
    {
        foreach (var anchor in Anchors().Where(anchor => anchor.Side == side))
            anchor.GameObject.SetActive(true);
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

    public static bool Holds(string name, string mark) => name.Contains(mark, StringComparison.OrdinalIgnoreCase);

    /// <summary>The opening's hint over the controls, hidden when a page is done with it.</summary>
    public static void HideComment()
    {
        if (GameUIManager.IsValid() && GameUIManager.Instance.ControllerModule?.LblOpeningTutorialComment is { } label)
            label.GameObject.SetActive(false);
    }

    private static IEnumerable<Anchor> Anchors() =>
        GameUIManager.IsValid() && GameUIManager.Instance.Transform.Parent is { } hud
            ? hud.GetComponentsInChildren<Anchor>(includeInactive: true)
            : [];
}

namespace Aldmere;

// The panel stands over a notice that it points into.
public partial class TutorialFocusPanel
{
    /// <summary>
    /// A notice asked during a step, as the mailbox's question before it receives every mail, opens among the overlays
    /// and raises itself over every popup there, over this panel too: the hand on its yes, which is not lifted out of
    /// it, would be drawn behind it. The hand's panels are raised just over the views holding what it points at, keeping
    /// their order; the cover stays where it is, under a view that a step shows over it.
    /// </summary>
    private void StandOverPointedViews()
    {
        if (TutorialFocusTouch == null || !TutorialFocusTouch.GameObject.ActiveSelf)
            return;

        var own = GameObject.GetComponentsInChildren<Panel>(includeInactive: true);
        var hand = TutorialFocusTouch.GameObject.GetComponentsInChildren<Panel>(includeInactive: true);
        if (hand.Length == 0)
            return;

        var lowest = hand.Min(panel => panel.Depth);
        var highest = HighestDepthPointedInto(TutorialFocusTouch.Targets, own);
        if (highest < lowest)
            return;

        foreach (var panel in hand)
            panel.Depth += highest + 1 - lowest;
    }

    /// <summary>The highest depth among the views that hold the widgets the hand points at, none when none.</summary>
    private int HighestDepthPointedInto(IReadOnlyList<Transform> targets, Panel[] own)
    {
        var highest = int.MinValue;
        foreach (var target in targets)
        {
            if (target == null || target.IsChildOf(Transform) || ViewOf(target) is not { } view)
                continue;

            foreach (var panel in view.GetComponentsInChildren<Panel>())
            {
                if (!own.Contains(panel))
                    highest = Math.Max(highest, panel.Depth);
            }
        }

        return highest;
    }

    /// <summary>The outermost panel holding the widget, short of the root panels of the interface's layers.</summary>
    private static GameObject? ViewOf(Transform target)
    {
        GameObject? view = null;
        for (var holder = target; holder != null; holder = holder.Parent)
        {
            if (holder.Parent?.GetComponent<UIManager>() is not null)
                break;

            if (holder.GetComponent<Panel>() is not null)
                view = holder.GameObject;
        }

        return view;
    }
}

namespace Aldmere.Widgets;

/// <summary>
/// Each time its object is shown, raises its panels above the popups already open and plays its entrance.
/// </summary>
public sealed class PopupFrame : Behaviour
{
    private static readonly List<PopupFrame> Open = [];

    /// <summary>The depth of its lowest panel when no other popup is open.</summary>
    private int? restingDepth;

    /// <summary>The tweens that ease the popup in.</summary>
    public Tweener[] Entrance { get; set; } = [];

    /// <summary>Whether its entrance is still easing it in, so that what it shows is not yet in its place.</summary>
    public bool IsEntering => Entrance.Any(tween => tween.IsActiveAndEnabled);

    /// <summary>Ends the entrance at once where it would end by itself, so that what the popup shows is in its place.</summary>
    public void FinishEntrance()
    {
        foreach (var tween in Entrance.Where(tween => tween.IsActiveAndEnabled))
        {
            tween.TweenFactor = 1;
            tween.Sample(1, isFinished: true);
            tween.Enabled = false;
        }
    }

    private Panel[] Panels => GetComponentsInChildren<Panel>(includeInactive: true);

    protected override void OnEnable()
    {
        Raise();
        Open.Add(this);
        foreach (var tween in Entrance)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    protected override void OnDisable() => Open.Remove(this);

    private void Raise()
    {
        if (Panels is not [_, ..] panels)
            return;

        var lowest = panels.Min(panel => panel.Depth);
        restingDepth ??= lowest;
        var covered = Open.SelectMany(popup => popup.Panels).Except(panels).Where(panel => panel.IsActiveAndEnabled);
        var depth = covered.Select(panel => panel.Depth + 1).Append(restingDepth.Value).Max();
        foreach (var panel in panels)
            panel.Depth += depth - lowest;
    }
}

namespace Aldmere;

/// <summary>
/// Moves all widgets below it to another depth, measured from the one that its widget was built with.
/// </summary>
public class WidgetDepthModifier : Behaviour
{
    public int TargetDepth;
    private int baseDepth;

    public void ModifyDepth(int targetDepth) => ShiftDepths(this, targetDepth - baseDepth);

    internal static void ShiftDepths(Component top, int shift)
    {
        foreach (var widget in top.GetComponentsInChildren<Widget>(includeInactive: true))
            widget.Depth += shift;
    }

    protected override void OnBuilt() => baseDepth = GetComponent<Widget>()?.Depth ?? 0;
}

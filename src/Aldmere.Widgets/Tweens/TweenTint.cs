namespace Aldmere.Widgets;

/// <summary>
/// The colour that stands for an object: its widget's, its renderer's, or that of the first widget below.
/// </summary>
internal static class TweenTint
{
    private const string Property = "_Color";

    public static Color Read(GameObject target) =>
        MaterialOf(target)?.GetColor(Property) ?? WidgetOf(target)?.Color ?? Color.White;

    public static void Write(GameObject target, Color color)
    {
        if (MaterialOf(target) is { } material)
            material.SetColor(Property, color);
        else
            WidgetOf(target)?.Color = color;
    }

    private static Material? MaterialOf(GameObject target) =>
        target.GetComponent<Widget>() is null ? target.GetComponent<Renderer>()?.Material : null;

    private static Widget? WidgetOf(GameObject target) =>
        target.GetComponent<Widget>() ?? target.GetComponentInChildren<Widget>();
}

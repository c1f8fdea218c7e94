namespace Aldmere;

/// <summary>Recolours a set of widgets by number, each from a colour table of its own.</summary>
public class UIWidgetsColor : Behaviour
{
    /// <summary>By default every active widget below.</summary>
    public Widget[] widgets = [];

    public eType type;
    public StringColorArrayDictionary widgetColorsWithName = [];
    public UIWidgetColorArrayDictionary widgetColorsWithObject = [];

    /// <summary>What the tables are keyed by.</summary>
    public enum eType
    {
        NAME,
        UIWIDGET,
    }

    public void SetColor(int index)
    {
        if (index < 0)
            return;

        foreach (var widget in widgets)
            widget.OrNull()?.Color = GetColor(index, widget);
    }

    /// <summary>The widget's colour of that number; white when it has none.</summary>
    public Color GetColor(int index, Widget? widget)
    {
        if (index < 0 || widget == null)
            return Color.White;

        var table = type switch
        {
            eType.NAME => widgetColorsWithName.GetValueOrDefault(widget.Name),
            eType.UIWIDGET => widgetColorsWithObject.GetValueOrDefault(widget),
            _ => null,
        };
        return index < table?.Length ? table[index] : Color.White;
    }

    protected override void Awake()
    {
        if (widgets is not { Length: > 0 })
            widgets = GetComponentsInChildren<Widget>();
    }
}

namespace Aldmere.Widgets;

/// <summary>Numbers the widgets and panels of a template in document order, unless a depth is given.</summary>
internal sealed class DepthOrder
{
    /// <summary>
    /// A template without a panel is put into another at run time, and must lie over all that is there.
    /// </summary>
    private const int FirstDepthOfAPart = 1000;

    private int nextWidget;
    private int nextPanel = 1;

    /// <summary>Whether the template is such a part, whose panels count from the one that it is put into.</summary>
    private bool isPart;

    public static void Assign(LayoutBox root)
    {
        var isPart = root.Get<Panel>() == null;
        new DepthOrder { nextWidget = isPart ? FirstDepthOfAPart : 0, isPart = isPart }.Number(root);
    }

    /// <summary>Children count on from a given depth; later elements stay above all earlier ones.</summary>
    private void Number(LayoutBox box)
    {
        var (widgetBefore, panelBefore) = (nextWidget, nextPanel);
        if (box.Get<Panel>() is { } panel)
        {
            panel.Depth = box.Rules.Depth ?? nextPanel;
            nextPanel = panel.Depth + 1;
            if (isPart)
                panel.DepthAboveHolder = panel.Depth;
        }
        else
        {
            nextWidget = box.Rules.Depth ?? nextWidget;
        }

        box.Get<Widget>()?.Depth = nextWidget++;
        box.Children.ForEach(Number);
        nextWidget = Math.Max(nextWidget, widgetBefore);
        nextPanel = Math.Max(nextPanel, panelBefore);
    }
}

namespace Aldmere;

// The row of sub-tabs shares its width among the tabs it holds, so that each shows whole: a tab keeps the width it was
// drawn with where the row has room for all of them, and the tabs narrow together where it has not. Only tabs that
// would be narrower than the narrowest that still reads leave the rest of the row to a scroll.
public sealed partial class ItemCraftManager
{
    /// <summary>The narrowest a sub-tab's cell gets before the row scrolls instead.</summary>
    private const int NarrowestSubTabCell = 100;

    /// <summary>The cell's width as the row was drawn: the widest a tab gets.</summary>
    private int? drawnSubTabCell;

    /// <summary>The row's width and its tabs when they were last fitted.</summary>
    private (float Width, int Tabs) fittedSubTabs;

    /// <summary>Where the row's cells stood as drawn, and how far into the view the first began.</summary>
    private (float RowsX, float Lead)? drawnSubTabRow;

    /// <summary>The tabs of the menu shown, in the row's order.</summary>
    public IReadOnlyList<CraftSubcategory> ValidSubTabs => _validTabs.GetValueOrDefault(TabType) ?? [];

    /// <summary>Fits the tabs to the row's width, once the row or its tabs have changed.</summary>
    private void FitSubTabs()
    {
        var tabs = ValidSubTabs.Count;
        var width = subCategoryScrollView.Panel.ViewSize.X;
        if (tabs == 0 || width <= 0 || fittedSubTabs == (width, tabs) || DrawnSubTabRow() is not var (rowsX, lead))
            return;

        fittedSubTabs = (width, tabs);
        var drawn = drawnSubTabCell ??= subCategoryWrapContent.ItemSize;
        var shared = (int)MathF.Floor((width - (2 * lead)) / tabs);
        var cell = Math.Clamp(shared, NarrowestSubTabCell, drawn);
        var narrowedBy = drawn - cell;
        var rows = subCategoryWrapContent.Transform;
        rows.LocalPosition = rows.LocalPosition with { X = rowsX - (narrowedBy / 2f) };
        subCategoryWrapContent.ItemSize = cell;
        foreach (var row in rows.Children)
            row.GetComponent<CraftCatalogueButton>()?.Narrow(narrowedBy);

        subCategoryWrapContent.Refresh();
    }

    /// <summary>
    /// Where the cells stood as the row was drawn and how far into its view the first began, which the last keeps from
    /// the view's other end: measured once, before any fitting.
    /// </summary>
    private (float RowsX, float Lead)? DrawnSubTabRow()
    {
        if (drawnSubTabRow is { } known)
            return known;

        var rows = subCategoryWrapContent.Transform;
        if (rows.ChildCount == 0)
            return null;

        var cell = WidgetBounds.Measure(subCategoryScrollView.Panel.Transform, rows.GetChild(0), includeInactive: true);
        var lead = cell.Min.X - subCategoryScrollView.Panel.LocalBox.Min.X;
        drawnSubTabRow = (rows.LocalPosition.X, Math.Max(0, lead));
        return drawnSubTabRow;
    }
}

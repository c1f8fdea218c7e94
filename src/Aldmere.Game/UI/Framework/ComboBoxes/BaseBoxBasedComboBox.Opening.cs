/*
 * Decides where the drop list stands, how far it is scrolled and how the chosen item is coloured.
 * ShowDropList drives all of it: on opening it activates the list, calls PlaceList, starts the
 * fade and then calls ScrollToChoice. RecolorChoice runs on opening and on closing, if
 * isChangingSelectComponentColor is set. The parts of the item painted last are remembered between
 * calls, so that it can be set back when the choice moves.
 */
namespace Aldmere;

public partial class BaseBoxBasedComboBox<T>
{
    private const float ScrollStrength = 10;

    /// <summary>Where the list stands when it opens upward.</summary>
    [Bind]
    public GameObject? DropUpPos;

    [Bind]
    public GameObject? DropDownPos;

    /// <summary>The list opens toward this point; without it, to wherever it can be seen whole.</summary>
    [Bind]
    public Transform? OwnerPanelPos;

    [Bind]
    public Panel? OwnerPanel;

    [Bind]
    public Panel? ComboBoxScrollViewPanel;

    public bool isChangingSelectComponentColor;
    public Color32 SelectedComponentColor;
    /// <summary>
    /// Only a fallback: ReadTemplateColors overwrites it with the template's background colour when
    /// there is one.
    /// </summary>
    public Color32 deSelectedComponentColor;
    public Color32 SelectedComponentTextColor;
    public Color32 deSelectedComponentTextColor;
    public Color32 disableSpriteColor;
    private Spring? springPanel;
    /// <summary>
    /// The parts of the item last painted as chosen, null until the first RecolorChoice.
    /// </summary>
    private Sprite? sprSelectedComponent;
    private Label? lblSelectedComponent;
    private VButton? vButtonSelectedComponent;

    /// <summary>An item's background is the sprite on its first child.</summary>
    protected static Sprite? BackgroundOf(T? item) =>
        item.OrNull()?.Transform.Children.FirstOrDefault()?.GetComponent<Sprite>();

    private void PlaceList(Transform list)
    {
        if (OwnerPanel == null || DropUpPos == null || DropDownPos == null)
            return;

        var bounds = WidgetBounds.Absolute(list);
        // With no owner point, a list whose two corners are both visible stays where it is.
        if (OwnerPanelPos == null && OwnerPanel.IsVisible(bounds.Min) && OwnerPanel.IsVisible(bounds.Max))
            return;

        // An owner point above the box opens the list upward. Without one, the list switches
        // sides: if it stands at Y -40 and DropUpPos at 60, it goes up; if it is cut off at 60, it
        // goes down.
        var opensUp =
            OwnerPanelPos != null
                ? OwnerPanelPos.Position.Y > Transform.Position.Y
                : list.LocalPosition.Y != DropUpPos.Transform.LocalPosition.Y;
        GameUtility.CopyTransform((opensUp ? DropUpPos : DropDownPos).Transform, list);
    }

    private void ScrollToChoice()
    {
        if (ComboBoxScrollViewPanel == null || SelectComponent == null || GridItem == null)
            return;

        var viewHeight = ComboBoxScrollViewPanel.Height;
        // Puts the middle of the chosen row in the middle of the view. With rows of 40, a view of
        // 200 and the choice at Y -200, this is 200 + (40 - 200) / 2 = 120.
        var centered = MathF.Abs(SelectComponent.Transform.LocalPosition.Y) + ((GridItem.CellHeight - viewHeight) / 2);
        var farthest = (GridItem.CellHeight * GridItem.GetChildList().Count) - viewHeight;
        // Keeps the scroll within the content. Ten rows of 40 in a view of 200 stop at 200; three
        // rows give a farthest of -80, which the outer Max turns into 0.
        var target = MathF.Max(MathF.Min(centered, farthest), 0);
        springPanel = Spring.Begin(ComboBoxScrollViewPanel.GameObject, new Vector3(0, target, 0), ScrollStrength);
    }

    private void RecolorChoice()
    {
        ReadTemplateColors();
        if (SelectComponent == null)
            return;

        // For a list without items in ComponentList, the grid's sprites are made transparent. This
        // must precede the painting below, or the chosen background would vanish too.
        if (ComponentList.Count == 0)
        {
            foreach (var sprite in GridItem.OrNull()?.GetComponentsInChildren<Sprite>() ?? [])
                sprite.Alpha = 0;
        }

        // Resets the old item before the fields move to the new one. If both are the same item,
        // the second painting wins and it ends up selected.
        PaintRememberedItem(deSelectedComponentColor, deSelectedComponentTextColor);
        sprSelectedComponent = BackgroundOf(SelectComponent);
        lblSelectedComponent = SelectComponent.GetComponent<Label>();
        vButtonSelectedComponent = SelectComponent.GetComponent<VButton>();
        PaintRememberedItem(SelectedComponentColor, SelectedComponentTextColor);
    }

    private void ReadTemplateColors()
    {
        if (TempCopyComponent == null)
            return;

        deSelectedComponentColor = BackgroundOf(TempCopyComponent)?.Color ?? deSelectedComponentColor;
        // A button's default colour takes precedence over the label's own; with neither, the
        // present value stays.
        deSelectedComponentTextColor =
            TempCopyComponent.GetComponent<VButton>()?.DefaultColor
            ?? TempCopyComponent.GetComponent<Label>()?.Color
            ?? deSelectedComponentTextColor;
    }

    private void PaintRememberedItem(Color background, Color text)
    {
        sprSelectedComponent.OrNull()?.Color = background;
        lblSelectedComponent.OrNull()?.Color = text;
        vButtonSelectedComponent.OrNull()?.DefaultColor = text;
    }
}

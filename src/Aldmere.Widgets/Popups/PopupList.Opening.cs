using System.Collections;

namespace Aldmere.Widgets;

public partial class PopupList
{
    /// <summary>The depth of a list's own panel: in front of everything.</summary>
    public const int SeparatePanelDepth = 1000000;

    private Routine? closing;

    /// <summary>The atlas of the background and the highlight; without it they are looked up by name alone.</summary>
    public Atlas? Atlas { get; set; }

    public string BackgroundSprite { get; set; } = "";

    public string HighlightSprite { get; set; } = "";

    public Font Font { get; set; } = Font.Default;

    public int FontSize { get; set; } = 20;

    public bool Bold { get; set; }

    public Color TextColor { get; set; } = Color.White;

    public Color BackgroundColor { get; set; } = Color.White;

    public Color HighlightColor { get; set; } = Color.White;

    public PopupPosition Position { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Left;

    /// <summary>The room beside the texts, and between one row and the next.</summary>
    public Vector2 Padding { get; set; } = new(8f, 24f);

    /// <summary>How far the list reaches over its control.</summary>
    public int Overlap { get; set; }

    /// <summary>Whether the list gets a panel of its own, so that nothing clips or covers it.</summary>
    public bool SeparatePanel { get; set; } = true;

    public virtual int ActiveFontSize => FontSize;

    public virtual float ActiveFontScale => 1f;

    /// <summary>The panel that the list must stay within.</summary>
    protected Panel? Panel { get; private set; }

    /// <summary>The selected object for which the list was opened.</summary>
    protected GameObject? Source { get; private set; }

    protected Vector3 StartingPosition { get; private set; }

    protected Sprite? Background { get; private set; }

    [NotCloned]
    protected List<Label> Labels { get; } = [];

    protected bool CanOpen => IsActiveAndEnabled && !IsOpen && Items.Count > 0;

    /// <summary>Whether the list opens upward, which it does by itself in the lower half of the screen.</summary>
    protected bool OpensAbove =>
        Position == PopupPosition.Auto
            ? UICamera.FindCameraForLayer(Panel!.DrawLayer)?.WorldToViewportPoint(StartingPosition).Y < 0.5f
            : Position == PopupPosition.Above;

    private bool IsAtPointer => OpenOn == PopupOpenOn.Manual && Source != GameObject;

    /// <summary>Opens the list.</summary>
    public virtual void Show()
    {
        if (!CanOpen)
        {
            OnSelect(false);
            return;
        }

        if (OpenDropDown() is not { } dropDown || !AddFrame(dropDown))
            return;

        Vector4 border = Background!.Border;
        int rowHeight = Mathf.RoundToInt((ActiveFontSize * ActiveFontScale) + Padding.Y);
        Labels.AddRange(Items.Select((_, index) => AddLabel(dropDown, index)));
        float textWidth = Labels.Max(label => label.PrintedSize.X);
        int rowWidth = Mathf.CeilToInt(
            MathF.Max(textWidth + (2f * Padding.X), OwnBox(dropDown).Size.X - border.X - border.Z)
        );

        Background.SetDimensions(
            Mathf.RoundToInt(rowWidth + border.X + border.Z),
            Mathf.RoundToInt((rowHeight * Items.Count) + border.Y + border.W)
        );
        HighlightWidget!.SetDimensions(rowWidth, rowHeight);
        for (int index = 0; index < Labels.Count; index++)
            PlaceRow(index, new Vector2(border.X, -border.W - (index * rowHeight)), rowWidth, rowHeight);

        bool above = OpensAbove;
        MoveBesideControl(dropDown, above);
        KeepInsidePanel(dropDown);
        if (IsAnimated)
            AnimateOpening(above);

        ForgetMissingChoice();
    }

    /// <summary>
    /// Makes the empty list object at the bottom left of the control; null when there is no panel for it.
    /// </summary>
    protected GameObject? OpenDropDown()
    {
        Labels.Clear();
        StopRoutine(closing);
        Source = UICamera.SelectedObject ??= GameObject;
        Panel = Panel.OrNull() ?? FindPanel();
        if (Panel is null)
            return null;

        var dropDown = new GameObject(
            "Drop-down List",
            SeparatePanel ? (Panel.Root?.Transform ?? Panel.Transform) : Panel.Transform
        )
        {
            Layer = Panel.DrawLayer,
        };
        if (SeparatePanel)
        {
            Panel own = dropDown.AddComponent<Panel>();
            own.Depth = SeparatePanelDepth;
            own.SortingOrder = Panel.SortingOrder;
        }

        (Current, DropDown) = (this, dropDown);
        Vector2 corner = IsAtPointer
            ? PointerPlane.ToLocal(UICamera.LastEventPosition, dropDown.Transform.Parent!)
            : OwnBox(dropDown).Min;
        dropDown.Transform.LocalPosition = new Vector3(corner, 0f);
        StartingPosition = dropDown.Transform.Position;
        closing = StartRoutine(CloseIfUnselected());
        return dropDown;
    }

    /// <summary>
    /// Adds the background and the hidden highlight. Without their sprites it closes the list and says so.
    /// </summary>
    protected bool AddFrame(GameObject dropDown)
    {
        int depth = SeparatePanel ? 0 : WidgetTools.NextDepth(Panel!.GameObject);
        Background = AddSprite(dropDown, BackgroundSprite, BackgroundColor, depth);
        Background.FitCollider = true;
        HighlightWidget = AddSprite(dropDown, HighlightSprite, HighlightColor, depth + 1);
        HighlightWidget.Enabled = false;
        HighlightedLabel = null;
        if (Background.IsValid && HighlightWidget.IsValid)
            return true;

        CloseSelf();
        return false;
    }

    /// <summary>Adds a freely sized label in the list's style, named after its entry.</summary>
    protected Label AddLabel(GameObject parent, int index)
    {
        Label label = WidgetTools.AddWidget<Label>(parent, Background!.Depth + 2);
        label.Name = $"{index}";
        label.RawPivot = Pivot.TopLeft;
        label.Font = Font;
        label.FontSize = FontSize;
        label.Bold = Bold;
        label.Color = TextColor;
        label.Alignment = Alignment;
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Text = index < Items.Count ? TextOf(Items[index]) : "";
        return label;
    }

    /// <summary>
    /// Makes an object, which is named after its place in the list, the entry that the pointer can choose.
    /// </summary>
    protected PointerListener ListenTo(GameObject entry, string? text)
    {
        PointerListener listener = PointerListener.Get(entry);
        listener.Parameter = text;
        listener.Hovered = OnItemHover;
        listener.Pressed = OnItemPress;
        listener.Clicked = OnItemClick;
        return listener;
    }

    /// <summary>The control's widgets, in the space that the list lies in.</summary>
    protected Box OwnBox(GameObject dropDown) => Box.Of(WidgetBounds.Relative(dropDown.Transform.Parent!, Transform));

    protected void KeepInsidePanel(GameObject dropDown)
    {
        if (Panel!.Clipping != PanelClipping.None)
            return;

        Vector3 position =
            dropDown.Transform.LocalPosition
            + Panel.CalculateConstrainOffset(WidgetBounds.Relative(Panel.Transform, Background!.Transform));
        dropDown.Transform.LocalPosition = new Vector3(Vector2.Round(position.AsVector2()), position.Z);
    }

    /// <summary>Moves the list, which was built below its control, to the side that it opens on.</summary>
    protected void MoveBesideControl(GameObject dropDown, bool above)
    {
        float controlHeight = IsAtPointer ? 0f : OwnBox(dropDown).Size.Y;
        dropDown.Transform.LocalPosition += new Vector3(
            0f,
            above ? controlHeight + Background!.Height - Overlap : Overlap,
            0f
        );
    }

    private void PlaceRow(int index, Vector2 topLeft, int width, int height)
    {
        Label label = Labels[index];
        label.Overflow = LabelOverflow.ShrinkContent;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.SetDimensions(Mathf.CeilToInt(width - (2f * Padding.X)), height);
        label.Transform.LocalPosition = new Vector3(topLeft.X + Padding.X, topLeft.Y, 0f);
        WidgetTools.Fit(
            label.GameObject.AddComponent<BoxCollider>(),
            new Box(-Padding.X, -height, width - Padding.X, 0f)
        );
        ListenTo(label.GameObject, Items[index]);
        if (IsChosen(index))
            Highlight(label, instant: true);
    }

    private Sprite AddSprite(GameObject parent, string spriteName, Color color, int depth)
    {
        Sprite sprite = WidgetTools.AddWidget<Sprite>(parent, depth);
        sprite.Atlas = Atlas;
        sprite.SpriteName = spriteName;
        sprite.Color = color;
        sprite.RawPivot = Pivot.TopLeft;
        return sprite;
    }

    private Panel? FindPanel() =>
        GetComponentInParent<Panel>() is var nearest
        && nearest is { Clipping: not PanelClipping.None, ParentPanel: { } outer }
            ? outer
            : nearest;

    private IEnumerator CloseIfUnselected()
    {
        while (Current == this && IsOpen)
        {
            yield return null;
            if (UICamera.SelectedObject != Source)
                OnSelect(false);
        }
    }
}

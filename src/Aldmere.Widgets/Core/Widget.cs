namespace Aldmere.Widgets;

/// <summary>A rectangle of the interface. By itself it draws nothing, and serves for layout, fading and hits.</summary>
public partial class Widget : UIRect
{
    private const float PlacementTolerance = 0.01f;

    private int width = 100;
    private int height = 100;
    private Pivot pivot = Pivot.Center;
    private Color color = Color.White;
    private bool isBuilt;

    public virtual int Width
    {
        get => width;
        set => SetDimensions(value, height);
    }

    public virtual int Height
    {
        get => height;
        set => SetDimensions(width, value);
    }

    /// <summary>
    /// The point of the rectangle at the object's position. Once built, a change keeps the rectangle.
    /// </summary>
    public Pivot Pivot
    {
        get => pivot;
        set
        {
            if (isBuilt)
                Transform.LocalPosition = Vector3.Transform(
                    new Vector3(LocalBox.At(value.ToOffset()), 0f),
                    Transform.LocalMatrix()
                );

            RawPivot = value;
        }
    }

    /// <summary>The pivot; a change keeps the object's position, so the rectangle moves.</summary>
    public Pivot RawPivot
    {
        get => pivot;
        set
        {
            Change(ref pivot, value);
            ResizeCollider();
        }
    }

    public Vector2 PivotOffset => pivot.ToOffset();

    /// <summary>The order within the panel: higher is drawn later and hit first.</summary>
    public int Depth
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            MarkTreeChanged();
        }
    }

    public Color Color
    {
        get => color;
        set
        {
            // Alpha is applied when the panel draws, so fading needs no new geometry.
            Alpha = value.A;
            Change(ref color, value);
        }
    }

    public override float Alpha
    {
        get => color.A;
        set
        {
            if (color.A == value)
                return;

            color = color with { A = value };
            MarkTreeChanged();
        }
    }

    /// <summary>Whether the object has a box collider that is kept at the widget's size.</summary>
    public bool FitCollider
    {
        get;
        set
        {
            field = value;
            if (value)
                WidgetTools.Fit(GameObject.GetOrAddComponent<BoxCollider>(), LocalBox);
        }
    }

    public override Box LocalBox
    {
        get
        {
            var size = new Vector2(Width, Height);
            return new Box(-PivotOffset * size, (Vector2.One - PivotOffset) * size);
        }
    }

    public Panel? Panel => GetComponentInParent<Panel>();

    /// <summary>Whether it is switched on and not faded out.</summary>
    public bool IsVisible => IsActiveAndEnabled && FinalAlpha > Panel.InvisibleAlpha;

    public void SetDimensions(int newWidth, int newHeight)
    {
        (newWidth, newHeight) = (Math.Max(newWidth, 0), Math.Max(newHeight, 0));
        if (newWidth == width && newHeight == height)
            return;

        (width, height) = (newWidth, newHeight);
        MarkAsChanged();
        OnResized();
    }

    /// <summary>Takes the size that the widget's content has by itself.</summary>
    public virtual void MakePixelPerfect() { }

    /// <summary>Gives the box collider the widget's rectangle, if <see cref="FitCollider"/> is on.</summary>
    public void ResizeCollider()
    {
        if (FitCollider && GetComponent<BoxCollider>() is { } collider)
            WidgetTools.Fit(collider, LocalBox);
    }

    protected override void OnBuilt() => isBuilt = true;

    protected override void Awake() => isBuilt = true;

    protected virtual void OnResized() => ResizeCollider();

    protected override void Occupy(Box box)
    {
        SetDimensions((int)MathF.Round(box.Size.X), (int)MathF.Round(box.Size.Y));
        var position = new Vector3(box.At(PivotOffset), Transform.LocalPosition.Z);
        if (Vector3.Distance(position, Transform.LocalPosition) > PlacementTolerance)
            Transform.LocalPosition = position;
    }

    /// <summary>Stores a value that the geometry depends on, and says whether it differed.</summary>
    protected bool Change<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return false;

        store = value;
        MarkAsChanged();
        return true;
    }
}

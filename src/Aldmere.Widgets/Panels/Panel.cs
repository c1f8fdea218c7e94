namespace Aldmere.Widgets;

/// <summary>How a panel limits what it shows.</summary>
public enum PanelClipping
{
    None,

    /// <summary>To its rectangle, fading out over the clip softness.</summary>
    Soft,

    /// <summary>
    /// By the alpha of a texture that is stretched over its rectangle; the texture's edge goes on outside.
    /// </summary>
    Mask,
}

/// <summary>Draws the widgets below it, down to the next panel, in as few batches as their order allows.</summary>
public partial class Panel : UIRect
{
    /// <summary>At this alpha and below, things are neither drawn nor hit.</summary>
    public const float InvisibleAlpha = 0.001f;

    private const int DefaultLayer = 0;

    /// <summary>The order among panels: higher is drawn later and hit first.</summary>
    public int Depth { get; set; }

    /// <summary>
    /// For a panel whose template has no panel of its own: how far above the panel that holds it it lies. Such a
    /// template is put into another panel at run time, whose depth it cannot know, so each time this panel is shown
    /// or moved its depth becomes the holder's plus this.
    /// </summary>
    public int? DepthAboveHolder { get; set; }

    public int SortingOrder { get; set; }

    public override float Alpha { get; set; } = 1f;

    public PanelClipping Clipping { get; set; }

    /// <summary>
    /// For a card that comes up by itself over what the player may be pressing, and closes on a touch anywhere: a
    /// press made over a picture from before the panel showed is not its own, and goes to what that picture showed.
    /// </summary>
    public bool TakesOnlyPressesMadeOverIt { get; set; }

    /// <summary>Whether a press made over that frame's picture passes by the panel, which that picture did not show.</summary>
    internal bool LetsThroughPressMadeOver(int seenFrame) => TakesOnlyPressesMadeOverIt && ShownSinceFrame > seenFrame;

    /// <summary>Each panel of the tree takes only the presses made over a picture that showed it.</summary>
    public static void TakeOnlyPressesMadeOver(GameObject root)
    {
        foreach (Panel panel in root.GetComponentsInChildren<Panel>(includeInactive: true))
            panel.TakesOnlyPressesMadeOverIt = true;
    }

    /// <summary>
    /// The first frame of the panel's present showing: the frame it came in, unless it stood in the frame before, as
    /// a panel switched off and on again in one frame does. A panel that has never been switched on has not shown.
    /// </summary>
    [NotCloned]
    public int ShownSinceFrame { get; private set; } = int.MaxValue;

    [NotCloned]
    private int lastShownFrame = int.MinValue;

    /// <summary>Notes that the panel stands in this frame, for its picture to show.</summary>
    internal void NoteShown()
    {
        int frame = Time.FrameCount;
        if (lastShownFrame < frame - 1)
            ShownSinceFrame = frame;

        lastShownFrame = frame;
    }

    /// <summary>The colliders that the pointer may meet in the panel's own tree, as its last look found them.</summary>
    [NotCloned]
    internal PickableColliders Pickable { get; } = new();

    /// <summary>The centre of the view before any scrolling.</summary>
    public Vector2 ClipCenter { get; set; }

    public Vector2 ClipSize { get; set; } = new(300f, 200f);

    public Vector2 ClipSoftness { get; set; }

    public Texture? ClipTexture { get; set; }

    /// <summary>How far the view has been scrolled over the content.</summary>
    public Vector2 ClipOffset
    {
        get;
        set
        {
            if (field.Equals(value))
                return;

            field = value;
            OnClipMove?.Invoke(this);
        }
    }

    /// <summary>Told each time <see cref="ClipOffset"/> changes.</summary>
    public Action<Panel>? OnClipMove { get; set; }

    /// <summary>The clip rectangle, or the screen when the panel does not clip.</summary>
    public override Box LocalBox =>
        Clipping != PanelClipping.None ? Box.Around(ClipCenter + ClipOffset, ClipSize)
        : Root is { } root ? Box.Around(Vector2.Zero, root.ActiveSize).Transformed(root.Transform.MatrixTo(Transform))
        : Box.Around(Vector2.Zero, Screen.Size);

    /// <summary>The view without its soft edges: where scrolled content comes to rest.</summary>
    public Box InnerBox => Clipping == PanelClipping.Soft ? LocalBox.Shrunk(ClipSoftness) : LocalBox;

    public Vector2 ViewSize => Clipping == PanelClipping.None ? LocalBox.Size : ClipSize;

    public float Width
    {
        get => ViewSize.X;
        set => ClipSize = ClipSize with { X = value };
    }

    public float Height
    {
        get => ViewSize.Y;
        set => ClipSize = ClipSize with { Y = value };
    }

    public Panel? ParentPanel => Transform.Parent?.GetComponentInParent<Panel>();

    /// <summary>
    /// The layer whose cameras draw the panel. One that was never given a layer takes that of the panel above.
    /// </summary>
    public int DrawLayer =>
        GameObject.Layer == DefaultLayer && ParentPanel is { } parent ? parent.DrawLayer : GameObject.Layer;

    /// <summary>One more than the highest depth of all active panels.</summary>
    public static int NextUnusedDepth => DepthAbove(PanelStack.InOrder());

    /// <summary>One more than the highest depth of the panels on and below an object, or of all without one.</summary>
    public static int NextUnusedDepthInChild(GameObject? obj) =>
        obj == null ? NextUnusedDepth : DepthAbove(obj.GetComponentsInChildren<Panel>(true));

    /// <summary>Sets the view by its centre and size.</summary>
    public void SetRect(float centerX, float centerY, float width, float height)
    {
        ClipCenter = new Vector2(centerX, centerY);
        ClipSize = new Vector2(width, height);
    }

    /// <summary>Whether a world point lies in the view of this panel and of all above it.</summary>
    public bool IsVisible(Vector3 worldPoint) =>
        (Clipping != PanelClipping.Soft || LocalBox.Contains(Transform.InverseTransformPoint(worldPoint).AsVector2()))
        && ParentPanel?.IsVisible(worldPoint) != false;

    /// <summary>
    /// The move that makes content, given in the panel's space, fill the view; or lie inside it, when it is smaller.
    /// </summary>
    public Vector3 CalculateConstrainOffset(Bounds content)
    {
        (Vector2 toMin, Vector2 toMax) = (
            InnerBox.Min - content.Min.AsVector2(),
            InnerBox.Max - content.Max.AsVector2()
        );
        return new Vector3(Vector2.Clamp(Vector2.Zero, Vector2.Min(toMin, toMax), Vector2.Max(toMin, toMax)), 0f);
    }

    /// <summary>Moves the content to a local position while the view stays where it is.</summary>
    public void MoveContentTo(Vector3 localPosition)
    {
        Vector3 step = localPosition - Transform.LocalPosition;
        Vector2 scale = Transform.LocalScale.AsVector2();
        Transform.LocalPosition = localPosition;
        ClipOffset -= scale.X * scale.Y == 0f ? step.AsVector2() : step.AsVector2() / scale;
    }

    protected override void OnEnable()
    {
        // The panel watches its own tree, so what changes there is no concern of the panels above.
        Transform.HoldsChanges = true;
        batches?.Lineage.Forget();
        FollowHolder();
        NoteShown();
        PanelStack.Add(this);
    }

    protected override void OnTransformParentChanged()
    {
        batches?.Lineage.Forget();
        FollowHolder();
    }

    protected override void OnDisable()
    {
        PanelStack.Remove(this);
        batches?.Release();
    }

    protected override void AfterDestroy()
    {
        Transform.HoldsChanges = false;
        base.AfterDestroy();
    }

    protected override void Occupy(Box box)
    {
        ClipCenter = box.Center - Transform.LocalPosition.AsVector2() - ClipOffset;
        ClipSize = box.Size;
    }

    private void FollowHolder()
    {
        if (DepthAboveHolder is { } above && ParentPanel is { } holder)
            Depth = holder.Depth + above;
    }

    private static int DepthAbove(IEnumerable<Panel> panels) =>
        panels.Select(panel => panel.Depth).DefaultIfEmpty(-1).Max() + 1;
}

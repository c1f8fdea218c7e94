/*
 * Keeps numbered labels for each scene object and moves them every frame to where the main camera
 * sees their owner. SetLabelText creates or updates a label, and LateUpdate places it through
 * Follow. The first label also creates the overlay that all of them share. When an owner is
 * destroyed, the next LateUpdate with a camera removes its patches and then its entry.
 */
namespace Aldmere;

/// <summary>Writes short texts over objects of the scene, each on a dark patch that stays on the screen.</summary>
public abstract class DebugObjectLabelTemplate<T> : MonoSingletonWithCreateDontDestroy<T>
    where T : DebugObjectLabelTemplate<T>, new()
{
    /// <summary>
    /// Labels by owner, then by slot number, so one object can carry several texts at once.
    /// </summary>
    private readonly Dictionary<GameObject, LabelInfo> ObjLabels = [];
    private int fontSize = 11;
    private Color background = new Color32(20, 20, 20, 150);
    private UIRoot? overlay;

    /// <summary>Moves a label's centre so that all of it is on the screen.</summary>
    public static Vector2 SnapLabel(Vector2 position, Vector2 halfSize) =>
        Vector2.Min(Vector2.Max(position, halfSize), Screen.Size - halfSize);

    /// <summary>
    /// Needs no loop over the labels: Follow applies the size and the background again on each
    /// update.
    /// </summary>
    public void SetLabelStyle(int size) => fontSize = size;

    public void SetBackGround(byte r, byte g, byte b, byte a) => background = new Color32(r, g, b, a);

    /// <summary>Sets or adds the label of one slot on an object, at an offset in screen pixels.</summary>
    public void SetLabelText(GameObject? obj, int idx, string text, float offset_x, float offset_y)
    {
        if (obj == null)
            return;

        ObjLabels.TryAdd(obj, new([]));
        var labels = ObjLabels[obj].labels;
        // A slot that already has a label keeps it, so calling this every frame with new text
        // creates no further objects.
        if (!labels.TryGetValue(idx, out var label))
            labels[idx] = label = CreateLabel();

        label.Caption.Text = text;
        label.offset = new(offset_x, offset_y);
    }

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;

        // Goes through a copy, since entries are removed on the way.
        foreach (var (owner, info) in ObjLabels.ToList())
        {
            foreach (var label in info.labels.Values)
                Follow(label, owner, camera);

            // Comes after the loop over the labels, because Follow has to destroy their patches
            // while the entry still leads to them.
            if (owner == null)
                ObjLabels.Remove(owner!);
        }
    }

    private void Follow(Label label, GameObject owner, Camera camera)
    {
        var patch = label.Patch;
        if (owner == null)
        {
            Destroy(patch.GameObject);
            return;
        }

        patch.GameObject.SetActive(owner.ActiveInHierarchy);
        label.Caption.FontSize = fontSize;
        patch.Color = background;
        // The size is read after the font size and text are set, so the patch fits the current
        // caption.
        patch.SetDimensions(label.Caption.Width, label.Caption.Height);

        var scale = overlay!.PixelsPerUnit;
        var onScreen = camera.WorldToScreenPoint(owner.Transform.Position).XY + label.offset;
        // SnapLabel works in pixels, while the printed size is in overlay units. At 2 pixels per
        // unit, a text of 100 by 20 units has a half size of 100 by 20 pixels, so a centre at x =
        // 30 moves to x = 100.
        var centre = SnapLabel(onScreen, label.Caption.PrintedSize * scale / 2);
        // Back from pixels to units around the screen's centre: on a 1920 by 1080 screen at that
        // scale, (100, 500) becomes (-430, -20).
        patch.Transform.LocalPosition = ((centre - Screen.Size / 2) / scale).ToVector3();
    }

    private Label CreateLabel()
    {
        if (overlay == null)
        {
            // Made on first use and placed under this object, so it lives and is switched off with
            // it.
            overlay = UIRoot.Create(GameConf.layer_Ui3);
            overlay.Transform.SetParent(Transform);
        }

        var patch = new GameObject(
            nameof(Label),
            overlay.GetComponentInChildren<Panel>()!.Transform
        ).AddComponent<Picture>();
        patch.Texture = Texture2D.White;
        var caption = new GameObject("Text", patch.Transform).AddComponent<Widgets.Label>();
        caption.Overflow = LabelOverflow.ResizeFreely;
        // One above the patch, so that the text is not covered by its own background.
        caption.Depth = patch.Depth + 1;
        return new(patch, caption);
    }

    private sealed record LabelInfo(Dictionary<int, Label> labels);

    private sealed record Label(Picture Patch, Widgets.Label Caption)
    {
        /// <summary>
        /// A field apart from the record's parameters, so SetLabelText can move a label without
        /// replacing it.
        /// </summary>
        public Vector2 offset;
    }
}

/// <summary>The labels that describe objects. They start hidden, and this build prints none.</summary>
public sealed class DebugObjectLabel : DebugObjectLabelTemplate<DebugObjectLabel>
{
    public static void Print(GameObject obj, int idx, string text, float x, float y) { }

    protected override void Awake()
    {
        base.Awake();
        GameObject.SetActive(false);
    }
}

/// <summary>The labels that describe colliders. This build prints none.</summary>
public sealed class DebugColliderLabel : DebugObjectLabelTemplate<DebugColliderLabel>
{
    public static void Print(GameObject obj, int idx, string text, float x, float y) { }
}

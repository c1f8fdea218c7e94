namespace Aldmere;

/// <summary>
/// Fades a sign of the town out while a control of the interface lies over any part of it, so that the sign never
/// shows through the clear parts of a button or the chat box, and back in once it stands clear. It looks a few times
/// a second, at points spread over the sign's face; signs that come together look in turn, so that a crowd
/// of heroes spreads its looks over the frames.
/// </summary>
public sealed class CoveredSign : Behaviour
{
    private const float FadePerSecond = 6f;

    /// <summary>Into how many turns the time between two looks is divided among the signs.</summary>
    private const int LookTurns = 8;

    private static int nextTurn;

    /// <summary>
    /// How far inside the face's edges its edges are looked at, in its own units: little, so that a control over a thin
    /// strip of the face, as a bottom button under a sign's foot, is found.
    /// </summary>
    private const float Inset = 1f;

    /// <summary>The widest gap between two points looked at, in the face's own units: less than any control is wide.</summary>
    private const float LookSpacing = 50f;

    private const int LeastGaps = 2;

    private float untilLook;
    private bool isCovered;

    /// <summary>The part of the sign that the interface must not cover: its bubble.</summary>
    public Widget? Face { get; set; }

    /// <summary>The time between two looks; the many tags of heroes look less often than the few signs.</summary>
    public float LookSeconds { get; set; } = 0.2f;

    protected override void OnEnable()
    {
        untilLook = LookSeconds * (nextTurn++ % LookTurns) / LookTurns;
        isCovered = false;
    }

    protected override void LateUpdate()
    {
        if (GetComponent<Panel>() is not { } panel)
            return;

        untilLook -= Time.UnscaledDeltaTime;
        if (untilLook <= 0)
        {
            untilLook = LookSeconds;
            isCovered = IsCovered();
        }

        panel.Alpha = Mathf.MoveTowards(panel.Alpha, isCovered ? 0 : 1, FadePerSecond * Time.UnscaledDeltaTime);
    }

    // The face is looked at on a grid of points no further apart than the smallest control is wide, so that a control
    // lying over only a strip of a wide sign, and none of its corners, is found too. Its edges and its middle are
    // always among them, so that a control that comes over the sign's foot or head is found however short the sign is.
    private bool IsCovered()
    {
        if (Face == null || !Face.GameObject.ActiveInHierarchy || DrawnBy(Face.GameObject) is not { } own)
            return false;

        var box = FaceBox(Face).Shrunk(new Vector2(Inset));
        var columns = GapsAcross(box.Size.X);
        var rows = GapsAcross(box.Size.Y);
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var share = new Vector2(ShareOf(column, columns), ShareOf(row, rows));
                if (IsInFront(own, box.Min + (box.Size * share)))
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The face in its own units: a label's is the room its text takes, kept to the side it is aligned to, since its box
    /// may be much wider than the name it shows.
    /// </summary>
    private static Box FaceBox(Widget face)
    {
        var box = face.LocalBox;
        if (face is not Label label)
            return box;

        var size = Vector2.Min(label.PrintedSize, box.Size);
        var x = label.Alignment switch
        {
            TextAlignment.Left => box.Min.X + (size.X / 2),
            TextAlignment.Right => box.Max.X - (size.X / 2),
            _ => box.Center.X,
        };
        return Box.Around(new Vector2(x, box.Center.Y), size);
    }

    /// <summary>Into how many gaps a length is cut: at least two, so that both ends and the middle are looked at.</summary>
    private static int GapsAcross(float length) => Math.Max(LeastGaps, (int)MathF.Ceiling(length / LookSpacing));

    private static float ShareOf(int point, int gaps) => (float)point / gaps;

    /// <summary>The camera that draws a part of a sign: the world's, unless an interface camera sees its layer.</summary>
    public static Camera? DrawnBy(GameObject part)
    {
        if (UICamera.FindCameraFor(part) is { } listening)
            return listening;

        var layer = UICamera.DrawLayerOf(part);
        foreach (var camera in Camera.All)
        {
            if (camera.IsActiveAndEnabled && (camera.CullingMask & (1 << layer)) != 0)
                return camera;
        }

        return null;
    }

    // A control that another camera draws lies over this point of the face.
    private bool IsInFront(Camera own, Vector2 local)
    {
        var world = Face!.Transform.TransformPoint(new Vector3(local, 0));
        var hit = UICamera.Raycast(own.WorldToScreenPoint(world).AsVector2());
        return hit.Target != null && hit.Camera != own;
    }
}

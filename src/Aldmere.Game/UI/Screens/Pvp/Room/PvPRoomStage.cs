namespace Aldmere;

/// <summary>
/// The team room's member camera and the stage in front of it, far below any map. The camera sees the stage in the
/// screen's own shape and draws into a picture of the screen's size; each member's card shows the part of that picture
/// that lies under the card, and each member stands where the camera sees the card's mark for its feet. So the three
/// members stand side by side before one camera, each turned to it, and each is drawn in its card's place among the
/// interface's widgets, under the room's popups.
/// </summary>
public sealed class PvPRoomStage : Behaviour
{
    /// <summary>The camera's view from bottom to top at the interface's own shape, in degrees.</summary>
    public const float FieldOfView = 30;

    /// <summary>
    /// How far in front of the camera the members stand: there a hero fills its card's stage at the interface's own
    /// shape, from its feet on the card's floor to below the card's badges.
    /// </summary>
    public const float FigureDistance = 8.5f;

    /// <summary>The camera looks a little down on the members.</summary>
    private const float CameraPitch = 8;

    private RenderTexture? picture;

    public Camera Camera { get; private set; } = null!;

    /// <summary>What the camera draws, the screen's size; none before the first frame.</summary>
    public RenderTexture? Picture => picture;

    /// <summary>Makes the camera on a stage of its own, drawing into a picture of the screen's size.</summary>
    public static PvPRoomStage Make()
    {
        var holder = new GameObject("PvPRoomCamera") { Layer = UIPlayerRenderer.PreviewLayer };
        holder.Transform.SetPositionAndRotation(UIPlayerRenderer.TakeStage(), Quaternion.Euler(CameraPitch, 0, 0));
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.ClearMode = ClearMode.Color;
        camera.BackgroundColor = Color.Clear;
        camera.CullingMask = 1 << UIPlayerRenderer.PreviewLayer;
        var stage = holder.AddComponent<PvPRoomStage>();
        stage.Camera = camera;
        stage.FitPicture();
        return stage;
    }

    /// <summary>Where a member stands to be seen at a point of the screen, in pixels from its bottom left.</summary>
    public Vector3 StandPoint(Vector2 screenPoint) =>
        Camera.ScreenToWorldPoint(new Vector3(screenPoint, FigureDistance));

    /// <summary>The part of the picture under a rectangle of the screen, in pixels from its bottom left.</summary>
    public Rect PartUnder(Rect onScreen)
    {
        var size = new Vector2(picture?.Width ?? Screen.Width, picture?.Height ?? Screen.Height);
        return new Rect(onScreen.Min / size, onScreen.Size / size);
    }

    /// <summary>A point of a widget on the screen, through the interface camera that draws it; none when none does.</summary>
    public static Vector2? OnScreen(GameObject widget, Vector3 world)
    {
        var camera = UICamera.FindCameraFor(widget) ?? (UIManager.IsValid() ? UIManager.Instance.VellCamera1 : null);
        return camera?.WorldToScreenPoint(world).AsVector2();
    }

    /// <summary>A widget's rectangle on the screen; none when no interface camera draws it.</summary>
    public static Rect? OnScreen(UIRect widget)
    {
        var corners = widget.WorldCorners;
        if (OnScreen(widget.GameObject, corners[0]) is not { } first)
            return null;

        var low = first;
        var high = first;
        foreach (var corner in corners)
        {
            var point = OnScreen(widget.GameObject, corner) ?? first;
            low = Vector2.Min(low, point);
            high = Vector2.Max(high, point);
        }

        return Rect.MinMax(low.X, low.Y, high.X, high.Y);
    }

    /// <summary>A screen of another size gets a picture of its size, so that the cards show it pixel for pixel.</summary>
    protected override void Update()
    {
        base.Update();
        FitPicture();
    }

    protected override void OnDestroy()
    {
        Destroy(picture);
        picture = null;
        base.OnDestroy();
    }

    private void FitPicture()
    {
        var width = Math.Max(Screen.Width, 1);
        var height = Math.Max(Screen.Height, 1);
        if (picture is { } held && held.Width == width && held.Height == height)
            return;

        Destroy(picture);
        picture = new RenderTexture(width, height);
        Camera.TargetTexture = picture;
    }
}

namespace Aldmere.Widgets;

/// <summary>
/// The top of an interface. It scales itself so that the screen is two world units high and the design size always
/// fits, with the origin at the screen's centre and y up.
/// </summary>
public class UIRoot : Behaviour
{
    public const int DesignWidth = 1280;
    public const int DesignHeight = 720;

    private const float WorldHeight = 2f;
    private const float CameraRange = 10f;

    public int ManualWidth
    {
        get;
        set => Resize(ref field, value);
    } = DesignWidth;

    public int ManualHeight
    {
        get;
        set => Resize(ref field, value);
    } = DesignHeight;

    public int MinimumHeight
    {
        get;
        set => Resize(ref field, value);
    } = DesignHeight;

    /// <summary>Grows whenever a root changes how it fits the design into the screen.</summary>
    internal static int SizingVersion { get; private set; }

    /// <summary>The screen's height in interface units.</summary>
    public int ActiveHeight => (int)MathF.Round(ActiveSize.Y);

    /// <summary>The screen's size in interface units.</summary>
    public Vector2 ActiveSize => Screen.Size / PixelsPerUnit;

    public float PixelsPerUnit =>
        MathF.Min(Screen.Size.X / Math.Max(ManualWidth, 1), Screen.Size.Y / Math.Max(ManualHeight, MinimumHeight));

    internal static float PixelsPerWorldUnit => Screen.Size.Y / WorldHeight;

    public UIRoot() => PanelLineage.Renew();

    /// <summary>Makes a root with a panel on it and a camera that draws and listens to one layer.</summary>
    public static UIRoot Create(int layer)
    {
        var top = new GameObject("UI Root") { Layer = layer };
        UIRoot root = top.AddComponent<UIRoot>();
        top.AddComponent<Panel>();

        Camera camera = WidgetTools.AddChild<Camera>(top);
        camera.Orthographic = true;
        camera.OrthographicSize = WorldHeight / 2f;
        camera.NearClip = -CameraRange;
        camera.FarClip = CameraRange;
        camera.CullingMask = 1 << layer;
        camera.ClearMode = ClearMode.Depth;
        camera.GameObject.AddComponent<UICamera>();
        return root;
    }

    /// <summary>Scales the root for the screen as it is now.</summary>
    public void UpdateScale()
    {
        var scale = new Vector3(WorldHeight / ActiveSize.Y);
        if (!Transform.LocalScale.Equals(scale))
            Transform.LocalScale = scale;
    }

    private static void Resize(ref int store, int value)
    {
        if (store != value)
            SizingVersion++;

        store = value;
    }

    /// <summary>The nearest world point that lies on a corner between screen pixels.</summary>
    internal Vector3 SnapToPixel(Vector3 world)
    {
        Vector2 corner = Transform.Position.AsVector2() - (Screen.Size / 2f / PixelsPerWorldUnit);
        return new Vector3(corner + PixelGrid.Snap(world.AsVector2() - corner, PixelsPerWorldUnit), world.Z);
    }

    protected override void OnEnable() => UpdateScale();

    protected override void AfterDestroy() => PanelLineage.Renew();

    protected override void Update() => UpdateScale();
}

namespace Aldmere.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    /// <summary>Everything, to the sky of the render settings, or to the background colour without one.</summary>
    Sky,
    Color,

    /// <summary>Only the depth, so that the camera draws over those before it.</summary>
    Depth,
    Nothing,
}

/// <summary>Looks along its object's forward axis and draws the layers it sees to the screen or a texture.</summary>
public sealed partial class Camera : Behaviour
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Running = [];

    /// <summary>The enabled cameras, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> All => Running;

    /// <summary>The first enabled camera whose object has the main camera's tag.</summary>
    public static Camera? Main => Running.Find(static camera => camera.GameObject.Tag == MainTag);

    /// <summary>Cameras are drawn from the lowest depth up.</summary>
    public float Depth { get; set; }

    /// <summary>A bit for each layer that is drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    public ClearMode ClearMode { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The angle from the bottom to the top of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>
    /// On a screen narrower than this width over height, a perspective view shows as much across as it would at
    /// this shape, and more height than its field of view; 0 keeps the field of view whatever the shape.
    /// </summary>
    public float NarrowestAspect { get; set; }

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000;

    /// <summary>The part of the target that is drawn to, from 0 to 1, with y up.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Where the picture goes, if not to the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The viewport in pixels of the target.</summary>
    public Rect PixelRect
    {
        get
        {
            float width = TargetTexture?.Width ?? Screen.Width;
            float height = TargetTexture?.Height ?? Screen.Height;
            return new(Viewport.X * width, Viewport.Y * height, Viewport.Width * width, Viewport.Height * height);
        }
    }

    /// <summary>Width over height.</summary>
    public float Aspect => Math.Max(PixelRect.Width, 1) / Math.Max(PixelRect.Height, 1);

    /// <summary>Draws the camera's picture now, even while it is disabled.</summary>
    public void Render() => Drawing.Render(this);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}

using System.Runtime.InteropServices;

namespace Aldmere.Engine;

/// <summary>Something that cameras draw.</summary>
public interface IDrawSource
{
    /// <summary>Any layer, for a source that looks at each camera itself.</summary>
    const int EveryLayer = -1;

    /// <summary>
    /// The layer whose cameras draw it now; only they ask it. A source whose layer changes while it is drawn tells
    /// <see cref="Drawing.NoteLayerChange"/>, as an object's own layer does.
    /// </summary>
    int Layer => EveryLayer;

    /// <summary>Adds what one camera sees of it.</summary>
    void Draw(CameraView view);
}

/// <summary>Turns draw lists into pictures.</summary>
public interface IGraphicsDevice
{
    void Draw(DrawList list);
}

/// <summary>Asks the cameras and the draw sources for the draw list of a frame.</summary>
public static class Drawing
{
    private static readonly LiveList<IDrawSource> Sources = new();

    /// <summary>
    /// The sources in their order, each with the layers it draws on, listed once for all the cameras and kept until a
    /// source comes, goes or takes another layer.
    /// </summary>
    private static readonly List<(IDrawSource Source, int Layers)> Listed = [];
    private static int changes;
    private static int listedAt = -1;
    private static readonly List<Camera> Cameras = [];
    private static readonly DrawList Frame = new();
    private static readonly DrawList Extra = new();
    private static readonly CameraView View = new();
    private static readonly Material Paintbrush = new(Shader.UI);

    /// <summary>What draws into textures between frames. Without a window there is none.</summary>
    public static IGraphicsDevice? Device { get; set; }

    /// <summary>Grows whenever a picture's pixels change: a texture rewritten, or drawn into between frames.</summary>
    public static int PictureRewrites { get; private set; }

    internal static void NotePictureRewrite() => PictureRewrites++;

    public static void Add(IDrawSource source)
    {
        Sources.Add(source);
        changes++;
    }

    public static void Remove(IDrawSource source)
    {
        Sources.Remove(source);
        changes++;
    }

    /// <summary>Has the sources listed again, since one of them may draw on another layer now.</summary>
    public static void NoteLayerChange() => changes++;

    /// <summary>What the enabled cameras see now. The list is valid until the next call.</summary>
    public static DrawList Collect()
    {
        Cameras.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
            InsertInOrder(Camera.All[i]);

        Frame.Clear();
        View.BeginFrame();
        MeshRenderer.SettleMoved();
        foreach (var camera in Cameras)
            AddPass(Frame, camera);

        return Frame;
    }

    internal static void Render(Camera camera)
    {
        if (Device is null)
            return;

        Extra.Clear();
        MeshRenderer.SettleMoved();
        AddPass(Extra, camera);
        Device.Draw(Extra);
        NotePictureRewrite();
    }

    /// <summary>Fills a texture with a colour and centres a picture on it, sized as a share of the texture.</summary>
    internal static void Paint(RenderTexture target, Color background, Texture? picture, Vector2 size)
    {
        Extra.Clear();
        Extra.Begin(
            new(target, new(0, 0, 1, 1), Matrix4x4.Identity, Matrix4x4.Identity)
            {
                ClearColor = background,
                ClearsDepth = true,
            }
        );
        Paintbrush.MainTexture = picture;
        if (picture != null)
            Extra.Add(
                new(Mesh.Quad, Mesh.Quad.RangeOf(0), Paintbrush, Matrix4x4.CreateScale(new Vector3(size * 2, 1)))
            );

        Device?.Draw(Extra);
        NotePictureRewrite();
    }

    /// <summary>
    /// Notes each source's layer, so that each camera asks only the sources of the layers it sees. A source that comes
    /// during the frame is listed for the next camera; one that goes is not asked again, and is let go of when the
    /// next camera lists them anew.
    /// </summary>
    private static void ListSources()
    {
        Listed.Clear();
        foreach (var source in Sources)
            Listed.Add((source, source.Layer == IDrawSource.EveryLayer ? Layers.Everything : 1 << source.Layer));

        listedAt = changes;
    }

    private static void AddPass(DrawList list, Camera camera)
    {
        if (listedAt != changes)
            ListSources();

        var seen = camera.CullingMask;
        var listedFor = changes;
        View.Begin(list, camera);
        foreach (var (source, layers) in CollectionsMarshal.AsSpan(Listed))
        {
            if ((layers & seen) != 0 && (changes == listedFor || Sources.Contains(source)))
                source.Draw(View);
        }

        View.End();
    }

    private static void InsertInOrder(Camera camera)
    {
        var place = Cameras.Count;
        while (place > 0 && OrderOf(Cameras[place - 1]).CompareTo(OrderOf(camera)) > 0)
            place--;

        Cameras.Insert(place, camera);

        // Textures come first, so that the screen shows this frame's picture of them.
        static (bool, float) OrderOf(Camera camera) => (camera.TargetTexture == null, camera.Depth);
    }
}

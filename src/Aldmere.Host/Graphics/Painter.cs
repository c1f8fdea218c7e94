using Rectangle = System.Drawing.Rectangle;

namespace Aldmere.Host;

/// <summary>Issues the draws of one pass after another, and owns the device's copies of what they use.</summary>
internal sealed unsafe partial class Painter
{
    /// <summary>
    /// A mesh or picture that was not drawn for this many sweeps is sent again when it is next needed.
    /// </summary>
    private const int IdleSweeps = 15;

    /// <summary>
    /// A software rasterizer places each draw's vertices on the game's thread as the draw is made, and fills in no
    /// pixel until the draws are sent on; sent on only at the end, the whole frame would be placed first and filled
    /// in after. Sent on every so many triangles instead, the first are filled in by its own threads while the rest
    /// are still being placed. A graphics card needs no such help, and some would split their work of a frame at
    /// each send.
    /// </summary>
    internal const int TrianglesAPiece = 6000;

    private readonly GpuCache<Mesh, GpuMesh> meshes = new(_ => new(), IdleSweeps);
    private readonly GpuCache<Texture2D, GpuTexture> textures = new(
        source => new(source.Width, source.Height),
        IdleSweeps
    );
    private readonly GpuCache<RenderTexture, Surface> targets = new(
        source => Surface.Offscreen(source.Width, source.Height),
        int.MaxValue
    );
    private readonly Dictionary<Features, GpuProgram> programs = [];

    private DrawList? list;
    private bool areBonesSent;
    private DrawPass pass;
    private Rectangle passArea;
    private long passNumber;
    private float aspect;
    private Features fog;
    private DrawState? state;
    private GpuProgram program = null!;
    private readonly GpuBones bones = new();

    /// <summary>The triangles drawn since the draws were last sent on.</summary>
    private int unsentTriangles;

    /// <param name="sendsInPieces">Whether the draws are sent on in pieces of a frame, for a software rasterizer.</param>
    public Painter(bool sendsInPieces)
    {
        SendsInPieces = sendsInPieces;
        Restore();
    }

    /// <summary>Whether the draws are sent on to be rasterized every <see cref="TrianglesAPiece"/> triangles.</summary>
    public bool SendsInPieces { get; set; }

    /// <summary>
    /// Sets again the device state that every draw relies on, and forgets which program is in use: for after other
    /// code has drawn in the same context.
    /// </summary>
    public void Restore()
    {
        GpuMesh.SetFallbacks();
        Gl.FrontFace(Gl.Clockwise);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        bones.Forget();
        program = null!;
    }

    public DrawTally Tally { get; } = new();

    public Surface SurfaceOf(RenderTexture texture) => targets[texture];

    public void Sweep()
    {
        meshes.Sweep();
        textures.Sweep();
        targets.Sweep();
    }

    public void Draw(DrawList list, in DrawPass next, Surface surface, Rectangle area)
    {
        // Making a texture's surface changes where drawing goes, so none may be made in mid-pass.
        foreach (ref readonly var command in list.CommandsOf(next))
        {
            if (command.Material.MainTexture is RenderTexture { IsAlive: true } shown)
                SurfaceOf(shown);
        }

        this.list = list;
        pass = next;
        passArea = area;
        passNumber++;
        areBonesSent = false;
        aspect = (float)area.Width / area.Height;
        fog =
            !pass.HasAtmosphere || !RenderSettings.Fog ? Features.None
            : RenderSettings.FogMode == FogMode.Linear ? Features.LinearFog
            : Features.ExponentialFog;
        state = null;
        BeginDepth(surface, area, pass.ClearsDepth);
        surface.Clear(area, pass.ClearColor, depth: false);

        foreach (ref readonly var command in list.CommandsOf(pass))
        {
            if (hulls.Count > 0 && !MayComeBeforeHulls(command))
                DrawHulls();

            Draw(command);
        }

        DrawHulls();
    }

    /// <summary>Covers the bound viewport with a part of a surface's picture.</summary>
    public void Cover(Surface source, Vector4 part, Features features, Vector4 blurStep = default)
    {
        state = null;
        Use(features | Features.Cover | Features.Flat);
        Gl.BindTexture(Gl.Texture2D, source.Texture!.Id);
        program.Set(Uniform.Color, Vector4.One);
        program.Set(Uniform.Placement, part);
        program.Set(Uniform.Tone, Vector4.UnitX);
        program.Set(Uniform.BlurStep, blurStep);
        Submit(new(Mesh.Quad, Mesh.Quad.RangeOf(0), null!, Matrix4x4.Identity), DrawState.Cover);
    }

    private void Use(Features features)
    {
        if (!programs.TryGetValue(features, out var next))
            programs[features] = next = new(features);

        if (next != program)
            next.Use();

        program = next;
        if (program.Pass != passNumber)
            SendPass();
    }

    private void SendPass()
    {
        program.Pass = passNumber;
        program.Set(Uniform.Projection, pass.Projection);
        program.Set(
            Uniform.Light,
            pass.HasAtmosphere ? RenderSettings.AmbientLight.ToVector4() * RenderSettings.AmbientIntensity : Vector4.One
        );
        program.Set(Uniform.FogColor, RenderSettings.FogColor.ToVector4());

        var depth = Math.Max(RenderSettings.FogEnd - RenderSettings.FogStart, float.Epsilon);
        var exponent = RenderSettings.FogMode == FogMode.ExponentialSquared ? 2 : 1;
        program.Set(
            Uniform.Fog,
            fog == Features.LinearFog
                ? new Vector4(1, -RenderSettings.FogStart, 0, 0) / depth
                : new(RenderSettings.FogDensity, 0, exponent, 0)
        );
    }

    /// <summary>Binds a texture, and turns a tiling and offset the right way up for it.</summary>
    private Vector4 Bind(Texture texture, Vector4 placement)
    {
        if (texture is RenderTexture target)
        {
            Gl.BindTexture(Gl.Texture2D, SurfaceOf(target).Texture!.Id);
            return placement;
        }

        var picture = (Texture2D)texture;
        textures[picture].Bind(picture);
        return placement with { Y = -placement.Y, W = 1 - placement.W };
    }

    /// <summary>
    /// Tells the shaders where the command's vertices go in the pass's view: by its bones, which are sent once a pass
    /// the first time one is needed, or by its placement.
    /// </summary>
    private void Place(in DrawCommand command, ReadOnlySpan<Matrix4x4> placing)
    {
        if (placing.IsEmpty)
        {
            program.Set(Uniform.ModelView, command.Placement * pass.View);
            return;
        }

        if (!areBonesSent)
            bones.Send(list!.Bones, pass.View);

        areBonesSent = true;
        bones.Show(command.Bones);
    }

    private void Submit(in DrawCommand command, DrawState wanted, bool isHull = false)
    {
        // A mirrored object shows the other side of its triangles.
        if (wanted.Cull != Cull.None && command.Placement.GetDeterminant() < 0)
            wanted = wanted with { Cull = wanted.Cull == Cull.Back ? Cull.Front : Cull.Back };

        var covers = wanted == DrawState.Cover;
        var drawn = Settle(wanted);
        if (drawn != state)
            drawn.Apply();

        state = drawn;
        var placing = command.Bones.Count > 0 && list != null ? list.BonesOf(command) : [];
        Place(command, placing);
        Tally.Count(command, placing, pass, passArea, wanted.Cull, covers, isHull);
        meshes[command.Mesh].Bind(command.Mesh, isHull);
        Gl.DrawElements(Gl.Triangles, command.Indices.Count, Gl.UnsignedInt, command.Indices.Start * sizeof(int));
        SendOnEachPiece(command.Indices.Count / 3);
    }

    private void SendOnEachPiece(int triangles)
    {
        unsentTriangles += triangles;
        if (!SendsInPieces || unsentTriangles < TrianglesAPiece)
            return;

        SendOn();
        Tally.CountPieceSent();
    }

    /// <summary>Sends what has been drawn on to be rasterized, without waiting for it.</summary>
    public void SendOn()
    {
        Gl.Flush();
        unsentTriangles = 0;
    }
}

using Rectangle = System.Drawing.Rectangle;

namespace Aldmere.Host;

/// <summary>Draws the engine's draw lists with OpenGL.</summary>
internal sealed class GraphicsDevice : IGraphicsDevice
{
    private const int Samples = 4;
    private const int FramesPerSweep = 120;

    private static readonly string[] SoftwareRenderers =
    [
        "llvmpipe",
        "softpipe",
        "swiftshader",
        "software",
        "basic render",
    ];

    private readonly Painter painter;
    private readonly FilterChain filters;
    private readonly bool multisamples;
    private Surface window = Surface.OfWindow(0, 0);
    private Surface? smoothed;
    private long frames;
    private bool isScreenWiped;

    /// <param name="multisample">Whether edges are smoothed; by default they are unless drawing is in software.</param>
    public unsafe GraphicsDevice(bool? multisample)
    {
        Gl.Load();
        var renderer = Gl.Read(Gl.GetString(Gl.RendererName)) ?? "";
        var isSoftware = SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
        multisamples = multisample ?? !isSoftware;
        painter = new(sendsInPieces: isSoftware);
        filters = new(painter);
    }

    private Surface Screen => smoothed ?? window;

    public DrawTally Tally => painter.Tally;

    /// <summary>Whether the draws go on to be rasterized in pieces of a frame, as a software rasterizer wants.</summary>
    public bool SendsInPieces
    {
        get => painter.SendsInPieces;
        set => painter.SendsInPieces = value;
    }

    /// <summary>Takes up drawing again after other code has drawn in the same context.</summary>
    public void Restore() => painter.Restore();

    /// <summary>Sends what has been drawn on to be rasterized, without waiting for it.</summary>
    public void Flush() => painter.SendOn();

    /// <summary>
    /// Starts a black picture of the window's present size in pixels. It is wiped when first drawn on, unless what
    /// draws first wipes all of it anyway.
    /// </summary>
    public void BeginFrame(int width, int height)
    {
        if (window.Area.Width != width || window.Area.Height != height)
        {
            window = Surface.OfWindow(width, height);
            smoothed?.Dispose();
            smoothed = multisamples ? Surface.Offscreen(width, height, Samples) : null;
        }

        Tally.BeginFrame();
        if (++frames % FramesPerSweep == 0)
            painter.Sweep();

        isScreenWiped = false;
    }

    public void Draw(DrawList list)
    {
        foreach (ref readonly var pass in list.Passes)
        {
            var surface = pass.Target != null ? painter.SurfaceOf(pass.Target) : Screen;
            var area = PixelsOf(pass.Viewport, surface.Area);
            if (area.Width <= 0 || area.Height <= 0)
                continue;

            if (surface == Screen && !isScreenWiped && !Covers(pass, area))
                WipeScreen();

            isScreenWiped |= surface == Screen;
            painter.Draw(list, pass, surface, area);
            filters.Apply(pass, surface, area);
        }
    }

    /// <summary>Leaves the finished picture in the window's back buffer.</summary>
    public void EndFrame()
    {
        if (!isScreenWiped)
            WipeScreen();

        painter.EndFrame(Screen);
        smoothed?.CopyTo(window);
        window.Bind(window.Area);
    }

    public Screenshot Read() => window.Read();

    /// <summary>Whether a pass wipes all of the screen to an opaque colour, and its depth, before it draws.</summary>
    private bool Covers(in DrawPass pass, Rectangle area) =>
        area == Screen.Area && pass.ClearColor is { A: >= 1 } && pass.ClearsDepth;

    private void WipeScreen()
    {
        Screen.Clear(Screen.Area, Color.Black, true);
        isScreenWiped = true;
    }

    private static Rectangle PixelsOf(Rect viewport, Rectangle whole)
    {
        return Rectangle.FromLTRB(
            Across(viewport.X),
            Up(viewport.Y),
            Across(viewport.X + viewport.Width),
            Up(viewport.Y + viewport.Height)
        );

        int Across(float share) => (int)MathF.Round(share * whole.Width);
        int Up(float share) => (int)MathF.Round(share * whole.Height);
    }
}

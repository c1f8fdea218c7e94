using Rectangle = System.Drawing.Rectangle;

namespace Aldmere.Host;

/// <summary>Something to draw on: the window, a texture, or a multisampled stand-in for the window.</summary>
internal sealed unsafe class Surface : IDisposable
{
    private readonly int framebuffer;
    private readonly List<int> renderbuffers = [];

    private Surface(int framebuffer, int width, int height)
    {
        this.framebuffer = framebuffer;
        Area = new(0, 0, width, height);
    }

    public Rectangle Area { get; }

    /// <summary>What was drawn, for a surface that can be read as a texture.</summary>
    public GpuTexture? Texture { get; private set; }

    public static Surface OfWindow(int width, int height) => new(0, width, height);

    /// <summary>A transparent surface that can be read as a texture or, if it is multisampled, only copied.</summary>
    public static Surface Offscreen(int width, int height, int samples = 0)
    {
        var surface = new Surface(Gl.Make(Gl.GenFramebuffers), width, height);
        Gl.BindFramebuffer(Gl.Framebuffer, surface.framebuffer);
        surface.Attach(Gl.DepthStencilAttachment, Gl.Depth24Stencil8, samples);
        if (samples > 0)
        {
            surface.Attach(Gl.ColorAttachment, Gl.Rgba8, samples);
        }
        else
        {
            surface.Texture = new(width, height);
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, surface.Texture.Id, 0);
        }

        surface.Clear(surface.Area, default(Color), true);
        return surface;
    }

    /// <summary>Directs drawing to an area of the surface, measured from the bottom left.</summary>
    public void Bind(Rectangle area)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.Viewport(area.X, area.Y, area.Width, area.Height);
    }

    /// <summary>Binds an area and wipes its colour, its depth, both or neither.</summary>
    public void Clear(Rectangle area, Color? color, bool depth)
    {
        Bind(area);
        if (color is null && !depth)
            return;

        if (color is { } fill)
            Gl.ClearColor(fill.R * fill.A, fill.G * fill.A, fill.B * fill.A, fill.A);

        Gl.Switch(Gl.Scissoring, area != Area);
        Gl.Scissor(area.X, area.Y, area.Width, area.Height);
        Gl.DepthMask(1);
        Gl.Clear((color is null ? 0 : Gl.ColorBit) | (depth ? Gl.DepthBit | Gl.StencilBit : 0));
        Gl.Disable(Gl.Scissoring);
    }

    /// <summary>Copies all of the picture to a surface of the same size.</summary>
    public void CopyTo(Surface other)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, other.framebuffer);
        Gl.BlitFramebuffer(0, 0, Area.Width, Area.Height, 0, 0, Area.Width, Area.Height, Gl.ColorBit, Gl.Nearest);
    }

    public Screenshot Read()
    {
        var pixels = new Color32[Area.Width * Area.Height];
        Bind(Area);
        fixed (Color32* target = pixels)
            Gl.ReadPixels(0, 0, Area.Width, Area.Height, Gl.Rgba, Gl.UnsignedByte, target);

        return new(Area.Width, Area.Height, pixels);
    }

    public void Dispose()
    {
        Texture?.Dispose();
        Gl.Free(Gl.DeleteFramebuffers, framebuffer);
        foreach (var renderbuffer in renderbuffers)
            Gl.Free(Gl.DeleteRenderbuffers, renderbuffer);
    }

    private void Attach(int attachment, int format, int samples)
    {
        var renderbuffer = Gl.Make(Gl.GenRenderbuffers);
        renderbuffers.Add(renderbuffer);
        Gl.BindRenderbuffer(Gl.Renderbuffer, renderbuffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, format, Area.Width, Area.Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, renderbuffer);
    }
}

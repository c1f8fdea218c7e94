namespace Aldmere.Host;

/// <summary>Which faces of a mesh are left out.</summary>
public enum Cull
{
    None,
    Back,
    Front,
}

/// <summary>What a draw does with the stencil buffer, one bit of which marks figures and another silhouettes.</summary>
internal enum Stencil
{
    Ignore,
    MarkFigure,
    OutsideFigure,

    /// <summary>Each pixel is drawn once, so that a translucent silhouette is even.</summary>
    Once,
}

/// <summary>The fixed-function settings of a draw.</summary>
internal readonly record struct DrawState(bool Blends, bool WritesDepth, DepthTest Depth, Cull Cull)
{
    private const int FigureBit = 1;
    private const int SilhouetteBit = 2;

    /// <summary>For pictures laid over a whole viewport.</summary>
    public static DrawState Cover => new(false, false, DepthTest.Always, Cull.None);

    public Stencil Stencil { get; init; }

    public unsafe void Apply()
    {
        Gl.Switch(Gl.Blending, Blends);
        Gl.DepthMask(Convert.ToByte(WritesDepth));
        Gl.Switch(Gl.DepthTesting, Depth != DepthTest.Always);
        Gl.DepthFunc(Depth == DepthTest.Greater ? Gl.Greater : Gl.LessOrEqual);
        Gl.Switch(Gl.Culling, Cull != Cull.None);
        Gl.CullFace(Cull == Cull.Front ? Gl.Front : Gl.Back);

        var bit = Stencil == Stencil.Once ? SilhouetteBit : FigureBit;
        Gl.Switch(Gl.StencilTesting, Stencil != Stencil.Ignore);
        Gl.StencilFunc(Stencil == Stencil.MarkFigure ? Gl.Always : Gl.NotEqual, bit, bit);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Stencil == Stencil.OutsideFigure ? Gl.Keep : Gl.Replace);
    }
}

namespace Aldmere.Host;

internal sealed partial class Painter
{
    /// <summary>
    /// The outlines of solid figures and scenery, held back until the solid draws of their queue are done: they then
    /// come one after another with one program and one state, instead of each switching from its solid and back.
    /// Solids hide what lies behind them whatever their order, so the picture is the same.
    /// </summary>
    private readonly List<Hull> hulls = [];

    /// <summary>
    /// Whether a command may be drawn before the held outlines: a solid of their queue that writes its depth and leaves
    /// the stencil alone.
    /// </summary>
    private bool MayComeBeforeHulls(in DrawCommand command) =>
        !command.IsPhantom
        && !command.Material.Blends
        && command.Material.Shader.Kind is ShaderKind.Toon or ShaderKind.Unlit
        && command.Material.RenderQueue == hulls[0].Command.Material.RenderQueue;

    private void DrawHulls()
    {
        foreach (var hull in hulls)
            DrawHull(hull);

        hulls.Clear();
    }

    private void DrawHull(in Hull hull)
    {
        UseFlat(hull.Features, hull.Color);
        program.Set(Uniform.Hull, hull.Width);
        Submit(hull.Command, hull.State, isHull: true);
    }

    /// <param name="Width">Thickness in the model's units, least and most in half-heights of the view, aspect.</param>
    private readonly record struct Hull(
        DrawCommand Command,
        Features Features,
        Vector4 Color,
        Vector4 Width,
        DrawState State
    );
}

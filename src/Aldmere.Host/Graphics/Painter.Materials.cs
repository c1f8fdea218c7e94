/*
 * Turns one draw command into a program, its uniforms and a draw state, chosen by the kind of the
 * material's shader. Draw picks a method for the kind; that method calls UseFlat or UseSurface,
 * which make a program current, then sets any further uniforms and ends in Submit. The order
 * matters, because uniforms go to whichever program is current. Outlines of solid toon figures are
 * the exception: they are put in the held list and drawn after the solids. Texture helpers leave
 * unit 0 active, which later binds count on.
 */
using static Aldmere.Engine.ShaderProperty;
using DepthTest = Aldmere.Engine.DepthTest;

namespace Aldmere.Host;

internal sealed unsafe partial class Painter
{
    /// <summary>One pixel of a view 720 high, in halves of the view's height.</summary>
    private const float DesignPixel = 2f / 720;

    /// <summary>
    /// The usual outline thins with distance like a line of this thickness, between two widths in pixels.
    /// </summary>
    private const float OutlineThickness = 0.03f;
    /// <summary>
    /// In pixels of a view 720 high: 1.7 * 2 / 720 is about 0.0047 half-heights.
    /// </summary>
    private const float ThinnestOutline = 1.7f;
    private const float ThickestOutline = 3.6f;
    private const float PhantomOpacity = 0.45f;

    /// <summary>The softness of a clip edge that has none: still a number that can be divided by.</summary>
    private const float HardEdge = 0.01f;

    /// <summary>
    /// A phantom is drawn specially only if its shader is Toon; with another kind it takes that
    /// kind's usual path. A kind with no case here draws nothing.
    /// </summary>
    private void Draw(in DrawCommand command)
    {
        var skin = SkinOf(command);
        var shader = command.Material.Shader;
        var air = shader.IsFogged ? fog : Features.None;
        switch (shader.Kind)
        {
            case ShaderKind.Toon when command.IsPhantom:
                // Gets the skin without the fog, so a phantom keeps its colour at a distance.
                DrawPhantom(command, skin);
                break;
            case ShaderKind.Toon:
                DrawToon(command, skin | air);
                break;
            case ShaderKind.Unlit:
                DrawUnlit(command, skin | air);
                break;
            case ShaderKind.Additive:
                DrawUnlit(command, skin | air | Features.Additive);
                break;
            case ShaderKind.UI:
                DrawWidgets(command);
                break;
            case ShaderKind.Sky:
                DrawSky(command);
                break;
            case ShaderKind.OutlineMask:
                DrawOutlineMask(command, skin);
                break;
            case ShaderKind.OutlineFill:
                DrawOutlineFill(command, skin);
                break;
        }
    }

    /// <summary>How a command's vertices are placed: by its placement, by one bone each, or by blended bones.</summary>
    private Features SkinOf(in DrawCommand command)
    {
        if (command.Bones.Count == 0)
            return Features.None;

        var mesh = meshes[command.Mesh];
        // Submit binds the mesh again with its own choice of outline, so this binding does not
        // decide what is drawn.
        mesh.Bind(command.Mesh, forOutline: false);
        return mesh.FollowsOneBone ? Features.Skinned | Features.OneBone : Features.Skinned;
    }

    private void DrawToon(in DrawCommand command, Features features)
    {
        var material = command.Material;
        // Power above 1 adds nothing, and a power of 0 or less gives a black rim, which leaves the
        // Rim feature out below.
        var rim = material.GetVector(RimColor) * Math.Clamp(material.GetFloat(RimPower), 0, 1);
        var dissolve = When(material.GetFloat(SliceAmount) > 0, Features.Dissolve);
        UseSurface(material, features | dissolve | Features.Lit | When(rim.AsVector3() != Vector3.Zero, Features.Rim));
        program.Set(Uniform.Rim, rim);

        // Writes depth even when the material blends, unlike DrawUnlit.
        var solid = new DrawState(material.Blends, true, DepthTest.LessOrEqual, Cull.Back);
        Submit(command, solid);

        // Through the holes of a dissolving figure, its outline would show as a dark inside.
        var weight = material.GetFloat(Outline) / Shader.UsualOutline;
        if (weight <= 0 || dissolve != Features.None)
            return;

        // The outline takes the figure's opacity rather than its own, so both fade together.
        var color = material.GetVector(OutlineColor) with { W = TintOf(material).W };
        var thickness = new Vector3(OutlineThickness, ThinnestOutline * DesignPixel, ThickestOutline * DesignPixel);
        // Only the far side of the widened hull is drawn, so the figure covers its middle and just
        // the border shows.
        var outline = solid with { Cull = Cull.Front };
        // The weight scales the limits as well as the thickness: at weight 2 the outline stays
        // between 3.4 and 7.2 pixels. The features passed are the bare skin and fog, without light
        // or rim.
        var hull = new Hull(command, features | Features.Hull, color, new(thickness * weight, aspect), outline);
        // What a blended figure covers depends on the order of drawing, so its outline can't wait
        // in the list.
        if (material.Blends)
            DrawHull(hull);
        else
            hulls.Add(hull);
    }

    private void DrawPhantom(in DrawCommand command, Features features)
    {
        UseFlat(
            features | Features.Phantom,
            command.Material.GetVector(PhantomColor) * new Vector4(Vector3.One, PhantomOpacity)
        );
        // Passes only where something nearer has already been drawn, and leaves that depth as it
        // is. The test reads real depth, so Settle pays an owed wipe first.
        Submit(command, new(true, false, DepthTest.Greater, Cull.Back) { Stencil = Stencil.Once });
    }

    private void DrawUnlit(in DrawCommand command, Features features)
    {
        UseSurface(command.Material, features);
        // A blended surface tests depth without writing it, so it doesn't hide what is drawn later
        // behind it. Additive draws get the same state; only their program differs.
        Submit(command, new(command.Material.Blends, !command.Material.Blends, DepthTest.LessOrEqual, Cull.None));
    }

    private void DrawWidgets(in DrawCommand command)
    {
        var material = command.Material;
        var clip = material.GetVector(ClipRect);
        var tone = new Vector4(material.GetFloat(Grey), material.GetFloat(Bright), 0, 0);
        var mask = material.GetTexture(MaskTexture);
        // An all-zero clip rectangle means no clipping, and an all-zero tone no toning, so plain
        // widgets share a simpler program.
        UseSurface(
            material,
            When(clip != Vector4.Zero, Features.Clipped)
                | When(tone != Vector4.Zero, Features.Toned)
                | When(mask != null, Features.Masked)
        );
        program.Set(Uniform.Tone, tone);
        program.Set(Uniform.ClipRect, clip);
        // Sharpness is one over softness: a softness of 4 gives 0.25, and 0 is raised to 0.01 and
        // gives 100.
        program.Set(Uniform.ClipSharpness, Vector4.One / Vector4.Max(material.GetVector(ClipSoftness), new(HardEdge)));
        if (mask != null)
            BindMask(mask, material.GetVector(MaskRect));

        Submit(command, new(true, false, DepthTestOfWidgets, Cull.None));
    }

    /// <summary>
    /// Widgets in a view of the world are labels over it, such as the names and signs over heroes, townspeople and
    /// pets, so no figure or wall drawn before them hides any of their words. A flat view's widgets keep to its depth,
    /// so that a figure shown among them stands where it stands.
    /// </summary>
    private DepthTest DepthTestOfWidgets => pass.HasAtmosphere ? DepthTest.Always : DepthTest.LessOrEqual;

    private void DrawSky(in DrawCommand command)
    {
        UseFlat(Features.Sky | Features.Cover, command.Material.GetVector(ShaderProperty.Color));
        program.Set(Uniform.Horizon, command.Material.GetVector(HorizonColor));
        // Submit compares the state with DrawState.Cover to tally the draw as one that covers the
        // view, so this must stay equal to it.
        Submit(command, DrawState.Cover);
    }

    private void DrawOutlineMask(in DrawCommand command, Features features)
    {
        // With the blending set in Restore, a colour and alpha of zero leave the picture as it
        // was, so the draw only affects the stencil.
        UseFlat(features, Vector4.Zero);
        Submit(command, new(true, false, DepthTestOf(command.Material), Cull.None) { Stencil = Stencil.MarkFigure });
    }

    private void DrawOutlineFill(in DrawCommand command, Features features)
    {
        var width = command.Material.GetFloat(OutlineWidth) * DesignPixel;
        UseFlat(features | Features.Hull, command.Material.GetVector(OutlineColor));
        // With no thickness in model units and equal limits, the width is the same at any
        // distance: an OutlineWidth of 4 stays 4 pixels of a view 720 high.
        program.Set(Uniform.Hull, new Vector4(0, width, width, aspect));
        Submit(
            command,
            new(true, false, DepthTestOf(command.Material), Cull.None) { Stencil = Stencil.OutsideFigure },
            isHull: true
        );
    }

    private void UseFlat(Features features, Vector4 color)
    {
        Use(features | Features.Flat);
        program.Set(Uniform.Color, color);
    }

    private void UseSurface(Material material, Features features)
    {
        var texture = material.MainTexture;
        var lightmap = material.GetTexture(Lightmap);
        var cut = new Vector4(material.GetFloat(Cutoff), material.GetFloat(SliceAmount), 0, 0);
        var textured = texture == null ? Features.None : Features.Textured | When(cut.X > 0, Features.Cutout);
        // A lightmap counts only on lit surfaces, so unlit draws and widgets ignore one. The
        // condition must match the one that binds it below.
        Use(features | textured | When(lightmap != null && features.HasFlag(Features.Lit), Features.Lightmapped));
        program.Set(Uniform.Color, TintOf(material));
        program.Set(Uniform.Cut, cut);
        if (texture != null)
            program.Set(Uniform.Placement, Bind(texture, material.GetVector(MainTexturePlacement)));

        if (lightmap != null && features.HasFlag(Features.Lit))
            BindLightmap(lightmap, material.GetVector(LightmapPlacement));
    }

    private void BindLightmap(Texture lightmap, Vector4 placement)
    {
        // Bind acts on the active unit, so the unit is chosen first and set back to 0 afterwards;
        // otherwise the next main texture would replace the lightmap.
        Gl.ActiveTexture(Gl.Texture0 + GpuProgram.LightmapUnit);
        program.Set(Uniform.LightmapPlacement, Bind(lightmap, placement));
        Gl.ActiveTexture(Gl.Texture0);
    }

    private void BindMask(Texture mask, Vector4 rect)
    {
        // Maps the rectangle, given as its least and greatest corners, onto 0 to 1. For x from 100
        // to 300 the scale is 0.005 and the offset -0.5, so 100 lands on 0 and 300 on 1.
        var scale = Vector2.One / new Vector2(rect.Z - rect.X, rect.W - rect.Y);
        Gl.ActiveTexture(Gl.Texture0 + GpuProgram.MaskUnit);
        program.Set(Uniform.MaskPlacement, Bind(mask, new(scale, -rect.X * scale.X, -rect.Y * scale.Y)));
        Gl.ActiveTexture(Gl.Texture0);
    }

    private static Vector4 TintOf(Material material)
    {
        var color = material.GetVector(ShaderProperty.Color);
        // A solid material is fully opaque whatever its colour's alpha says; a blended one
        // multiplies the two, so 0.5 and 0.5 give 0.25.
        return color with { W = material.Blends ? color.W * material.GetFloat(Alpha) : 1 };
    }

    /// <summary>
    /// The material keeps the test as a float holding the enum's number.
    /// </summary>
    private static DepthTest DepthTestOf(Material material) => (DepthTest)material.GetFloat(ShaderProperty.DepthTest);

    private static Features When(bool condition, Features features) => condition ? features : Features.None;
}

namespace Aldmere.Engine;

/// <summary>The names of the material properties that the shaders read.</summary>
public static class ShaderProperty
{
    public const string Color = "_Color";
    public const string MainTexture = "_MainTex";

    /// <summary>The main texture's tiling (x, y) and offset (z, w).</summary>
    public const string MainTexturePlacement = "_MainTex_ST";

    /// <summary>Opacity, on top of the colour's own. Below 1 even a solid material lets things show through.</summary>
    public const string Alpha = "_Alpha";

    /// <summary>Texels less opaque than this are not drawn.</summary>
    public const string Cutoff = "_Cutoff";

    /// <summary>The weight of a toon outline; see <see cref="Shader.UsualOutline"/>.</summary>
    public const string Outline = "_Outline";
    public const string OutlineColor = "_OutlineColor";

    /// <summary>The width of a highlight outline, in pixels of a view 720 high.</summary>
    public const string OutlineWidth = "_OutlineWidth";
    public const string RimColor = "_RimColor";

    /// <summary>The strength of the rim light, from 0 to 1.</summary>
    public const string RimPower = "_RimPower";

    /// <summary>The colour of the silhouette that shows through scenery.</summary>
    public const string PhantomColor = "_PhantomColor";

    /// <summary>How much has dissolved, from 0 to 1.</summary>
    public const string SliceAmount = "_SliceAmount";

    /// <summary>A <see cref="Engine.DepthTest"/>, as a number.</summary>
    public const string DepthTest = "_ZTest";
    public const string HorizonColor = "_HorizonColor";
    public const string Grey = "_Grey";
    public const string Bright = "_Bright";

    /// <summary>Left, bottom, right and top in the mesh's space. All zero means no clipping.</summary>
    public const string ClipRect = "_ClipRect";

    /// <summary>The width (x) and height (y) of the faded border inside the clip rectangle.</summary>
    public const string ClipSoftness = "_ClipSoftness";
    public const string MaskTexture = "_MaskTex";

    /// <summary>The picture of baked light that a piece of scenery is lit by, read by its lightmap coordinates.</summary>
    public const string Lightmap = "_LightMap";

    /// <summary>The scale (x, y) and offset (z, w) of the lightmap coordinates in that picture.</summary>
    public const string LightmapPlacement = "_LightMap_ST";

    /// <summary>Left, bottom, right and top of the mask in the mesh's space.</summary>
    public const string MaskRect = "_MaskRect";
}

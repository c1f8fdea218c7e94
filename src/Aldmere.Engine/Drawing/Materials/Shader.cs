using static Aldmere.Engine.ShaderProperty;

namespace Aldmere.Engine;

/// <summary>A named way of drawing, with the properties that it reads and their starting values.</summary>
public sealed class Shader : EngineObject
{
    /// <summary>The <c>_Outline</c> of a figure: about two pixels.</summary>
    public const float UsualOutline = 0.00125f;

    private static readonly Vector4 Ink = new(0.08f, 0.09f, 0.18f, 1);
    private static readonly Dictionary<string, Shader> Named = [];

    private static readonly (string, Vector4)[] Surface =
    [
        (ShaderProperty.Color, Vector4.One),
        (MainTexture, default),
        (MainTexturePlacement, new(1, 1, 0, 0)),
        (LightmapPlacement, new(1, 1, 0, 0)),
        (Alpha, Vector4.UnitX),
        (Cutoff, default),
    ];

    private static readonly (string, Vector4)[] Lit =
    [
        .. Surface,
        (Outline, Vector4.UnitX * UsualOutline),
        (OutlineColor, Ink),
        (RimColor, Vector4.UnitW),
        (RimPower, default),
    ];

    private readonly Dictionary<string, Vector4> defaults;

    static Shader()
    {
        const int Solid = RenderQueues.Geometry;
        const int Blended = RenderQueues.Transparent;
        (string, Vector4) usualTest = (ShaderProperty.DepthTest, Vector4.UnitX * (int)DepthTest.LessOrEqual);

        Toon = Add("Toon/Basic", ShaderKind.Toon, Solid, Lit);
        Add("Toon/Scenery", ShaderKind.Toon, Solid, Lit);
        Add("Toon/Basic Phantom", ShaderKind.Toon, RenderQueues.Figures, [.. Lit, (PhantomColor, default)]);
        Add("Toon/Dissolve", ShaderKind.Toon, RenderQueues.Figures, [.. Lit, (SliceAmount, default)]);
        Translucent = Add("Toon/Translucent", ShaderKind.Toon, Blended, Lit);
        Add("MobileBG/Lightmap_Transparent", ShaderKind.Toon, Blended, Lit);
        Unlit = Add("Unlit", ShaderKind.Unlit, Solid, Surface);
        UnlitTransparent = Add("Unlit/Transparent", ShaderKind.Unlit, Blended, Surface);
        ParticlesBlended = Add("Particles/Alpha Blended", ShaderKind.Unlit, Blended, Surface);
        ParticlesAdditive = Add("Particles/Additive", ShaderKind.Additive, Blended, Surface);
        Glow = Add("Particles/Glow", ShaderKind.Additive, Blended, Surface, isFogged: false);
        Add(
            "Sky",
            ShaderKind.Sky,
            RenderQueues.Sky,
            [(ShaderProperty.Color, Vector4.One), (HorizonColor, Vector4.One)]
        );
        Add("Outline/Mask", ShaderKind.OutlineMask, Blended + 100, [usualTest]);
        Add(
            "Outline/Fill",
            ShaderKind.OutlineFill,
            Blended + 110,
            [usualTest, (OutlineColor, Vector4.One), (OutlineWidth, Vector4.UnitX * 2)]
        );
        Add(GreyFilter.ShaderName, ShaderKind.UI, Blended, [.. Surface, (Grey, Vector4.UnitX)]);

        string[] widgetProperties = [Grey, Bright, ClipRect, ClipSoftness, MaskTexture, MaskRect];
        UI = Add("UI", ShaderKind.UI, Blended, [.. Surface, .. widgetProperties.Select(name => (name, Vector4.Zero))]);
    }

    private Shader(string name, ShaderKind kind, int renderQueue, (string, Vector4)[] properties, bool isFogged)
    {
        Name = name;
        Kind = kind;
        RenderQueue = renderQueue;
        IsFogged = isFogged;
        defaults = properties.ToDictionary();
    }

    public static Shader Toon { get; }

    public static Shader Translucent { get; }

    public static Shader Unlit { get; }

    public static Shader UnlitTransparent { get; }

    public static Shader ParticlesBlended { get; }

    public static Shader ParticlesAdditive { get; }

    /// <summary>
    /// Adds light as <see cref="ParticlesAdditive"/> does, but is a light of its own, which the fog does not dim: a
    /// marker far down a foggy road still shines.
    /// </summary>
    public static Shader Glow { get; }

    public static Shader UI { get; }

    public ShaderKind Kind { get; }

    /// <summary>Whether the fog of <see cref="RenderSettings"/> thickens over what it draws with distance.</summary>
    public bool IsFogged { get; }

    /// <summary>The queue of materials that name none of their own.</summary>
    public int RenderQueue { get; }

    /// <summary>Whether the shader mixes with what lies behind, whatever queue a material gives it.</summary>
    public bool Blends => RenderQueue > RenderQueues.LastSolid;

    /// <summary>The shader of that name, or null.</summary>
    public static Shader? Find(string name) => Named.GetValueOrDefault(name);

    /// <summary>The shader that a content file names.</summary>
    public static Shader Parse(string name) => Find(name) ?? throw new FormatException($"There is no shader '{name}'.");

    public bool HasProperty(string name) => defaults.ContainsKey(name);

    internal bool TryGetDefault(string name, out Vector4 value) => defaults.TryGetValue(name, out value);

    private static Shader Add(
        string name,
        ShaderKind kind,
        int renderQueue,
        (string, Vector4)[] properties,
        bool isFogged = true
    ) => Named[name] = new(name, kind, renderQueue, properties, isFogged);
}

using System.Runtime.InteropServices;

namespace Aldmere.Engine;

/// <summary>A shader and values for its properties. The values outlast a change of shader.</summary>
public sealed class Material : EngineObject
{
    private const int QueueOfShader = -1;

    private readonly Dictionary<string, Vector4> values = [];
    private readonly Dictionary<string, Texture?> textures = [];
    private int renderQueue = QueueOfShader;
    private DrawFacts facts;
    private int factsVersion = -1;
    private (Material? Other, (int, int) Versions, bool IsAlike) lastCompared;

    /// <summary>A material of a shader; without one it is plainly unlit.</summary>
    public Material(Shader? shader)
    {
        Shader = shader ?? Shader.Unlit;
        Name = Shader.Name;
    }

    /// <summary>An independent copy.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Shader = source.Shader;
        renderQueue = source.renderQueue;
        values = new(source.values);
        textures = new(source.textures);
    }

    public Shader Shader
    {
        get;
        set
        {
            if (ReferenceEquals(field, value))
                return;

            field = value;
            Version++;
        }
    }

    /// <summary>When the material is drawn; see <see cref="RenderQueues"/>. Setting -1 restores the shader's.</summary>
    public int RenderQueue
    {
        get => renderQueue == QueueOfShader ? Shader.RenderQueue : renderQueue;
        set
        {
            if (renderQueue == value)
                return;

            renderQueue = value;
            Version++;
        }
    }

    /// <summary>Grows with every change of shader, queue, value or texture, for whoever keeps what follows from them.</summary>
    public int Version { get; private set; }

    /// <summary>What cameras ask of the material for each of its draws, read from its values once a change.</summary>
    internal DrawFacts Facts
    {
        get
        {
            if (factsVersion != Version)
                (facts, factsVersion) = (DrawFacts.Of(this), Version);

            return facts;
        }
    }

    public Color Color
    {
        get => GetColor(ShaderProperty.Color);
        set => SetColor(ShaderProperty.Color, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperty.MainTexture);
        set => SetTexture(ShaderProperty.MainTexture, value);
    }

    public Vector2 MainTextureScale
    {
        get => new(Placement.X, Placement.Y);
        set => SetVector(ShaderProperty.MainTexturePlacement, Placement with { X = value.X, Y = value.Y });
    }

    public Vector2 MainTextureOffset
    {
        get => new(Placement.Z, Placement.W);
        set => SetVector(ShaderProperty.MainTexturePlacement, Placement with { Z = value.X, W = value.Y });
    }

    /// <summary>Whether what lies behind shows through.</summary>
    public bool Blends => Facts.Blends;

    private Vector4 Placement => GetVector(ShaderProperty.MainTexturePlacement);

    /// <summary>Whether the present shader reads the property.</summary>
    public bool HasProperty(string name) => Shader.HasProperty(name);

    /// <summary>The value set, else the shader's own; zero for a property that the shader does not read.</summary>
    public Vector4 GetVector(string name) =>
        Shader.TryGetDefault(name, out var initial) && values.TryGetValue(name, out var value) ? value : initial;

    public void SetVector(string name, Vector4 value)
    {
        ref var held = ref CollectionsMarshal.GetValueRefOrAddDefault(values, name, out var exists);
        if (exists && held == value)
            return;

        held = value;
        Version++;
    }

    public float GetFloat(string name) => GetVector(name).X;

    public void SetFloat(string name, float value) => SetVector(name, new(value, 0, 0, 0));

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector4());

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? value)
    {
        ref var held = ref CollectionsMarshal.GetValueRefOrAddDefault(textures, name, out var exists);
        if (exists && ReferenceEquals(held, value))
            return;

        held = value;
        Version++;
    }

    /// <summary>Whether the two draw alike: the same shader and queue, and the same values and textures set.</summary>
    public bool LooksLike(Material other) =>
        ReferenceEquals(this, other) || (RenderQueue == other.RenderQueue && DrawsLike(other));

    /// <summary>
    /// Whether the two would draw the same pixels where they stand in a camera's order: the same shader, values and
    /// textures, whatever their queues.
    /// </summary>
    internal bool DrawsLike(Material other)
    {
        if (ReferenceEquals(this, other))
            return true;

        // Panels alike ask the same of each other frame after frame, and their values seldom change.
        if (ReferenceEquals(lastCompared.Other, other) && lastCompared.Versions == (Version, other.Version))
            return lastCompared.IsAlike;

        var isAlike =
            Shader == other.Shader && SameEntries(values, other.values) && SameEntries(textures, other.textures);
        lastCompared = (other, (Version, other.Version), isAlike);
        return isAlike;
    }

    protected override EngineObject CloneAsset() => new Material(this);

    private static bool SameEntries<T>(Dictionary<string, T> these, Dictionary<string, T> those)
    {
        if (these.Count != those.Count)
            return false;

        foreach (var (name, value) in these)
        {
            if (!those.TryGetValue(name, out var other) || !EqualityComparer<T>.Default.Equals(value, other))
                return false;
        }

        return true;
    }
}

/// <summary>What a material's shader and values make of its draws.</summary>
internal readonly record struct DrawFacts(bool Blends, bool HasPhantom, bool IsOutlined, bool ReadsOwnSpace)
{
    /// <summary>Whether the draw reads a picture of baked light by the mesh's own lightmap coordinates.</summary>
    public bool IsLightmapped { get; init; }

    public static DrawFacts Of(Material material)
    {
        var shader = material.Shader;
        return new(
            shader.Blends || (shader.HasProperty(ShaderProperty.Alpha) && material.GetFloat(ShaderProperty.Alpha) < 1),
            material.GetVector(ShaderProperty.PhantomColor).W > 0,
            shader.Kind == ShaderKind.OutlineFill
                || (shader.Kind == ShaderKind.Toon && material.GetFloat(ShaderProperty.Outline) > 0),
            // Clipping, masks, the sky and dissolving read the mesh's own space.
            shader.Kind == ShaderKind.Sky
                || !(material.GetFloat(ShaderProperty.SliceAmount) <= 0)
                || material.GetVector(ShaderProperty.ClipRect) != Vector4.Zero
                || material.GetTexture(ShaderProperty.MaskTexture) is not null
        )
        {
            IsLightmapped = material.GetTexture(ShaderProperty.Lightmap) is not null,
        };
    }
}

namespace Aldmere.Engine;

/// <summary>A component that is drawn, with a list of materials, by each camera that sees its layer.</summary>
public abstract class Renderer : Behaviour, IDrawSource
{
    private Material[] materials = [];

    /// <summary>
    /// The very array of copies that this renderer made. A clone's array is another, so it copies anew.
    /// </summary>
    [NotCloned]
    private Material[]? ownMaterials;

    /// <summary>Orders things within one render queue; higher is drawn later.</summary>
    public int SortingOrder
    {
        get;
        set => ChangeLook(ref field, value);
    }

    /// <summary>
    /// Which picture of <see cref="LightmapSettings.Lightmaps"/> lights the renderer, or -1 for none: then, as where
    /// the index names no picture, the light that travels with the camera does.
    /// </summary>
    public int LightmapIndex
    {
        get;
        set => ChangeLook(ref field, value);
    } = -1;

    /// <summary>The scale (x, y) and offset (z, w) that take the mesh's lightmap coordinates into its picture.</summary>
    public Vector4 LightmapScaleOffset
    {
        get;
        set => ChangeLook(ref field, value);
    } = new(1, 1, 0, 0);

    /// <summary>The box around what is drawn, in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The materials as other renderers may share them. The array is a copy.</summary>
    public Material[] SharedMaterials
    {
        get => [.. materials];
        set => SetMaterials([.. value]);
    }

    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => SetMaterials(value == null ? [] : [value, .. materials.Skip(1)]);
    }

    /// <summary>The materials as this renderer's own: reading copies shared ones first. The array is a copy.</summary>
    public Material[] Materials
    {
        get => [.. OwnMaterials()];
        set => SetMaterials(ownMaterials = [.. value]);
    }

    /// <summary>The first material as this renderer's own. A renderer that has none is given a plain one.</summary>
    public Material Material
    {
        get => OwnMaterials() is [var first, ..] ? first : Material = new(Shader.Unlit);
        set => Materials = [value, .. OwnMaterials().Skip(1)];
    }

    protected ReadOnlySpan<Material> CurrentMaterials => materials;

    /// <summary>The latest render queue of the renderer's materials, or -1 when it has none.</summary>
    public int LastRenderQueue
    {
        get
        {
            int last = -1;
            foreach (Material material in materials)
                last = Math.Max(last, material.RenderQueue);

            return last;
        }
    }

    /// <summary>A material of the renderer as it is drawn: lit by the renderer's baked light where it has some.</summary>
    protected Material Drawn(Material material) => LitMaterials.Of(material, LightmapIndex, LightmapScaleOffset);

    int IDrawSource.Layer => GameObject.Layer;

    void IDrawSource.Draw(CameraView view) => Draw(view);

    /// <summary>Adds the renderer's draws for a camera that sees its layer.</summary>
    protected abstract void Draw(CameraView view);

    /// <summary>Runs when the materials, the sorting order or the baked light have changed.</summary>
    private protected virtual void OnLookChanged() { }

    /// <summary>Sets a value of the look, telling of the change only when there is one.</summary>
    private void ChangeLook<T>(ref T look, T value)
        where T : IEquatable<T>
    {
        if (look.Equals(value))
            return;

        look = value;
        OnLookChanged();
    }

    protected override void OnEnable() => Drawing.Add(this);

    protected override void OnDisable() => Drawing.Remove(this);

    private Material[] OwnMaterials()
    {
        if (materials == ownMaterials)
            return materials;

        SetMaterials(ownMaterials = Array.ConvertAll(materials, OwnCopy));
        return materials;
    }

    private void SetMaterials(Material[] value)
    {
        materials = value;
        OnLookChanged();
    }

    private Material OwnCopy(Material material) => ownMaterials?.Contains(material) == true ? material : new(material);
}

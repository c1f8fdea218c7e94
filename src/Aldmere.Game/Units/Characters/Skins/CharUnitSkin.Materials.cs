/*
 * Prepares the materials of a part's renderer, and later changes colours, floats or whole
 * materials across the parts in a way that can be undone. The setters that return a list first
 * record each renderer with its present value, then write, and the caller keeps the list. Handing
 * that list to the overload that takes one puts the old values back. Changes across the body walk
 * Rendereres, while SetRenderer and the restoring overloads touch only the renderers they are
 * given.
 */
namespace Aldmere;

// The render settings of every part, and the material changes that are made and taken back.
public partial class CharUnitSkin
{
    private const string PhantomShader = "Toon/Basic Phantom";

    private static readonly Color FriendPhantom = new(1, 1, 1, 1);
    /// <summary>
    /// Red is 200 / 255, about 0.78, because the colour takes channels from 0 to 1.
    /// </summary>
    private static readonly Color FoePhantom = new(200 / 255f, 0, 0, 1);
    private static readonly Color NoPhantom = new(0, 0, 0, 0);

    /// <summary>
    /// Draws a part's materials with the figure shader, white, outlined as usual and with the silhouette colour of
    /// friend or foe. Materials that the art made unlit, see-through or without an outline keep those.
    /// </summary>
    public virtual void SetRenderer(Renderer? ren)
    {
        if (ren == null)
            return;

        var phantom = Shader.Find(PhantomShader);
        var materials = ren.Materials;
        foreach (var material in materials)
        {
            // Read before the shader is replaced, so the answer describes the material as the art
            // made it. An outline of 0 counts as none.
            var outlined =
                material.HasProperty(ShaderProperty.Outline) && material.GetFloat(ShaderProperty.Outline) > 0;
            // Only toon shaders that do not blend are replaced, which is how unlit and see-through
            // art keeps its own. If the phantom shader is not found, the old shader stays and the
            // settings below still apply.
            if (phantom is not null && material.Shader.Kind == ShaderKind.Toon && !material.Shader.Blends)
                material.Shader = phantom;

            if (material.HasProperty(ShaderProperty.Color))
                material.SetColor(ShaderProperty.Color, Color.White);

            // The property is checked again because the material may have another shader by now.
            if (outlined && material.HasProperty(ShaderProperty.Outline))
                material.SetFloat(ShaderProperty.Outline, Shader.UsualOutline);

            if (material.HasProperty(ShaderProperty.PhantomColor))
                material.SetColor(ShaderProperty.PhantomColor, PhantomColourOf(Unit));
        }

        ren.Materials = materials;
    }

    public override List<KeyValuePair<Renderer, KeyValuePair<string, Color>>>? SetShaderColor(string name, Color color)
    {
        // The records must be taken before the loop writes, or they would hold the new colour and
        // restoring would change nothing.
        var records = GetShaderColor(name);
        foreach (var (renderer, _) in records)
            renderer.Material.SetColor(name, color);

        return records;
    }

    public override List<KeyValuePair<Renderer, KeyValuePair<string, float>>>? SetShaderFloat(string name, float value)
    {
        var records = GetShaderFloat(name);
        foreach (var (renderer, _) in records)
            renderer.Material.SetFloat(name, value);

        return records;
    }

    // A crowd's hits flash their rims many times a second, so these walk the parts without a query or a record.
    public override void ApplyShaderColor(string name, Color color)
    {
        foreach (var renderer in Rendereres)
        {
            // HasProperty also rejects destroyed renderers, so the list can be walked directly.
            if (HasProperty(renderer, name))
                renderer.Material.SetColor(name, color);
        }
    }

    public override void ApplyShaderFloat(string name, float value)
    {
        foreach (var renderer in Rendereres)
        {
            if (HasProperty(renderer, name))
                renderer.Material.SetFloat(name, value);
        }
    }

    /// <summary>
    /// The spread fills the list at once, so the values are those at the time of the call; a
    /// deferred query would read them only after a setter had written.
    /// </summary>
    public override List<KeyValuePair<Renderer, KeyValuePair<string, Color>>> GetShaderColor(string name) =>
        [.. RenderersWith(name).Select(renderer => Record(renderer, name, renderer.Material.GetColor(name)))];

    public override List<KeyValuePair<Renderer, KeyValuePair<string, float>>> GetShaderFloat(string name) =>
        [.. RenderersWith(name).Select(renderer => Record(renderer, name, renderer.Material.GetFloat(name)))];

    public override void SetShaderColor(List<KeyValuePair<Renderer, KeyValuePair<string, Color>>>? list)
    {
        // A null list restores nothing, and a renderer destroyed since the recording is skipped.
        foreach (var (renderer, (name, color)) in list ?? [])
            renderer.OrNull()?.Material.SetColor(name, color);
    }

    public override void SetShaderFloat(List<KeyValuePair<Renderer, KeyValuePair<string, float>>>? list)
    {
        foreach (var (renderer, (name, value)) in list ?? [])
            renderer.OrNull()?.Material.SetFloat(name, value);
    }

    /// <summary>Draws every part with copies of one material, each keeping the picture of what it replaces.</summary>
    public override List<KeyValuePair<Renderer, KeyValuePair<string, Material[]>>> SetMaterial(Material material)
    {
        List<KeyValuePair<Renderer, KeyValuePair<string, Material[]>>> records = [];
        foreach (var renderer in LiveRenderers())
        {
            // The array itself goes into the record, so restoring gives the renderer back the very
            // materials it had. A renderer with three materials gets three new copies, one per
            // slot, each with the main texture of the material it replaces.
            var old = renderer.SharedMaterials;
            records.Add(Record(renderer, renderer.GameObject.Name, old));
            renderer.Materials =
            [
                .. old.Select(replaced => new Material(material) { MainTexture = replaced.MainTexture }),
            ];
        }

        return records;
    }

    public override void SetMaterial(List<KeyValuePair<Renderer, KeyValuePair<string, Material[]>>>? list)
    {
        // The recorded object name is ignored here; the renderer alone decides where the materials
        // go.
        foreach (var (renderer, (_, materials)) in list ?? [])
        {
            if (renderer.OrNull() is { } alive)
                alive.SharedMaterials = materials;
        }
    }

    /// <summary>
    /// Without a unit the colour is fully transparent; every unit type other than the two player
    /// kinds counts as a foe.
    /// </summary>
    private static Color PhantomColourOf(GameUnit? unit) =>
        unit?.UnitType switch
        {
            null => NoPhantom,
            GameUnitType.Player or GameUnitType.AllyPlayer => FriendPhantom,
            _ => FoePhantom,
        };

    private IEnumerable<Renderer> LiveRenderers() => Rendereres.Where(renderer => renderer.OrNull() is not null);

    private IEnumerable<Renderer> RenderersWith(string name) =>
        LiveRenderers().Where(renderer => HasProperty(renderer, name));

    /// <summary>
    /// Asks only the renderer's SharedMaterial, and answers false when there is none.
    /// </summary>
    private static bool HasProperty(Renderer renderer, string name) =>
        renderer.OrNull() is not null && renderer.SharedMaterial?.HasProperty(name) == true;

    private static KeyValuePair<Renderer, KeyValuePair<string, T>> Record<T>(Renderer renderer, string name, T value) =>
        new(renderer, new(name, value));
}

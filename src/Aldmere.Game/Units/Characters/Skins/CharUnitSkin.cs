namespace Aldmere;

/// <summary>
/// The body of a character: named parts built from loaded art and bound to the unit's skeleton, every renderer they
/// hold, the ground shadow, and the material changes that rim light, dissolving and fading make. Hero and monster
/// skins decide what art to load and attach it through this class.
/// </summary>
public partial class CharUnitSkin : GameUnitSkin
{
    public const string WeaponR = "WeaponR";
    public const string WeaponL = "WeaponL";

    /// <summary>The attached parts, one to a name.</summary>
    public Dictionary<string, PartInfo> Parts { get; } = [];

    /// <summary>Every renderer of every part, in the order of attaching.</summary>
    public List<Renderer> Rendereres { get; } = [];

    public List<Renderer> ShadowRendereres { get; } = [];

    public GameObject? ShadowObject { get; protected set; }

    /// <summary>The rim and outline values that the parts had when the skin had loaded.</summary>
    public List<KeyValuePair<Renderer, KeyValuePair<string, Color>>>? StoredRimColorList { get; private set; }

    public List<KeyValuePair<Renderer, KeyValuePair<string, float>>>? StoredRimPowerList { get; private set; }

    public List<KeyValuePair<Renderer, KeyValuePair<string, float>>>? StoredOutlinePowerList { get; private set; }

    public override void InitSkin(GameUnit unit, bool async, bool isNetwork)
    {
        base.InitSkin(unit, async, isNetwork);
        if (unit == null)
            return;

        SetEquipment(unit, StoreMaterialValues, isNetwork);
        InitShadow(unit);
        StoreMaterialValues();
    }

    public override void DestroySkin(GameUnit unit)
    {
        RemoveAllPart();
        RemoveShadow();
    }

    /// <summary>Loads and attaches the parts; the skins of kinds do it, and call back when late loads are in.</summary>
    public virtual bool SetEquipment(GameUnit unit, Action? onLoadComplete, bool isNetwork) => false;

    public virtual void SetRenderers(Renderer[] renderers) { }

    /// <summary>The layer of a part's objects: the unit's own.</summary>
    public virtual int GetLayer(GameUnit unit, string partName) => unit.GameObject.Layer;

    public void AddPart(string partName, List<GameObject>? newParts, string templatePath, bool isManaged)
    {
        if (newParts is null || string.IsNullOrEmpty(partName))
            return;

        Parts[partName] = new PartInfo(newParts, templatePath, isManaged);
        foreach (var part in newParts)
        {
            var renderers = part.GetComponentsInChildren<Renderer>(includeInactive: true);
            if (renderers.Length == 0)
                continue;

            SetRenderers(renderers);
            Rendereres.AddRange(renderers);
        }
    }

    public void RemovePart(string partName)
    {
        if (!Parts.Remove(partName, out var part))
            return;

        foreach (var gameObject in part.Parts)
            DestroyObject(gameObject, part.IsManaged);
    }

    public void RemoveAllPart()
    {
        foreach (var part in Parts.Values)
        {
            foreach (var gameObject in part.Parts)
                DestroyObject(gameObject, part.IsManaged);
        }

        Parts.Clear();
        Rendereres.Clear();
    }

    public List<GameObject>? GetPart(string partName) => Parts.GetValueOrDefault(partName)?.Parts;

    public List<GameObject>? GetWeaponPart(int sub) =>
        sub switch
        {
            0 => GetPart(WeaponR),
            1 => GetPart(WeaponL),
            _ => null,
        };

    public bool HasPart(string templatePath) => Parts.Values.Any(part => part.TemplatePath == templatePath);

    /// <summary>Enables or disables every renderer of every part, and the shadow with them.</summary>
    public override void SetVisible(bool visible)
    {
        foreach (var part in Parts.Values)
        {
            foreach (var gameObject in part.Parts.Where(gameObject => gameObject.OrNull() is not null))
            {
                foreach (var renderer in gameObject.GetComponentsInChildren<Renderer>(includeInactive: true))
                    renderer.Enabled = visible;
            }
        }

        SetShadow(visible);
    }

    public override void SetColor(Color color) { }

    public override void RefeshInfo(GameUnit unit) { }

    protected void DestroyObject(GameObject? gameObject, bool isManaged)
    {
        if (gameObject.OrNull() is not { } alive)
            return;

        foreach (var renderer in alive.GetComponentsInChildren<Renderer>(includeInactive: true))
            Rendereres.Remove(renderer);

        if (isManaged)
            ResManager.Destroy(alive);
        else
            EngineObject.Destroy(alive);
    }

    private void StoreMaterialValues()
    {
        StoredRimColorList = GetShaderColor(ShaderProperty.RimColor);
        StoredRimPowerList = GetShaderFloat(ShaderProperty.RimPower);
        StoredOutlinePowerList = GetShaderFloat(ShaderProperty.Outline);
    }

    /// <summary>What one part is made of and where it came from.</summary>
    public sealed class PartInfo(List<GameObject> parts, string templatePath = "", bool isManaged = true)
    {
        public List<GameObject> Parts { get; } = parts;

        public string TemplatePath { get; } = templatePath;

        /// <summary>The objects go back through the resource layer rather than being destroyed directly.</summary>
        public bool IsManaged { get; } = isManaged;
    }
}

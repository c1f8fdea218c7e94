namespace Aldmere;

/// <summary>
/// Dresses a hero from its equipment: hair, face and skeleton, a model for each worn slot (two for weapons held in
/// both hands), reloading only the slots that changed. Heroes drawn inside screens get its render queue and order.
/// </summary>
public partial class PlayerUnitSkin : CharUnitSkin
{
    public const string HAIR = "HAIR";
    public const string FACE = "FACE";
    private const string PlayerCategory = "Player";
    private const string WeaponCategory = "Weapon";
    private const string LeftHandSuffix = "_L";
    private const int NoSetting = -1;

    private static readonly Vector3 ShadowLift = new(0, 0.1f, 0);
    private static readonly Vector3 ShadowScale = new(0.8f, 1, 0.8f);

    private static readonly HashSet<eEQUIP_SLOT> WeaponSlots =
    [
        eEQUIP_SLOT.WEAPON,
        eEQUIP_SLOT.COSTUME_WEAPON,
        eEQUIP_SLOT.LAYERED_COSTUME_WEAPON,
    ];

    /// <summary>The equipment last put on, by slot; null when none.</summary>
    public Dictionary<eEQUIP_SLOT, int>? CurEquipmentsDic { get; private set; }

    public int CustomRenderQueue { get; private set; } = NoSetting;

    /// <summary>Kept for screens that ask; the engine draws by render queue and order, without sorting layers.</summary>
    public string CustomSortingLayer { get; private set; } = "";

    public int CustomSortingOrder { get; private set; } = NoSetting;

    public bool IsAsync { get; private set; }

    public override void InitSkin(GameUnit unit, bool async, bool isNetwork)
    {
        IsAsync = async;

        // The hair and face are dressed before the rest, and take their silhouette's colour from the unit too.
        Unit = unit;
        SetHair(unit, isNetwork);
        SetFace(unit, isNetwork);
        base.InitSkin(unit, async, isNetwork);
        CustomRenderQueue = NoSetting;
    }

    public override void DestroySkin(GameUnit unit)
    {
        base.DestroySkin(unit);
        if (AsyncLoadManager.IsValid())
            AsyncLoadManager.Instance.RemoveLoadAsync(this);
    }

    public override void SetRenderQueue(int order)
    {
        CustomRenderQueue = order;
        Rendereres.ForEach(SetCustomRenderQueue);
    }

    public override void SetSortingLayer(string name)
    {
        CustomSortingLayer = name;
        Rendereres.ForEach(SetCustomSortingLayer);
    }

    public override void SetSortingOrder(int order)
    {
        CustomSortingOrder = order;
        Rendereres.ForEach(SetCustomSortingOrder);
    }

    public override void SetRenderer(Renderer? ren)
    {
        base.SetRenderer(ren);
        SetCustomRenderQueue(ren);
        SetCustomSortingLayer(ren);
    }

    public void SetCustomRenderQueue(Renderer? ren)
    {
        if (ren == null || CustomRenderQueue <= 0)
            return;

        foreach (var material in ren.Materials)
            material.RenderQueue = CustomRenderQueue;
    }

    public void SetCustomSortingLayer(Renderer? ren) { }

    public void SetCustomSortingOrder(Renderer? ren)
    {
        if (ren != null && CustomSortingOrder != NoSetting)
            ren.SortingOrder = CustomSortingOrder;
    }

    protected override void PlaceShadow(GameObject shadow)
    {
        if (Unit.OrNull() is not { } unit)
            return;

        shadow.Transform.Position = ShadowLift;
        shadow.Transform.SetParent(unit.Transform, keepWorldPose: true);
        shadow.Transform.LocalScale = ShadowScale;
        shadow.SetLayerRecursively(PlayerUnit.HeroLayer);
    }

    /// <summary>The name under which a slot's model is kept; the left hand of a weapon slot has its own.</summary>
    public static string GetNamePartObject(string part, int sub) =>
        part switch
        {
            "WEAPON" => sub == 0 ? WeaponR : WeaponL,
            "COSTUME_WEAPON" => sub == 0 ? "CostumeWeaponR" : "CostumeWeaponL",
            "LAYERED_COSTUME_WEAPON" => sub == 0 ? "LayeredCostumeWeaponR" : "LayeredCostumeWeaponL",
            "HEAD" => "Head",
            "UPPER" => "Upper",
            "PANTS" => "Pants",
            "GLOVE" => "Glove",
            "BOOTS" => "Boots",
            "COSTUME_ARMOR" => "CostumeArmor",
            "LAYERED_COSTUME_ARMOR" => "LayeredCostumeArmor",
            FACE => "Face",
            HAIR => "Hair",
            _ => "",
        };

    /// <summary>The bone that carries a rigid model: a hand for weapons, the unit itself for the rest.</summary>
    public static string GetParentName(string part, int sub) =>
        part is "WEAPON" or "COSTUME_WEAPON" or "LAYERED_COSTUME_WEAPON"
            ? sub == 0
                ? "FX_Weapon_Right"
                : "FX_Weapon_Left"
            : "";

    public static bool HasMesh(GameObject obj) =>
        obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Length > 0;

    private static bool IsWeaponSlot(eEQUIP_SLOT slot) => WeaponSlots.Contains(slot);

    /// <summary>The bone of the weapon part of a slot and hand that carries a card's glow.</summary>
    public Transform? GetFXWeaponCard(bool isLeftWeapon, eEQUIP_SLOT activeWeaponSlot)
    {
        var part = GetPart(GetNamePartObject(activeWeaponSlot.ToString(), isLeftWeapon ? 1 : 0));
        if (part is null || part.Count == 0)
            return null;

        Transform? found = null;
        foreach (var gameObject in part.Where(gameObject => gameObject.OrNull() is not null))
            found = gameObject.Transform.FindDescendant(WeaponCardBone);

        return found;
    }

    private const string WeaponCardBone = "Fx_Weapon_Card";

    public string[] GetAllPartsPath() => [.. Parts.Select(part => $"{part.Key}:{part.Value.TemplatePath}")];
}

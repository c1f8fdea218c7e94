namespace Aldmere;

/// <summary>
/// Binds a pet's row and its owner to the pet's object: the pet that follows a hero, or a town pet without owner that
/// can be tamed. Moving it and its taming tag belong to the town.
/// </summary>
public sealed class PetUnit : Behaviour
{
    /// <summary>A pet walks through units, as an evading hero does, but not through walls.</summary>
    private const int PetLayer = GameConf.layer_Evade;

    public PetInfoData? infoData { get; private set; }

    /// <summary>The tag over an ownerless pet, which the name tags make for it.</summary>
    public GameObject? tamingTag { get; set; }

    public PlayerUnit? ownerUnit { get; private set; }

    /// <summary>Whether the pet has an owner, whom it follows.</summary>
    public bool isTaming { get; private set; }

    /// <summary>Whether the pet's taming tag may show; the town clears it when the pet's time is up.</summary>
    public bool showTag { get; set; }

    public void Init(PetInfoData data, PlayerUnit? OwnerUnit)
    {
        infoData = data;
        ownerUnit = OwnerUnit;
        isTaming = OwnerUnit != null;
        showTag = !isTaming;
        GameUtility.SetLayer(GameObject, PetLayer);
        if (!isTaming && NameTagManager.IsValid())
            NameTagManager.Instance.OnCreatePet(this);
    }

    public void clear() => infoData = null;

    protected override void OnDestroy()
    {
        if (!isTaming && NameTagManager.IsValid())
            NameTagManager.Instance.OnDestroyPet(this);
    }
}

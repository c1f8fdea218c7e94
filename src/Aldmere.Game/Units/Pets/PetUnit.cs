namespace Aldmere;

/// <summary>
/// Binds a pet's row and its owner to the pet's object: the pet that follows a hero, or a town pet without owner that
/// can be tamed. Moving it and its taming tag belong to the town.
/// </summary>
public sealed class PetUnit : Behaviour
{
    /// <summary>A pet walks through units, as an evading hero does, but not through walls.</summary>
    private const int PetLayer = GameConf.layer_Evade;

    /// <summary>The wild pet's pick volume, in the pet's own units: the floating kit from its feet to its ears.</summary>
    private const float PickRadius = 0.45f;

    private const float PickHeight = 1.3f;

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
        if (isTaming)
            return;

        GivePickVolume();
        if (NameTagManager.IsValid())
            NameTagManager.Instance.OnCreatePet(this);
    }

    /// <summary>
    /// A wild pet's body takes a tap as its tag does: the town's touch finds it by this volume, which meets nothing
    /// as the pet walks.
    /// </summary>
    private void GivePickVolume()
    {
        if (GetComponentInChildren<GameUnitTargetingCollider>(includeInactive: true).OrNull() is not null)
            return;

        var holder = new GameObject(GameUnitTargetingCollider.ObjectName, Transform);
        holder.Transform.LocalScale = Vector3.One;
        var volume = holder.AddComponent<GameUnitTargetingCollider>();
        volume.Fit(PickRadius, PickHeight);
    }

    public void clear() => infoData = null;

    protected override void OnDestroy()
    {
        if (!isTaming && NameTagManager.IsValid())
            NameTagManager.Instance.OnDestroyPet(this);
    }
}

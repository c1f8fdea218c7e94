namespace Aldmere;

/// <summary>
/// The event pets of the player's town room: which the server announced, how long they stay, the one being tamed,
/// and their units while they wander the town.
/// </summary>
public sealed class PetManager
{
    private const float Unknown = -1;
    private const int NoPet = -1;
    private const int MostLivePets = 2;
    private const int PetsComeText = 8083;
    private const int PetsGoneText = 8084;
    private const float NoticeDelay = 4;
    private const float NoticeShowTime = 7;
    private const float ScalePerTenThousand = 0.0001f;
    private const string PetCategory = "Pet";
    private const string UnitNamePrefix = "Pet_Town_";

    public List<PetUnit> list_PetUnit { get; private set; } = [];

    /// <summary>The pets whose templates are on their way, by row id.</summary>
    private readonly HashSet<long> comingPets = [];

    /// <summary>The announced pets, the first id before the second.</summary>
    public List<PetInfoData> list_PetInfoData { get; private set; } = [];

    /// <summary>The seconds before the event pets go.</summary>
    public float DestroyRemainTime { get; private set; } = Unknown;

    /// <summary>The seconds before pets come again.</summary>
    public float RespawnseRemainTime { get; private set; } = Unknown;

    public float TamingPetDestroyRemainTime { get; private set; } = Unknown;

    public int TamingPetID { get; private set; } = NoPet;

    /// <summary>Forgets the announcement; the units still in the town stay, and only the destroyed ones are dropped.</summary>
    public void clear()
    {
        list_PetInfoData.Clear();
        list_PetUnit.RemoveAll(unit => !EngineObject.Exists(unit));
        DestroyRemainTime = Unknown;
        RespawnseRemainTime = Unknown;
        TamingPetDestroyRemainTime = Unknown;
        TamingPetID = NoPet;
    }

    public void setTownPet(PetEventInfoPacket packet)
    {
        clear();
        foreach (var id in new[] { packet.ID_1, packet.ID_2 })
        {
            if (id > 0 && PetInfoDataManager.Instance.Get(id) is { } row)
                list_PetInfoData.Add(row);
        }

        DestroyRemainTime = packet.DestroyRemainRealTime;
        RespawnseRemainTime = packet.ResponseRemainRealTime;
        TamingPetDestroyRemainTime = packet.TamingPetDestroyRemainRealTime;
        TamingPetID = packet.TamingPetID;
    }

    /// <summary>
    /// Brings the announced pets that are neither in the town nor on their way, in the town only. A pet whose template
    /// is still loading counts as come, so that calls close together, as a slow machine makes them, bring each pet
    /// once and never more than the town holds.
    /// </summary>
    public void CreateTownPet(bool showNoti, bool delayNoti)
    {
        if (!GameStateManager.IsTownState() || list_PetInfoData.Count == 0)
            return;

        if (showNoti)
            ShowArrival(delayNoti);

        foreach (var row in list_PetInfoData)
        {
            if (FindUnit(row.id) is not null || comingPets.Contains(row.id))
                continue;

            if (list_PetUnit.Count(unit => EngineObject.Exists(unit)) + comingPets.Count >= MostLivePets)
                return;

            comingPets.Add(row.id);
            var path = row.pet_prefab_name + ResManager.TemplateSuffix;
            AsyncLoadManager.Instance.ReqLoadAsync(
                PetCategory,
                path,
                typeof(GameObject),
                this,
                (loaded, _) => Spawn(loaded, row)
            );
        }
    }

    /// <summary>Takes every pet out of the town, those still on their way included.</summary>
    public void RemoveAllObject()
    {
        if (AsyncLoadManager.IsValid())
            AsyncLoadManager.Instance.RemoveLoadAsync(this);

        comingPets.Clear();
        foreach (var unit in list_PetUnit.Where(unit => EngineObject.Exists(unit)))
            EngineObject.DestroyImmediate(unit.GameObject);

        list_PetUnit.Clear();
    }

    public void RemoveObject(long petID)
    {
        if (FindUnit(petID) is not { } unit)
            return;

        list_PetUnit.Remove(unit);
        EngineObject.DestroyImmediate(unit.GameObject);
    }

    private PetUnit? FindUnit(long petID) =>
        list_PetUnit.FirstOrDefault(unit => EngineObject.Exists(unit) && unit.infoData?.id == petID);

    private void ShowArrival(bool delayNoti)
    {
        var text = list_PetInfoData.Count >= 1 ? PetsComeText : PetsGoneText;
        UIManager.Instance.SetNoti(
            text.ToText(eSTRING_TYPE.UI),
            delayNoti ? NoticeDelay : 0,
            NoticeShowTime,
            ofMainScreen: true
        );
    }

    /// <summary>A pet whose template came after the town was left, or after the pet went, stays away.</summary>
    private void Spawn(EngineObject? loaded, PetInfoData row)
    {
        comingPets.Remove(row.id);
        var isStillWanted =
            GameStateManager.IsTownState()
            && list_PetInfoData.Any(announced => announced.id == row.id)
            && FindUnit(row.id) is null;
        if (loaded is not GameObject template || !isStillWanted)
            return;

        var pet = EngineObject.Instantiate(template);
        pet.Name = UnitNamePrefix + row.pet_prefab_name;
        pet.Transform.Position = Vector3.Zero;
        pet.Transform.LocalScale = Vector3.One * (row.pet_scale_rate * ScalePerTenThousand);
        pet.Transform.SetParent(TownManager.IsValid() ? TownManager.Instance.NpcRoot : null);
        var unit = pet.AddComponent<PetUnit>();
        unit.Init(row, null);
        list_PetUnit.Add(unit);
        pet.GetOrAddComponent<TownNPCRandomMove>().InitPet(DestroyRemainTime, true, false);
    }
}

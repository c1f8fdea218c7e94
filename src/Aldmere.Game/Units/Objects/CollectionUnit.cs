using static Aldmere.GameConf;

namespace Aldmere;

/// <summary>
/// Something the heroes of the collection dungeon gather: placed from its row, shown with idle, spawn and end effects,
/// faded in and out, and aware of the hero who is gathering it.
/// </summary>
public class CollectionUnit : GameUnit
{
    public const float DURATION_FADE_IN = 0.3f;
    public const float DURATION_FADE_OUT = 0.3f;

    private const string TargetingName = "TargetingCollider";

    public CollectionDungeonObjectData? TableInfo { get; set; }

    /// <summary>The effects that belong to the object and go with it.</summary>
    [NotCloned]
    public List<GameObject>? ChildEffectList { get; private set; }

    [NotCloned]
    public CollectObjAlphaManager? AlphaMng { get; private set; }

    public bool isRemoved { get; private set; }

    /// <summary>The hero index of the player gathering the object; 0 or less for none.</summary>
    public long CollectorIndex { get; set; }

    public float CollectDistance => TableInfo?.use_check ?? 0;

    public override void SetType()
    {
        UnitType = GameUnitType.CollectionObj;
        EnemyFlags = GameUnitType.None;
    }

    public void SetCollectionObjectInfo(
        string id,
        CollectionDungeonObjectData? tableInfo,
        Vector3 position,
        Quaternion rotation,
        bool isSpawnEffect
    )
    {
        Status = new GameUnitStatus();
        Status.InitStatus(this);
        Status.SetID(id);
        TableInfo = tableInfo;
        Transform.SetPositionAndRotation(position, rotation);
        ChangeLayer(layer_Monster);
        if (tableInfo is null)
            return;

        SetCollider();
        CreateIdleEffect();
        if (isSpawnEffect)
            CreateSpawnEffect();

        if (AlphaMng is not null)
            return;

        AlphaMng = GameObject.AddComponent<CollectObjAlphaManager>();
        AlphaMng.Init();
        AlphaMng.FadeIn(DURATION_FADE_IN);
    }

    /// <summary>An upright capsule of the row's size, standing on the object's origin.</summary>
    public void SetCollider()
    {
        if (TableInfo is not { } row)
            return;

        var capsule = GetComponent<CapsuleCollider>().OrNull() ?? GameObject.AddComponent<CapsuleCollider>();
        var height = row.height * Config.Hundredths;
        capsule.Height = height;
        capsule.Radius = row.radius * Config.Hundredths;
        capsule.Center = Vector3.UnitY * (height / 2);
    }

    public override void SetTargetingCollider()
    {
        if (GetComponent<CapsuleCollider>().OrNull() is not { } capsule)
            return;

        var targeting = GetComponentInChildren<GameUnitTargetingCollider>(includeInactive: true).OrNull();
        if (targeting is null)
        {
            var holder = new GameObject(TargetingName, Transform);
            holder.Transform.LocalScale = Vector3.One;
            targeting = holder.AddComponent<GameUnitTargetingCollider>();
        }

        targeting.Init(capsule.Radius, capsule.Height);
        targeting.Fit(capsule.Radius, capsule.Height);
    }

    /// <summary>Hands the object from its previous gatherer, who stops, to the hero of the new index.</summary>
    public void SetCollector(long collectorIndex)
    {
        if (
            GetCollectorUnit(CollectorIndex) is { } previous
            && previous.IsCurrentCtrlState(typeof(PlayerCtrlState_Collect))
        )
            previous.AddCtrlStateImmediately(typeof(CharCtrlState_Ready));

        CollectorIndex = collectorIndex;
        GetCollectorUnit(collectorIndex)?.AddCtrlStateImmediately(typeof(PlayerCtrlState_Collect), this);
    }

    public static PlayerUnit? GetCollectorUnit(long index)
    {
        if (index <= 0 || !GameUnitManager.IsValid())
            return null;

        return GameUnitManager.Instance.FindUnit(index) as PlayerUnit;
    }

    /// <summary>The gatherer is the player's own hero or one of the dungeon's heroes.</summary>
    public bool HasCollector() => VData.IsValid() && VData.Instance.Collect.ContainUnit(CollectorIndex);

    /// <summary>Takes the object away: its effects at once, then, after the fade, the object itself.</summary>
    public void Remove(float duration)
    {
        isRemoved = true;
        RemoveChildEffect();
        if (duration >= DURATION_FADE_OUT)
        {
            CreateDestroyEffect();
            AlphaMng?.FadeOut(duration);
        }

        StartRoutine(RemoveAfter(duration));
    }

    public void CreateIdleEffect()
    {
        var idle = LoadEffect(TableInfo?.fx_idle, Arrived);
        if (idle is not null)
            ShowIdle(idle);

        void Arrived(GameObject late)
        {
            if (isRemoved || this.OrNull() is null)
            {
                ResManager.Destroy(late);
                return;
            }

            ShowIdle(late);
        }
    }

    /// <summary>Plays an effect where the object stands, and lets it be destroyed once it has played out.</summary>
    /// <returns>The effect when it was at hand at once; one that loads first is shown on arrival.</returns>
    public GameObject? CreateBombEffect(string? path)
    {
        var effect = LoadEffect(path, Play);
        if (effect is not null)
            Play(effect);

        return effect;

        void Play(GameObject bomb)
        {
            PlaceAndPlay(bomb);
            if (GameStateManager.IsValid())
                GameStateManager.Instance.StartRoutine(DestroyWhenPlayed(bomb));
        }
    }

    public void CreateSpawnEffect()
    {
        if (CreateBombEffect(TableInfo?.fx_spawn) is { } spawn)
            AddChildEffect(spawn);
    }

    public void CreateDestroyEffect() => CreateBombEffect(TableInfo?.fx_end);

    public void AddChildEffect(GameObject effect)
    {
        ChildEffectList ??= [];
        if (!ChildEffectList.Contains(effect))
            ChildEffectList.Add(effect);
    }

    /// <summary>Destroys the effects that still exist, from the last to the first; the list keeps its entries.</summary>
    public void RemoveChildEffect()
    {
        if (ChildEffectList is null)
            return;

        for (var index = ChildEffectList.Count - 1; index >= 0; index--)
        {
            if (ChildEffectList[index].OrNull() is { } effect)
                ResManager.Destroy(effect);
        }
    }

    private void ShowIdle(GameObject idle)
    {
        PlaceAndPlay(idle);
        AddChildEffect(idle);
    }

    private void PlaceAndPlay(GameObject effect)
    {
        effect.Transform.SetPositionAndRotation(GetPosition(), Transform.Rotation);
        effect.GetComponentInChildren<ParticleSystem>().OrNull()?.Play();
    }

    private static GameObject? LoadEffect(string? path, Action<GameObject> arrived) =>
        string.IsNullOrEmpty(path)
            ? null
            : ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, path, loadCallBack: arrived);

    private static IEnumerator DestroyWhenPlayed(GameObject effect)
    {
        var systems = effect.GetComponentsInChildren<ParticleSystem>();
        if (systems.Length == 0)
            yield break;

        while (effect.OrNull() is not null && systems.Any(system => system.OrNull()?.IsPlaying == true))
            yield return null;

        ResManager.Destroy(effect);
    }

    private IEnumerator RemoveAfter(float duration)
    {
        if (duration > 0)
            yield return new WaitForSeconds(duration);

        var id = Status?.ID;
        ResManager.Destroy(GameObject);
        if (id is not null && GameUnitManager.IsValid() && GameUnitManager.Instance.FindUnit(id) is not null)
            GameUnitManager.Instance.UnregisterUnit(id);
    }
}

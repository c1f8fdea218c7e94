namespace Aldmere;

/// <summary>
/// The small tags that follow units of the gathering field on the screen: the collect button over an object in reach,
/// and the notice of what a finished gathering paid over the own hero. Tags come from a pool; a record by unit id is
/// the only owner of a shown tag.
/// </summary>
public sealed class CollectionTagManager : MonoSingletonWithCreate<CollectionTagManager>
{
    public const int COUNT_TAG_MAX = 50;
    public const float DUTATION_RELEASE_REWARD_TAG = 2.0f;
    private const string PoolName = "CollectionTag";
    private const string Template = "/Common/CollectionTag/CollectionTag";
    private const string RootName = "CollectionTags";
    private const int RootDepth = 1;

    public GameObjectPool? GoPool { get; private set; }

    public Dictionary<long, CollectionTagData>? DataDict { get; private set; } = [];

    public GameObject? GoTagParent { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        GoPool = GameObject.GetOrAddComponent<GameObjectPool>();
        if (ResManager.Load<GameObject>(eResourcePathCategoryTypes.UI, Template) is { } template)
            GoPool.CreatePool(template, PoolName, 0, COUNT_TAG_MAX);

        if (GoTagParent != null)
            return;

        var screens = UIManager.Instance.RootPanel1;
        GoTagParent = new GameObject(RootName) { Layer = GameConf.layer_Ui1 };
        GoTagParent.Transform.SetParent(screens, keepWorldPose: false);
        GoTagParent.Transform.LocalScale = Vector3.One;
        GoTagParent.AddComponent<Panel>().Depth = RootDepth;
    }

    protected override void OnDestroy()
    {
        if (GoTagParent != null)
            Destroy(GoTagParent);

        if (DataDict is { Count: > 0 } records)
        {
            foreach (var record in records.Values)
                GoPool?.ReleaseObject(record.Tag);
        }

        GoPool = null;
        DataDict = null;
        base.OnDestroy();
    }

    public void CreateCollectButton(long id)
    {
        if (GameUnitManager.IsValid() && GameUnitManager.Instance.FindUnit(id) is CollectionUnit unit)
            CreateCollectButton(unit);
    }

    /// <summary>Shows a collect button over an object, once for each object.</summary>
    public void CreateCollectButton(GameUnit? unit)
    {
        if (unit.OrNull() is not CollectionUnit collection || IdOf(collection) is not { } id)
            return;

        if (DataDict is null || DataDict.ContainsKey(id) || GetCollectionTag(collection) is not { } tag)
            return;

        DataDict[id] = new CollectionTagData(collection, tag);
        tag.Init(collection);
    }

    /// <summary>Shows what a gathering paid over the hero for two seconds.</summary>
    public void CreateRewardNoti(long index, CRewardList? reward)
    {
        if (reward is null || DataDict is null || !GameUnitManager.IsValid())
            return;

        if (GameUnitManager.Instance.FindUnit(index) is not PlayerUnit unit || GetCollectionTag(unit) is not { } tag)
            return;

        DataDict[index] = new CollectionTagData(unit, reward, tag);
        tag.Init(unit, reward);
        StartRoutine(ReleaseRewardNoti(index));
    }

    public IEnumerator ReleaseRewardNoti(long index)
    {
        yield return new WaitForSeconds(DUTATION_RELEASE_REWARD_TAG);
        if (this.OrNull() is not null)
            ReleaseCollectionTag(index);
    }

    public void ReleaseCollectionTag(long index)
    {
        if (DataDict is null || !DataDict.Remove(index, out var record))
            return;

        if (record.Tag.OrNull() is { } tag)
        {
            tag.OwnerUnit = null;
            GoPool?.ReleaseObject(tag);
        }
    }

    /// <summary>The tag that a unit already shows, else a fresh one from the pool; none when the pool is spent.</summary>
    public CollectionTag? GetCollectionTag(GameUnit unit)
    {
        if (IdOf(unit) is { } id && GetCollectionTagData(id)?.Tag.OrNull() is { } shown)
        {
            shown.Transform.SetParent(GoTagParent?.Transform, keepWorldPose: false);
            return shown;
        }

        if (GoPool is null || !GoPool.IsPool(PoolName) || GoPool.GetObject(PoolName) is not { } made)
            return null;

        var tag = made.GetComponent<CollectionTag>();
        if (tag == null)
            return null;

        tag.Transform.SetParent(GoTagParent?.Transform, keepWorldPose: false);
        GameUtility.SetLayer(tag.GameObject, GameConf.layer_Ui1);
        return tag;
    }

    public CollectionTagData? GetCollectionTagData(long unitIndex) => DataDict?.GetValueOrDefault(unitIndex);

    private static long? IdOf(GameUnit unit) => long.TryParse(unit.Status?.ID, out var id) ? id : null;
}

/// <summary>The unit that a tag follows, the tag, and the reward it shows; none for a collect button.</summary>
public sealed record CollectionTagData(GameUnit Owner, CollectionTag Tag, CRewardList? Reward)
{
    public CollectionTagData(CollectionUnit owner, CollectionTag tag)
        : this(owner, tag, null) { }

    public CollectionTagData(PlayerUnit owner, CRewardList reward, CollectionTag tag)
        : this(owner, tag, reward) { }
}

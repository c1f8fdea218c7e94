namespace Aldmere;

// The signs over the town's street stalls, one a stall, made once the stall's figure stands in the town.
public sealed partial class NameTagManager
{
    public const string StallTagPoolKey = "StallTag";
    private const string StallTagTemplate = "/Town/StreetStall/StallTag";

    /// <summary>The sign of each stall, by the stall's id.</summary>
    public Dictionary<long, GameObject> stallTagDic { get; } = [];

    public void OpenStall(long uid) => CreateStallTag(uid);

    /// <summary>Refills a stall's sign after the stall changed, or makes it when the stall has none.</summary>
    public void ChangeStallTag(long uid)
    {
        if (stallTagDic.ContainsKey(uid))
            RenewalStallTag(uid);
        else
            CreateStallTag(uid);
    }

    public void CloseStall(long uid) => ReleaseObjectStallTag(uid);

    private void CreatePoolOfStallTags()
    {
        if (
            NameTagPool is { } pool
            && ResManager.Load<GameObject>(eResourcePathCategoryTypes.UI, StallTagTemplate) is { } template
        )
            pool.CreatePool(template, StallTagPoolKey, 0, BasisType.MaxStallCountPerChannel.GetInt());
    }

    private void CreateStallTag(long uid)
    {
        var stalls = VData.Instance.PartTimerMng;
        if (!TownManager.IsValid() || stalls.GetStallInfo(uid) is not { } stall || stalls.GetStallObject(uid) == null)
            return;

        var tag = stallTagDic.GetValueOrDefault(uid) ?? TakeTag(StallTagPoolKey);
        if (tag == null)
            return;

        tag.GetOrAddComponent<CameraFacingBillboard>();
        stallTagDic[uid] = tag;
        tag.GetComponent<StallTag>()?.Init(uid, stall.IsOpen, stall.Name, stall.CID);
    }

    private void RenewalStallTag(long uid)
    {
        if (VData.Instance.PartTimerMng.GetStallInfo(uid) is not { } stall)
            return;

        if (stallTagDic.GetValueOrDefault(uid)?.GetComponent<StallTag>() is { } tag)
            tag.Init(uid, stall.IsOpen, stall.Name, stall.CID);
    }

    private void ReleaseObjectStallTag(long uid)
    {
        if (stallTagDic.Remove(uid, out var tag) && tag != null)
            NameTagPool?.ReleaseObject(tag.Transform);
    }

    /// <summary>A tag of a kind from its pool, placed under the manager; none when the pool has run out.</summary>
    private GameObject? TakeTag(string poolKey)
    {
        if (NameTagPool is not { } pool || !pool.IsPool(poolKey) || pool.GetObject(poolKey) is not { } tag)
            return null;

        tag.Transform.SetParent(Transform, keepWorldPose: false);
        tag.Transform.LocalScale = Vector3.One;
        GameUtility.SetLayer(tag, GameObject.Layer);
        return tag;
    }
}

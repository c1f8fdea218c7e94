namespace Aldmere;

/// <summary>
/// The street stalls of the town as figures in the scene: one record and one object per stall, made from templates
/// that load in the background. A stall removed while its template loads is marked, so the load is thrown away.
/// </summary>
public sealed partial class PartTimerManager
{
    private const string NpcCategory = "NPC";
    private const string StallFolder = "Stall/";
    private const int BaseStallTemplateSeq = 1;
    private const string PartTimerIdFormat = "PT_{0}";

    /// <summary>The turn of a stall that faces the town's front.</summary>
    private static readonly Vector3 townFrontRot = Vector3.UnitY * 135;

    private static readonly Vector3 npcScale = Vector3.One * 0.85f;

    private readonly Dictionary<long, PartTimerData> stallInfoDict = [];
    private readonly Dictionary<long, StallObject> stallObjDict = [];
    private readonly Dictionary<long, ActorData> dummyDict = [];

    /// <summary>The number of stall records, counting those whose objects are still loading.</summary>
    public int nStalls => stallInfoDict.Count;

    public static string GetPartTimerID(long index) => string.Format(PartTimerIdFormat, index);

    public PartTimerData? GetStallInfo(long uid) => stallInfoDict.GetValueOrDefault(uid);

    public GameObject? GetStallObject(long uid) =>
        stallObjDict.TryGetValue(uid, out var entry) && !entry.IsPendingKill ? entry.Object : null;

    public void SetStallInfoDict(PartTimerData data) => stallInfoDict[data.ID] = data;

    /// <summary>A stall that its owner is setting up: no title, no skin, the plain stall template.</summary>
    public void CreatePreparingStall(long uid, long cid, float pos_x, float pos_y, float pos_z)
    {
        var lobbyRoom = VData.Instance.UserData.BattleRoomInfo?.m_roomID ?? 0;
        var position = new Vector3(pos_x, pos_y, pos_z);
        var data = new PartTimerData(uid, cid, lobbyRoom, "", false, 0, 0, position, townFrontRot, npcScale);
        SetStallInfoDict(data);
        var template = BasisType.BaseStallPrefab.GetString(BaseStallTemplateSeq) + ResManager.TemplateSuffix;
        RequestTemplate(template, data, isDecorated: false);
    }

    /// <summary>A stall as a reply tells it, kept by the figure of its skin.</summary>
    public void CreateStall(StallInfoPacket info)
    {
        var position = new Vector3(info.posX, 0, info.posZ);
        var data = new PartTimerData(
            info.stallUID,
            info.ownerCID,
            info.lobbyRoomNo,
            info.name ?? "",
            info.IsOpen,
            info.remainTime,
            info.skinId,
            position,
            townFrontRot,
            npcScale
        );
        SetStallInfoDict(data);
        RequestTemplate(StallFolder + CharacterOf(info.skinId) + ResManager.TemplateSuffix, data, isDecorated: true);
    }

    /// <summary>Replaces the town's stalls by these, one a frame.</summary>
    public static async Task CreateStalls(StallInfoPacket[] infos)
    {
        var manager = VData.Instance.PartTimerMng;
        manager.RemoveAllOBJs();
        foreach (var info in infos)
        {
            manager.CreateStall(info);
            await Await.NextFrame();
        }
    }

    /// <summary>The figures whose showing follows the camera: the stalls of the hired figures, once made.</summary>
    public IEnumerable<GameObject> GetFrustumManagedObjects()
    {
        foreach (var (id, entry) in stallObjDict)
        {
            if (!entry.IsPendingKill && id < 0 && entry.Object is { } figure)
                yield return figure;
        }
    }

    private static StallCharacters CharacterOf(int skinId)
    {
        if (skinId < 1)
            return StallCharacters.Characters_Auctioneer;

        // A skin without its row keeps the plain figure.
        var skin = StreetStallSkinDataManager.Instance.Get(skinId);
        return skin is null ? StallCharacters.Characters_Auctioneer : (StallCharacters)skin.npc_id;
    }

    private void RequestTemplate(string path, PartTimerData data, bool isDecorated) =>
        AsyncLoadManager.Instance.ReqLoadAsync(
            NpcCategory,
            path,
            typeof(GameObject),
            this,
            OnCompletedLoad,
            data,
            isDecorated
        );

    /// <summary>A stall's scene object, or the mark that the object still loading is to be thrown away.</summary>
    public sealed class StallObject(bool isPendingKill, GameObject? obj)
    {
        public bool IsPendingKill { get; } = isPendingKill;

        public GameObject? Object { get; } = obj;
    }
}

namespace Aldmere;

// Loading the sounds of a battle's heroes and monsters before it begins.
public sealed partial class SoundManager
{
    private const string PooledClipExtension = ".ogg";

    /// <summary>The sound rows whose pools are still to be made.</summary>
    private readonly HashSet<SoundInfoData> PreCacheList = [];

    public static List<SoundList> GetSfxListFromAniData(List<AniDataData> rows) =>
        [.. rows.SelectMany(row => row.sound)];

    public void CreatePlayerPool(List<ActorData> actors)
    {
        foreach (var actor in actors)
            CreatePlayerPool(actor, flush: false);

        FlushPreCacheList();
    }

    public void CreatePlayerPool(ActorData actor, bool flush)
    {
        var clips = DataManagerHelper.GetAniDataList(actor.aniCtrl.ToUpperInvariant());
        CollectSfxList(GetSfxListFromAniData(ParticleEffectManager.GetUsedAniList(clips, actor)));
        AddSfx(BasisType.AttackedSound.GetInt((int)actor.Class));
        if (flush)
            FlushPreCacheList();
    }

    public void CreateMonsterPool(Dictionary<int, int> monsters)
    {
        foreach (var code in monsters.Keys)
            CreateMonsterPool(code, flush: false);

        FlushPreCacheList();
    }

    public void CreateMonsterPool(int code, bool flush)
    {
        if (MobDataManager.Instance.Get(code) is { } monster)
        {
            CollectSfxList(GetSfxListFromAniData(MonsterStatus.GetAniDataList(monster)));
            if (monster.attacked_sound > 0)
                AddSfx(monster.attacked_sound);
        }

        if (flush)
            FlushPreCacheList();
    }

    /// <summary>Adds a sound row, and every row of its group, to those whose pools are to be made.</summary>
    public void AddSfx(int index)
    {
        if (RowOf(index) is not { } row || PreCacheList.Contains(row))
            return;

        if (!string.IsNullOrEmpty(row.path))
            PreCacheList.Add(row);

        foreach (var member in GroupOf(row))
            AddSfx(member);
    }

    public void CollectSfxList(List<SoundList> list)
    {
        foreach (var entry in list.Where(entry => entry.sound > 0))
            AddSfx(entry.sound);
    }

    public void FlushPreCacheList()
    {
        foreach (var row in PreCacheList)
            ReqLoadAsync(row.path + PooledClipExtension, row.path);

        PreCacheList.Clear();
    }

    /// <summary>Queues the load of a clip, whose arrival makes the pool of that name.</summary>
    public void ReqLoadAsync(string path, string name) =>
        AsyncLoadManager.Instance.ReqLoadAsync(Category, path, typeof(AudioClip), this, OnCompletedLoad, name);
}

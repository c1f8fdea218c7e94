namespace Aldmere;

// The tower's destroyable objects: up to ten monster-like things whose health outlasts a floor in the climb's record,
// and that carve their place out of the ground that paths cross.
public sealed partial class ChallengeTowerLogicManager
{
    public const int DestroyObjectSlots = 10;

    private static readonly Vector2 CutSize = new(4, 2);
    private static readonly Vector3 CutCentre = new(0, 1, 0);

    /// <summary>Makes each object of the tower whose saved health is left, in its own slot.</summary>
    public void CreateDestroyObject()
    {
        var record = Tower.GetCUserChallenge();
        var group = ChallengeTableInfo is null
            ? null
            : MapSpawnGroupDataManager.Instance.Get(ChallengeTableInfo.spawn_destroy_obj);
        if (record is null || group is null)
            return;

        var saved = SavedHealthOf(record);
        for (var slot = 0; slot < DestroyObjectSlots && slot < group.mob_spawn_group.Count; slot++)
        {
            var entry = group.mob_spawn_group[slot];
            if (saved[slot] <= 0 || entry == default)
                continue;

            if (DungeonManager.Instance.CreateMonster(entry.spawnMonsterIndex, false) is not { } unit)
                continue;

            InitDestroyObject(unit, entry, saved[slot]);
            DestroyObjArray[slot] = unit;
        }

        GameStateManager.Instance.MapLoader?.ForceUpdateTile();
    }

    /// <summary>Stands an object where its row says, with its saved health, as a rectangle that paths go round.</summary>
    public static void InitDestroyObject(MonsterUnit unit, SpawnData tableInfo, int hp)
    {
        unit.Transform.Position = tableInfo.spawnPos;
        unit.Transform.Rotation = Quaternion.Euler(tableInfo.spawnRot);
        if (unit.Status is { } status)
            status.SetHp(Math.Min(hp, status.MaxHp));

        if (unit.GameObject.GetComponent<CharacterController>() is { } body)
            body.Enabled = false;

        var cut = unit.GameObject.GetComponent<NavCut>() ?? unit.GameObject.AddComponent<NavCut>();
        cut.Size = CutSize;
        cut.Center = CutCentre;
        cut.UseRotation = true;
        cut.Enabled = true;
    }

    /// <summary>The objects' health, slot 0 first, as the climb's record keeps it: 0 for an empty slot.</summary>
    public List<int> GetDestroyObjectHpList() =>
        [.. DestroyObjArray.Select(unit => unit?.Status is { } status ? Math.Max(status.CurHp, 0) : 0)];

    private static int[] SavedHealthOf(AldNet.CUserChallenge record) =>
        [
            record.m_objectHP0,
            record.m_objectHP1,
            record.m_objectHP2,
            record.m_objectHP3,
            record.m_objectHP4,
            record.m_objectHP5,
            record.m_objectHP6,
            record.m_objectHP7,
            record.m_objectHP8,
            record.m_objectHP9,
        ];
}

namespace Aldmere;

// Making the units that are not characters: world-boss boxes, collection objects, bullets and scuffle buffs.
public partial class GameUnitManager
{
    private const string RandomBoxName = "RandomBox";
    private const string RandomBoxBrainHolder = "RandomBox";
    private const string AvatarCategory = "Avatar";
    private const string MonsterCategory = "Monster";
    private const string EffectCategory = "Effect";

    /// <summary>A world-boss box: a still monster without a display, at one of the row's places or the origin.</summary>
    public MonsterUnit? CreateRandomBox<T>(T id, WorldBossRandomboxSetData boxData, MobData ms)
    {
        var key = GetConvertIDType(id);
        // A box row whose monster names an avatar stands in it; any other wears its monster's own body.
        var model = MobDataManager.Instance.Get(boxData.mob_code)?.avatar_name ?? "";
        var holder =
            model.Length > 0 ? ResManager.LoadAndInstantiate(AvatarCategory, model) : new GameObject(RandomBoxName);
        if (holder is null)
            return null;

        holder.Name = RandomBoxName;
        var unit = holder.AddComponent<MonsterUnit>();
        Add(unit, key);
        unit.SetStatus();
        unit.SetMonsterInfo(key, ms);
        unit.PostSetStatus(async: false, isNetwork: true);
        unit.SetEnableController(true);
        unit.AddCtrlState(typeof(CharCtrlState_Spawn));
        unit.SetNoBrain(true, RandomBoxBrainHolder);
        unit.Status?.DestroyHUD();
        if (unit.CharacterCtrl is { } controller)
            controller.Enabled = false;

        var places = boxData.box_position;
        unit.Transform.Position = places.Count > 0 ? places[Rng.Range(0, places.Count)] : Vector3.Zero;
        return unit;
    }

    /// <summary>An object of the co-operative dungeon that heroes collect.</summary>
    public CollectionUnit? CreateCollectionObject<T>(T id, int code, Vector3 pos, Quaternion rot, bool isSpawnEffect)
    {
        var key = GetConvertIDType(id);
        if (CollectionDungeonObjectDataManager.Instance.Get(code) is not { } row)
            return null;

        var holder = ResManager.LoadAndInstantiate(MonsterCategory, row.model_name);
        if (holder?.AddComponent<CollectionUnit>().OrNull() is not { } unit)
            return null;

        Add(unit, key);
        unit.SetStatus();
        unit.SetCollectionObjectInfo(key, row, pos, rot, isSpawnEffect);
        return unit;
    }

    /// <summary>A bullet that the server announced; one whose effect loads later is made and handed over on arrival.</summary>
    public BulletUnit? CreateBullet<T>(
        T id,
        SkillHitDataData hitData,
        GameUnit? ownerUnit,
        Action<BulletUnit>? loadCallBack
    )
    {
        var key = GetConvertIDType(id);
        var path = DataManagerHelper.GetSkillHitBulletEffectPath(ownerUnit, hitData);
        var holder = ResManager.LoadAndInstantiate(EffectCategory, path, isManaged: false, loadCallBack: Arrived);
        return holder is null ? null : SetUp(holder);

        void Arrived(GameObject late) => loadCallBack?.Invoke(SetUp(late));

        BulletUnit SetUp(GameObject bulletObject)
        {
            var unit = bulletObject.AddComponent<BulletUnit>();
            Add(unit, key);
            unit.SetStatus();
            unit.SetBulletInfo(key, hitData);
            return unit;
        }
    }

    /// <summary>A scuffle's buff to pick up; one whose model loads later is made and handed over on arrival.</summary>
    public ScufflesBuffUnit? CreateScufflesBuffObject<T>(T id, int code, Action<GameObject?>? loadCallBack)
    {
        var key = GetConvertIDType(id);
        if (ScufflesBuffGroupDataManager.Instance.Get(code) is not { obj.Length: > 0 } row)
            return null;

        var holder = ResManager.LoadAndInstantiate(EffectCategory, row.obj, loadCallBack: Arrived);
        return holder is null ? null : SetUp(holder);

        void Arrived(GameObject late)
        {
            SetUp(late);
            loadCallBack?.Invoke(late);
        }

        ScufflesBuffUnit SetUp(GameObject buffObject)
        {
            var unit = buffObject.AddComponent<ScufflesBuffUnit>();
            unit.UnitType = GameUnitType.DropItem;
            Add(unit, key);
            unit.SetStatus();
            unit.SetScufflesBuffObjectInfo(key, row);
            unit.SetTargetingCollider();
            return unit;
        }
    }
}

/*
 * Builds heroes, monsters and guild-war objects in one fixed order: find or make the unit,
 * register it with Add, create its status, fill in its data, finish the status, then set colliders
 * and the first control state. Add destroys a unit already registered under the same id. With an
 * empty id it does nothing, so the unit is still built and returned but stays out of the registry.
 */
namespace Aldmere;

public partial class GameUnitManager
{
    private const string PlayerObjectName = "Player ({0})";
    private const string MonsterObjectName = "Monster";

    /// <summary>A hero, registered and dressed; a type of none keeps the unit's own.</summary>
    public PlayerUnit? CreatePlayer<T>(T id, ActorData data, bool isNetwork, bool async, GameUnitType type)
    {
        var key = GetConvertIDType(id);
        var holder = new GameObject(string.Format(PlayerObjectName, data.name));
        var unit = holder.AddComponent<PlayerUnit>().OrNull();
        if (unit is null)
            return null;

        // The type has to be settled before Add, which files the unit under it and refuses a unit
        // of type None.
        if (type != GameUnitType.None)
            unit.UnitType = type;

        Add(unit, key);
        unit.SetStatus();
        unit.SetPlayerInfo(key, data);
        unit.PostSetStatus(async, isNetwork);
        unit.SetTargetingCollider();
        unit.AddCtrlState(typeof(CharCtrlState_Spawn));
        unit.SetCardEffect(isNetwork);
        unit.CheckViewCostume();
        return unit;
    }

    /// <summary>A monster of a table row, taken from the cache when one of that row sleeps there.</summary>
    public MonsterUnit? CreateMonster<T>(T id, int code, bool isNetwork, bool async)
    {
        var key = GetConvertIDType(id);
        // Only a request with an id may take a sleeping monster; without one a new object is made.
        var unit = key.Length > 0 ? GetMonsterCache(code) : null;
        if (MobDataManager.Instance.Get(code) is not { } row)
            return null;

        unit ??= new GameObject(MonsterObjectName).AddComponent<MonsterUnit>().OrNull();
        if (unit is null)
            return null;

        // A reused object still bears the name of its former id, so it is renamed too.
        if (key.Length > 0)
            unit.GameObject.Name = key;

        Add(unit, key);
        unit.SetStatus();
        unit.SetMonsterInfo(key, row);
        unit.PostSetStatus(async, isNetwork);
        // The controller stays on for every collision shape except the quadrangle.
        unit.SetEnableController(row.collsion_shape != (int)eCOLLISION_SHAPE.QUADRANGLE);
        unit.SetTargetingCollider();
        unit.AddCtrlState(typeof(CharCtrlState_Spawn));
        return unit;
    }

    /// <summary>A guild-war object with the HP that the server gives; the caller places it.</summary>
    public GuildWarUnit? CreateGuildWarObject<T>(T id, int code, int hp, Vector3 pos, Quaternion rot)
    {
        var key = GetConvertIDType(id);
        if (MobDataManager.Instance.Get(code) is not { } row)
            return null;

        var unit = key.Length > 0 ? GetGuildWarObjCache(code) : null;
        unit ??= new GameObject(MonsterObjectName).AddComponent<GuildWarUnit>().OrNull();
        if (unit is null)
            return null;

        Add(unit, key);
        unit.SetStatus();
        unit.SetMonsterInfo(key, row);
        unit.PostSetStatus(async: false, isNetwork: true);
        unit.SetEnableController(row.collsion_shape != (int)eCOLLISION_SHAPE.QUADRANGLE);
        unit.SetTargetingCollider();
        // Comes after the status is set up, since the base SetHp caps the value at the maximum:
        // with a maximum of 300, an hp of 500 becomes 300.
        unit.Status?.SetHp(hp);
        unit.AddCtrlState(typeof(GuildWarUnitCtrlState_Ready));
        return unit;
    }
}

namespace Aldmere;

/// <summary>
/// The live units of the current scene, by text id and by type; the local hero; the units kept for reuse; and the
/// events and nearest-enemy queries that concern all of them.
/// </summary>
public partial class GameUnitManager : MonoSingletonWithCreateDontDestroy<GameUnitManager>
{
    /// <summary>The id that a unit carries while it waits in the cache.</summary>
    public const string CacheID = "";

    public Dictionary<string, GameUnit> UnitDic { get; } = [];

    public Dictionary<GameUnitType, List<GameUnit>> UnitsDic { get; } = [];

    public Dictionary<GameUnitType, List<GameUnit>> CacheUnitsDic { get; } = [];

    public PlayerUnit? Avatar { get; private set; }

    public GlobalAvatarInfo AvatarInfo { get; } = new();

    /// <summary>Numbers become their decimal text; a text stays itself.</summary>
    public static string GetConvertIDType(object? id) =>
        id switch
        {
            null => "",
            string text => text,
            IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
            _ => id.ToString() ?? "",
        };

    public void RegisterUnit(object? id, GameUnit unit) => Add(unit, GetConvertIDType(id));

    /// <summary>Registers a unit; one already under the id is removed and destroyed first.</summary>
    public void Add(GameUnit? unit, string? id)
    {
        if (string.IsNullOrEmpty(id) || unit.OrNull() is null || unit!.UnitType == GameUnitType.None)
            return;

        if (UnitDic.ContainsKey(id))
            Remove(id);

        if (AvatarInfo.IsAvatar(id))
        {
            Avatar = unit as PlayerUnit;
            Avatar?.SetAvatar(true);
        }

        UnitDic[id] = unit;
        ListOf(UnitsDic, unit.UnitType).Add(unit);
        unit.Transform.SetParent(Transform, keepWorldPose: false);
    }

    /// <summary>Takes a unit out of the registry without destroying it.</summary>
    public GameUnit? UnregisterUnit(object? id)
    {
        var key = GetConvertIDType(id);
        if (key.Length == 0 || !UnitDic.Remove(key, out var unit))
            return null;

        if (unit.OrNull() is null)
        {
            foreach (var list in UnitsDic.Values)
                list.RemoveAll(static entry => entry.OrNull() is null);

            return null;
        }

        if (UnitsDic.TryGetValue(unit.UnitType, out var typed))
            typed.Remove(unit);

        if (Avatar.OrNull() is { } avatar && avatar == unit)
            Avatar = null;

        return unit;
    }

    /// <summary>Unregisters and destroys the unit of that id.</summary>
    public void Remove(object? id)
    {
        if (UnregisterUnit(id) is not { } unit)
            return;

        Destroy(unit.GameObject);
    }

    public void Remove(GameUnit? unit)
    {
        if (unit.OrNull()?.Status is { } status)
            Remove(status.ID);
    }

    public void SwitchKnightsRaidAvatar(PlayerUnit playerUnit) => Avatar = playerUnit;

    public GameUnit? FindUnit(object? id)
    {
        var key = GetConvertIDType(id);
        return key.Length > 0 && UnitDic.TryGetValue(key, out var unit) ? unit.OrNull() : null;
    }

    public List<GameUnit>? GetUnitList(GameUnitType type) => UnitsDic.GetValueOrDefault(type);

    /// <summary>Destroys every registered unit; the cache stays.</summary>
    public void RemoveAll()
    {
        foreach (var id in UnitDic.Keys.ToList())
        {
            if (UnitDic.Remove(id, out var unit))
                DestroyUnit(unit);
        }

        foreach (var type in UnitsDic.Keys.ToList())
        {
            var list = UnitsDic[type];
            for (var index = list.Count - 1; index >= 0; index--)
                DestroyUnit(list[index]);

            UnitsDic.Remove(type);
        }

        UnitDic.Clear();
        UnitsDic.Clear();
        Avatar = null;
    }

    /// <summary>Destroys the other heroes of a room, keeping the local one and every other kind of unit.</summary>
    public void RemoveAllHeroMyCharacter()
    {
        foreach (var (id, unit) in UnitDic.ToList())
        {
            if (unit.OrNull() is null || unit.UnitType != GameUnitType.Player || unit == Avatar)
                continue;

            DestroyUnit(unit);
            UnitDic.Remove(id);
            GetUnitList(GameUnitType.Player)?.Remove(unit);
        }
    }

    private static List<GameUnit> ListOf(Dictionary<GameUnitType, List<GameUnit>> lists, GameUnitType type)
    {
        if (!lists.TryGetValue(type, out var list))
            lists[type] = list = [];

        return list;
    }

    private static void DestroyUnit(GameUnit? unit)
    {
        if (unit.OrNull() is { } alive)
            Destroy(alive.GameObject);
    }
}

/*
 * Answers who the local hero is and which enemies are near. GetTargetsGathering collects
 * candidates by type flags, and the public nearest-unit methods all end in Nearest, which filters
 * them through IsCandidate and compares flat distances. The variants taking a unit go through
 * NearestWithin, which adds the range check and leaves out object-grade monsters; the variants
 * taking a pivot have no range limit. The MiddleLand variants also skip units in a safe area.
 */
namespace Aldmere;

public partial class GameUnitManager
{
    public static bool IsAvatar(CBattleHeroInfo? battleHero) => battleHero is not null && IsMyHero(battleHero.m_index);

    /// <summary>The index is the current user's hero.</summary>
    public bool IsAvatar(long heroIndex) => IsMyHero(heroIndex);

    /// <summary>Every registered unit of a type that shares a bit with the flags, type by type.</summary>
    public bool GetTargetsGathering(GameUnitType flags, out List<GameUnit> list)
    {
        // A new list for each call, so callers may change it without touching the registry.
        list = [];
        foreach (var (type, units) in UnitsDic)
        {
            // The flags are a bit mask: flags of 6 match types of value 2 and 4, but not 1.
            if ((type & flags) != 0)
                list.AddRange(units);
        }

        return list.Count > 0;
    }

    public GameUnit? GetNearestEnemyUnit(GameUnit? unit, float range, bool includeClocking)
    {
        if (unit.OrNull() is null)
            return null;

        // The result can be ignored, because an empty list gives null in the next call.
        GetTargetsGathering(unit!.EnemyFlags, out var list);
        return GetNearestEnemyUnit(unit, list, range, includeClocking);
    }

    /// <summary>The nearest by flat distance, if it also lies within range in straight-line distance.</summary>
    public static GameUnit? GetNearestEnemyUnit(
        GameUnit? unit,
        List<GameUnit>? list,
        float range,
        bool includeClocking
    ) => NearestWithin(unit, list, range, includeClocking, skipSafeArea: false);

    public static GameUnit? GetNearestMiddleLandEnemyUnit(
        GameUnit? unit,
        List<GameUnit>? list,
        float range,
        bool includeClocking
    ) => NearestWithin(unit, list, range, includeClocking, skipSafeArea: true);

    public static GameUnit? GetNearestUnit(
        List<GameUnit> list,
        Vector3 pivot,
        bool beExceptObject,
        bool includeClocking
    ) => Nearest(list, pivot, beExceptObject, includeClocking, skipSafeArea: false);

    public static GameUnit? GetNearestMiddleLandUnit(
        List<GameUnit> list,
        Vector3 pivot,
        bool beExceptObject,
        bool includeClocking
    ) => Nearest(list, pivot, beExceptObject, includeClocking, skipSafeArea: true);

    /// <summary>Every live enemy within range, in gathering order; hidden and spawning ones too.</summary>
    public GameUnit[]? GetNearestEnemyUnits(GameUnit? unit, float range)
    {
        // Null means no unit was given or nothing was gathered. When units were gathered but none
        // passes the test below, the result is an empty array instead.
        if (unit.OrNull() is null || !GetTargetsGathering(unit!.EnemyFlags, out var list))
            return null;

        var position = unit.GetPosition();
        return
        [
            .. list.Where(candidate =>
                IsEnemyUnit(candidate, true) && Vector3.Distance(candidate.GetPosition(), position) <= range
            ),
        ];
    }

    /// <summary>A live unit, and with <paramref name="exceptObject"/> no monster of the object grade.</summary>
    public static bool IsEnemyUnit(GameUnit? unit, bool exceptObject)
    {
        if (unit.OrNull() is null || !unit!.IsAlive())
            return false;

        // Units that are not monsters, and monsters without a table row, pass even when objects
        // are excluded.
        return !exceptObject || unit is not MonsterUnit { MobStatus.TableInfo.grade: (int)eGRADE.OBJECT };
    }

    /// <summary>
    /// Without user data no index counts as the local hero.
    /// </summary>
    private static bool IsMyHero(long heroIndex) => VData.IsValid() && VData.Instance.UserData.HeroIndex == heroIndex;

    private static GameUnit? NearestWithin(
        GameUnit? unit,
        List<GameUnit>? list,
        float range,
        bool includeClocking,
        bool skipSafeArea
    )
    {
        if (unit.OrNull() is null || list is null || list.Count == 0)
            return null;

        var position = unit!.GetPosition();
        var nearest = Nearest(list, position, true, includeClocking, skipSafeArea);
        // Only the flat-nearest unit is tested, with height included. With range 5, a unit 3 away
        // and 6 higher is about 6.7 off, so the result is null even if another stands 4 away on
        // level ground.
        return nearest is not null && Vector3.Distance(nearest.GetPosition(), position) <= range ? nearest : null;
    }

    private static GameUnit? Nearest(
        List<GameUnit> list,
        Vector3 pivot,
        bool beExceptObject,
        bool includeClocking,
        bool skipSafeArea
    )
    {
        GameUnit? best = null;
        var bestDistance = float.MaxValue;
        foreach (var unit in list)
        {
            if (!IsCandidate(unit, beExceptObject, includeClocking) || (skipSafeArea && IsInSafeArea(unit)))
                continue;

            var offset = unit.GetPosition() - pivot;
            // Squared and without height, which is enough for comparing: an offset of (3, 10, 4)
            // gives 25.
            var distance = (offset.X * offset.X) + (offset.Z * offset.Z);
            // On equal distances the unit earlier in the list wins.
            if (distance >= bestDistance)
                continue;

            best = unit;
            bestDistance = distance;
        }

        return best;
    }

    /// <summary>
    /// A target must be alive, visible unless includeClocking is set, and already in a control
    /// state other than spawning. IsEnemyUnit runs first because it also rejects null and destroyed
    /// units, which the later checks would dereference.
    /// </summary>
    private static bool IsCandidate(GameUnit unit, bool beExceptObject, bool includeClocking) =>
        IsEnemyUnit(unit, beExceptObject)
        && (includeClocking || !unit.IsHide)
        && unit.GetCurrentCtrlState() is not null
        && !unit.IsCurrentCtrlState(typeof(CharCtrlState_Spawn));

    private static bool IsInSafeArea(GameUnit unit)
    {
        var position = unit.GetPosition();
        // Without user data no unit counts as being in a safe area, so none is skipped for it.
        return VData.IsValid() && VData.Instance.Collect.IsInSafeArea(position.X, position.Y, position.Z);
    }
}

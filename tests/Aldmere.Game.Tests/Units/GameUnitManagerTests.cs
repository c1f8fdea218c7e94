/*
 * Covers the unit registry: lookup by id and type, target searches, removal, caching and
 * broadcasts. Tests put units in through Register, which spawns a unit and then hands it to the
 * shared GameUnitManager instance, since spawning alone does not list it. Removal drops a unit
 * from lookup and destroys its object, so tests step a frame before they check with OrNull that
 * the object is gone. Caching instead keeps the object inactive under its type until the cache
 * itself is emptied.
 */
namespace Aldmere.Tests.Units;

public sealed class GameUnitManagerTests : SceneTest
{
    private static GameUnitManager Registry => GameUnitManager.Instance;

    private static TestUnit Register(string id, GameUnitType type, Vector3 position)
    {
        var unit = TestUnit.Spawn(id, type, position);
        Registry.RegisterUnit(id, unit);
        return unit;
    }

    [Fact]
    public void Units_are_found_by_id_and_by_type_and_an_id_used_twice_replaces_the_older()
    {
        var monster = Register("101", GameUnitType.Monster, Vector3.Zero);
        var hero = Register("7", GameUnitType.Player, Vector3.Zero);
        // The numeric and the text form of an id lead to the same entry.
        Assert.Same(monster, Registry.FindUnit(101L));
        Assert.Same(hero, Registry.FindUnit("7"));
        Assert.Equal([monster], Registry.GetUnitList(GameUnitType.Monster)!);
        Assert.Null(Registry.FindUnit(""));
        Assert.Same(Registry.Transform, monster.Transform.Parent);

        // Reusing id 101 must take the older monster out of the type list too, or target searches
        // would still meet a destroyed unit.
        var newer = Register("101", GameUnitType.Monster, Vector3.Zero);
        Frames(1);
        Assert.Null(monster.OrNull());
        Assert.Equal([newer], Registry.GetUnitList(GameUnitType.Monster)!);

        // The two type flags are joined into one query; the hero and the newer monster make 2, so
        // the replaced one is not counted.
        Registry.GetTargetsGathering(GameUnitType.Player | GameUnitType.Monster, out var both);
        Assert.Equal(2, both.Count);
        // A type with no unit registered gives null, whereas a type whose units have all been
        // removed gives an empty list, so callers must handle both.
        Assert.Null(Registry.GetUnitList(GameUnitType.Boss));
    }

    [Fact]
    public void A_unit_without_a_type_or_id_is_not_registered_and_removal_destroys()
    {
        var nameless = TestUnit.Spawn("5", GameUnitType.None, Vector3.Zero);
        Registry.RegisterUnit("5", nameless);
        Registry.RegisterUnit("", TestUnit.Spawn("6", GameUnitType.Monster, Vector3.Zero));
        Assert.Empty(Registry.UnitDic);

        var monster = Register("8", GameUnitType.Monster, Vector3.Zero);
        Registry.Remove(8L);
        Frames(1);
        Assert.Null(Registry.FindUnit("8"));
        Assert.Null(monster.OrNull());
        Assert.Empty(Registry.GetUnitList(GameUnitType.Monster)!);
    }

    [Fact]
    public void The_nearest_enemy_is_ranked_flat_ties_go_to_the_first_and_range_is_straight()
    {
        var hero = Register("1", GameUnitType.Player, Vector3.Zero);
        hero.EnemyFlags = GameUnitType.Monster;
        var first = Register("10", GameUnitType.Monster, new Vector3(3, 0, 0));
        Register("11", GameUnitType.Monster, new Vector3(0, 0, 3));
        // Both monsters stand 3 away, and the one registered first wins the tie.
        Assert.Same(first, Registry.GetNearestEnemyUnit(hero, 5, includeClocking: false));
        Assert.Null(Registry.GetNearestEnemyUnit(hero, 2, includeClocking: false));

        // Ignoring height this monster is 1 away, nearer than the others at 3, but its straight
        // distance is √17, about 4.12. With a range of 3.5 the answer is null, not the monster at
        // 3: the nearest is chosen first, and only then is its range tested.
        var above = Register("12", GameUnitType.Monster, new Vector3(0, 4, 1));
        Assert.Null(Registry.GetNearestEnemyUnit(hero, 3.5f, includeClocking: false));
        // Once hidden, it is skipped when clocking units are left out, and it wins again on flat
        // distance when they are let in.
        above.IsHide = true;
        Assert.Same(first, Registry.GetNearestEnemyUnit(hero, 5, includeClocking: false));
        Assert.Same(
            above,
            GameUnitManager.GetNearestUnit(Registry.GetUnitList(GameUnitType.Monster)!, Vector3.Zero, true, true)
        );
    }

    [Fact]
    public void Dead_and_spawning_units_are_not_targets_but_the_range_list_keeps_the_spawning()
    {
        var hero = Register("1", GameUnitType.Player, Vector3.Zero);
        hero.EnemyFlags = GameUnitType.Monster;
        var dead = Register("10", GameUnitType.Monster, new Vector3(1, 0, 0));
        dead.Status!.SetHp(0);
        var spawning = Register("11", GameUnitType.Monster, new Vector3(2, 0, 0));
        spawning.HoldsSpawn = true;
        spawning.AddCtrlStateImmediately(typeof(CharCtrlState_Spawn));
        Assert.True(spawning.IsSpawnState());
        // Even with clocking units included, the single search passes over the dead and the
        // spawning monster. The list search drops only the dead one.
        Assert.Null(Registry.GetNearestEnemyUnit(hero, 10, includeClocking: true));
        Assert.Equal([spawning], Registry.GetNearestEnemyUnits(hero, 10)!);
    }

    [Fact]
    public void A_cached_unit_loses_its_id_and_sleeps()
    {
        var monster = Register("20", GameUnitType.Monster, Vector3.Zero);
        Registry.SetCache(monster);
        Assert.Null(Registry.FindUnit("20"));
        Assert.True(monster.IsCacheUnit());
        Assert.False(monster.GameObject.ActiveSelf);
        Assert.Equal([monster], Registry.CacheUnitsDic[GameUnitType.Monster]);

        // RemoveAll leaves the cached monster alive; it takes RemoveAllCache to destroy it.
        Registry.RemoveAll();
        Frames(1);
        Assert.NotNull(monster.OrNull());
        Registry.RemoveAllCache();
        Frames(1);
        Assert.Null(monster.OrNull());
    }

    [Fact]
    public void A_broadcast_reaches_every_registered_unit()
    {
        var one = Register("1", GameUnitType.Monster, Vector3.Zero);
        var two = Register("2", GameUnitType.Player, Vector3.Zero);
        GameUnitManager.SendEventMessage("Victory");
        Assert.Equal(["Victory"], ((Standing)one.GetCurrentCtrlState()!).Heard);
        Assert.Equal(["Victory"], ((Standing)two.GetCurrentCtrlState()!).Heard);
    }
}

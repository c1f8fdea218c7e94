/*
 * Checks how GameUnitManager makes monsters from table rows, how their layers, colliders and cache
 * behave, and how a monster orders the hits waiting on it. The rows come from MonsterTables, which
 * fills MobDataManager before a test body runs and is disposed before the base scene. Each test
 * creates its monsters synchronously and off the network, so it can check them in the very next
 * statement.
 */
namespace Aldmere.Tests.Units;

public sealed class MonsterUnitTests : SceneTest
{
    private const int Boar = 201;
    private const int Crate = 202;
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the rows are filled before each
    /// body and disposed after it.
    /// </summary>
    private readonly MonsterTables tables = new();

    private static GameUnitManager Registry => GameUnitManager.Instance;

    public override void Dispose()
    {
        tables.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_monster_is_made_from_its_row_registered_hidden_and_sized()
    {
        var monster = Registry.CreateMonster(7, Boar, isNetwork: false, async: false)!;

        Assert.Same(monster, Registry.FindUnit(7L));
        Assert.Equal("7", monster.GameObject.Name);
        Assert.Equal(GameUnitType.Monster, monster.UnitType);
        Assert.Equal(GameUnitType.Player, monster.EnemyFlags);
        Assert.Equal(13, monster.OriginLayer);
        Assert.Same(monster.MobStatus, monster.Status);
        Assert.Equal(500, monster.MobStatus.Ability!.GetBaseAbility(eOPTION_LIST.ability_hp));
        Assert.False(monster.IsVisible);
        // Table sizes are hundredths of a unit: the row's radius of 80 becomes 0.8, and its height
        // of 300 becomes 3, with the gauge expected at half of that, 1.5.
        Assert.Equal(0.8f, monster.CharacterCtrl!.Radius, 4);
        Assert.NotNull(monster.GetComponentInChildren<GameUnitTargetingCollider>());
        Assert.Equal(new Vector3(0, 1.5f, 0), monster.GetGaugePosition());
        // No row has the id 999, so creation answers null instead of throwing.
        Assert.Null(Registry.CreateMonster(8, 999, isNetwork: false, async: false));
    }

    [Fact]
    public void A_monsters_pick_volume_stays_on_its_layer_whatever_layer_the_monster_takes()
    {
        var monster = Registry.CreateMonster(7, Boar, isNetwork: false, async: false)!;
        var pick = monster.GetComponentInChildren<GameUnitTargetingCollider>()!.GameObject;

        monster.ChangeLayer(GameConf.layer_Death);
        Assert.Equal(GameConf.layer_Death, monster.GameObject.Layer);
        Assert.Equal(GameConf.layer_TargetingCollider, pick.Layer);

        // This sets the layer from outside the monster, a second path besides ChangeLayer, and the
        // pick volume has to keep its own layer here too.
        GameUtility.SetLayer(monster.GameObject, GameConf.layer_Ui1);
        Assert.Equal(GameConf.layer_TargetingCollider, pick.Layer);

        monster.RestoreLayer();
        Assert.Equal(monster.OriginLayer, monster.GameObject.Layer);
        Assert.Equal(GameConf.layer_TargetingCollider, pick.Layer);
    }

    [Fact]
    public void A_box_shaped_monster_blocks_with_a_box_in_place_of_its_controller()
    {
        var crate = Registry.CreateMonster(9, Crate, isNetwork: false, async: false)!;

        Assert.False(crate.CharacterCtrl!.Enabled);
        var size = crate.GetComponent<BoxCollider>()!.Size;
        // The radius of 120 gives the width 1.2 and the height column's 60 gives the depth 0.6,
        // while the 3 upward comes from neither. The squared tolerance allows a distance of
        // 0.0001.
        Assert.True(Vector3.DistanceSquared(new Vector3(1.2f, 3, 0.6f), size) < 1e-8f, size.ToString());
    }

    [Fact]
    public void A_cached_monster_of_the_same_row_is_woken_for_an_id_but_never_for_none()
    {
        var first = Registry.CreateMonster(3, Boar, isNetwork: false, async: false)!;
        Registry.SetCache(first);

        // The order matters: the nameless monster is asked for while the first one is still
        // cached, which proves that the cache was passed over and not merely empty. The request
        // for id 4 then takes the cached one.
        var nameless = Registry.CreateMonster("", Boar, isNetwork: false, async: false)!;
        var reused = Registry.CreateMonster(4, Boar, isNetwork: false, async: false)!;

        Assert.NotSame(first, nameless);
        Assert.Equal("Monster", nameless.GameObject.Name);
        Assert.Same(first, reused);
        Assert.True(reused.GameObject.ActiveSelf);
        Assert.Equal("4", reused.GameObject.Name);
        Assert.Same(reused, Registry.FindUnit(4));
    }

    [Fact]
    public void Hits_at_one_moment_and_one_hp_are_kept_a_millisecond_apart_in_time_then_hp_order()
    {
        var monster = Registry.CreateMonster(5, Boar, isNetwork: false, async: false)!;
        // Only the time and the HP before the hit differ between events, so nothing else can
        // decide their order.
        MonsterUnit.DamageEvent Hit(long time, int previousHp) =>
            new(time, 1, previousHp, true, false, 0, 0, 10, 0, 0, 0, 0);

        monster.AddDamageEvent(Hit(100, 300));
        monster.AddDamageEvent(Hit(100, 300));
        monster.AddDamageEvent(Hit(100, 400));
        monster.AddDamageEvent(Hit(50, 200));

        // The second (100, 300) repeats both time and HP and moves to 101. The (100, 400) shares
        // only the time, so it stays at 100 and goes ahead of 300, the higher HP first. The hit at
        // 50 was added last but leads.
        Assert.Equal(
            [(50L, 200), (100L, 400), (100L, 300), (101L, 300)],
            monster.DamageEvents.Select(hit => (hit.DamageTimeMilliseconds, hit.TargetPrevHP))
        );
    }

    /// <summary>A boar of 500 HP, and a crate shaped like a box.</summary>
    private sealed class MonsterTables : TableFixture
    {
        public MonsterTables() =>
            Fill(
                MobDataManager.Instance,
                new
                {
                    id = Boar,
                    grade = (int)eGRADE.NORMAL,
                    radius = 80,
                    height = 300,
                    hp = 500,
                },
                new
                {
                    id = Crate,
                    grade = (int)eGRADE.OBJECT,
                    collsion_shape = (int)eCOLLISION_SHAPE.QUADRANGLE,
                    radius = 120,
                    height = 60,
                    hp = 50,
                }
            );
    }
}

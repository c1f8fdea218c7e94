/*
 * Checks collection objects and bullets made through GameUnitManager: their registration, their
 * colliders and effects, and how a collection object leaves the scene. The constructor writes
 * small prefabs into a profile folder, mounts it and initialises ResManager, while Rows supplies
 * the table row that names those prefabs. The two removal tests differ in the time given to
 * Remove, which decides whether the end effect is shown.
 */
namespace Aldmere.Tests.Units;

/// <summary>Units that are not characters: bullets that the server announces and objects that heroes gather.</summary>
public sealed class ObjectUnitTests : SceneTest
{
    /// <summary>
    /// The effect is short, 0.2 seconds of play and 0.1 of particle life, so it can play out well
    /// within the one second that a test waits for it.
    /// </summary>
    private const string Burst =
        "<Node><ParticleSystem duration=\"0.2\" bursts=\"0 1\" startLifetime=\"0.1\" /></Node>";
    private const string Crystal = "<Node />";

    private readonly Rows rows = new();

    public ObjectUnitTests()
    {
        foreach (var effect in new[] { "Idle", "Spawn", "End", "Bolt" })
            Profile.Write($"assets/Effect/Collect/{effect}.prefab", Burst);

        Profile.Write("assets/Monster/Crystal.prefab", Crystal);
        // Mounting follows the writing of the prefabs, and the manager is initialised last, so
        // that the tests find a complete folder.
        Resources.MountFolder(Profile["assets"]);
        ResManager.Instance.Init(false);
    }

    public override void Dispose()
    {
        rows.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_collection_object_stands_with_its_effects_fades_in_once_and_leaves_after_its_time()
    {
        var crystal = GameUnitManager.Instance.CreateCollectionObject(
            41,
            Rows.Crystal,
            Vector3.One,
            Quaternion.Identity,
            true
        )!;

        Assert.Same(crystal, GameUnitManager.Instance.FindUnit("41"));
        Assert.Equal(GameUnitType.CollectionObj, crystal.UnitType);
        Assert.Equal(GameConf.layer_Monster, crystal.GameObject.Layer);
        var capsule = crystal.GetComponent<CapsuleCollider>()!;
        // Radius 50 and height 200 are hundredths and become 0.5 and 2. The centre at 1, half the
        // height, makes the capsule stand on the object's origin. The collect distance below keeps
        // the table's raw 150.
        Assert.Equal((0.5f, 2f, 1f), (capsule.Radius, capsule.Height, capsule.Center.Y));
        Assert.Equal(2, crystal.ChildEffectList!.Count);
        Assert.Equal(150, crystal.CollectDistance);

        // Setting the info again on the same object must not add a second alpha manager.
        crystal.SetCollectionObjectInfo("41", crystal.TableInfo, Vector3.Zero, Quaternion.Identity, false);
        Assert.Single(crystal.GetComponents<CollectObjAlphaManager>());

        crystal.Remove(0.1f);
        Frames(1);
        // The effects go within one frame, ahead of the object itself, which lasts its 0.1
        // seconds. OrNull turns a destroyed engine object into a plain null that the assertion can
        // see.
        Assert.All(crystal.ChildEffectList, effect => Assert.Null(effect.OrNull()));
        Assert.Equal(0, Live("End"));
        EngineLoop.Run(0.2f);
        Assert.Null(crystal.OrNull());
        Assert.Null(GameUnitManager.Instance.FindUnit("41"));
    }

    [Fact]
    public void An_object_taken_away_slowly_shows_its_end_which_clears_itself_once_played()
    {
        new GameObject("Flow").AddComponent<GameStateManager>();
        var crystal = GameUnitManager.Instance.CreateCollectionObject(
            42,
            Rows.Crystal,
            Vector3.Zero,
            Quaternion.Identity,
            false
        )!;

        crystal.Remove(CollectionUnit.DURATION_FADE_OUT);
        // The end effect need not appear in the frame of the removal, so the test waits for it
        // before it starts timing its disappearance.
        Aldmere.Frames.Until(() => Live("End") == 1);
        EngineLoop.Run(1);
        Assert.Equal(0, Live("End"));
        Assert.Null(crystal.OrNull());
    }

    [Fact]
    public void A_bullet_is_a_unit_under_its_id_that_knows_its_hit_row()
    {
        // The hit row is built by hand and passed in, so no skill table is needed; the bullet has
        // to keep this very instance.
        var hit = new SkillHitDataData { id = 7, bullet_effect = "Collect/Bolt" };

        var bullet = GameUnitManager.Instance.CreateBullet("Bullet3", hit, null, null)!;

        Assert.Same(bullet, GameUnitManager.Instance.FindUnit("Bullet3"));
        Assert.Equal(GameUnitType.Bullet, bullet.UnitType);
        Assert.Equal(("Bullet3", hit), (bullet.Status!.ID, bullet.TableInfo));
    }

    /// <summary>
    /// Counts particle systems by the name of their root object, so an effect still parented under
    /// the crystal is not counted. The name is compared by its beginning, which lets a suffix pass,
    /// and a root with two systems would count twice.
    /// </summary>
    private static int Live(string effect) =>
        EngineObject
            .FindObjectsOfType<ParticleSystem>()
            .Select(system => system.Transform.Root)
            .Count(found => found.Name.StartsWith(effect, StringComparison.Ordinal));

    private sealed class Rows : TableFixture
    {
        public const int Crystal = 5;

        /// <summary>
        /// The effect and model names have to match the prefabs written in the constructor of the
        /// tests.
        /// </summary>
        public Rows() =>
            Fill(
                CollectionDungeonObjectDataManager.Instance,
                new
                {
                    id = Crystal,
                    model_name = "Crystal",
                    fx_spawn = "Collect/Spawn",
                    fx_idle = "Collect/Idle",
                    fx_end = "Collect/End",
                    radius = 50,
                    height = 200,
                    use_check = 150,
                }
            );
    }
}

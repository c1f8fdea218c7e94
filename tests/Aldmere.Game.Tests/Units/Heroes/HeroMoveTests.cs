/*
 * Drives a spawned floor hero through TouchInputManager by feeding keys and clicks to InputFeed,
 * then checks which control state the hero is in and where it stands. The constructor hangs the
 * manager on an InputStepper, so it is updated in the LateUpdate of each frame, and fed input
 * needs frames to run before it shows. Every test gets a new floor and a new manager, which
 * Dispose clears before the base class.
 */
namespace Aldmere.Tests.Units.Heroes;

/// <summary>The hero on the floor under the player's hand: the movement keys, the on-screen stick and the pointer.</summary>
public sealed class HeroMoveTests : SceneTest
{
    /// <summary>Nearer than this to the tapped point, the hero has arrived.</summary>
    private const float ArrivedDistance = 0.5f;

    private readonly HeroFloor floor = new();
    private readonly TouchInputManager input = new();

    public HeroMoveTests() => Add<InputStepper>().Manager = input;

    public override void Dispose()
    {
        input.Clear();
        floor.Dispose();
        base.Dispose();
    }

    private static FloorHero Hero()
    {
        // The avatar's id is set first and matches the id that Spawn registers, so the unit
        // spawned as the avatar is the one the player's input moves.
        GameUnitManager.Instance.AvatarInfo.SetID("1");
        var hero = HeroFloor.Spawn("1", Vector3.Zero);
        // The ready state is only queued here; the three frames let it take hold before a test
        // sends input.
        hero.AddCtrlState(typeof(CharCtrlState_Ready));
        Frames(3);
        return hero;
    }

    private static Camera LookingDown()
    {
        var camera = new GameObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 12, -8);
        camera.Transform.LookAt(Vector3.Zero);
        return camera;
    }

    [Fact]
    public void A_held_key_runs_the_hero_its_way_and_letting_go_stands_it_in_the_players_hand()
    {
        var hero = Hero();
        // With a fixed rotation of zero, D means world +X and W means world +Z, which the position
        // checks rely on.
        input.SetFixedRotate(Vector3.Zero);
        InputFeed.Key(KeyCode.D, down: true);
        EngineLoop.Run(seconds: 1);

        Assert.IsType<PlayerCtrlState_Run>(hero.GetCurrentCtrlState());
        Assert.True(hero.GetPosition().X > 2, hero.GetPosition().ToString());
        Assert.True(MathF.Abs(hero.GetPosition().Z) < 0.1f, hero.GetPosition().ToString());

        InputFeed.Key(KeyCode.D, down: false);
        EngineLoop.Run(seconds: 0.5f);
        Assert.IsType<PlayerCtrlState_Manual>(hero.GetCurrentCtrlState());
    }

    [Fact]
    public void The_stick_cuts_a_combo_short_once_its_step_may_be_skipped()
    {
        var hero = Hero();
        hero.AddEvent(typeof(PlayerComboSkillInputEvent));
        Frames(2);
        Assert.IsType<PlayerCtrlState_Combo>(hero.GetCurrentCtrlState());

        input.SetFixedRotate(Vector3.Zero);
        InputFeed.Key(KeyCode.W, down: true);
        // W is already down while the blow plays. The run of 0.5 + 0.2 = 0.7 seconds outlasts the
        // whole step clip, so the hero must have left the combo by then.
        EngineLoop.Run(seconds: HeroFloor.ComboStepSeconds + 0.2f);
        Assert.IsType<PlayerCtrlState_Run>(hero.GetCurrentCtrlState());
        Assert.True(hero.GetPosition().Z > 0.5f, hero.GetPosition().ToString());
    }

    [Fact]
    public void A_click_on_the_ground_walks_the_hero_there_and_stands_it_on_arrival()
    {
        var camera = LookingDown();
        var ground = new GameObject("Ground") { Layer = GameConf.layer_Ground };
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        // The box is 1 high, so centring it at -0.5 puts its top face at height 0, where the hero
        // stands.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        new GameObject("Navigation").AddComponent<NavGraph>();
        var hero = Hero();
        Frames(1);

        var spot = new Vector3(-4, 0, 3);
        var screen = camera.WorldToScreenPoint(spot);
        InputFeed.Click(new Vector2(screen.X, screen.Y));
        Frames(3);
        Assert.IsType<PlayerCtrlState_RunTargeting>(hero.GetCurrentCtrlState());
        // The aim is read while the run is under way, because targeting is over on arrival. The
        // hero is then measured against the point it took from the click rather than against the
        // spot itself.
        var aim = hero.Targeting.TargetPoint;

        // The spot lies 5 units from the origin (4 across, 3 ahead), and three seconds are enough
        // to cover that and stop.
        EngineLoop.Run(seconds: 3);
        Assert.IsType<PlayerCtrlState_Manual>(hero.GetCurrentCtrlState());
        var arrived = hero.GetDistance(aim);
        Assert.InRange(arrived, 0, ArrivedDistance);
        Assert.False(hero.Targeting.IsTargeting);
    }

    /// <summary>Steps the manager after every frame, as the battle scene's object does.</summary>
    private sealed class InputStepper : Behaviour
    {
        public TouchInputManager? Manager { get; set; }

        protected override void LateUpdate() => Manager?.Update();
    }
}

/*
 * Drives TouchInputManager with fed keys and clicks and checks the direction it reports or the
 * target its hero takes. A stepper behaviour added in the constructor updates the manager each
 * frame, so tests only feed input and run frames. The click tests need a main camera, to turn
 * world points into screen points, and a spawned hero whose id is that of the avatar. The key test
 * needs neither and sets the camera's rotation by hand.
 */
using Aldmere.Tests.Units;
using Aldmere.Tests.Units.Heroes;

namespace Aldmere.Tests.Battle.Input;

public sealed class TouchInputTests : SceneTest
{
    private readonly HeroFloor floor = new();
    private readonly TouchInputManager input = new();

    public TouchInputTests() => Add<InputStepper>().Manager = input;

    public override void Dispose()
    {
        // The movement flag is static, so the manager is cleared before the scene goes, lest held
        // input reach the next test.
        input.Clear();
        floor.Dispose();
        base.Dispose();
    }

    private static Camera LookingDown()
    {
        var camera = new GameObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 12, -8);
        camera.Transform.LookAt(Vector3.Zero);
        return camera;
    }

    private static FloorHero Hero()
    {
        // The avatar's id is set before the spawn and equals the hero's, which ties the clicks to
        // this unit.
        GameUnitManager.Instance.AvatarInfo.SetID("1");
        var hero = HeroFloor.Spawn("1", Vector3.Zero);
        hero.AddCtrlState(typeof(CharCtrlState_Ready));
        Frames(3);
        return hero;
    }

    private static Vector2 ScreenPointOf(Camera camera, Vector3 world)
    {
        var point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    [Fact]
    public void Keys_steer_along_the_cameras_ground_and_nothing_moves_before_the_camera_is_known()
    {
        InputFeed.Key(KeyCode.W, down: true);
        Frames(2);
        // W is held, but without a known rotation it gives no movement; once the rotation is set,
        // the same held key steers along +z.
        Assert.False(TouchInputManager.HasMovementInput);

        input.SetFixedRotate(Vector3.Zero);
        Frames(1);
        Assert.True(input.Dir.Approximately(new Vector3(0, 0, 1)), input.Dir.ToString());

        InputFeed.Key(KeyCode.D, down: true);
        Frames(2);
        var diagonal = new Vector3(1, 0, 1) / MathF.Sqrt(2);
        Assert.True(input.Dir.Approximately(diagonal), input.Dir.ToString());
        Assert.False(input.LastInputIsTargeting);

        InputFeed.Key(KeyCode.W, down: false);
        InputFeed.Key(KeyCode.D, down: false);
        // Some frames pass before the check, as the release has to travel through the input feed
        // and the manager.
        Frames(6);
        Assert.False(TouchInputManager.HasMovementInput);
    }

    [Fact]
    public void A_click_on_a_foes_pick_volume_makes_it_the_target_and_the_hero_goes_for_it()
    {
        var camera = LookingDown();
        var hero = Hero();
        var foe = TestUnit.Spawn("foe", GameUnitType.Monster, new Vector3(3, 0, 4));
        var pick = new GameObject(
            GameUnitTargetingCollider.ObjectName,
            foe.Transform
        ).AddComponent<GameUnitTargetingCollider>();
        // The click goes in at 0.8 above the foe's feet so that it meets this volume; there is no
        // ground here to catch it instead.
        pick.Fit(0.5f, 1.5f);
        Frames(1);

        InputFeed.MoveMouse(ScreenPointOf(camera, foe.GetPosition() + new Vector3(0, 0.8f, 0)));
        InputFeed.Click(ScreenPointOf(camera, foe.GetPosition() + new Vector3(0, 0.8f, 0)));
        Frames(3);

        Assert.Same(foe, hero.Targeting.TargetUnit);
        Assert.True(input.LastInputIsTargeting);
        Assert.IsType<PlayerCtrlState_Chase>(hero.GetCurrentCtrlState());
    }

    [Fact]
    public void A_click_on_the_ground_far_from_the_hero_sends_it_there_and_a_click_at_its_feet_does_not()
    {
        var camera = LookingDown();
        var hero = Hero();
        var ground = new GameObject("Ground") { Layer = GameConf.layer_Ground };
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        // The box is 1 high, so a centre at -0.5 puts its top at y = 0, where the hero stands.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        Frames(1);

        InputFeed.Click(ScreenPointOf(camera, hero.GetPosition()));
        Frames(3);
        Assert.False(hero.Targeting.IsTargeting);

        // This spot is 5 units from the hero, far enough to count as an order to move.
        var spot = new Vector3(-4, 0, 3);
        InputFeed.Click(ScreenPointOf(camera, spot));
        Frames(3);

        Assert.Equal(TargetingType.Ground, hero.Targeting.TargetType);
        // Half a unit of slack allows for the way through screen coordinates and back.
        Assert.True(Vector3.Distance(spot, hero.Targeting.TargetPoint) < 0.5f, hero.Targeting.TargetPoint.ToString());
        Assert.Equal(TargetingType.None, hero.Targeting.DragTargetType);
    }

    /// <summary>Steps the manager after every frame, as the battle scene's object does.</summary>
    private sealed class InputStepper : Behaviour
    {
        public TouchInputManager? Manager { get; set; }

        /// <summary>
        /// LateUpdate follows the frame's other updates; without a manager it does nothing.
        /// </summary>
        protected override void LateUpdate() => Manager?.Update();
    }
}

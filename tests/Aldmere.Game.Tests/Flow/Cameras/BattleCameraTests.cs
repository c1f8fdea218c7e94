/*
 * Checks the TargetCamera rig in town and in battle, and the zoom and lag that CameraManager runs
 * on it for a skill. Rig builds the camera, its listener and the rig on one node. The tests then
 * choose a setting through SetCamera and read the rig and camera, or start a skill on a
 * CameraManager and read its states at once.
 */
namespace Aldmere.Tests.Flow;

public class BattleCameraTests : SceneTest
{
    /// <summary>
    /// The camera and the listener are on the node before TargetCamera is added, so the rig can
    /// find both from its first moment.
    /// </summary>
    private static TargetCamera Rig(out Camera camera)
    {
        var node = new GameObject("Main Camera") { Tag = Camera.MainTag };
        camera = node.AddComponent<Camera>();
        node.AddComponent<AudioListener>();
        return node.AddComponent<TargetCamera>();
    }

    [Fact]
    public void TheFollowKeepsItsOffsetAndIgnoresHeightWithinAUnit()
    {
        var rig = Rig(out var camera);
        var target = new GameObject("Hero");
        rig.Target = target.Transform;
        rig.SetCamera(isTown: false, DungeonType.PvP);
        // The expected place below is the target's plus (0, 6.86, -8), so Z is 2 - 8 = -6. The
        // height stays 6.86 and not 7.56, because a rise of 0.7 is less than a unit.
        target.Transform.Position = new Vector3(3, 0.7f, 2);
        Frames(2);

        Assert.Equal(new Vector3(3, 6.86f, -6), rig.cameraPosition);
        Assert.Equal(45, camera.FieldOfView);
        // The rig's own listener does follow the hero's height, one unit above him: 0.7 + 1 = 1.7.
        // The camera's listener is off, so only one of the two hears.
        Assert.True(rig.TargetAudioListener!.Transform.Position.Approximately(new Vector3(3, 1.7f, 2)));
        Assert.False(rig.MainAudioListener!.Enabled);

        // With this flag set the camera stays where it was, and getDumyPosition tells where the
        // follow would have put it, at X 5.
        rig.IsDumyMove = true;
        target.Transform.Position = new Vector3(5, 0, 2);
        Frames(1);
        Assert.Equal(new Vector3(3, 6.86f, -6), rig.cameraPosition);
        Assert.Equal(new Vector3(5, 6.86f, -6), rig.getDumyPosition);
    }

    /// <summary>
    /// Options 0 and 2 each have a distance. Option 7 has none, so X stays at 5.8 from before the
    /// town call, while the field of view and rotation still become the town's.
    /// </summary>
    [Theory]
    [InlineData(0, 8.5f)]
    [InlineData(2, 4)]
    [InlineData(7, 5.8f)]
    public void TheTownTakesThePlayersDistanceAndAnUnknownChoiceKeepsTheLastOffset(int option, float x)
    {
        var rig = Rig(out var camera);
        rig.SetCamera(isTown: false, DungeonType.Scenario);
        ApplicationManager.Instance.LocalInfo.TownCameraFov = option;

        rig.SetCamera(isTown: true, DungeonType.None);

        Assert.Equal(x, rig.CameraPosition.X);
        Assert.Equal((35f, new Vector3(28.5f, -45, 0)), (camera.FieldOfView, rig.CameraRotation));
    }

    /// <summary>
    /// On a window narrower than the wide screen, the town keeps the wide screen's breadth, so that a resident beside
    /// the window's side is not drawn under the buttons there; a battle keeps its field of view.
    /// </summary>
    [Fact]
    public void TheTownKeepsTheWideScreensBreadthOnANarrowerWindow()
    {
        // This window's ratio is 4 to 3, about 1.33.
        Screen.Resize(1024, 768);
        var rig = Rig(out var camera);
        rig.SetCamera(isTown: true, DungeonType.None);
        // The point is worked out from FieldOfView, so the town's widening must not show in that
        // property: a larger value would move the point outward too and leave X above 1.
        var side = SideOfTheWideView(camera);

        // Viewport X runs from 0 at the left side to 1 at the right, so 1 puts the point exactly
        // on the edge.
        Assert.Equal(1f, camera.WorldToViewportPoint(side).X, 0.001f);

        rig.SetCamera(isTown: false, DungeonType.Scenario);
        Assert.True(camera.WorldToViewportPoint(SideOfTheWideView(camera)).X > 1.01f);
    }

    /// <summary>A point ten units ahead at the right side of what the camera's field of view shows on a wide screen.</summary>
    private static Vector3 SideOfTheWideView(Camera camera)
    {
        const float Ahead = 10;
        // FieldOfView is the vertical angle, so distance times the tangent of its half is half the
        // visible height, and the ratio turns that into half the breadth. At 90 degrees and a
        // ratio of 2 this would be 10 * 1 * 2 = 20.
        var across = Ahead * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2) * UIResolutionMng.StandardRatio;
        return camera.Transform.Position + (camera.Transform.Forward * Ahead) + (camera.Transform.Right * across);
    }

    [Fact]
    public void ASkillArmsOnlyThePartsOfTheShotThatItsRowFillsIn()
    {
        var rig = Rig(out var camera);
        var manager = new CameraManager(camera, rig, isKnightsRaid: false);
        // Times are stored in hundredths, so a return time of 80 becomes 0.8, while the end value
        // of 30 is used as it is.
        var zoomOnly = new SkillActiveData
        {
            fov_start_time = 0,
            fov_end_time = 20,
            fov_duration_time = 60,
            fov_return_time = 80,
            fov_end_value = 30,
        };
        var lagOnly = new SkillActiveData
        {
            camera_delay_start_time = 10,
            camera_delay_end_time = 40,
            camera_delay_speed = 800,
        };

        manager.StartSkillCamera(null, zoomOnly, estateCode.SKILL1, 0, false);
        Assert.Equal((CameraManager.CameraFOVState.Start, 30f), (manager.FOVState, manager.Fov_End_Value));
        Assert.Equal(0.8f, manager.Fov_Return_Time, 4);
        Assert.Equal(CameraManager.CameraDelayState.None, manager.DelayState);

        manager.StartSkillCamera(null, lagOnly, estateCode.SKILL2, 0, false);
        // The second skill fills in no zoom, so the zoom begun by SKILL1 stays the current one.
        // Its delay speed of 800 becomes 8.
        Assert.Equal(estateCode.SKILL1, manager.CurrentFovAniState);
        Assert.Equal((CameraManager.CameraDelayState.CheckStart, 8f), (manager.DelayState, manager.Camera_Delay_Speed));

        manager.StopCameraDelay();
        manager.StopFov();
        // Stopping both puts back the resting values and ends the dummy move, so the next skill
        // starts from a clean camera.
        Assert.Equal((45f, 2f, false), (camera.FieldOfView, manager.Camera_Delay_Speed, rig.IsDumyMove));
    }
}

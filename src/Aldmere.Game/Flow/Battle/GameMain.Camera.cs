namespace Aldmere;

// Binding the main camera to the hero, or in the knights' raid to the boss.
public sealed partial class GameMain
{
    /// <summary>The layer that the battle camera shows only once it follows its target.</summary>
    private const int FollowedLayer = 21;

    public void SetAvatarCamera(Transform? avatar, DungeonType dungeonType) => BindCamera(avatar, dungeonType, false);

    public void SetKnightsRaidCamera(Transform? boss, DungeonType dungeonType) => BindCamera(boss, dungeonType, true);

    private void BindCamera(Transform? target, DungeonType dungeonType, bool isKnightsRaid)
    {
        if (Camera.Main is not { } camera)
            return;

        var follow = camera.GameObject.GetOrAddComponent<TargetCamera>();
        MainCamera = camera.GameObject.GetOrAddComponent<CameraShake>();
        follow.Target = target;
        follow.SetCamera(false, dungeonType);
        TouchInputMng?.SetFixedRotate(follow.CameraRotation);
        CameraMng ??= new CameraManager(camera, follow, isKnightsRaid);
        camera.CullingMask ^= 1 << FollowedLayer;
    }
}

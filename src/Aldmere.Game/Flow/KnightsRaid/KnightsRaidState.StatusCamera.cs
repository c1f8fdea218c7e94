namespace Aldmere;

// The battle status of a knights raid, the bars over the knights and the boss, drawn by a camera of its own over the
// scene, so that no rock or wall of the map hides them; the camera sees as the main camera sees, frame by frame.
public sealed partial class KnightsRaidState
{
    /// <summary>The interface layer that the battle status is drawn on in a knights raid.</summary>
    public const string BATTLE_STATUS_LAYER = "BattleStatus";

    private const string StatusCameraName = "KnightsRaidBattleStatusCamera";

    private Camera? battleStatusCamera;

    /// <summary>
    /// Moves the battle status to its layer, which the main camera then leaves out, and draws it with a camera that
    /// starts as a copy of the main one and clears only the depth.
    /// </summary>
    public void CreateBattleStatusCamera()
    {
        if (!BattleStatusManager.IsValid() || Camera.Main is not { } main || battleStatusCamera != null)
            return;

        var layer = Layers.NameToLayer(BATTLE_STATUS_LAYER);
        GameUtility.SetLayer(BattleStatusManager.Instance.GameObject, layer);
        main.CullingMask &= ~(1 << layer);
        var holder = new GameObject(StatusCameraName);
        var camera = holder.AddComponent<Camera>();
        camera.Orthographic = main.Orthographic;
        camera.OrthographicSize = main.OrthographicSize;
        camera.FieldOfView = main.FieldOfView;
        camera.NearClip = main.NearClip;
        camera.FarClip = main.FarClip;
        camera.Viewport = main.Viewport;
        camera.BackgroundColor = main.BackgroundColor;
        camera.Depth = main.Depth;
        camera.TargetTexture = main.TargetTexture;
        camera.ClearMode = ClearMode.Depth;
        camera.CullingMask = 1 << layer;
        battleStatusCamera = camera;
        FollowMainCamera();
    }

    /// <summary>
    /// The main camera draws the status layer again once the raid is over, wherever the status goes next; the
    /// status camera goes with the raid.
    /// </summary>
    private void EndBattleStatusCamera()
    {
        if (battleStatusCamera.OrNull() is not { } camera)
            return;

        if (Camera.Main is { } main)
            main.CullingMask |= 1 << Layers.NameToLayer(BATTLE_STATUS_LAYER);
        EngineObject.Destroy(camera.GameObject);
        battleStatusCamera = null;
    }

    private void FollowMainCamera()
    {
        if (battleStatusCamera.OrNull() is not { } camera || Camera.Main is not { } main)
            return;

        camera.Transform.Position = main.Transform.Position;
        camera.Transform.Rotation = main.Transform.Rotation;
        camera.FieldOfView = main.FieldOfView;
    }
}

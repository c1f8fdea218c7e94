namespace Aldmere;

/// <summary>
/// The town's camera while a waiting room is open: it leaves the hero it follows and looks at the room's stage, which
/// stands far above the town, from the room's own place and angle; closing the room gives the camera back its turn
/// and its field of view. Its place and far clip are left as the room set them, for the town's view sets those anew.
/// </summary>
public sealed class WaitingRoomCamera(Vector3 offset, Vector3 angles)
{
    private const float RoomFieldOfView = 45;
    private const float RoomFarClip = 1000;

    /// <summary>The camera's turn before the room took it.</summary>
    public Quaternion SavedRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The camera's field of view before the room took it.</summary>
    public float SavedFieldOfView { get; private set; }

    /// <summary>Aims the camera at the stage standing at the given place, or gives the town back its own view.</summary>
    public void Set(bool enable, Vector3 stage)
    {
        if (Camera.Main is not { } camera)
            return;

        if (camera.GameObject.GetComponent<TargetCamera>() is { } follow)
            follow.Enabled = enable;

        if (enable)
        {
            camera.Transform.Rotation = SavedRotation;
            camera.FieldOfView = SavedFieldOfView;
            return;
        }

        SavedRotation = camera.Transform.Rotation;
        SavedFieldOfView = camera.FieldOfView;
        camera.Transform.Position = stage + offset;
        camera.Transform.Rotation = Quaternion.Euler(angles.X, angles.Y, angles.Z);
        camera.FieldOfView = RoomFieldOfView;
        camera.FarClip = RoomFarClip;
    }
}

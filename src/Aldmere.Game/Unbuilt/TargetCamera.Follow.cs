/*
 * The rotation reads as zero, and SetTarget does not make the camera follow.
 */
namespace Aldmere;

public partial class TargetCamera
{
    public Vector3 CameraRotation => Unbuilt.Reached(Vector3.Zero);

    public void SetTarget(Transform target) => Unbuilt.Reached();
}

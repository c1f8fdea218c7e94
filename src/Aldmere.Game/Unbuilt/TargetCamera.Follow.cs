namespace Aldmere;

public partial class TargetCamera
{
    public Quaternion CameraRotation => Unbuilt.Reached(Quaternion.Identity);

    public void SetTarget(Transform target) => Unbuilt.Reached();
}

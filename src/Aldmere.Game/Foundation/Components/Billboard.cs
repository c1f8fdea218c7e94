namespace Aldmere;

/// <summary>Turns its object toward a camera's position after every frame.</summary>
public class Billboard : Behaviour
{
    /// <summary>The main camera when unset.</summary>
    [Bind]
    public Camera? Cam;

    /// <summary>Turns about the vertical axis only.</summary>
    public bool FixedY;

    public void LookAt(Camera? viewCamera)
    {
        if (viewCamera == null)
            return;

        var eye = viewCamera.Transform.Position;
        Transform.LookAt(FixedY ? eye.WithY(Transform.Position.Y) : eye);
    }

    protected override void Awake() => Cam = Cam.OrNull() ?? Camera.Main;

    protected override void LateUpdate() => LookAt(Cam);
}

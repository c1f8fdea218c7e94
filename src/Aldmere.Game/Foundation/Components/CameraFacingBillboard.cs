namespace Aldmere;

/// <summary>Keeps its object parallel to a camera's picture.</summary>
public class CameraFacingBillboard : Behaviour
{
    /// <summary>The main camera when unset.</summary>
    [Bind]
    public Camera? referenceCamera;

    /// <summary>True faces the way that the camera looks; false faces the camera.</summary>
    public bool reverseFace = true;

    /// <summary>The camera's direction that is the object's up.</summary>
    public Axis axis = Axis.up;

    /// <summary>One of the six directions along the axes.</summary>
    public enum Axis
    {
        up,
        down,
        left,
        right,
        forward,
        back,
    }

    public static Vector3 GetAxis(Axis refAxis) =>
        refAxis switch
        {
            Axis.down => Vector3.Down,
            Axis.left => Vector3.Left,
            Axis.right => Vector3.Right,
            Axis.forward => Vector3.Forward,
            Axis.back => Vector3.Back,
            _ => Vector3.Up,
        };

    protected override void Awake() => referenceCamera = referenceCamera.OrNull() ?? Camera.Main;

    protected override void LateUpdate()
    {
        if (referenceCamera == null)
            return;

        var view = referenceCamera.Transform.Rotation;
        Transform.LookAt(
            Transform.Position + view * (reverseFace ? Vector3.Forward : Vector3.Back),
            view * GetAxis(axis)
        );
    }
}

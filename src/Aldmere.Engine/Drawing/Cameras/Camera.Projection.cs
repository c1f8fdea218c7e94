namespace Aldmere.Engine;

// Screen and viewport points have y up, and their z is the distance in front of the camera in world units.
public sealed partial class Camera
{
    /// <summary>From the world into the camera's space, which ignores the scale of its object.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
        * ViewShift;

    /// <summary>Moves the picture in view space without moving the camera, whoever steers it; for shakes.</summary>
    public Matrix4x4 ViewShift { get; set; } = Matrix4x4.Identity;

    /// <summary>From the camera's space into a cube from -1 to 1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var half = HalfSizeAt(1);
            var range = FarClip - NearClip;
            var scale = Matrix4x4.CreateScale(1 / half.X, 1 / half.Y, 1);
            return Orthographic
                ? scale with
                {
                    M33 = 2 / range,
                    M43 = -(FarClip + NearClip) / range,
                }
                : scale with
                {
                    M33 = (FarClip + NearClip) / range,
                    M43 = -2 * FarClip * NearClip / range,
                    M34 = 1,
                    M44 = 0,
                };
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, View);
        var half = HalfSizeAt(local.Z == 0 ? float.Epsilon : local.Z);
        return new(0.5f + local.X / half.X / 2, 0.5f + local.Y / half.Y / 2, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var half = HalfSizeAt(point.Z);
        var local = new Vector3((point.X * 2 - 1) * half.X, (point.Y * 2 - 1) * half.Y, point.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ViewportToScreenPoint(Vector3 point)
    {
        var area = PixelRect;
        return new(area.X + point.X * area.Width, area.Y + point.Y * area.Height, point.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 point)
    {
        var area = PixelRect;
        return new((point.X - area.X) / area.Width, (point.Y - area.Y) / area.Height, point.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    /// <summary>The ray from the near plane through a point of the viewport.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var near = ViewportToWorldPoint(new(point, NearClip));
        return new(near, (ViewportToWorldPoint(new(point, FarClip)) - near).Normalized);
    }

    /// <summary>The ray from the near plane through a pixel.</summary>
    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(ScreenToViewportPoint(new(point, 0)).AsVector2());

    private Vector2 HalfSizeAt(float distance)
    {
        if (Orthographic)
            return new(OrthographicSize * Aspect, OrthographicSize);

        var height = distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        height *= MathF.Max(1, NarrowestAspect / Aspect);
        return new(height * Aspect, height);
    }
}

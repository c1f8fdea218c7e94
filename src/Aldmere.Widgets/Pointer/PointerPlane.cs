namespace Aldmere.Widgets;

/// <summary>Projects the pointer onto the plane in which an object's widgets lie.</summary>
internal static class PointerPlane
{
    /// <summary>Where a ray crosses the plane at a local z of an object, in that object's space.</summary>
    public static bool Meet(Ray ray, Transform plane, float z, out Vector3 local)
    {
        local = default;
        if (!TransformMatrices.TryInvertFlat(plane.LocalToWorld, out Matrix4x4 toLocal))
            return false;

        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (direction.Z == 0f)
            return false;

        local = origin + (direction * ((z - origin.Z) / direction.Z));
        return true;
    }

    /// <summary>A screen point, seen through the current camera, in an object's space.</summary>
    public static Vector2 ToLocal(Vector2 screenPoint, Transform space) =>
        UICamera.CurrentCamera is { } camera && Meet(camera.ScreenPointToRay(screenPoint), space, 0f, out Vector3 local)
            ? local.AsVector2()
            : Vector2.Zero;
}

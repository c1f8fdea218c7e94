using System.Runtime.CompilerServices;

namespace Aldmere.Engine;

/// <summary>The six planes around what a camera sees.</summary>
public readonly struct Frustum
{
    private readonly Planes planes;

    /// <summary>Reads the planes from a matrix that takes world points into the cube from -1 to 1.</summary>
    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (int axis = 0; axis < 3; axis++)
        {
            planes[axis * 2] = columns.W + columns.GetRow(axis);
            planes[(axis * 2) + 1] = columns.W - columns.GetRow(axis);
        }
    }

    public static Frustum Of(Camera camera) => new(camera.View * camera.Projection);

    /// <summary>Whether any of a box in the world may be in view.</summary>
    public bool Intersects(Bounds box)
    {
        foreach (var plane in planes)
        {
            var normal = plane.AsVector3();
            if (Vector3.Dot(normal, box.Center) + Vector3.Dot(Vector3.Abs(normal), box.Extents) + plane.W < 0)
                return false;
        }

        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 first;
    }
}

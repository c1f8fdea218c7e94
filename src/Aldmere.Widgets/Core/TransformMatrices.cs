namespace Aldmere.Widgets;

/// <summary>
/// Matrices between the spaces of objects, computed without the rounding of a detour through the world.
/// </summary>
internal static class TransformMatrices
{
    /// <summary>From an object's space into its parent's.</summary>
    public static Matrix4x4 LocalMatrix(this Transform node)
    {
        var matrix = Matrix4x4.CreateScale(node.LocalScale);
        if (!node.LocalRotation.IsIdentity)
            matrix *= Matrix4x4.CreateFromQuaternion(node.LocalRotation);

        matrix.Translation = node.LocalPosition;
        return matrix;
    }

    /// <summary>From an object's space into another's, or into the world when there is no other.</summary>
    public static Matrix4x4 MatrixTo(this Transform node, Transform? space)
    {
        Matrix4x4 up = Matrix4x4.Identity;
        Transform? shared = node;
        for (; shared is not null && !Holds(shared, space); shared = shared.Parent)
            up *= shared.LocalMatrix();

        Matrix4x4 fromSpace = Matrix4x4.Identity;
        for (; space is not null && !ReferenceEquals(space, shared); space = space.Parent)
            fromSpace *= space.LocalMatrix();

        return TryInvertFlat(fromSpace, out Matrix4x4 down) ? up * down : up;
    }

    /// <summary>Inverts a matrix even when it squashes z to nothing, as the scale of a flat object may.</summary>
    public static bool TryInvertFlat(Matrix4x4 matrix, out Matrix4x4 inverse)
    {
        if (matrix is { M31: 0f, M32: 0f, M33: 0f })
            matrix.M33 = 1f;

        return Matrix4x4.Invert(matrix, out inverse);
    }

    private static bool Holds(Transform ancestor, Transform? node)
    {
        while (node is not null && !ReferenceEquals(node, ancestor))
            node = node.Parent;

        return node is not null;
    }
}

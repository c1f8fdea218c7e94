namespace Aldmere.Engine;

/// <summary>Matrices as the framework has them: points are rows, so in <c>a * b</c>, a applies first.</summary>
public static class MatrixExtensions
{
    extension(Matrix4x4 matrix)
    {
        /// <summary>Scales, then rotates, then moves.</summary>
        public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var axes = Matrix4x4.CreateFromQuaternion(rotation);
            return Matrix4x4.Create(axes.X * scale.X, axes.Y * scale.Y, axes.Z * scale.Z, new Vector4(position, 1));
        }

        public Vector3 MultiplyPoint(Vector3 point) => Vector3.Transform(point, matrix);

        public Vector3 MultiplyVector(Vector3 vector) => Vector3.TransformNormal(vector, matrix);
    }
}

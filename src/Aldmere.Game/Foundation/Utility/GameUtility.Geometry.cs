namespace Aldmere;

public static partial class GameUtility
{
    private const int FullTurn = 360;
    private const float AlmostFullTurn = 359.9999f;
    private const float RightAngle = 90;
    private const int CompassStep = 45;

    /// <summary>One of the eight compass yaws.</summary>
    public static float GetRandomRotateValue() => Rng.Range(0, FullTurn / CompassStep) * CompassStep;

    public static float Vector3AngleWith180(Vector3 a, Vector3 b) => Vector3.Angle(a, b);

    /// <summary>The angle from one vector to the other, always turning the same way about the up axis.</summary>
    public static float Vector3AngleWith360(Vector3 a, Vector3 b)
    {
        var angle = Vector3AngleWith180(a, b);
        if (AngleDir(a, b, Vector3.Up) >= 0)
            return angle;

        return FullTurn - angle > AlmostFullTurn ? -angle : FullTurn - angle;
    }

    /// <summary>1 when the target lies to the right, -1 to the left, and 0 dead ahead or behind.</summary>
    public static int AngleDir(Vector3 fwd, Vector3 targetDir, Vector3 up) =>
        Vector3.Dot(Vector3.Cross(fwd, targetDir), up) switch
        {
            > 0 => 1,
            < 0 => -1,
            _ => 0,
        };

    public static bool IsFront(Vector3 p1, Vector3 p2) => Vector3AngleWith180(p1, p2) <= RightAngle;

    public static Vector3 RotateX(Vector3 v, float angle) => Quaternion.AngleAxis(angle, Vector3.Right) * v;

    public static Vector3 RotateY(Vector3 v, float angle) => Quaternion.AngleAxis(angle, Vector3.Up) * v;

    public static Vector3 RotateZ(Vector3 v, float angle) => Quaternion.AngleAxis(angle, Vector3.Forward) * v;

    /// <summary>The offset along the object's own axes. Its position is not added.</summary>
    public static Vector3 GetOffset(Transform trans, Vector3 vOffset) => trans.TransformDirection(vOffset);

    public static Vector3 GetOffset(GameObject obj, Vector3 vOffset) => GetOffset(obj.Transform, vOffset);

    public static Vector3 GetAddVector(Vector3 v, float x, float y, float z) => v + new Vector3(x, y, z);
}

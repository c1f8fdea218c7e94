namespace Aldmere;

public static partial class UIUtility
{
    /// <summary>The way in which a list's entries run from its first.</summary>
    public enum eUIDirectType
    {
        DOWN,
        UP,
        LEFT,
        RIGHT,
        NONE,
    }

    /// <summary>One unit along the direction; zero for none.</summary>
    public static Vector3 ToStep(this eUIDirectType direction) =>
        direction switch
        {
            eUIDirectType.DOWN => -Vector3.UnitY,
            eUIDirectType.UP => Vector3.UnitY,
            eUIDirectType.LEFT => -Vector3.UnitX,
            eUIDirectType.RIGHT => Vector3.UnitX,
            _ => Vector3.Zero,
        };

    public static bool IsHorizontal(this eUIDirectType direction) =>
        direction is eUIDirectType.LEFT or eUIDirectType.RIGHT;
}

using System.Globalization;

namespace Aldmere.Tools;

/// <summary>
/// The turns, outlines and flags of figure and clip recipes. A figure's turn is degrees about x, then y, then z, so
/// that a pose reads as "lift the arm forward, then swing it out".
/// </summary>
internal static class FigureValues
{
    public static Quaternion Degrees(this Recipe recipe, string name) => TurnOf(recipe.Vector(name));

    public static Quaternion TurnOf(Vector3 degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees.Z))
        * Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees.Y))
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(degrees.X));

    /// <summary>"x,y x,y ...": the corners of an outline or the points of a profile.</summary>
    public static Vector2[] Points(this Recipe recipe, string name)
    {
        var text = recipe.Text(name);
        return
        [
            .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => pair.Split(','))
                .Select(pair =>
                    pair is [var x, var y]
                    && float.TryParse(x, CultureInfo.InvariantCulture, out var across)
                    && float.TryParse(y, CultureInfo.InvariantCulture, out var up)
                        ? new Vector2(across, up)
                        : throw recipe.Error($"'{name}' is a list of points such as '0,0 1,0 0,1'.")
                ),
        ];
    }

    public static bool Flag(this Recipe recipe, string name) => recipe.Text(name, "false") == "true";
}

using System.Globalization;

namespace Aldmere.Tools;

/// <summary>The vectors, turns and lists of numbers that figure and clip recipes write as spaced numbers.</summary>
internal static class RecipeValues
{
    /// <summary>"x y z", or one number for all three.</summary>
    public static Vector3 Vector(this Recipe recipe, string name, Vector3 fallback)
    {
        var text = recipe.Text(name, "");
        if (text == "")
            return fallback;

        var numbers = Numbers(recipe, text);
        return numbers.Length switch
        {
            1 => new(numbers[0]),
            3 => new(numbers[0], numbers[1], numbers[2]),
            _ => throw recipe.Error($"'{text}' is neither one number nor three."),
        };
    }

    /// <summary>Degrees about x, y and z, turned in that order.</summary>
    public static Quaternion Turn(this Recipe recipe, string name) => TurnOf(recipe.Vector(name, Vector3.Zero));

    public static Quaternion TurnOf(Vector3 degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees.Z))
        * Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees.Y))
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(degrees.X));

    /// <summary>"x,y x,y ...": the points of an outline or a profile.</summary>
    public static Vector2[] Points(this Recipe recipe, string name)
    {
        var text = recipe.Text(name);
        return
        [
            .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => Numbers(recipe, pair.Replace(',', ' ')))
                .Select(pair =>
                    pair.Length == 2 ? new Vector2(pair[0], pair[1]) : throw recipe.Error($"'{text}' needs x,y pairs.")
                ),
        ];
    }

    public static bool Flag(this Recipe recipe, string name) => recipe.Text(name, "false") == "true";

    private static float[] Numbers(Recipe recipe, string text) =>
        [
            .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(piece =>
                    float.TryParse(piece, CultureInfo.InvariantCulture, out var value)
                        ? value
                        : throw recipe.Error($"'{piece}' is no number.")
                ),
        ];
}

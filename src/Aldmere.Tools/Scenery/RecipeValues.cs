using System.Globalization;

namespace Aldmere.Tools;

/// <summary>The numbers, places and colours that scenery recipes are written in.</summary>
internal static class RecipeValues
{
    /// <summary>Numbers apart by spaces, such as <c>1.5 0 -2</c>.</summary>
    public static float[] Numbers(this Recipe recipe, string name, string? fallback = null)
    {
        var text = recipe.Text(name, fallback);
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return Array.ConvertAll(
            words,
            word =>
                float.TryParse(word, CultureInfo.InvariantCulture, out var value)
                    ? value
                    : throw recipe.Error($"'{word}' in '{name}' is no number.")
        );
    }

    /// <summary>Three numbers, or one for all three.</summary>
    public static Vector3 Vector(this Recipe recipe, string name, string fallback = "0")
    {
        return recipe.Numbers(name, fallback) switch
        {
            [var all] => new(all),
            [var x, var y, var z] => new(x, y, z),
            _ => throw recipe.Error($"'{name}' takes one number or three."),
        };
    }

    /// <summary>Two numbers, such as a place on the ground written as x and z.</summary>
    public static Vector2 Pair(this Recipe recipe, string name, string? fallback = null)
    {
        return recipe.Numbers(name, fallback) switch
        {
            [var x, var y] => new(x, y),
            _ => throw recipe.Error($"'{name}' takes two numbers."),
        };
    }

    /// <summary>Pairs apart by semicolons, such as a path written <c>0 -10; 0 20; -8 30</c>.</summary>
    public static Vector2[] Pairs(this Recipe recipe, string name)
    {
        var text = recipe.Text(name);
        return
        [
            .. text.Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => pair.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Select(words =>
                    words is [var x, var z]
                    && float.TryParse(x, CultureInfo.InvariantCulture, out var left)
                    && float.TryParse(z, CultureInfo.InvariantCulture, out var right)
                        ? new Vector2(left, right)
                        : throw recipe.Error($"'{name}' is a list of pairs such as '0 -10; 0 20'.")
                ),
        ];
    }

    public static Color Colour(this Recipe recipe, string name, string? fallback = null)
    {
        var text = recipe.Text(name, fallback);
        return Color.TryParse(text, out var color) ? color : throw recipe.Error($"'{text}' is no colour.");
    }

    /// <summary>Turns about y by a heading, or by three Euler angles, in degrees.</summary>
    public static Quaternion Turn(this Recipe recipe, string name = "turn")
    {
        return recipe.Numbers(name, "0") switch
        {
            [var heading] => Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(heading)),
            [var x, var y, var z] => Quaternion.CreateFromYawPitchRoll(
                float.DegreesToRadians(y),
                float.DegreesToRadians(x),
                float.DegreesToRadians(z)
            ),
            _ => throw recipe.Error($"'{name}' takes a heading or three angles."),
        };
    }
}

/*
 * Holds colours as four floats for arithmetic and as four bytes for storage, and converts between
 * the two and to and from hexadecimal text. The operators work through Vector4, so alpha is added
 * and scaled like the other channels and nothing is clamped. Values outside 0 to 1 therefore
 * survive until the cast to Color32, which clamps and rounds them; ToHex relies on that cast.
 */
using System.Globalization;

namespace Aldmere.Engine;

/// <summary>A colour with channels from 0 to 1; alpha is not premultiplied.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// The default skips the constructor, so alpha is 0 here and not the parameter's default of 1.
    /// </summary>
    public static Color Clear => default;

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 0.92f, 0.016f);

    public static Color Cyan => new(0, 1, 1);

    public static Color Magenta => new(1, 0, 1);

    public static Color operator +(Color left, Color right) => FromVector(left.ToVector4() + right.ToVector4());

    public static Color operator -(Color left, Color right) => FromVector(left.ToVector4() - right.ToVector4());

    public static Color operator *(Color left, Color right) => FromVector(left.ToVector4() * right.ToVector4());

    public static Color operator *(Color color, float factor) => FromVector(color.ToVector4() * factor);

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>A colour from channels of 0 to 255.</summary>
    public static Color FromBytes(int r, int g, int b, int a = 255) => FromVector(new Vector4(r, g, b, a) / 255);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Mathf.Clamp01(t));

    /// <summary>
    /// Two opaque colours differ by 0 in alpha, so the result stays opaque even where t runs past 1
    /// and the other channels leave their range.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => from + ((to - from) * t);

    /// <inheritdoc cref="TryParse"/>
    public static Color Parse(string hex) =>
        TryParse(hex, out var color) ? color : throw new FormatException($"\"{hex}\" is not a colour.");

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA in hexadecimal, with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> hex, out Color color)
    {
        // Set first, so that a failed parse leaves white in the out parameter.
        color = White;
        hex = hex.StartsWith('#') ? hex[1..] : hex;
        if (hex.Length is not (3 or 4 or 6 or 8))
            return false;

        int digits = hex.Length <= 4 ? 1 : 2;
        // Starts at ones because RGB and RRGGBB never write the fourth channel, which leaves them
        // opaque.
        var channels = Vector4.One;
        for (int index = 0; index < hex.Length / digits; index++)
        {
            if (!int.TryParse(hex.Slice(index * digits, digits), NumberStyles.AllowHexSpecifier, null, out int value))
                return false;

            // Dividing by 15 makes a single digit worth the same digit doubled: 8 / 15 equals 136
            // / 255, which is 88.
            channels[index] = value / (digits == 1 ? 15f : 255f);
        }

        color = FromVector(channels);
        return true;
    }

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>RRGGBB, or RRGGBBAA, in capitals.</summary>
    public readonly string ToHex(bool withAlpha = false)
    {
        var (r, g, b, a) = (Color32)this;
        return Convert.ToHexString(withAlpha ? [r, g, b, a] : [r, g, b]);
    }
}

/// <summary>A colour in four bytes, as textures and vertices hold it.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    public static implicit operator Color32(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static implicit operator Color(Color32 color) => Color.FromBytes(color.R, color.G, color.B, color.A);

    /// <summary>
    /// The cast drops the fraction, so adding a half first rounds to the nearest: 0.5 gives 127.5 +
    /// 0.5 = 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)((Mathf.Clamp01(channel) * 255) + 0.5f);
}

/*
 * Evaluates a sum by recursive descent over the unread text, which all the reading methods share
 * and shorten from the front. Sums call products, products call factors, and a bracketed factor
 * starts a new sum, which gives the usual precedence. A part that cannot be read becomes NaN,
 * which spreads through the arithmetic until the entry method turns it into an exception.
 */
using System.Globalization;

namespace Aldmere.Engine;

/// <summary>
/// Reads a number of a template, which may be a sum such as <c>8+3*(40-4)</c>, written without spaces.
/// </summary>
public ref struct Arithmetic
{
    private ReadOnlySpan<char> rest;

    public static double Evaluate(string text)
    {
        // This parse takes a comma as a thousands separator and would read "1,5" as 15, so texts
        // with commas are kept out.
        if (double.TryParse(text, CultureInfo.InvariantCulture, out var plain) && !text.Contains(','))
            return plain;

        var reader = new Arithmetic { rest = text };
        var value = reader.Sum();
        // Leftover text, NaN and the infinity of a division by zero are all refused here.
        return reader.rest.IsEmpty && double.IsFinite(value)
            ? value
            : throw new TemplateException($"'{text}' is not a number");
    }

    /// <summary>The numbers of a value, which are set apart by spaces or commas.</summary>
    public static float[] Numbers(string text) =>
        [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(word => (float)Evaluate(word))];

    private double Sum()
    {
        var value = Product();
        while (rest is ['+' or '-', ..])
            value += Next() == '+' ? Product() : -Product();

        return value;
    }

    private double Product()
    {
        var value = Factor();
        while (rest is ['*' or '/', ..])
            value = Next() == '*' ? value * Factor() : value / Factor();

        return value;
    }

    private double Factor()
    {
        // A minus applies to the next factor only, so "2*-3" gives -6.
        if (rest is ['-' or '(', ..])
            return Next() == '-' ? -Factor() : Bracketed();

        var end = rest.IndexOfAnyExcept("0123456789.");
        var digits = end < 0 ? rest : rest[..end];
        rest = rest[digits.Length..];
        return double.TryParse(digits, CultureInfo.InvariantCulture, out var value) ? value : double.NaN;
    }

    private double Bracketed()
    {
        var value = Sum();
        return !rest.IsEmpty && Next() == ')' ? value : double.NaN;
    }

    private char Next()
    {
        var first = rest[0];
        rest = rest[1..];
        return first;
    }
}

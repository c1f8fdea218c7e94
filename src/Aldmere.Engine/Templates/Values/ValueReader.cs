using System.Text.RegularExpressions;

namespace Aldmere.Engine;

/// <summary>Reads the text of an attribute as a value of any type, for one object of a template.</summary>
public sealed partial class ValueReader(TemplateNode node, TemplateScope scope, IReadOnlyList<TemplateDialect> dialects)
{
    /// <summary>The object whose attribute is being read.</summary>
    public GameObject Owner => node.GameObject;

    public static T ReadEnum<T>(string text)
        where T : struct, Enum => (T)ReadEnum(text, typeof(T));

    public static bool ReadBool(string text) =>
        text.StartsWith('!') ? !ReadBool(text[1..])
        : bool.TryParse(text, out var value) ? value
        : throw new TemplateException($"'{text}' is not true or false");

    /// <summary>One number stands for all of them; a missing z is 0.</summary>
    public static float[] ReadVector(string text, int length) =>
        Arithmetic.Numbers(text) switch
        {
            [var all] => [.. Enumerable.Repeat(all, length)],
            [var x, var y] when length == 3 => [x, y, 0],
            var numbers when numbers.Length == length => numbers,
            _ => throw new TemplateException($"'{text}' should be {length} numbers"),
        };

    public object? Read(string text, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return ReadText(text);

        if (text == "null")
            return null;

        return dialects.Select(dialect => dialect.Convert(text, type, this)).FirstOrDefault(value => value != null)
            ?? ReadPlain(text, type)
            ?? ReadList(text, type)
            ?? ReadReference(text, type)
            ?? ReadConstructed(text, type);
    }

    private static string ReadText(string text)
    {
        if (TextId().Match(text) is not { Success: true } id)
            return text.Replace(@"\n", "\n");

        return Templates.TextLookup?.Invoke(id.Groups[1].Value, int.Parse(id.Groups[2].Value))
            ?? throw new TemplateException($"unknown text '{text}'");
    }

    /// <summary>A number, flag, enumeration, vector or colour, which need no object to be read for.</summary>
    /// <exception cref="TemplateException">The text is not such a value of the type.</exception>
    public static object ReadPlainValue(string text, Type type) =>
        ReadPlain(text, type) ?? throw new TemplateException($"'{text}' is not a {type.Name}");

    private static object? ReadPlain(string text, Type type) =>
        type switch
        {
            { IsEnum: true } => ReadEnum(text, type),
            _ when type == typeof(bool) => ReadBool(text),
            { IsPrimitive: true } => ReadNumber(text, type),
            _ when type == typeof(Vector2) => new Vector2(ReadVector(text, 2)),
            _ when type == typeof(Vector3) => new Vector3(ReadVector(text, 3)),
            _ when type == typeof(Vector4) => new Vector4(ReadVector(text, 4)),
            _ when type == typeof(Quaternion) => ReadRotation(text),
            _ when type == typeof(Color) => ReadColor(text),
            _ when type == typeof(Color32) => (Color32)ReadColor(text),
            _ => null,
        };

    private static object ReadNumber(string text, Type type)
    {
        try
        {
            return Convert.ChangeType(Arithmetic.Evaluate(text), type);
        }
        catch (OverflowException)
        {
            throw new TemplateException($"{text} is out of range");
        }
    }

    /// <summary>Three angles in degrees, or one for a turn in the plane of the screen.</summary>
    private static Quaternion ReadRotation(string text) =>
        Quaternion.Euler(Arithmetic.Numbers(text) is [var z] ? new Vector3(0, 0, z) : new Vector3(ReadVector(text, 3)));

    /// <summary>A colour in hexadecimal, which an alpha from 0 to 1 may follow.</summary>
    private static Color ReadColor(string text)
    {
        var words = text.Split(' ', 2);
        if (!Color.TryParse(words[0], out var color))
            throw new TemplateException($"'{text}' is not a colour; write #rrggbb, or a theme value such as $gold");

        return words is [_, var alpha] ? color.WithAlpha((float)Arithmetic.Evaluate(alpha)) : color;
    }

    private static object ReadEnum(string text, Type type) =>
        Enum.TryParse(type, text.Replace("-", "").Replace(' ', ','), ignoreCase: true, out var value)
            ? value
            : throw TemplateException.Unknown(type.Name, text, Enum.GetNames(type));

    /// <summary>Items are set apart by semicolons; where an item is always one word, spaces do as well.</summary>
    private object? ReadList(string text, Type type)
    {
        if (TemplateMember.ItemTypeOf(type) is not { } item)
            return null;

        var isOneWord = item.IsPrimitive || item.IsEnum || item == typeof(Color) || text.StartsWith('@');
        var separator = isOneWord && !text.Contains(';') ? ' ' : ';';
        var texts = text.Split(separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return TemplateMember.CreateList(type, Array.ConvertAll(texts, one => Read(one, item)));
    }

    [GeneratedRegex(@"^#([A-Za-z_]\w*):(\d{1,9})$")]
    private static partial Regex TextId();
}

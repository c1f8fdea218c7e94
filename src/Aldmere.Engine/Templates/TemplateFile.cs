using System.Text;

namespace Aldmere.Engine;

/// <summary>
/// The built form of a template: one expanded tree that needs no other template and no theme, and still knows the
/// source line of everything in it. Plain XML without parts or theme names is read as well.
/// </summary>
public static class TemplateFile
{
    public const string Suffix = ".prefab";

    private static ReadOnlySpan<byte> Signature => "ALDT1"u8;

    public static byte[] Write(TemplateElement root)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(Signature);
        Write(writer, root, []);
        return bytes.ToArray();
    }

    /// <summary>Reads a built template; null, with a problem, when it is XML that cannot be read.</summary>
    public static TemplateElement? Read(string name, byte[] bytes, ICollection<TemplateProblem> problems)
    {
        if (!bytes.AsSpan().StartsWith(Signature))
            return new TemplateExpander(TemplateLibrary.Of(name, Encoding.UTF8.GetString(bytes)), problems).Expand(
                name
            );

        using var reader = new BinaryReader(new MemoryStream(bytes, Signature.Length, bytes.Length - Signature.Length));
        return Read(reader, []);
    }

    private static void Write(BinaryWriter writer, TemplateElement element, Dictionary<string, int> texts)
    {
        WriteHead(element.Tag, element.Place, element.Scope);
        writer.Write7BitEncodedInt(element.Attributes.Count);
        foreach (var attribute in element.Attributes)
        {
            WriteHead(attribute.Name, attribute.Place, attribute.Scope);
            WriteText(attribute.Value);
        }

        writer.Write7BitEncodedInt(element.Children.Count);
        foreach (var child in element.Children)
            Write(writer, child, texts);

        void WriteHead(string name, SourcePlace place, TemplateScope scope)
        {
            WriteText(name);
            WriteText(place.File);
            writer.Write7BitEncodedInt(place.Line);
            WriteText(scope.Path);
        }

        // A text is spelled out the first time, and given by its number after that.
        void WriteText(string text)
        {
            var isNew = texts.TryAdd(text, texts.Count);
            writer.Write7BitEncodedInt(texts[text]);
            if (isNew)
                writer.Write(text);
        }
    }

    private static TemplateElement Read(BinaryReader reader, List<string> texts)
    {
        var element = new TemplateElement(ReadText(), ReadPlace(), new(ReadText()));
        for (var left = reader.Read7BitEncodedInt(); left > 0; left--)
            element.Attributes.Add(new(ReadText(), Place: ReadPlace(), Scope: new(ReadText()), Value: ReadText()));

        for (var left = reader.Read7BitEncodedInt(); left > 0; left--)
            element.Children.Add(Read(reader, texts));

        return element;

        SourcePlace ReadPlace() => new(ReadText(), reader.Read7BitEncodedInt());

        string ReadText()
        {
            var number = reader.Read7BitEncodedInt();
            if (number == texts.Count)
                texts.Add(reader.ReadString());

            return texts[number];
        }
    }
}

using System.Text;

namespace Aldmere.Engine;

/// <summary>One stored file, as a loader receives it.</summary>
/// <param name="Name">The path inside its store, with its suffix.</param>
/// <param name="Bytes">The whole content.</param>
public sealed record AssetFile(string Name, byte[] Bytes)
{
    /// <summary>The content as UTF-8 text, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The name without folders and suffix, which is what the loaded object is called.</summary>
    public string ShortName => Path.GetFileNameWithoutExtension(Name);
}

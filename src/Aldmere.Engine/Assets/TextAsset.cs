using System.Runtime.CompilerServices;

namespace Aldmere.Engine;

/// <summary>A stored file that the engine does not interpret.</summary>
public sealed class TextAsset(AssetFile file) : EngineObject
{
    public byte[] Bytes => file.Bytes;

    public string Text => file.Text;

    [ModuleInitializer]
    internal static void Register() =>
        AssetLoaders.Register([".json", ".txt", ".bytes", ".xml"], file => new TextAsset(file));
}

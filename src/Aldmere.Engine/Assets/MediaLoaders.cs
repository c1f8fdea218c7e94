using System.Runtime.CompilerServices;

namespace Aldmere.Engine;

/// <summary>Says which files hold what is seen and heard.</summary>
internal static class MediaLoaders
{
    [ModuleInitializer]
    internal static void Register()
    {
        AssetLoaders.Register([".png", ".jpg", ".webp"], file => Texture2D.Decode(file.Bytes, file.ShortName));
        AssetLoaders.Register([".wav"], file => WaveFile.Read(file.Bytes));
    }
}

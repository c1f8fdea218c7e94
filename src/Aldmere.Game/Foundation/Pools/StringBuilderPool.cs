using System.Text;

namespace Aldmere;

/// <summary>Lends text builders to code that assembles texts often.</summary>
public static class StringBuilderPool
{
    private static readonly ObjectPool<StringBuilder> sbPool = new(null, static builder => builder.Clear());

    public static StringBuilder Get() => sbPool.Get();

    /// <summary>Takes the builder back and gives its text.</summary>
    public static string Release(StringBuilder toRelease)
    {
        var text = toRelease.ToString();
        sbPool.Release(toRelease);
        return text;
    }
}

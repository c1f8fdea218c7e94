namespace Aldmere;

/// <summary>A record that fills itself from a source, once, right after it is made.</summary>
public interface IInitializable<in TSource>
{
    void Initialize(TSource response);
}

/// <summary>A record that fills itself from raw bytes.</summary>
public interface IBinaryPacket
{
    void Init(byte[]? bytes);
}

namespace Aldmere;

/// <summary>Something that sits in a cell of a character's equipment or storage.</summary>
public interface IElement : IDisposable
{
    int Index { get; }
    long UniqueID { get; }
    int Code { get; }
    string Name { get; }
    string Desc { get; }

    void Reset();
}

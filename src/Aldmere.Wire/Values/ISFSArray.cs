namespace Aldmere.Wire;

/// <summary>A list of typed values. <see cref="WireArrayAccess"/> adds the typed readers and writers.</summary>
public interface ISFSArray : IReadOnlyList<SFSDataWrapper>
{
    void Add(SFSDataWrapper value);
}

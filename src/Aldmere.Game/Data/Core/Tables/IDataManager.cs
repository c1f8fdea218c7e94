namespace Aldmere;

/// <summary>A table as the loading pipeline sees it.</summary>
public interface IDataManager
{
    ResourceType DataType { get; }

    /// <summary>Drops every row and index.</summary>
    void ClearData();

    /// <summary>Adds the rows of a deciphered table file.</summary>
    void LoadData(byte[] bytes);

    /// <summary>Runs once every table has been loaded.</summary>
    void Initialize();

    void VerifyData();
}

/// <summary>A table as the content build sees it.</summary>
public interface ITableFormat : IDataManager
{
    RowLayout Layout { get; }

    /// <summary>What no two rows of the sources may share.</summary>
    object IdentityOf(TableRow row);
}

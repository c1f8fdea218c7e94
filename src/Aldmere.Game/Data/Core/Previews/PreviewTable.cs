using System.Text.Json;

namespace Aldmere;

/// <summary>A table that has a built-in copy, for the class preview that is shown before any download.</summary>
public interface IPreviewTable : ITableFormat
{
    string PreviewResource { get; }

    /// <summary>The built-in copy of these rows, as JSON.</summary>
    string WritePreview(IEnumerable<object[]> rows);
}

/// <summary>A table that can be filled from its built-in copy: a JSON object of preview records.</summary>
public abstract class PreviewTable<TSelf, TRow, TRecord>(
    ResourceType dataType,
    Func<TRow, int> keyOf,
    string previewResource
) : DataTable<TSelf, TRow>(dataType, keyOf), IPreviewTable
    where TSelf : PreviewTable<TSelf, TRow, TRecord>, new()
    where TRow : TableRow
    where TRecord : PreviewRecord<TRow>, new()
{
    public string PreviewResource => previewResource;

    /// <summary>Whether the game may ship without the built-in copy.</summary>
    protected virtual bool IsPreviewOptional => false;

    /// <summary>Fills an empty table from its built-in copy; a table that has rows is left alone.</summary>
    public void PreviewLoadData()
    {
        if (IsInitialized)
            return;

        if (Resources.Load<TextAsset>(previewResource) is { } resource)
            ReadPreview(resource.Text);
        else if (!IsPreviewOptional)
            throw new FileNotFoundException($"The built-in resource {previewResource} is missing.");
    }

    public void ReadPreview(string json)
    {
        using var document = JsonDocument.Parse(json);
        foreach (var member in document.RootElement.EnumerateObject())
            AddPreview(member.Value.Deserialize<TRecord>()!.ToRow());
    }

    public string WritePreview(IEnumerable<object[]> rows)
    {
        var records = new OrderedDictionary<long, TRecord>();
        foreach (var cells in rows)
            records.GroupOf((long)cells[0]).Take(cells);

        return JsonSerializer.Serialize(records);
    }

    /// <summary>Preview rows are found by id only, unless a table says otherwise.</summary>
    protected virtual void AddPreview(TRow row) => LoadInEditor(row);
}

/*
 * Adds a second index to the table: Index files each row under its popup_Type, the typed lookups
 * read those groups, and ClearData empties them with the base data.
 */
using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>Holds the offer popups by id and by the situation that raises them.</summary>
public sealed class PopupInfoDataManager()
    : DataTable<PopupInfoDataManager, PopupInfoData>(ResourceType.PopupInfoDataDB, row => row.index)
{
    private readonly Dictionary<ePOPUP_TYPE, List<PopupInfoData>> typedData = [];

    public override void ClearData()
    {
        base.ClearData();
        typedData.ClearGroups();
    }

    public bool ContainsKey(ePOPUP_TYPE type) => typedData.ContainsKey(type);

    public List<PopupInfoData>? Get(ePOPUP_TYPE type) => typedData.GetValueOrDefault(type);

    public bool TryGetValue(ePOPUP_TYPE type, [NotNullWhen(true)] out List<PopupInfoData>? rows) =>
        typedData.TryGetValue(type, out rows);

    /// <summary>
    /// Appends without looking for duplicates, so indexing a row twice with no ClearData between
    /// would list it twice.
    /// </summary>
    protected override void Index(PopupInfoData row, bool isNew) => typedData.GroupOf(row.popup_Type).Add(row);
}

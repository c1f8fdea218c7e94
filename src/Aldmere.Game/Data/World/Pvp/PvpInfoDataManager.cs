/*
 * Keeps a second index beside the table's own rows, so that a match can be found by its mode as
 * well as by id.
 */
using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>Holds the kinds of match by id and by mode.</summary>
public sealed class PvpInfoDataManager()
    : DataTable<PvpInfoDataManager, PvpInfoData>(ResourceType.PvpInfoDataDB, row => row.id)
{
    private readonly Dictionary<ePVP_MODE_TYPE, PvpInfoData> modeDic = [];

    public bool TryGetValue(ePVP_MODE_TYPE key, [NotNullWhen(true)] out PvpInfoData? value) =>
        modeDic.TryGetValue(key, out value);

    public override void ClearData()
    {
        base.ClearData();
        modeDic.Clear();
    }

    /// <summary>
    /// TryAdd keeps the first row of a mode; later rows with that mode are reachable only through
    /// the table itself. This is why ClearData must empty the index, or old rows would block
    /// reloaded ones.
    /// </summary>
    protected override void Index(PvpInfoData row, bool isNew) =>
        modeDic.TryAdd((ePVP_MODE_TYPE)row.pvp_mode_type, row);
}

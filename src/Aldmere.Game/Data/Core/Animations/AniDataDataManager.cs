/*
 * Keeps clip rows in two indexes beside the table's own lookup by id. Index fills both from each
 * row it is given, the lookups only read them, and ClearData empties them together with the base
 * table.
 */
using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>The clips by id, by controller and clip name, and by controller and state.</summary>
public sealed partial class AniDataDataManager()
    : PreviewTable<AniDataDataManager, AniDataData, PreviewAninDataData>(
        ResourceType.AniDataDataDB,
        row => row.id,
        "Json/PREVIEW_ANI_DATA"
    )
{
    private readonly Dictionary<(string Controller, string Clip), AniDataData> controllerClipDic = [];
    private readonly Dictionary<(string Controller, estateCode State), AniDataData> controllerStateDic = [];

    public IReadOnlyList<AniDataData> GetAll() => EntireItems;

    public AniDataData? Get(string controllerName, string clipName) => Get((controllerName, clipName));

    public AniDataData? Get((string Controller, string Clip) key) => controllerClipDic.GetValueOrDefault(key);

    public bool TryGetValue(string controllerName, string clipName, [NotNullWhen(true)] out AniDataData? row) =>
        TryGetValue((controllerName, clipName), out row);

    public bool TryGetValue((string Controller, string Clip) key, [NotNullWhen(true)] out AniDataData? row) =>
        controllerClipDic.TryGetValue(key, out row);

    /// <summary>The clip of a state in the controller whose name follows the path's last backslash.</summary>
    public bool TryGetValue(string controllerPath, estateCode state, [NotNullWhen(true)] out AniDataData? row)
    {
        // Needed because the early return below leaves before a lookup has assigned the row.
        row = null;
        // For "Hero\Knight" the backslash is at 4, so the name starts at 5 and the key is
        // "Knight"; without a backslash LastIndexOf gives -1 and the start is 0.
        var nameStart = controllerPath.LastIndexOf('\\') + 1;
        if (nameStart == 0 || nameStart == controllerPath.Length)
            return false;

        return controllerStateDic.TryGetValue((controllerPath[nameStart..], state), out row);
    }

    public override void ClearData()
    {
        base.ClearData();
        // Both indexes must be emptied with the base rows, or TryAdd would keep the old rows after
        // a reload.
        controllerClipDic.Clear();
        controllerStateDic.Clear();
    }

    protected override void AddPreview(AniDataData row) => Add(row);

    protected override void Index(AniDataData row, bool isNew)
    {
        // TryAdd keeps the first row of a pair and ignores later ones without throwing, so the
        // order of indexing decides which clip is found.
        controllerClipDic.TryAdd((row.ani_controller_name, row.path), row);
        controllerStateDic.TryAdd((row.ani_controller_name, (estateCode)row.statecode), row);
    }
}

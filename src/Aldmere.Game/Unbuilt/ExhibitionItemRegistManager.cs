/*
 * Registration queries that read neither record; the base singleton is not created on demand.
 */
namespace Aldmere;

public sealed partial class ExhibitionItemRegistManager : SingletonDontCreate<ExhibitionItemRegistManager>
{
    /// <summary>
    /// Null is distinct from a count of zero, so callers must handle both.
    /// </summary>
    public int? AddRegisterCount(CItemInfo record) => Unbuilt.Reached<int?>(null);

    public bool IsRegistered(CCardInfo? record) => Unbuilt.Reached(false);
}

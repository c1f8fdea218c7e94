/*
 * A plain flag, false until a caller sets it and never cleared here.
 */
namespace Aldmere;

public partial class PvPData
{
    public bool IsReqPvPInOut { get; set; }
}

/*
 * A stored flag, false at first, that callers both set and read back.
 */
namespace Aldmere;

public partial class RaidDataInfo
{
    public bool IsAutoBeforePause { get; set; }
}

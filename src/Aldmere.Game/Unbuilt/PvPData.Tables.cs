/*
 * The entry point count is stored as given, with no range check.
 */
namespace Aldmere;

public partial class PvPData
{
    public int PvPEnterPoint { get; set; }
}

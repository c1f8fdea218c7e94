/*
 * Shares one ticket count process-wide, since nTickets is static.
 */
namespace Aldmere;

public partial class DailyDungeonDataInfo
{
    public static int nTickets { get; set; }
}

/*
 * Static point total, zero until assigned and shared process-wide.
 */
namespace Aldmere;

public partial class KnightsData
{
    public static int KnightsPoint { get; set; }
}

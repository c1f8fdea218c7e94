/*
 * Static event plan list that starts empty, so it can be enumerated before being filled.
 */
namespace Aldmere;

public static partial class EventMainStateManager
{
    public static List<AldNet.EventPlanData> EventPlanList { get; set; } = [];
}

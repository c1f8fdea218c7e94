/*
 * Reports no receivable level reward for any event type, so no dot is called for.
 */
namespace Aldmere;

public static partial class RedDotManager
{
    public static bool GetEventTotalLvReceivableReward(eEVENT_UX_TYPE type) => Unbuilt.Reached(false);
}

/*
 * Offers one overload for a single reward and one for a reward list; both only call
 * Unbuilt.Reached, and neither runs its callback here.
 */
namespace Aldmere;

public static partial class AcquireEffectUtil
{
    public static void ShowAcquireEffect(
        eREWARD_TYPE rewardType,
        int codeIndex,
        int count,
        string title,
        int content,
        CommonRewardPopupDescType kind,
        Method.FunctionVoid? callback
    ) => Unbuilt.Reached();

    public static void ShowAcquireEffect(CRewardList list, string title, Method.FunctionVoid? callback, bool isLobby) =>
        Unbuilt.Reached();
}

/*
 * Takes a reward, its texts and an optional close action, and only calls Unbuilt.Reached;
 * closeAction is not run here.
 */
namespace Aldmere;

public partial class CommonRewardEffect : Behaviour
{
    public void Open(
        CommonRewardEffectType type,
        CRewardList reward,
        CommonRewardPopupDescType descType,
        string title,
        string description,
        Action? closeAction
    ) => Unbuilt.Reached();
}

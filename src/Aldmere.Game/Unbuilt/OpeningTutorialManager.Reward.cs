/*
 * Reward access for the opening tutorial. CompleteReward passes null, and the setters keep
 * nothing, so a reward set here cannot be read back.
 */
namespace Aldmere;

public partial class OpeningTutorialManager
{
    public CRewardList? CompleteReward => Unbuilt.Reached<CRewardList?>(null);

    public void SetRewardPopup(GameObject? popup) => Unbuilt.Reached();

    public void SetReward(CRewardList? reward) => Unbuilt.Reached();
}

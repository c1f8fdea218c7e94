/*
 * Start and finish calls keep no progress: IsStartedTutorial(5) is false even right after
 * StartTutorial(5).
 */
namespace Aldmere;

public partial class TutorialManager
{
    public bool IsStartedTutorial(int id) => Unbuilt.Reached(false);

    public void StartTutorial(int id) => Unbuilt.Reached();

    public void FinishTutorial(int id) => Unbuilt.Reached();

    /// <summary>
    /// Accepts a null reward list and starts no next tutorial, even when asked to.
    /// </summary>
    public void ResCompleteTutorialSuccess(CRewardList? rewardList, bool playNextTutorial) => Unbuilt.Reached();
}

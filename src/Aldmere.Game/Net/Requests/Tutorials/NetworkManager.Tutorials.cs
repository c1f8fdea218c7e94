namespace Aldmere;

// Telling the server that a tutorial has started or finished.
public sealed partial class NetworkManager
{
    private const string TutorialKey = "1";

    /// <summary>Says that a tutorial has started; one that has already started is not sent again.</summary>
    public async Task<bool> RequestTutorialStart(eTUTORIAL_PROGRESS progress, Action<bool>? result)
    {
        var id = (int)progress;
        var tutorials = TutorialManager.Instance;
        if (tutorials.IsStartedTutorial(id))
        {
            result?.Invoke(true);
            return true;
        }

        var request = Protocol.NewInstance();
        request.PutInt(TutorialKey, id);
        var reply = await Protocol.TUTORIAL_START.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            result?.Invoke(false);
            return false;
        }

        tutorials.StartTutorial(id);
        result?.Invoke(true);
        return true;
    }

    /// <summary>
    /// Says that a tutorial is finished and lets the tutorial flow go on. The opening is always sent, for it pays its
    /// reward each time; another tutorial that is already finished only goes on. With <paramref name="notSkip"/> the
    /// tutorial is recorded but the flow does not go on.
    /// </summary>
    public async Task RequestTutorialFinish(eTUTORIAL_PROGRESS progress, bool notSkip)
    {
        var id = (int)progress;
        var tutorials = TutorialManager.Instance;
        if (progress != eTUTORIAL_PROGRESS.OPENING && TutorialManager.IsFinishedTutorial(id))
        {
            if (ClientTutorials.IsClientOnly(id))
                ClientTutorials.Finish(id);

            tutorials.ResCompleteTutorialSuccess(null, true);
            UIStateManager.SendEventMessage("RemoveThatState");
            return;
        }

        AdjustManager.TrackEvent(AdjustEventType.ADJUST_COMBAT_TUTORIAL_COMPLETE);
        var request = Protocol.NewInstance();
        request.PutInt(TutorialKey, id);
        var reply = await Protocol.TUTORIAL_FINISH.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        tutorials.FinishTutorial(id);
        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);

        if (notSkip)
            return;

        if (progress != eTUTORIAL_PROGRESS.OPENING)
        {
            tutorials.ResCompleteTutorialSuccess(null, true);
            return;
        }

        var account = VData.Instance.UserData;
        account.SetMyHeroClearOpeningTutorial(account.GetActorOrNull()?.race ?? eREQUIREMENT_CLASS.NONE, true);
        var row = TutorialDataManager.Instance.Get(id);
        tutorials.ResCompleteTutorialSuccess(row is null ? null : new CRewardList(row), true);
    }
}

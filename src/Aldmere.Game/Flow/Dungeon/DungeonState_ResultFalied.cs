namespace Aldmere;

/// <summary>A lost scenario chapter: the result goes to the server, whose answer takes the game to the town.</summary>
public class DungeonState_ResultFalied : DungeonState_ResultBase
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (Avatar is { } avatar)
        {
            avatar.IsInputMode = false;
            avatar.IsAutoMode = false;
        }

        SendReq();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "FailedSingleChapter")
            return;

        if (DungeonAutoPlayManager.Instance.IsAutoPlay)
            SendFailedResult();
        else
            Owner.SetNextState(typeof(TownState_Ready));
    }

    /// <summary>The chapter's result is owed once per entry.</summary>
    public virtual void SendReq()
    {
        if (!NetworkManager.CanSendResultSingleChapter)
            return;

        NetworkManager.CanSendResultSingleChapter = false;
        SendFailedResult();
    }

    private static void SendFailedResult()
    {
        var result = VData.Instance.Dungeon.GetResult(false);
        NetworkManager.Instance.SetIsPlaySingleDungeon(false);
        NetworkManager.Instance.ResultSingleChapter(result).WrapNetworkErrors();
    }
}

namespace Aldmere;

/// <summary>
/// A lost scenario chapter, or one left from its pause: the result goes to the server, whose answer takes the game to
/// the town.
/// </summary>
public class DungeonState_ResultFalied : DungeonState_ResultBase
{
    /// <summary>The parameter of a chapter that the player left from its pause rather than lost.</summary>
    public const string GivenUp = "GivenUp";

    private bool isGivenUp;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        isGivenUp = stateParams?.FirstOrDefault() is GivenUp;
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
            SendFailedResult(isGivenUp);
        else
            Owner.SetNextState(typeof(TownState_Ready));
    }

    /// <summary>The chapter's result is owed once per entry.</summary>
    public virtual void SendReq()
    {
        if (!NetworkManager.CanSendResultSingleChapter)
            return;

        NetworkManager.CanSendResultSingleChapter = false;
        SendFailedResult(isGivenUp);
    }

    private static void SendFailedResult(bool isGivenUp)
    {
        var result = VData.Instance.Dungeon.GetResult(false);
        result.m_isGivenUp = isGivenUp;
        NetworkManager.Instance.SetIsPlaySingleDungeon(false);
        NetworkManager.Instance.ResultSingleChapter(result).WrapNetworkErrors();
    }
}

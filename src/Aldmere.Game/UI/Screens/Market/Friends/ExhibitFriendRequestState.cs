namespace Aldmere;

/// <summary>The heroes of a stall's owner, each with a button that asks it for friendship.</summary>
public sealed class ExhibitFriendRequestState : UISubState_Base
{
    public const string Template = "/Town/Exhibit/ExhibitFriendRequestPanel";

    public ExhibitFriendRequestPanel? view { get; private set; }

    public List<AldNet.CExhibitFriendRequestInfo> charInfoList { get; private set; } = [];

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        charInfoList = GetParam<List<AldNet.CExhibitFriendRequestInfo>>(0) ?? [];
    }

    public override void OnEnter()
    {
        base.OnEnter();
        view = CreateUI<ExhibitFriendRequestPanel>(Template, UIManager.Instance.PanelVell2);
        view?.Init(charInfoList);
    }

    public override void OnExit()
    {
        base.OnExit();
        view = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickBtnRequest" when msg.Params is [int cid, bool isRequest, ..] && isRequest:
                NetworkManager.RequestFriendRequestSend(cid).WrapNetworkErrors();
                break;
            case "RefreshCharList":
                // The rows are not drawn again after a request; each keeps its dimmed button.
                break;
            case "CloseUI":
                SelfRemove();
                break;
        }
    }
}

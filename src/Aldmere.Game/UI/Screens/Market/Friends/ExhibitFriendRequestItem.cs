/*
 * Fills one row of the friend request list and turns a click on it into a message.
 * ExhibitFriendRequestPanel calls Init each time it lays out a row; the click handler later reads
 * the data kept by that call, so the row acts for the hero it was last given. The row sends
 * nothing over the network itself: ExhibitFriendRequestState receives the message and makes the
 * request.
 */
namespace Aldmere;

/// <summary>One hero of a stall's owner: its portrait, level, class and name, and the button that asks it.</summary>
public sealed class ExhibitFriendRequestItem : Behaviour
{
    private const int CancelText = 100010304;
    private const int AskText = 100012029;

    [Bind]
    public Label? levelLabel;

    [Bind]
    public Label? classLabel;

    [Bind]
    public Label? nameLabel;

    [Bind]
    public Picture? portrait;

    [Bind]
    public VButton? requestButton;

    [Bind]
    public GameObject? invalidBase;

    [Bind]
    public GameObject? requestBase;

    public AldNet.CExhibitFriendRequestInfo? data { get; private set; }

    public int CtrlIdx { get; private set; }

    public void Init(int ctrlIdx, AldNet.CExhibitFriendRequestInfo? info)
    {
        CtrlIdx = ctrlIdx;
        data = info;
        GameObject.SetActive(info is not null);
        if (info is null)
            return;

        var file = BasisType.ClassPortraitTextureName.GetString((int)info.Class);
        // The returned texture is set at once, and LatePortrait sets it again if the callback
        // brings one.
        portrait?.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, file, LatePortrait);
        // A hero of another camp gets the invalidBase cover and no button; its labels are left as
        // they were, since the method ends below.
        var isOtherCamp = info.faction != ExhibitFriendRequestPanel.PlayerCamp;
        GameUtility.SetActive(invalidBase, isOtherCamp);
        GameUtility.SetActive(requestBase, !isOtherCamp);
        if (isOtherCamp)
            return;

        requestButton?.SetLabelText(
            (info.requestState == AldNet.eFRIEND_REQUEST_STATE.IN_PROGRESS ? CancelText : AskText).ToText()
        );
        requestButton?.SetActiveDim(info.requestState == AldNet.eFRIEND_REQUEST_STATE.INVAILID);
        levelLabel?.Text = $"Lv.{info.level}";
        classLabel?.Text = $"{info.Class}";
        nameLabel?.Text = info.name;
    }

    /// <summary>
    /// The button dims before the state is checked, and stays so because the rows are not drawn
    /// again after a request. The trailing bool tells asking (true) from cancelling (false); a
    /// state other than these two sends nothing.
    /// </summary>
    public void OnClickBtnRequest()
    {
        requestButton?.SetActiveDim(true);
        if (data is not { } info)
            return;

        if (info.requestState == AldNet.eFRIEND_REQUEST_STATE.IN_PROGRESS)
            UIStateManager.SendEventMessage("OnClickBtnCancel", info.cid, false);
        else if (info.requestState == AldNet.eFRIEND_REQUEST_STATE.AVAILABLE)
            UIStateManager.SendEventMessage("OnClickBtnRequest", info.cid, true);
    }

    private void LatePortrait(Texture2D texture)
    {
        if (portrait != null && texture != null)
            portrait.Texture = texture;
    }
}

using System.Globalization;

namespace Aldmere;

/// <summary>The owner change's question: the tickets held, what the change costs, and confirm or cancel.</summary>
public sealed class AlertPopupItemOwnerChange : Behaviour
{
    // The text that this question would otherwise take is already the minted items' note, and the one after it the
    // brawl's count, so it has one of the game's own.
    private const int DescriptionText = 799951;

    [Bind]
    public Picture? tex_Icon;

    [Bind]
    public Label? lbl_UnBindTicketCount;

    [Bind]
    public Label? lbl_Desc;

    [Bind]
    public Label? lbl_LimitCount;

    public long uItemID { get; private set; }

    public void Init(string itemName, string itemCount, long id)
    {
        ShowTicket(IconTextureManager.Instance.GetTexture(IconTexGoodsType.UnBindTicket, ShowTicket));

        var held = VData.Instance.AvatarInvenMng.GetInvenCount(eETC_TYPE.UNBIND_TICKET);
        lbl_UnBindTicketCount?.Text = held.ToString(CultureInfo.InvariantCulture);
        lbl_Desc?.Text = string.Format(CultureInfo.InvariantCulture, DescriptionText.ToText(eSTRING_TYPE.UI), itemName);
        lbl_LimitCount?.Text = itemCount;
        uItemID = id;
    }

    private void ShowTicket(Texture2D? ticket)
    {
        if (ticket is not null && tex_Icon is not null)
            tex_Icon.Texture = ticket;
    }

    public void OnClickItemOwnerChange() => NetworkManager.Instance.RequestItemOwnerChange(uItemID).WrapNetworkErrors();

    public void OnClickCancle()
    {
        lbl_Desc = null;
        lbl_UnBindTicketCount = null;
        lbl_LimitCount = null;
        UIStateManager.SendEventMessage("CloseItemOwnerChangePopup", this);
    }
}

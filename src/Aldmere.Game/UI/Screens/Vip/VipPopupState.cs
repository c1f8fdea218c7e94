namespace Aldmere;

/// <summary>
/// The VIP popup over the town: the player's grade and the score towards the next, and the daily reward of each grade,
/// the own one claimed here once its wait has run out. The town asks the server for the standing before it opens it.
/// </summary>
public sealed class VipPopupState : UISubState_Base
{
    public const string Template = "/Town/VIP/VipPopup";

    public VipPopup? popup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        popup ??= CreateUI<VipPopup>(Template, UIManager.Instance.PanelVell2);
        popup?.SetInfo();
    }

    public override void OnExit()
    {
        popup = null;
        base.OnExit();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ScrollPagePrev":
                popup.OrNull()?.OnClickPre();
                break;
            case "ScrollPageNext":
                popup.OrNull()?.OnClickNext();
                break;
            case "RefreshVipInfo":
                popup.OrNull()?.SetInfo();
                break;
            case "OpenRewardMailEffect":
                AddPopup(typeof(RewardMailState), msg.Params);
                break;
            case "OpenItemDescPopup":
                AddPopup(
                    typeof(ItemDescriptionPopupState),
                    ItemDescPopupAppear.ItemInfo,
                    msg.Params?.ElementAtOrDefault(0) as ItemSlot
                );
                break;
        }
    }
}

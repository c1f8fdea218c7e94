namespace Aldmere;

/// <summary>
/// The sell tab's sale popup over the exchange: made for an item of the bag with the bounds of its unit price, and
/// told when a price out of those bounds was refused, which puts the price back at the lowest.
/// </summary>
public sealed class ExchangeSellPopupState : UISubState_Base
{
    public const string Template = "Town/Exchange/Windows/ExchangeSellPopup";
    private const int OutOfRangeText = 3039;

    public GameObject? StateObj { get; private set; }

    public ExchangeSellPopup? SellPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
            StateObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template);
        if (StateObj == null)
            return;

        GameUtility.SetInstancingObject(StateObj, UIManager.Instance.PanelVell2);
        SellPopup = StateObj.GetComponent<ExchangeSellPopup>();
        if (GetParam<object>(0) is ItemUnit or ItemCard)
            SellPopup?.OnEnter(GetParam<ItemBase>(0)!);
        SellPopup?.SetExchangeSellPrice(GetParam<object>(1) as int? ?? 0, GetParam<object>(2) as int? ?? 0);
    }

    public override void OnActive()
    {
        base.OnActive();
        StateObj?.SetActive(true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        StateObj?.SetActive(false);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (StateObj != null)
            ResManager.Destroy(StateObj);
        StateObj = null;
        SellPopup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "PriceOutOfRange")
            UIManager.Instance.AlertPopupState(
                OutOfRangeText.ToText(eSTRING_TYPE.UI),
                AlertPopupScript.BUTTONTYPE.OK,
                () => SellPopup?.SetInputValueWithFloorPrice()
            );
    }
}

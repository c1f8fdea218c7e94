/*
 * Runs the buy popup from opening to closing and keeps the chosen count within what one purchase
 * may take. Opening creates the view, hands it the entry and works out the largest count. After
 * that, button presses and typed counts arrive as event messages, and each is limited here before
 * it is passed to the view, which redraws the total and sends its own copy of the count with the
 * purchase.
 */
using AldNet;

namespace Aldmere;

/// <summary>The buy popup's state: it makes the view, sets up the count for consumables and answers its steps.</summary>
public sealed class ShopBuyItemPopupState : UISubState_Base
{
    public const string Template = "/Town/Shop/ShopBuyItemPopup";
    private const int MostCount = 100;
    private const int ActionPointOverText = 98314;

    public ShopBuyItemPopup? ShopPopup { get; private set; }

    public int buyCount { get; private set; } = 1;

    public int maxCount { get; private set; } = 1;

    public override void OnEnter()
    {
        base.OnEnter();
        ShopPopup = CreateUI<ShopBuyItemPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        if (ShopPopup is null)
            return;

        // The popup names Owner's parent as the opener in "BuyItemClick"; with no opener named, no
        // state would take the click as its own.
        ShopPopup.Owner = this;
        var entry = GetParam<CShopInfo>(0);
        ShopPopup.OnEnter(entry);
        buyCount = 1;
        if (entry is not null)
            maxCount = MostOf(entry, maxCount);
    }

    public override void OnExit()
    {
        base.OnExit();
        ShopPopup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickBuyExpandCnt_Minus_10":
                Step(-10);
                break;
            case "OnClickBuyExpandCnt_Minus_1":
                Step(-1);
                break;
            case "OnClickBuyExpandCnt_Plus_1":
                Step(1);
                break;
            case "OnClickBuyExpandCnt_Plus_10":
                Step(10);
                break;
            case "OnChangeExpandPopupInput":
                // Text that does not parse counts as 0, which Choose raises to 1.
                Choose(int.TryParse(msg.Param<string>(0).RemoveComma(), out var typed) ? typed : 0);
                break;
            case "ActionPointOver":
                UIManager.Instance.AlertPopupState(ActionPointOverText.ToText(eSTRING_TYPE.UI));
                break;
            case "closeSubscriptionwithdrawal":
                ShopPopup?.CloseTextInfo();
                break;
            case "OpenGachaInfoPopup":
                CloseAddPopup(typeof(ShopGachaInfoPopupState), typeof(ShopGachaInfoPopupState), msg.Params);
                break;
        }
    }

    /// <summary>
    /// The most that one purchase may take: what the balance pays for at the undiscounted price, from 1 to 100; other
    /// currencies keep the last opening's.
    /// </summary>
    public static int MostOf(CShopInfo entry, int previous)
    {
        var user = VData.Instance.UserData;
        var most = (ePRICE_TYPE)entry.m_priceType switch
        {
            ePRICE_TYPE.MIREL => Quotient(user.Gold, entry.m_priceValue),
            ePRICE_TYPE.RUBY => Quotient(user.Ruby, entry.m_priceValue),
            _ => previous,
        };
        return Math.Clamp(most, 1, MostCount);
    }

    private static int Quotient(long balance, float price)
    {
        // Float division by a zero price gives infinity or NaN instead of throwing; both become
        // int.MinValue, which MostOf lifts to 1. Otherwise the cast drops the fraction: 250 / 100
        // gives 2.
        var quotient = balance / price;
        return float.IsInfinity(quotient) || float.IsNaN(quotient) ? int.MinValue : (int)quotient;
    }

    private void Step(int step) => Choose(buyCount + step);

    private void Choose(int count)
    {
        if (ShopPopup?.CountButtons == null)
            return;

        // MostOf never returns less than 1, so the bounds stay in order, as Math.Clamp requires.
        // With a maximum of 100, 95 + 10 gives 100, and 1 - 10 gives 1.
        buyCount = Math.Clamp(count, 1, maxCount);
        ShopPopup.SetBuyCount(buyCount);
    }
}

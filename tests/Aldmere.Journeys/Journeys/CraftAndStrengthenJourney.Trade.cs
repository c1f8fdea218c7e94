/*
 * Drives one trade from the sign in the town to the closed order, and checks it on the order's
 * labels, in the user's data and in the alert that follows. The balances are read before the
 * trade, and the checks on the user's data are differences from them. OrderSign and Order look
 * their objects up on each call and give null while these are absent, which the waits rely on.
 */
namespace Aldmere.Journeys;

// Mint power traded for mint points at the trading order in the town, within what today's limit leaves.
internal static partial class CraftAndStrengthenJourney
{
    private const int PointsTraded = 3;
    private const int ExchangeTitleText = 140000203;
    private const int ExchangeDoneText = 140000204;

    private static void TradeMintPower(Journey journey)
    {
        // The sign stands in the town's view, over the townsperson: a tap there goes through to it.
        journey.Until("the mint points' trading order", () => OrderSign()?.GameObject.ActiveInHierarchy == true);
        var sign = OrderSign()!;
        // The sign is clicked by position: its centre in the world is projected to a point on the
        // screen by the camera that draws it.
        var point = CoveredSign.DrawnBy(sign.GameObject)!.WorldToScreenPoint(sign.WorldCenter).AsVector2();
        InputFeed.Click(point);
        journey.Until("the trading order", () => Order() is not null).Wait(0.6f);
        var order = Order()!;
        var user = VData.Instance.UserData;
        var (power, points, dayLeft) = (
            user.GetPoint(eREWARD_TYPE.KNIGHTS_POINT),
            user.MintPoint,
            user.ExchangeRemain_mintPoint_day
        );
        Assert.True(order.maxCount >= PointsTraded, "the order leaves too little to trade");
        Assert.False(order.acceptButton!.IsEnabled, "an order of nothing can be sent");
        journey.Shot("trading-order");
        // Each press adds one point to the order: with a ratio of 10, three presses would show 30
        // power for 3 points.
        for (var more = 0; more < PointsTraded; more++)
            journey.Click("TradeMore").Wait(0.1f);

        Assert.Equal($"{PointsTraded * order.ratio}", order.curCountLabel!.Text);
        Assert.Equal($"{PointsTraded}", order.rewardCount!.Text);
        journey.Shot("trading-order-set");
        journey.Click("TradeAccept");
        // The points are waited for first, because the power and the day's remainder are then
        // compared at once, without a wait.
        journey.Until("the points traded", () => VData.Instance.UserData.MintPoint == points + PointsTraded);
        Assert.Equal(power - (PointsTraded * order.ratio), user.GetPoint(eREWARD_TYPE.KNIGHTS_POINT));
        Assert.Equal(dayLeft - PointsTraded, user.ExchangeRemain_mintPoint_day);
        journey.UntilShown(Routes.AlertOk).Wait(0.4f).Shot("trading-order-done");
        Assert.Equal(
            (ExchangeTitleText.ToText(eSTRING_TYPE.UI), ExchangeDoneText.ToText(eSTRING_TYPE.UI)),
            (ShownAlert()?.LblTitle?.Text, Journey.TextOf("LabelText"))
        );
        journey.Click(Routes.AlertOk);
        // The order stays open after the alert, with its count back at 0, so Escape is still
        // needed to close it.
        journey.Until("the amount back to nothing", () => Order()?.exchangeCount == 0).Wait(0.3f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the order to close", () => Order() is null);
    }

    private static AlertPopupScript? ShownAlert() => EngineObject.FindObjectOfType<AlertPopupScript>();

    private static Sprite? OrderSign() =>
        NameTagManager.IsValid()
        && NameTagManager.Instance.tradingOrderTags.TryGetValue(TradingOrderNPC.PorvaneNPCType.GetQuest, out var tag)
            ? tag.speechBubble
            : null;

    private static TradingOrderPopup? Order() =>
        UIStateManager.IsValid() && UIStateManager.Instance.GetCurState() is TownUI_Running town
            ? (town.TownMainState?.FindPopup(typeof(TradingOrderState)) as TradingOrderState)?.popup
            : null;
}

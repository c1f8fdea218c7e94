using AldNet;

namespace Aldmere.Tests.UI.Rewards;

/// <summary>The band of the reward view as built: cut to what a form shows, and in the middle of the screen.</summary>
public sealed class MailToItemBandTests : BuiltContent
{
    private const string View = "Effect/FXUI_MailToItem";
    private const int EmberFang = 90001;
    private const float Padding = 20;
    private const float Slack = 2;
    private const float LineGap = 12;

    /// <summary>
    /// One reward says under its text that a touch goes on, and its band ends below that line, with no room left for
    /// buttons that the reward does not have.
    /// </summary>
    [Fact]
    public void OneRewardsBandEndsUnderTheWayOn()
    {
        var view = NewView();
        var gold = new IconSlotInfo(IconTexGoodsType.Gold, "Gold", 500, makePixel: false, isExchange: true);
        view.Init(
            new AcquireEffectInfo(gold, "Gold", 500, "Reward received", "", CommonRewardPopupDescType.RecvDirect)
        );

        Assert.True(view.go_Notice!.ActiveInHierarchy, "the reward names no way on");
        var band = Measure(view, view.Band!.Transform);
        var text = Measure(view, view.labelText!.Transform);
        var printedBottom = text.Max.Y - view.labelText.PrintedSize.Y;
        var notice = Measure(view, view.go_Notice.Transform);
        Assert.Equal(printedBottom - LineGap, notice.Max.Y, Slack);
        Assert.Equal(notice.Min.Y - Padding, band.Min.Y, Slack);
        Assert.Equal(0, band.Center.Y, Slack);
    }

    /// <summary>A box that offers another opening keeps room for its buttons, which show once the effect has played.</summary>
    [Fact]
    public void ABandWithButtonsToComeHoldsThem()
    {
        var view = NewView();
        view.InitRandomBoxOpenCardList([new ItemCard(new CCardInfo { m_templateID = EmberFang, m_level = 1 })], true);

        var band = Measure(view, view.Band!.Transform);
        var buttons = WidgetBounds.Measure(view.Transform, view.GoShopBtns!.Transform, includeInactive: true);
        Assert.Equal(buttons.Min.Y - Padding, band.Min.Y, Slack);
        Assert.Equal(0, band.Center.Y, Slack);
    }

    /// <summary>
    /// A purchase that offers nothing more says how to go on just under what it shows, as near as the lines above
    /// stand to each other, and its band ends under that notice.
    /// </summary>
    [Fact]
    public void APurchaseWithoutBuyingAgainKeepsItsNoticeUnderItsText()
    {
        ShopStateManager.Instance.CurrentBuyItemRecvType = CommonRewardPopupDescType.RecvInven;
        var view = NewView();

        view.InitGuildShopBuy(null);

        Assert.False(view.IsOneMoreBtn);
        var text = Measure(view, view.labelText!.Transform);
        var printedBottom = text.Max.Y - view.labelText.PrintedSize.Y;
        var notice = Measure(view, view.go_Notice!.Transform);
        Assert.Equal(printedBottom - LineGap, notice.Max.Y, Slack);
        Assert.Equal(notice.Min.Y - Padding, Measure(view, view.Band!.Transform).Min.Y, Slack);
    }

    private MailToItemEffect NewView()
    {
        AddUIRoot();
        return ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, View)!.GetComponent<MailToItemEffect>()!;
    }

    private static Box Measure(MailToItemEffect view, Transform part) =>
        WidgetBounds.Measure(view.Transform, part, includeInactive: false);
}

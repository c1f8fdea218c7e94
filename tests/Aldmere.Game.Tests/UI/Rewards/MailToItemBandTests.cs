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
    /// One reward, which leaves by itself, asks for nothing under its text, and its band ends below that text, with no
    /// room left for a notice or buttons that it does not show.
    /// </summary>
    [Fact]
    public void OneRewardsBandEndsUnderItsText()
    {
        var view = NewView();
        view.Init(GoldReward());

        Assert.False(view.go_Notice!.ActiveInHierarchy, "a reward that leaves by itself asks for a tap");
        var band = Measure(view, view.Band!.Transform);
        Assert.Equal(PrintedBottom(view) - Padding, band.Min.Y, Slack);
        Assert.Equal(0, band.Center.Y, Slack);
    }

    /// <summary>A reward that stays until it is tapped says so just under its text, and its band ends under that line.</summary>
    [Fact]
    public void AHeldRewardsBandEndsUnderItsWayOn()
    {
        var view = NewView();
        view.Init(GoldReward() with { IsHeldForTap = true });

        Assert.True(view.go_Notice!.ActiveInHierarchy, "a reward held for a tap names no way on");
        var notice = Measure(view, view.go_Notice.Transform);
        Assert.Equal(PrintedBottom(view) - LineGap, notice.Max.Y, Slack);
        Assert.Equal(notice.Min.Y - Padding, Measure(view, view.Band!.Transform).Min.Y, Slack);
        Assert.Equal(0, Measure(view, view.Band.Transform).Center.Y, Slack);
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
    /// A purchase that offers nothing more leaves by itself, so it asks for nothing, and its band ends under its text.
    /// </summary>
    [Fact]
    public void APurchaseWithoutBuyingAgainEndsUnderItsText()
    {
        ShopStateManager.Instance.CurrentBuyItemRecvType = CommonRewardPopupDescType.RecvInven;
        var view = NewView();

        view.InitGuildShopBuy(null);

        Assert.False(view.IsOneMoreBtn);
        Assert.False(view.go_Notice!.ActiveInHierarchy, "a purchase that leaves by itself asks for a tap");
        Assert.Equal(PrintedBottom(view) - Padding, Measure(view, view.Band!.Transform).Min.Y, Slack);
    }

    /// <summary>A reward of gold that goes straight to the purse.</summary>
    internal static AcquireEffectInfo GoldReward()
    {
        var gold = new IconSlotInfo(IconTexGoodsType.Gold, "Gold", 500, makePixel: false, isExchange: true);
        return new AcquireEffectInfo(gold, "Gold", 500, "Reward received", "", CommonRewardPopupDescType.RecvDirect);
    }

    /// <summary>Where the text line's printed lines end, below which nothing of the form is left to show.</summary>
    private static float PrintedBottom(MailToItemEffect view) =>
        Measure(view, view.labelText!.Transform).Max.Y - view.labelText.PrintedSize.Y;

    private MailToItemEffect NewView()
    {
        AddUIRoot();
        return ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, View)!.GetComponent<MailToItemEffect>()!;
    }

    private static Box Measure(MailToItemEffect view, Transform part) =>
        WidgetBounds.Measure(view.Transform, part, includeInactive: false);
}

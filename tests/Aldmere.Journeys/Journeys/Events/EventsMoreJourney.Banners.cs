/*
 * Follows one purchase from the locked track to the claimed step: the page is opened, the track is
 * bought, the store's order drains, the alert is answered and the reward is taken. Banners() is
 * looked up again in each wait, so a condition reads the page as it stands at that moment. The run
 * has to start in the town, where Open looks for its button, and Close brings it back there.
 */
using AldNet;

namespace Aldmere.Journeys;

// The Ten Banners' Gilded Track: bought from the race's page through the stand-in store, it lifts the locks of the
// special rewards, and the first special step is claimed once.
internal static partial class EventsMoreJourney
{
    private static void BuyTheGildedBanners(Journey journey)
    {
        Open(journey);
        Choose(journey, eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT);
        journey.Until("the banners' locked track", () => Banners()?.spItems[0].go_spItemDim?.ActiveSelf == true);
        journey.Wait(0.4f).Shot("more-banners-locked");

        journey.Click("BuyTrack");
        journey.Until("the track's buy popup", () => ShopJourney.BuyPopup() is not null).Wait(0.4f);
        journey.Shot("more-banners-buy");
        journey.Click("Buy");
        // The cast throws on another kind of store, so the purchase can't run against one by
        // mistake.
        var store = (StandInStore)Platform.Store;
        journey.Until("the store's order confirmed", () => store.OpenOrders.Count == 0);
        journey.UntilShown(Routes.AlertOk).Wait(0.3f).Shot("more-banners-bought");
        journey.Click(Routes.AlertOk);

        // State and picture must agree: a step that is Receivable while its dim still shows
        // doesn't end the wait, and neither does a page that is null.
        journey.Until(
            "the first special step open",
            () => Banners()?.spItems[0] is { State: EvenPlanRewardState.Receivable, go_spItemDim.ActiveSelf: false }
        );
        journey.Wait(0.4f).Shot("more-banners-open");
        Assert.NotNull(Journey.Shown("BuyTrackDim"));
        journey.Click("the first special step's claim", () => Banners()!.spItems[0].go_clickButton);
        journey.Until("the reward", () => RewardPopup() is not null).Wait(0.5f).Shot("more-banners-claimed");
        CloseReward(journey);
        journey.Until("the special step received", () => Banners()?.spItems[0].spr_ReceivedItem?.ActiveSelf == true);
        // Buying the track doesn't open the second special step, which must stay Unreceivable
        // after the first is claimed.
        Assert.Equal(EvenPlanRewardState.Unreceivable, Banners()!.spItems[1].State);
        Assert.False(Banners()!.spItems[0].go_clickButton!.ActiveSelf, "the special step is offered again");
        Close(journey);
    }

    private static TotalLv10HeroS1Wnd? Banners() => Page<TotalLv10HeroS1State, TotalLv10HeroS1Wnd>();
}

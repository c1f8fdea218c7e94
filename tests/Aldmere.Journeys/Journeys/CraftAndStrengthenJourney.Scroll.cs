namespace Aldmere.Journeys;

// The scroll of insight read from the bag: its own effect with the hero, the gain and the level's gauge.
internal static partial class CraftAndStrengthenJourney
{
    private const int InsightScroll = 76003;
    private const int InsightExperience = 500;

    private static void ReadScroll(Journey journey)
    {
        var before = VData.Instance.UserData.GetActor().exp;
        journey.Click("TownEQUIP");
        journey.Until("the bag", () => Bag() is { InvenMng: not null }).Wait(0.6f);
        journey.Click("the scroll", () => BagSlotOf(InsightScroll)?.GameObject);
        journey.UntilShown("ItemPopupOpenBox").Wait(0.4f).Shot("scroll");
        journey.Click("ItemPopupOpenBox");
        journey.Until("the scroll's effect", () => Scroll() is not null).Wait(0.6f).Shot("scroll-read");
        Assert.Equal(before + InsightExperience, VData.Instance.UserData.GetActor().exp);
        Assert.Equal($"+ {InsightExperience} EXP", Scroll()!.lbl_GainExp.Text);
        Assert.EndsWith("%", Scroll()!.LabelExpPer.Text, StringComparison.Ordinal);
        // A hero at the start of a level: the gauge is where the gain alone has brought it.
        Assert.True(
            Scroll()!.ProgressExpGain.Value > 0,
            $"the gauge reads {Scroll()!.LabelExpPer.Text} after the gain"
        );
        journey.Click("the scroll's close", () => Scroll()?.GetComponentInChildren<VButton>()?.GameObject);
        journey.Until("the scroll to close", () => Scroll() is null).Wait(0.5f);
        // The scroll's details lie over the bag: the back key closes them, then the bag.
        for (var press = 0; press < 3 && Bag() is not null; press++)
        {
            InputFeed.PressKey(KeyCode.Escape);
            journey.Wait(0.5f);
        }

        journey.Until("the town", () => Bag() is null);
    }

    /// <summary>A material's Craft button in the bag opens the crafting screen over the bag.</summary>
    private static void CraftFromTheBag(Journey journey)
    {
        journey.Click("TownEQUIP");
        journey.Until("the bag", () => Bag() is { InvenMng: not null }).Wait(0.6f);
        journey.Click("the threads", () => BagSlotOf(Thread)?.GameObject);
        journey.UntilShown("ItemPopupCraft").Wait(0.4f).Shot("material-popup");
        journey.Click("ItemPopupCraft");
        journey.Until("the crafting screen from the bag", () => Crafting() is not null).Wait(0.6f);
        journey.Shot("crafting-from-bag");
        for (var press = 0; press < 3 && (Crafting() is not null || Bag() is not null); press++)
        {
            InputFeed.PressKey(KeyCode.Escape);
            journey.Wait(0.5f);
        }

        journey.Until("the town", () => Crafting() is null && Bag() is null);
    }

    private static UseExpScrollEffect? Scroll() => EngineObject.FindObjectOfType<UseExpScrollEffect>();

    private static ItemSlot? BagSlotOf(int templateId) =>
        Bag()
            ?.InvenMng?.PnListItem?.GetComponentsInChildren<ItemSlot>()
            .FirstOrDefault(slot => slot.ItemUt?.TemplateID == templateId);

    private static InventoryState? Bag() =>
        UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState()?.Popup as InventoryState : null;
}

namespace Aldmere.Journeys;

// The gear-kept journey: the rest of the bag and a raised skill, all of it kept over a relaunch.
internal static partial class GearAndSkillsJourney
{
    /// <summary>The traveller's satchel of the first clear, and the honey loaves of each clear and of the satchel.</summary>
    private const int Satchel = 76001;

    private const int HoneyLoaf = 8001;

    /// <summary>The first clear gives two satchels.</summary>
    private const int SatchelsWon = 2;

    private const int LoavesSold = 2;

    /// <summary>
    /// The rest of the bag, for a hero that has cleared the first chapter once: the best worn by itself, a potion in the
    /// second quick slot, the two won boxes opened at once, bread eaten, sold and stored, a larger bag and a raised
    /// skill; all of it kept after a relaunch.
    /// </summary>
    public static void PlayKept(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        FirstChapterJourney.EnterChapter(journey, Episode, Chapter);
        FirstChapterJourney.ConfirmGuide(journey);
        journey.Until("the hero", () => GameUnitManager.Instance.Avatar.OrNull() is not null);
        GameUnitManager.Instance.Avatar!.SetAuto(true);
        FinishChapter(journey);

        OpenBag(journey);
        WearBestAgain(journey);
        MovePotionToSecondSlot(journey);
        OpenSatchel(journey);
        EatLoaf(journey);
        SellLoaves(journey);
        StoreLoaves(journey);
        var size = ExpandBag(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Bag() is null);
        var skill = RaiseSkill(journey);

        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown().Shot("town-after-relaunch");
        AssertKept(size, skill);
    }

    /// <summary>The worn potion comes off its first quick slot and goes into the second.</summary>
    private static void MovePotionToSecondSlot(Journey journey)
    {
        const int potion = 7001;
        if (Worn(eEQUIP_SLOT.EXPEND_1) is not null)
        {
            journey.Click("the worn potion", () => WornSlot(eEQUIP_SLOT.EXPEND_1)?.GameObject);
            journey.Until("the worn potion's details", () => Popup() is { ItemPopup.IsLeft: true }).Wait(0.6f);
            journey.Shot("worn-potion");
            journey.Click("ItemPopupEquip");
            journey.Until("the potion taken off", () => Worn(eEQUIP_SLOT.EXPEND_1) is null && Popup() is null);
        }

        journey.Click("the potion in the bag", () => BagSlotOf(potion)?.GameObject);
        journey.Until("the potion's details", () => Popup() is { ItemPopup.IsLeft: false }).Wait(0.6f);
        journey.Shot("potion-slots");
        journey.Click("ItemPopupPotionSub");
        journey.Until("the potion in the second slot", () => Worn(eEQUIP_SLOT.EXPEND_2)?.TemplateID == potion);
    }

    /// <summary>Both satchels are opened at once, through the choice of how many.</summary>
    private static void OpenSatchel(Journey journey)
    {
        var loaves = Count(HoneyLoaf);
        Assert.Equal(SatchelsWon, Count(Satchel));
        journey.Click("the satchels", () => BagSlotOf(Satchel)?.GameObject);
        journey.Until("the satchels' details", () => Popup() is { ItemPopup: not null }).Wait(0.6f).Shot("satchel");
        journey.Click("ItemPopupOpenBox");
        journey.UntilShown("ExpandUseConfirm").Wait(0.4f);
        ChooseAmount(journey, SatchelsWon, () => BoxCount()?.SellCount);
        journey.Shot("satchel-count");
        journey.Click("ExpandUseConfirm").UntilShown(Routes.AlertYes).Wait(0.4f).Shot("satchel-question");
        journey.Click(Routes.AlertYes);
        journey.Until("the satchels opened", () => Count(Satchel) == 0 && Count(HoneyLoaf) > loaves);
        journey.Wait(1).Shot("satchel-opened");
        journey.ClickOver(
            "the rewards",
            () => Rewards()?.GetComponentInChildren<VButton>()?.GameObject,
            () => Rewards()?.Band?.GameObject
        );
        journey.Until("the rewards to close", () => Bag()?.FindSubPopup(typeof(RewardMailState)) is null);
    }

    private static void EatLoaf(Journey journey)
    {
        var loaves = Count(HoneyLoaf);
        journey.Click("a honey loaf", () => BagSlotOf(HoneyLoaf)?.GameObject);
        journey.UntilShown("FoodPopupEat").Wait(0.6f).Shot("loaf");
        journey.Click("FoodPopupEat");
        journey.Until("the loaf eaten", () => Count(HoneyLoaf) == loaves - 1 && IsFed());
    }

    /// <summary>Two of the loaves are sold at once, through the choice of an amount.</summary>
    private static void SellLoaves(Journey journey)
    {
        var loaves = Count(HoneyLoaf);
        var gold = VData.Instance.UserData.Gold;
        journey.Click("the loaves", () => BagSlotOf(HoneyLoaf)?.GameObject);
        journey.Click("FoodPopupSell");
        journey.UntilShown("ExpandSellConfirm").Wait(0.4f);
        ChooseAmount(journey, LoavesSold, () => Sale()?.SellCount);
        journey.Shot("sell-loaves");
        journey.Click("ExpandSellConfirm");
        journey.Until(
            "the sale or its question",
            () => Count(HoneyLoaf) < loaves || Journey.Shown(Routes.AlertYes) is not null
        );
        if (Journey.Shown(Routes.AlertYes) is not null)
            journey.Click(Routes.AlertYes);
        journey.Until("two loaves sold", () => Count(HoneyLoaf) == loaves - LoavesSold);
        Assert.True(VData.Instance.UserData.Gold > gold, "selling paid no gold");
    }

    /// <summary>Steps an amount popup up by ones to the amount wanted.</summary>
    private static void ChooseAmount(Journey journey, int wanted, Func<int?> chosen)
    {
        for (var click = 0; click < wanted && chosen() < wanted; click++)
            journey.Click("More1").Wait(0.2f);

        Assert.Equal(wanted, chosen());
    }

    /// <summary>The rest of the loaves go into the storage from their details on the storage's side of the bag.</summary>
    private static void StoreLoaves(Journey journey)
    {
        journey.Click("InventoryStorage");
        journey.Until("the storage", () => Bag()?.FindSubPopup(typeof(InvenItemStorageState)) is not null).Wait(0.4f);
        journey.Click("the loaves", () => BagSlotOf(HoneyLoaf)?.GameObject);
        journey.UntilShown("FoodPopupStorage").Wait(0.4f).Shot("store-loaves");
        journey.Click("FoodPopupStorage");
        journey.Until("the loaves stored", () => Count(HoneyLoaf) == 0 && Stored(HoneyLoaf) > 0);
        journey.Wait(0.4f).Shot("stored");
        journey.Click("StorageClose");
        journey.Until("the worn items again", () => Bag()?.InvenMng?.GetMode() == InvenPanelManager.TapState.ItemEquip);
    }

    private static int ExpandBag(Journey journey)
    {
        var size = Inventory.GetInvenCount(eINVENTORY.INVEN_ITEM);
        journey.Click("InventoryExtend");
        journey.Until("the expansion", () => Bag()?.FindSubPopup(typeof(ExtendInvenPopupState)) is not null);
        journey.Click("More6");
        journey.Click("ExtendConfirm");
        journey.Until("a larger bag", () => Inventory.GetInvenCount(eINVENTORY.INVEN_ITEM) > size);
        journey.Until("the expansion closed", () => Bag()?.FindSubPopup(typeof(ExtendInvenPopupState)) is null);
        return Inventory.GetInvenCount(eINVENTORY.INVEN_ITEM);
    }

    private static void WearBestAgain(Journey journey)
    {
        journey.Click("AutoUnEquip");
        journey.Until("nothing worn", () => Worn(eEQUIP_SLOT.EARRING) is null && Worn(eEQUIP_SLOT.WEAPON) is null);
        journey.Click("AutoEquip");
        journey.Until("the best worn again", () => Worn(eEQUIP_SLOT.EARRING)?.TemplateID == FirstGear);
        journey.Wait(0.4f).Shot("best-worn");
        Assert.NotNull(Worn(eEQUIP_SLOT.WEAPON));
        Assert.NotNull(Worn(eEQUIP_SLOT.HEAD));
    }

    /// <summary>
    /// Raises the class's first skill by one level, through its question, and checks that the level's price was paid
    /// in gold and skill points; gives what the hero held afterwards.
    /// </summary>
    private static Raised RaiseSkill(Journey journey)
    {
        journey.Click("TownSKILL");
        journey.Until("the skill panel", () => UIUtility.IsTownSubState(typeof(SkillPanelState))).Wait(0.6f);
        var first = SkillsJourney.Shown()[0].SkillInfo;
        var price = DataManagerHelper.GetSkillData(first.SkillGroupID, first.SkillLevel)!;
        var user = VData.Instance.UserData;
        var (gold, points) = (user.Gold, user.SkillPoint);
        journey.Click("SkillRaise").UntilShown(Routes.AlertYes).Wait(0.4f).Shot("skill-question");
        journey.Click(Routes.AlertYes);
        journey.Until("the skill raised", () => LevelOf(first.SkillGroupID) > first.SkillLevel);
        journey.Wait(0.6f).Shot("skill-raised");
        Assert.Equal(first.SkillLevel + 1, LevelOf(first.SkillGroupID));
        Assert.Equal(gold - price.need_Upgrade_Gold, user.Gold);
        Assert.Equal(points - price.need_Upgrade_Point, user.SkillPoint);
        // The raised skill's banner holds the panel open until it has faded; by then the top bar has counted down.
        journey.Until("the banner to fade", () => !IsBannerShown());
        journey.Until(
            "the top bar's gold to show what is held",
            () => TopBarCounts.ShownGold().All(shown => shown == user.Gold)
        );
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => !UIUtility.IsTownSubState(typeof(SkillPanelState)));
        return new(first.SkillGroupID, LevelOf(first.SkillGroupID), user.Gold, user.SkillPoint);
    }

    /// <summary>What the hero wore, stored, bought, ate and learnt is the server's, and comes back with it.</summary>
    private static void AssertKept(int bagSize, Raised skill)
    {
        var user = VData.Instance.UserData;
        Assert.Equal(skill.Level, LevelOf(skill.Group));
        Assert.Equal(skill.Gold, user.Gold);
        Assert.Equal(skill.Points, user.SkillPoint);
        Assert.Equal(FirstGear, Worn(eEQUIP_SLOT.EARRING)?.TemplateID);
        Assert.NotNull(Worn(eEQUIP_SLOT.HEAD));
        Assert.NotNull(Worn(eEQUIP_SLOT.EXPEND_2));
        Assert.Null(Worn(eEQUIP_SLOT.EXPEND_1));
        Assert.True(Stored(HoneyLoaf) > 0, "the stored loaves are gone");
        Assert.Equal(bagSize, Inventory.GetInvenCount(eINVENTORY.INVEN_ITEM));
        Assert.True(IsFed(), "the loaf's buff is gone");
    }

    private static ItemSlot? WornSlot(eEQUIP_SLOT slot) => Bag()?.InvenMng?.PnItemEquip?.GetSlotArr()[(int)slot];

    private static int Count(int templateId) =>
        Inventory.GetInvenItemWithTableID(templateId)?.Sum(item => item.Count) ?? 0;

    private static int Stored(int templateId) =>
        Inventory.GetStorageItemWithTableID(templateId)?.Sum(item => item.Count) ?? 0;

    private static ExpandItemSellPopupState? Sale() =>
        Bag()?.FindSubPopup(typeof(ExpandItemSellPopupState)) as ExpandItemSellPopupState;

    private static ExpandItemUsePopupState? BoxCount() =>
        Bag()?.FindSubPopup(typeof(ExpandItemUsePopupState)) as ExpandItemUsePopupState;

    private static MailToItemEffect? Rewards() => EngineObject.FindObjectOfType<MailToItemEffect>();

    private static bool IsBannerShown() =>
        SkillPanelEffect.IsValid()
        && SkillPanelEffect.Instance is { NormalFadeRoutine: not null } or { QuickFadeRoutine: not null };

    private static bool IsFed() => PeriodBuffManager.Instance.FoodBuffDict.Count > 0;

    private static int LevelOf(int group) => SkillsJourney.LevelOf(group);

    /// <summary>A skill's group and level after its raise, and the gold and skill points left.</summary>
    private readonly record struct Raised(int Group, int Level, long Gold, int Points);
}

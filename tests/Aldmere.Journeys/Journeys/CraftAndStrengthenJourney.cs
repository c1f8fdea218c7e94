namespace Aldmere.Journeys;

/// <summary>
/// Making and improving gear, by a hero signed in with the passport. A scroll of insight read from the bag first; then
/// the crafting screen from the town: the filter's rarities and level, a weapon forged, a material made three at once
/// with the slider and once more, an evolution of the weapon from the chosen piece, and a dish cooked. The rolls of
/// the server are numbered by the hero's tries of each recipe, so the second material fails and the dish comes out a
/// great success. The evolved weapon is then pre-minted with the wallet's tokens, minted, strengthened to +3 through a
/// lost level and a plain failure, rerolled and given a socket, then sent to the wallet and brought back; mint power is
/// traded at the trading order in the town within the day's limit; and a relaunch keeps all of it and the wallet's
/// balance.
/// </summary>
internal static partial class CraftAndStrengthenJourney
{
    /// <summary>The level from which the trading orders deal with a hero.</summary>
    private const int TradingLevel = 5;

    /// <summary>Rubies for the strengthening's tries, the reroll and the socket.</summary>
    private const int StartingRubies = 3000;

    public static void Play(Journey journey)
    {
        journey.Launch();
        journey.ToTitle().Click("PassportButton");
        NewHeroJourney.MakeHeroOfServer(journey, NewHeroJourney.HeroName, camp: 1, heroClass: 0);
        Supply(journey);
        ReadScroll(journey);
        OpenCrafting(journey);
        TabRowsWhole(journey);
        ForgeWeapon(journey);
        MakeMaterials(journey);
        EvolveWeapon(journey);
        CookDish(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Crafting() is null);
        CraftFromTheBag(journey);

        PreMint(journey);
        Mint(journey);
        Strengthen(journey);
        Reroll(journey);
        OpenSocket(journey);
        CloseBag(journey);
        MoveThroughWallet(journey);
        TradeMintPower(journey);

        var balance = ImmutableManager.TokenWei;
        var weapon = Weapon()!.ItemInfo!;
        var kept = (weapon.m_mint_type, weapon.m_item_level, weapon.m_cardSlotCount);
        Assert.Equal((eMINT_TYPE.NFT, TargetLevel), (weapon.m_mint_type, weapon.m_item_level));
        var points = VData.Instance.UserData.MintPoint;
        journey.Relaunch();
        HeroStock.EnterTown(journey);
        AssertCrafted();
        journey.Until("the wallet's balance", () => ImmutableManager.TokenWei == balance);
        weapon = Weapon()!.ItemInfo!;
        Assert.Equal(kept, (weapon.m_mint_type, weapon.m_item_level, weapon.m_cardSlotCount));
        Assert.Equal(points, VData.Instance.UserData.MintPoint);
        OpenCrafting(journey);
        journey.Shot("crafting-after-relaunch");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Crafting() is null);
        ShowPet(journey);
    }

    /// <summary>What a hero who has played a while carries: gold, scrap and cloth, a few dishes and two materials.</summary>
    private static void Supply(Journey journey)
    {
        var stocks = Supplies.Select(supply => HeroStock.InBag(supply.Item, supply.Count));

        // The hero stands at the start of the level, as one who has played up to it does.
        HeroStock.Give(
            journey,
            NewHeroJourney.HeroName,
            StartingGold,
            stocks,
            TradingLevel,
            StartingRubies,
            exp: BasisType.NeedExp.GetInt(TradingLevel)
        );
        Assert.Equal(StartingGold, VData.Instance.UserData.Gold);
    }

    private static void CloseBag(Journey journey)
    {
        for (var press = 0; press < 3 && Bag() is not null; press++)
        {
            InputFeed.PressKey(KeyCode.Escape);
            journey.Wait(0.5f);
        }

        journey.Until("the town", () => Bag() is null);
    }

    private static void OpenCrafting(Journey journey)
    {
        journey.Click("TownApps").UntilShown("TownCRAFT");
        journey.Click("TownCRAFT");
        journey.Until("the crafting screen", () => View() is { TabType: CraftCategory.WEAPON }).Wait(0.6f);
    }

    /// <summary>
    /// The first weapon is a plain one, which a first visit lists with its grade's box ticked, as every other grade's;
    /// unticking the box takes it off the list, and ticking it again brings it back.
    /// </summary>
    private static void ForgeWeapon(Journey journey)
    {
        journey.Shot("crafting-weapons");
        var unticked = RarityBoxes.Where(box => Journey.Shown(box)?.GetComponent<Toggle>() is not { Value: true });
        Assert.True(!unticked.Any(), $"a first visit leaves {string.Join(", ", unticked)} unticked");
        Assert.True(Listed(FirstWeaponRecipe), "a first visit does not list the plain weapon that the hero can craft");
        journey.Click("CraftRarity1");
        journey.Until("the plain weapon left out", () => !Listed(FirstWeaponRecipe));
        journey.Click("CraftRarity1");
        journey.Until("the plain weapon listed", () => Listed(FirstWeaponRecipe)).Wait(0.4f);
        journey.Click($"CraftRecipe{FirstWeaponRecipe}");
        journey.Until("the weapon chosen", () => View()?.CurSelected?.ID == FirstWeaponRecipe).Wait(0.3f);
        Assert.False(View()!.Go_Slider.ActiveSelf, "gear is crafted one at a time");
        journey.Shot("crafting-weapon-chosen");
        ShowRates(journey);
        ShowDetails(journey);
        Craft(journey, "crafting-weapon-question", "crafting-weapon-made");
        Assert.Equal(1, Count(FirstWeapon));
    }

    private static readonly string[] RarityBoxes = ["CraftRarity1", "CraftRarity2", "CraftRarity3", "CraftRarity4"];

    /// <summary>The random options that the weapon can roll, the likeliest first, each with its range.</summary>
    private static void ShowRates(Journey journey)
    {
        journey.Click("CraftRates");
        journey.Until("the option rates", () => Popup<ItemCraftRatePopupState>() is not null).Wait(0.5f);
        var rates = Popup<ItemCraftRatePopupState>()!.infos;
        Assert.NotEmpty(rates);
        Assert.Equal(rates.OrderByDescending(rate => rate.RandAbilityRate), rates);
        journey.Shot("crafting-option-rates");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the rates to close", () => Popup<ItemCraftRatePopupState>() is null).Wait(0.3f);
    }

    /// <summary>The chosen recipe's item opens its details, as any slot of an item does.</summary>
    private static void ShowDetails(Journey journey)
    {
        journey.Click("the recipe's item", () => View()?.itemSlot.GameObject);
        journey.Until("the item's details", () => Popup<ItemDescriptionPopupState>() is not null).Wait(0.5f);
        journey.Shot("crafting-item-details");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the details to close", () => Popup<ItemDescriptionPopupState>() is null).Wait(0.3f);
    }

    /// <summary>
    /// The evolution into the second weapon, from the first and two of the threads, lies above the hero's level, so the level filter opens to every level;
    /// the weapon to consume is chosen from its row among the materials.
    /// </summary>
    private static void EvolveWeapon(Journey journey)
    {
        journey.Click("CraftTabWeapon");
        journey.Until("the weapon tab", () => View()?.TabType == CraftCategory.WEAPON);
        journey.Click("CraftTypeEvolution");
        journey.Until("the evolutions", () => View()?.getCurCraftTyoe == eCRAFT_TYPE.EVOLUTION);
        journey.Click("CraftLevelFilter").UntilShown("CraftLevelAll").Wait(0.3f).Shot("crafting-level-filter");
        journey.Click("CraftLevelAll");
        journey.Until("the evolution listed", () => Listed(EvolutionRecipe)).Wait(0.4f);
        journey.Click($"CraftRecipe{EvolutionRecipe}");
        journey.Until("the evolution chosen", () => View()?.CurSelected?.ID == EvolutionRecipe).Wait(0.3f);
        Assert.True(View()!.craftBtnDim.ActiveSelf, "an evolution without its source is dimmed");
        journey.Click($"CraftMaterial{FirstWeapon}");
        journey.Until("the choice of the weapon", () => Popup<ItemCraftSelectMaterialPopupState>() is not null);
        journey.Wait(0.5f).Shot("crafting-source-choice");
        var source = VData.Instance.AvatarInvenMng.ItemInvenList!.First(unit =>
            unit.TableBaseData?.index == FirstWeapon
        );
        journey.Click($"CraftSource{source.ItemInfo!.m_uniqueID}");
        journey.Until("the weapon chosen as source", () => View()?.curSelectMaterialUID == source.ItemInfo.m_uniqueID);
        journey.Wait(0.3f).Shot("crafting-source-chosen");
        Craft(journey, "crafting-evolution-question", "crafting-evolved");
        Assert.Equal(0, Count(FirstWeapon));
        Assert.Equal(1, Count(SecondWeapon));
        Assert.Equal(ThreadsLeft, Count(Thread));
    }

    /// <summary>Three threads at once, set with the slider; a fourth on its own fails and takes its materials.</summary>
    private static void MakeMaterials(Journey journey)
    {
        journey.Click("CraftTabMaterial");
        journey.Until("the material tab", () => View()?.TabType == CraftCategory.CRAFT_ITEM);
        journey.Click($"CraftSubTab{CraftSubcategory.Crownites}");
        journey.Until("the threads", () => View()?.CurSelected?.ID == ThreadRecipe).Wait(0.4f);
        Assert.Equal(ThreadBatches, View()!.MaxCount);
        // A press in the middle of the bar sets half the most, and a drag to the right adds to it.
        for (var push = 0; push < SliderPushes && View()!.CurCount < 3; push++)
            journey.Drag("CraftCount", new(SliderStep * push, 0), steps: 6);

        Assert.Equal(3, View()!.CurCount);
        journey.Wait(0.3f).Shot("crafting-three-threads");
        Craft(journey, "crafting-threads-question", "crafting-threads-made");
        Assert.Equal(3, Count(Thread));
        Assert.Equal(ClothBolts - 6, Count(HeroClothBolt));

        journey.Until("one thread", () => View()?.CurCount == 1);
        Craft(journey, "crafting-thread-question", "crafting-thread-failed");
        Assert.Equal(3, Count(Thread));
        Assert.Equal(ClothBolts - 8, Count(HeroClothBolt));
    }

    private static void CookDish(Journey journey)
    {
        journey.Click("CraftTabFood");
        journey.Until("the food tab", () => View()?.TabType == CraftCategory.FOOD);
        journey.Click($"CraftSubTab{CraftSubcategory.Premiums}");
        journey.Until("the feast", () => View()?.CurSelected?.ID == FeastRecipe).Wait(0.4f);
        journey.Shot("crafting-feast");
        Craft(journey, "crafting-feast-question", "crafting-feast-cooked");
        Assert.Equal(1, Count(FineFeast));
    }

    /// <summary>
    /// Presses craft, agrees, watches the effect run and come to its outcome, and closes the outcome's popup. The
    /// outcome shown is the one that the server rolled and the screen takes requests again afterwards.
    /// </summary>
    private static void Craft(Journey journey, string question, string outcome)
    {
        journey.Click("CraftButton").UntilShown(Routes.AlertYes).Wait(0.4f).Shot(question);
        journey.Click(Routes.AlertYes);
        journey.Until("the craft effect", () => View()?.go_Effect is not null).Wait(1.5f).Shot($"{outcome}-effect");
        journey.Until("the outcome", () => Rewards() is not null, 10).Wait(0.6f).Shot(outcome);
        Assert.False(Crafting()!.IsRequsting);
        journey.Click("the outcome", () => Rewards()?.GetComponentInChildren<VButton>()?.GameObject);
        journey.Until("the outcome to close", () => Rewards() is null && View()?.go_Effect is null, 10);
    }

    private static void AssertCrafted()
    {
        Assert.Equal(1, Count(SecondWeapon));
        Assert.Equal(ThreadsLeft, Count(Thread));
        Assert.Equal(1, Count(FineFeast));
        Assert.Equal(ClothBolts - 8, Count(HeroClothBolt));
        Assert.Equal(StartingGold - GoldSpent, VData.Instance.UserData.Gold);
    }

    private static bool Listed(int recipe) => View()?.filteredRecipes.Exists(entry => entry.ID == recipe) == true;

    private static int Count(int item) => VData.Instance.AvatarInvenMng.GetInvenCount(item, checkLinked: false);

    private static ItemCraftState? Crafting() =>
        UIStateManager.IsValid() && UIStateManager.Instance.GetCurState() is TownUI_Running town
            ? town.TownMainState?.FindPopup(typeof(ItemCraftState)) as ItemCraftState
            : null;

    private static ItemCraftManager? View() => Crafting()?.craftManager;

    private static T? Popup<T>()
        where T : UISubState_Base => Crafting()?.FindSubPopup(typeof(T)) as T;

    private static MailToItemEffect? Rewards() => EngineObject.FindObjectOfType<MailToItemEffect>();
}

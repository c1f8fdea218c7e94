namespace Aldmere.Journeys;

/// <summary>
/// A new hero wins its first gear in the first chapter, finds it in the bag, compares it with what it wears and puts it
/// on: the helm shows on the hero in the bag and in the town, the earring raises the bag's stats, and the next fight
/// hits harder by the battle formulas.
/// </summary>
internal static partial class GearAndSkillsJourney
{
    /// <summary>The copper earring that the first clear of the first chapter gives.</summary>
    private const int FirstGear = 170001;

    /// <summary>What the helm of the first clear, of the first tier, adds to the hero's defence.</summary>
    private const string HelmDefence = "8";

    private const int Episode = FirstChapterJourney.FirstEpisode;
    private const int Chapter = FirstChapterJourney.FirstChapter;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        var before = WinFirstGear(journey);

        OpenBag(journey).Shot("bag-with-drop");
        var helm = WearHelm(journey);
        var attackBefore = TownAttack();
        journey.Click("the won earring", () => BagSlotOf(FirstGear)?.GameObject);
        journey.Until("the earring's details", () => Popup() is { ItemPopup: not null }).Wait(0.6f);
        journey.Click("ItemPopupEquip");
        journey.Until("the earring to be worn", () => Worn(eEQUIP_SLOT.EARRING)?.TemplateID == FirstGear);
        journey.Until("the details to close", () => Popup() is null).Wait(0.6f).Shot("earring-worn");
        AssertWornInBag(attackBefore);

        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Bag() is null);
        journey.Until("the town hero in its helm", () => WearsOnFigure(GameUnitManager.Instance.Avatar, helm));
        journey.Wait(1).Shot("town-in-helm");
        var after = FightAgain(journey);
        Assert.True(after.Attack > before.Attack, $"the hero's attack stayed at {before.Attack} in battle");
        Assert.True(after.Damage > before.Damage, $"a hit's damage stayed at {before.Damage}");
        SeasonBoard.WithRivals(journey, SeasonRanking(journey));
    }

    // Back on the character screen, the class's season board lists the hero by the stars of its two clears, behind the
    // residents of its class who have more.
    private static long SeasonRanking(Journey journey)
    {
        NewHeroJourney.BackToCharacters(journey);
        var board = EngineObject.FindObjectOfType<CharacterSelectLeftGroup>()!;
        journey
            .Until("the season ranking", () => board.myRanking?.data is not null && Listed(board).Any(IsOwnRow))
            .Wait(0.5f)
            .Shot("season-ranking");
        var own = board.myRanking!.data!;
        Assert.True(own.totalPoint >= 3, $"the board counts {own.totalPoint} stars");
        var listed = Listed(board).Select(row => row.data!).ToList();
        var ahead = listed.Count(row => row.totalPoint > own.totalPoint);
        var level = listed.Count(row => row.totalPoint >= own.totalPoint);
        Assert.InRange(own.rank1, ahead + 1, level);
        if (own.rank1 == 1)
            Assert.Equal("icon_ranking_001", board.myRanking.SprRank1?.SpriteName);

        return own.totalPoint;

        bool IsOwnRow(RankingListItem row) => row.data?.heroName == board.myRanking?.data?.heroName;
    }

    private static IEnumerable<RankingListItem> Listed(CharacterSelectLeftGroup board) =>
        board.wrapContent!.GetComponentsInChildren<RankingListItem>().Where(row => row.GameObject.ActiveInHierarchy);

    /// <summary>
    /// The won helm is compared with the bare head and worn: it shows on the hero of the bag's picture and raises its
    /// defence. Gives the helm's item.
    /// </summary>
    private static int WearHelm(Journey journey)
    {
        var defenceBefore = TownDefence();
        journey.Click("the won helm", () => BagSlotWhere(IsHelm)?.GameObject);
        journey.Until("the helm's details", () => Popup() is { ItemPopup: not null }).Wait(0.6f).Shot("compare");
        var helm = Popup()!.ItemPopup!.ItemUt!.TemplateID;
        AssertComparedWithWorn(helm, HelmDefence);

        journey.Click("ItemPopupEquip");
        journey.Until("the helm to be worn", () => Worn(eEQUIP_SLOT.HEAD)?.TemplateID == helm);
        journey.Until("the details to close", () => Popup() is null);
        journey.Until(
            "the bag's hero in its helm",
            () => WearsOnFigure(Bag()?.InvenMng?.PnItemEquip?.InvenAvatar, helm)
        );
        journey.Wait(0.6f).Shot("helm-worn");
        Assert.True(TownDefence() > defenceBefore, $"the town hero's defence stayed at {defenceBefore}");
        return helm;
    }

    private static bool IsHelm(ItemUnit item) => item.TableBaseData?.equip_Slot == eEQUIP_SLOT.HEAD;

    /// <summary>Whether the figure of a hero has the item's model in its slot.</summary>
    private static bool WearsOnFigure(GameUnit? hero, int itemId) =>
        hero is PlayerUnit { PcSkin.CurEquipmentsDic: { } worn }
        && ItemInfoDataManager.Instance.Get(itemId) is { } item
        && worn.GetValueOrDefault(item.equip_Slot) == itemId;

    private static Journey OpenBag(Journey journey)
    {
        journey.Click("TownEQUIP");
        return journey.Until("the bag", () => Bag() is { InvenMng.PnListItem: not null }).Wait(0.6f);
    }

    /// <summary>Nothing is worn in the item's place, so each of its lines shows what it adds.</summary>
    private static void AssertComparedWithWorn(int itemId, string added)
    {
        var view = Popup()!.ItemPopup!;
        Assert.Equal(itemId, view.ItemUt?.TemplateID);
        Assert.True(view.IsLeft == false, "the bag's item opened on the worn side");
        var line = view.InfoFrame!.OptionItemArr[0]!;
        Assert.Equal($" (+{added})", line.LblDiff!.Text);
        Assert.Equal(added, line.LblVal!.Text);
    }

    private static void AssertWornInBag(int attackBefore)
    {
        var panel = Bag()!.InvenMng!.PnItemEquip!;
        Assert.Same(Worn(eEQUIP_SLOT.EARRING), panel.GetSlotArr()[(int)eEQUIP_SLOT.EARRING].ItemUt);
        Assert.True(BagSlotOf(FirstGear) is null, "the earring is still in the bag's list");
        var attackAfter = TownAttack();
        Assert.True(attackAfter > attackBefore, $"the town hero's attack stayed at {attackBefore}");
        Assert.Equal($"{attackAfter:N0}", panel.LblAtk!.Text);
    }

    private static int TownAttack() => TownStat(eOPTION_LIST.ability_attack_power);

    private static int TownDefence() => TownStat(eOPTION_LIST.ability_defence_power);

    private static int TownStat(eOPTION_LIST stat) =>
        (int)GameUnitManager.Instance.Avatar!.Status!.Ability!.GetAbility(stat);

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    private static ItemUnit? Worn(eEQUIP_SLOT slot) => Inventory.GetEquipItem(slot);

    private static ItemSlot? BagSlotOf(int templateId) => BagSlotWhere(item => item.TemplateID == templateId);

    private static ItemSlot? BagSlotWhere(Func<ItemUnit, bool> isIt) =>
        Bag()
            ?.InvenMng?.PnListItem?.GetComponentsInChildren<ItemSlot>()
            .FirstOrDefault(slot => slot.ItemUt is { } item && isIt(item));

    private static InventoryState? Bag() =>
        UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState()?.Popup as InventoryState : null;

    private static ItemDescriptionPopupState? Popup() =>
        Bag()?.FindSubPopup(typeof(ItemDescriptionPopupState)) as ItemDescriptionPopupState;
}

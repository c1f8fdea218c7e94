namespace Aldmere.Journeys;

/// <summary>
/// A new hero wins its first gear in the first chapter, finds it in the bag, compares it with what it wears and puts it
/// on: the bag's stats and the hero in the town take it, and the next fight hits harder by the battle formulas.
/// </summary>
internal static class GearAndSkillsJourney
{
    /// <summary>The copper earring that the first clear of the first chapter gives.</summary>
    private const int FirstGear = 170001;

    /// <summary>What the earring adds to the hero's attack.</summary>
    private const string FirstGearAttack = "4";

    private const int Episode = FirstChapterJourney.FirstEpisode;
    private const int Chapter = FirstChapterJourney.FirstChapter;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        var before = WinFirstGear(journey);

        journey.Click("TownEQUIP");
        journey.Until("the bag", () => Bag() is { InvenMng.PnListItem: not null }).Wait(0.6f).Shot("bag-with-drop");
        var attackBefore = TownAttack();
        journey.Click("the won earring", () => BagSlotOf(FirstGear)?.GameObject);
        journey.Until("the earring's details", () => Popup() is { ItemPopup: not null }).Wait(0.6f).Shot("compare");
        AssertComparedWithWorn();

        journey.Click("ItemPopupEquip");
        journey.Until("the earring to be worn", () => Worn(eEQUIP_SLOT.EARRING)?.TemplateID == FirstGear);
        journey.Until("the details to close", () => Popup() is null).Wait(0.6f).Shot("earring-worn");
        AssertWornInBag(attackBefore);

        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Bag() is null);
        var after = FightAgain(journey);
        Assert.True(after.Attack > before.Attack, $"the hero's attack stayed at {before.Attack} in battle");
        Assert.True(after.Damage > before.Damage, $"a hit's damage stayed at {before.Damage}");
    }

    /// <summary>Clears the first chapter, measuring the hero's blows at its start, and comes back to the town.</summary>
    private static Blow WinFirstGear(Journey journey)
    {
        FirstChapterJourney.EnterChapter(journey, Episode, Chapter);
        journey.UntilShown(AutoBattleGuideState.ConfirmButton);
        journey.Click(AutoBattleGuideState.ConfirmButton);
        FirstChapterJourney.ReadTalk(journey);
        var blow = MeasureBlow(journey);
        FinishChapter(journey);
        Assert.True(VData.Instance.AvatarInvenMng.GetInvenItemWithTableID(FirstGear) is [_, ..], "no earring was won");
        return blow;
    }

    private static Blow FightAgain(Journey journey)
    {
        FirstChapterJourney.EnterChapter(journey, Episode, Chapter);
        var blow = MeasureBlow(journey);
        journey.Shot("fight-with-earring");
        FinishChapter(journey);
        return blow;
    }

    private static void FinishChapter(Journey journey)
    {
        journey.Until("the chapter to be won", () => GameMain.IsValid() && GameMain.Instance.IsChapterClear, 900);
        journey.Until("the victory", () => GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>());
        journey.Until("the victory screen's buttons", () => Journey.Shown("Buttons") is not null, 30).Wait(1);
        journey.Click("Buttons");
        journey.ToTown();
    }

    /// <summary>The hero's attack and its strongest plain hit on the first monster that stands, by the formulas.</summary>
    private static Blow MeasureBlow(Journey journey)
    {
        journey.Until("the hero", () => GameUnitManager.Instance.Avatar.OrNull() is not null);
        var hero = GameUnitManager.Instance.Avatar!;
        hero.SetAuto(true);
        journey.Until("a monster", () => FirstMonster() is not null, 120);
        var monster = FirstMonster()!;
        var hit = SkillHitSnapshot.Take(hero, null);
        var defence = CalculationHelper.final_defPower_rate(new UnitStats(monster), hero.GetLevel(), 0);
        return new(
            CalculationHelper.final_atkPower(new UnitStats(hero)),
            CalculationHelper.FormulaMaxDamage(hit, defence, 1)
        );
    }

    private static GameUnit? FirstMonster() =>
        GameUnitManager.Instance.GetUnitList(GameUnitType.Monster)?.FirstOrDefault(unit => !unit.IsDied());

    /// <summary>Nothing is worn in the earring's place, so each of its lines shows what it adds.</summary>
    private static void AssertComparedWithWorn()
    {
        var view = Popup()!.ItemPopup!;
        Assert.Equal(FirstGear, view.ItemUt?.TemplateID);
        Assert.True(view.IsLeft == false, "the bag's item opened on the worn side");
        var line = view.InfoFrame!.OptionItemArr[0]!;
        Assert.Equal($" (+{FirstGearAttack})", line.LblDiff!.Text);
        Assert.Equal(FirstGearAttack, line.LblVal!.Text);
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

    private static int TownAttack() =>
        (int)GameUnitManager.Instance.Avatar!.Status!.Ability!.GetAbility(eOPTION_LIST.ability_attack_power);

    private static ItemUnit? Worn(eEQUIP_SLOT slot) => VData.Instance.AvatarInvenMng.GetEquipItem(slot);

    private static ItemSlot? BagSlotOf(int templateId) =>
        Bag()
            ?.InvenMng?.PnListItem?.GetComponentsInChildren<ItemSlot>()
            .FirstOrDefault(slot => slot.ItemUt?.TemplateID == templateId);

    private static InventoryState? Bag() =>
        UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState()?.Popup as InventoryState : null;

    private static ItemDescriptionPopupState? Popup() =>
        Bag()?.FindSubPopup(typeof(ItemDescriptionPopupState)) as ItemDescriptionPopupState;

    private readonly record struct Blow(float Attack, float Damage);
}

namespace Aldmere.Journeys;

// The journey's two fights of the first chapter, and the blows measured in them by the battle formulas.
internal static partial class GearAndSkillsJourney
{
    /// <summary>Clears the first chapter, measuring the hero's blows at its start, and comes back to the town.</summary>
    private static Blow WinFirstGear(Journey journey)
    {
        FirstChapterJourney.EnterChapter(journey, Episode, Chapter);
        FirstChapterJourney.ConfirmGuide(journey);
        var blow = MeasureBlow(journey);
        FinishChapter(journey);
        Assert.True(VData.Instance.AvatarInvenMng.GetInvenItemWithTableID(FirstGear) is [_, ..], "no earring was won");
        var helms = Inventory
            .GetItemList(eINVENTORY.INVEN_ITEM, InvenItemListPanel.TapStateItem.All, false)
            .Where(IsHelm);
        Assert.True(
            helms.Any(helm => helm.TableBaseData!.requirement_Class == VData.Instance.UserData.GetActor().pClass),
            "no helm of the hero's class was won"
        );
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

    private readonly record struct Blow(float Attack, float Damage);
}

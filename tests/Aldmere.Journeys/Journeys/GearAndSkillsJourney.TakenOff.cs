namespace Aldmere.Journeys;

// The gear-taken-off journey: armour taken off in the bag is gone from every figure of the hero.
internal static partial class GearAndSkillsJourney
{
    /// <summary>
    /// The starting jacket is taken off in the town's bag, and again, once worn back, in the bag that a chapter's result
    /// opens: the bag's hero, the town's, the result's and the one that the skills screen shows from the town and from
    /// the result all stand without it.
    /// </summary>
    public static void PlayTakenOff(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        FirstChapterJourney.EnterChapter(journey, Episode, Chapter);
        FirstChapterJourney.ConfirmGuide(journey);
        journey.Until("the hero", () => GameUnitManager.Instance.Avatar.OrNull() is not null);
        GameUnitManager.Instance.Avatar!.SetAuto(true);
        FinishChapter(journey);

        var jacket = Worn(eEQUIP_SLOT.UPPER)!.TemplateID;
        OpenBag(journey);
        TakeOff(journey, eEQUIP_SLOT.UPPER);
        journey.Until("the bag's hero without the jacket", () => !WearsOnFigure(BagHero(), jacket)).Wait(0.6f);
        journey.Shot("bag-jacket-off");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Bag() is null).Wait(0.6f).Shot("town-jacket-off");
        AssertBare(GameUnitManager.Instance.Avatar, jacket, "town's");
        journey.Click("TownSKILL");
        AssertSkillHeroBare(journey, jacket, "skills-jacket-off");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => SkillHero() is null);

        OpenBag(journey);
        journey.Click("the jacket in the bag", () => BagSlotOf(jacket)?.GameObject);
        journey.Until("the jacket's details", () => Popup() is { ItemPopup.IsLeft: false }).Wait(0.6f);
        journey.Click("ItemPopupEquip");
        journey.Until("the jacket worn again", () => Worn(eEQUIP_SLOT.UPPER)?.TemplateID == jacket && Popup() is null);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Bag() is null);
        StoryRoad.Play(journey, Episode, Chapter, atResult: result => TakeOffOverTheResult(result, jacket));
    }

    /// <summary>The result's own bag takes the jacket off the hero who won in it; its skills screen shows it gone.</summary>
    private static void TakeOffOverTheResult(Journey journey, int jacket)
    {
        Assert.True(WearsOnFigure(GameUnitManager.Instance.Avatar, jacket), "the hero won without its jacket");
        journey.Click("the result's bag", () => ResultMenuButton(ResultBag));
        journey.Until("the result's bag", () => Bag() is { InvenMng.PnListItem: not null }).Wait(0.6f);
        TakeOff(journey, eEQUIP_SLOT.UPPER);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the result again", () => Bag() is null).Wait(0.6f).Shot("result-jacket-off");
        AssertBare(GameUnitManager.Instance.Avatar, jacket, "result's");
        journey.Click("the result's skills", () => ResultMenuButton(ResultSkills));
        AssertSkillHeroBare(journey, jacket, "result-skills-jacket-off");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the result again", () => SkillHero() is null);
    }

    /// <summary>The shortcuts over a result, from the left: the bag, the skills, the shop.</summary>
    private const int ResultBag = 0;

    private const int ResultSkills = 1;

    private static void TakeOff(Journey journey, eEQUIP_SLOT slot)
    {
        journey.Click($"the worn {slot}", () => WornSlot(slot)?.GameObject);
        journey.Until($"the worn {slot}'s details", () => Popup() is { ItemPopup.IsLeft: true }).Wait(0.6f);
        journey.Click("ItemPopupEquip");
        journey.Until($"the {slot} taken off", () => Worn(slot) is null && Popup() is null);
    }

    private static void AssertSkillHeroBare(Journey journey, int item, string shot)
    {
        journey.Until("the skills screen's hero", () => SkillHero() is not null).Wait(1.5f).Shot(shot);
        AssertBare(SkillHero(), item, "skills screen's");
    }

    private static void AssertBare(GameUnit? figure, int item, string whose)
    {
        Assert.NotNull(figure);
        Assert.False(WearsOnFigure(figure, item), $"the {whose} hero still wears the {item} taken off");
    }

    private static GameObject? ResultMenuButton(int index) =>
        EngineObject
            .FindObjectOfType<VictoryMenuButtonFrame>()
            ?.GetComponentsInChildren<Button>()
            .ElementAtOrDefault(index)
            ?.GameObject;

    private static PlayerUnit? BagHero() => Bag()?.InvenMng?.PnItemEquip?.InvenAvatar;

    private static PlayerUnit? SkillHero() =>
        EngineObject.FindObjectOfType<SkillPanelRightFrame>() is { GameObject.ActiveInHierarchy: true } frame
            ? frame.SkillAvatar.OrNull()
            : null;
}

/*
 * Checks a single character: its level and experience bar, its registration with the actor
 * manager, how learned skills are sorted into slots, and how a placed card affects the bag, the
 * card model and the weapon's element. Most tests act on the joined hero; the skill test builds a
 * bare ActorData, and the tables it needs are filled first because the slots are laid out from
 * them.
 */
using System.Globalization;

namespace Aldmere.Tests;

public sealed class CharacterTests : HeroFixture
{
    private const int PassiveGroup = 301;
    private const int SharedGroup = 302;
    private const int WeaponSkills = 40;

    public CharacterTests() => JoinGame();

    [Fact]
    public void ALevelUpIsReportedOnceAndAtTheLastLevelTheBarIsFullOnlyAtItsThreshold()
    {
        Hero.setLevel(10);
        Hero.setLevel(11);
        // Reading the flag clears it, so a second caller would miss the level-up.
        var reports = (Hero.chk_LevelUp(), Hero.chk_LevelUp());

        // The last level is now 11. With no next level to measure against, the bar reads 100 at
        // exactly 1200 experience and 0 at 1300.
        Constants((BasisType.MaxLevel, DataUnit.Integer, "11"));
        Hero.setLevel(11);
        Hero.setExp(1200);
        var atThreshold = Hero.expPercent;
        Hero.setExp(1300);

        Assert.Equal((true, false), reports);
        Assert.Equal((100f, 0f), (atThreshold, Hero.expPercent));
    }

    // Two thirds of the way through a level: the profile at the top and the gauge by the pad read the same.
    [Fact]
    public void TheProfileShowsTheExperienceAsTheGaugeByThePadDoes()
    {
        Constants((BasisType.MaxLevel, DataUnit.Integer, "50"));
        // Level 2 starts at 0 and level 3 at 300, so 200 experience is two thirds.
        Details((BasisType.NeedExp, 2, "0"), (BasisType.NeedExp, 3, "300"));
        Hero.setLevel(2);
        Hero.setExp(200);

        var (ratio, text) = TownMainProfile.Experience(Hero);

        Assert.Equal(2f / 3, ratio, 1e-5f);
        // Two thirds would round to 66.67. The expected 66.66 shows that the percentage is cut,
        // not rounded, and that expPercent is already cut before it is formatted.
        Assert.Equal(("66.66%", "66.66"), (text, Hero.expPercent.ToString("F2", CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void ARegisteredIndexGetsANewCharacter()
    {
        var before = State.ActorMng.GetActor(HeroId);

        // Registering an index again replaces the object instead of updating it. References taken
        // earlier go stale, and the account's lookup by class must return the new one.
        State.ActorMng.SetActor(Hero.user, default, false);

        Assert.NotSame(before, State.ActorMng.GetActor(HeroId));
        Assert.Same(State.ActorMng.GetActor(HeroId), User.GetMyHeroActorOrNull(eREQUIREMENT_CLASS.SWORDMAN));
    }

    [Fact]
    public void SkillsFillTheFirstSlotTheirGroupMatchesBasePassivesFirst()
    {
        Fill(
            BasisDetailDataManager.Instance,
            Skill(BasisType.PassiveSkill1, PassiveGroup),
            Skill(BasisType.PassiveSkill2, SharedGroup),
            Skill(BasisType.AActiveSkill, WeaponSkills)
        );
        Fill(
            SkillWeaponGroupDataManager.Instance,
            new
            {
                id = WeaponSkills,
                skill_1 = 500,
                skill_2 = SharedGroup,
            }
        );
        var character = new ActorData();
        // SharedGroup fits both the second passive slot and the second weapon skill, and 999 fits
        // nothing.
        List<CHeroSkillInfo> learned =
        [
            new() { m_skillGroupID = SharedGroup, m_skillLevel = 2 },
            new() { m_skillGroupID = 999 },
            new() { m_skillGroupID = 500 },
            new() { m_skillGroupID = PassiveGroup },
        ];

        character.SetSkillDict(learned, (int)eREQUIREMENT_CLASS.SWORDMAN);

        var passives = character.SkillDict[UserSkillType.BasePassive];
        var active = character.SkillDict[UserSkillType.ActiveA];
        var all = character.SkillDict[UserSkillType.All];
        // The passives are matched first and take SharedGroup, which is why the second active slot
        // stays null.
        Assert.Equal([PassiveGroup, SharedGroup], passives.Take(2).Select(skill => skill!.m_skillGroupID));
        Assert.Equal(500, active[0]!.m_skillGroupID);
        Assert.Null(active[1]);
        // The full list keeps the order in which the skills were learned. The unmatched 999 leaves
        // a null at index 1 and PassiveGroup stays at index 3, so readers must allow for gaps.
        Assert.Null(all[1]);
        Assert.Equal(PassiveGroup, all[3]!.m_skillGroupID);
    }

    [Fact]
    public void ACardPlacedOnAFilledCellTakesTheOldOneOff()
    {
        var newcomer = Change(eDIRTY_TYPE.UPDATE, LooseCardId, FireCard, eINVENTORY.INVEN_CARD).char_item;
        // Cell 0 is the one the placed card occupies.
        newcomer.quick_slot_index_1 = 0;

        Bag.SetQuickSlotInvenCard(new CCardInfo(newcomer, CCardInfo.CurrentPage));

        var displaced = Bag.GetAllInvenCard(PlacedCardId)!.CardInfo;
        // The old card stays owned. Only its placement is undone: both positions go to -1 and it
        // counts as lying in the inventory again.
        Assert.Equal(
            (-1, -1, CardInventory.Inventory),
            (displaced.m_quickslot_index1, displaced.m_index, displaced.cardInvenType)
        );
        Assert.Equal(LooseCardId, Bag.GetEquipCard(0)!.CardInfo.m_uniqueID);
        // The bag and the hero's card model each keep the placement and must agree.
        Assert.Equal(LooseCardId, Hero.CardMng!.GetAt(0)!.UniqueID);
    }

    /// <summary>
    /// A row is found by the constant's key and the class in seq; the skill group is stored as
    /// text.
    /// </summary>
    private static object Skill(BasisType constant, int group) =>
        new
        {
            id = constant.Key,
            seq = (int)eREQUIREMENT_CLASS.SWORDMAN,
            unit = DataUnit.Integer,
            data = $"{group}",
        };

    [Fact]
    public void TheWeaponsElementIsThatOfItsWeaponCardAndNoneWithoutOne()
    {
        // Read before the reset, because the element is worked out from the cards at the moment of
        // the call.
        var withCard = Hero.GetWeaponFxType();
        Hero.CardMng!.ResetItem();

        Assert.Equal((eELEMENT.FIRE, eELEMENT.NONE), (withCard, Hero.GetWeaponFxType()));
    }
}

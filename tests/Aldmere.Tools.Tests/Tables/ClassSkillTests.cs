/*
 * Loads the built tables and checks the skills of sixteen classes: their slots, clips and hits,
 * and the texts that different screens show for them. The constructor builds the content and fills
 * the shared table managers, which the tests read through Instance and BasisType; Dispose empties
 * them again. SkillsOf follows a class number through a constant to a weapon group and lets a
 * SkillManager take that group up, while the text tests go to the rows directly, by ids composed
 * from the class number.
 */
namespace Aldmere.Tools.Tests;

/// <summary>The built skills of the classes that can be chosen, as a hero's skill manager takes them up.</summary>
public sealed class ClassSkillTests : IDisposable
{
    /// <summary>
    /// Clips keep an animation state, not a slot; taking this first attack state away turns the
    /// state into the slot number.
    /// </summary>
    private const int FirstSkillState = (int)estateCode.ATTACK1;
    private static readonly ContentPaths Paths = CheckoutContent.Paths;

    private static readonly eREQUIREMENT_CLASS[] Chosen =
    [
        eREQUIREMENT_CLASS.SWORDMAN,
        eREQUIREMENT_CLASS.THIEF,
        eREQUIREMENT_CLASS.MAGICIAN,
        eREQUIREMENT_CLASS.KNIGHT,
        eREQUIREMENT_CLASS.CRUSADER,
        eREQUIREMENT_CLASS.ROGUE,
        eREQUIREMENT_CLASS.ASSASSIN,
        eREQUIREMENT_CLASS.WIZARD,
        eREQUIREMENT_CLASS.SAGE,
        eREQUIREMENT_CLASS.ALCHEMIST,
        eREQUIREMENT_CLASS.LORDKNIGHT,
        eREQUIREMENT_CLASS.PALADIN,
        eREQUIREMENT_CLASS.STALKER,
        eREQUIREMENT_CLASS.ASSASSINCROSS,
        eREQUIREMENT_CLASS.HIGHWIZARD,
        eREQUIREMENT_CLASS.PROFESSOR,
    ];

    public ClassSkillTests()
    {
        // The build must come first: LoadAll reads the files that it leaves in the output folder.
        CheckoutContent.Build();
        BuiltTables.In(Paths.Output).LoadAll();
    }

    public void Dispose()
    {
        // The managers are shared by the whole process, so rows left in them would still be there
        // for the next test class.
        foreach (var table in TableRegistry.All)
            table.ClearData();
    }

    private static SkillManager SkillsOf(eREQUIREMENT_CLASS heroClass)
    {
        var group = SkillWeaponGroupDataManager.Instance.Get(BasisType.AActiveSkill.GetInt((int)heroClass));
        var skills = new SkillManager();
        skills.SetGroupSet(group, null, null);
        return skills;
    }

    [Fact]
    public void Every_class_has_ten_skills_each_in_the_slot_of_its_clip_and_hitting_inside_it()
    {
        foreach (var heroClass in Chosen)
        {
            var packs = SkillsOf(heroClass).SkillPacks;
            // Comparing the sorted keys with 0 to 9 finds a missing slot as well as an extra one.
            Assert.Equal(Enumerable.Range(0, 10).Select(slot => (SkillNum)slot), packs.Keys.Order());
            foreach (var (slot, pack) in packs)
            {
                var clip = pack.AniData!;
                // Slot 3, for example, must hold a clip whose state is three after ATTACK1.
                Assert.Equal((int)slot, clip.statecode - FirstSkillState);
                // The hero's status names its controller by the last part of the class's controller constant.
                Assert.Equal(
                    BasisType.AniControllerName.GetString((int)heroClass).Split('\\')[^1],
                    clip.ani_controller_name
                );
                Assert.False(string.IsNullOrEmpty(pack.Name), $"{heroClass} {slot}");
                // Times 100 brings a hit's time to the clip's unit: with an ani_time of 120 a hit
                // may fall from 0.01 to 1.19, but not at the very start or end.
                Assert.All(pack.Hits, hit => Assert.InRange(hit.Time * 100, 1, clip.ani_time - 1));
                // The equality works both ways: Survive must have no hits, and any other slot at
                // least one.
                Assert.Equal(slot != SkillNum.Survive, pack.Hits.Count > 0);
                Assert.All(pack.Hits, hit => Assert.True(hit.HitData.target_hit_count > 0));
            }
        }
    }

    [Fact]
    public void The_families_reach_differently_and_the_skills_together_do_every_kind_of_thing()
    {
        Dictionary<eREQUIREMENT_CLASS, SkillManager> all = Chosen.ToDictionary(c => c, SkillsOf);
        int Reach(eREQUIREMENT_CLASS c) => all[c].GetSkillPack(SkillNum.Attack1)!.SkillActive!.skill_distance_max;
        Assert.True(Reach(eREQUIREMENT_CLASS.THIEF) < Reach(eREQUIREMENT_CLASS.SWORDMAN));
        Assert.True(Reach(eREQUIREMENT_CLASS.SWORDMAN) < Reach(eREQUIREMENT_CLASS.MAGICIAN));
        Assert.Equal((int)eHIT_TYPE.BULLET, all[eREQUIREMENT_CLASS.MAGICIAN].GetSkillPack(0)!.Hits[0].HitData.hit_type);

        var rows = all
            .Values.SelectMany(skills => skills.SkillPacks.Values)
            .SelectMany(pack => pack.Hits)
            .Select(hit => hit.HitData)
            .ToList();
        Assert.Contains(rows, row => row.hit_type == (int)eHIT_TYPE.BULLET && row.bullet_spear_type);
        // Traps come in two kinds here, with a damage check time and with none, and the skills
        // must hold both.
        Assert.Contains(rows, row => row.hit_type == (int)eHIT_TYPE.TRAP && row.trap_damage_check_time > 0);
        Assert.Contains(rows, row => row.hit_type == (int)eHIT_TYPE.TRAP && row.trap_damage_check_time == 0);
        foreach (
            var reaction in (eTRIGGER_REACTION_TYPE[])
                [eTRIGGER_REACTION_TYPE.KNOCK_BACK, eTRIGGER_REACTION_TYPE.KNOCK_DOWN, eTRIGGER_REACTION_TYPE.PULL]
        )
            Assert.Contains(rows, row => row.trigger_reaction_type == (int)reaction);

        Assert.Contains(
            rows,
            row => row.trigger_function_type == (int)eTRIGGER_FUNCTION_TYPE.STUN && row.trigger_function_rate >= 10000
        );
        Assert.Contains(rows, row => row.target_type == (int)eTAGET_TYPE.ALLY && row.hp_heal > 0);
        // The buff id must lead to a row of the option table; an id that finds nothing does not
        // count.
        Assert.Contains(
            rows,
            row =>
                row.target_type == (int)eTAGET_TYPE.SELF
                && OptionDataManager.Instance.Get(row.buff_ability_option) is not null
        );
    }

    [Fact]
    public void A_skill_has_one_name_and_line_on_the_hero_card_in_the_class_preview_and_in_the_skill_panel()
    {
        // The low digits of the card constant's key: a class numbered 11 would read key 11015.
        const int CardSkillLevel = 15;
        const int ActiveType = 2;
        foreach (var heroClass in Chosen)
        {
            var n = (int)heroClass;
            for (var place = 0; place < CharacterPreviewManager.ActiveSkillCount; place++)
            {
                var preview = (
                    SkillPanelListButton.PreviewNameText(heroClass, ActiveType, place).ToText(),
                    CharacterPreviewManager.SkillDescriptionText(heroClass, place, isPassive: false).ToText()
                );
                // A class's active groups are numbered from n * 100 + 1, so a class numbered 11
                // would have 1101 at its first place and 1102 at its second.
                Assert.Equal(AsThePanelShows(FirstLevelOf(n * 100 + 1 + place)), preview);
            }

            for (var place = 0; place < CharacterPreviewManager.PassiveSkillCount; place++)
            {
                // Descriptions count the passives on after the actives, while names start again at
                // 0 under PassiveType, so the two calls below take different places.
                var shownAt = CharacterPreviewManager.ActiveSkillCount + place;
                var preview = (
                    SkillPanelListButton.PreviewNameText(heroClass, SkillPanelListButton.PassiveType, place).ToText(),
                    CharacterPreviewManager.SkillDescriptionText(heroClass, shownAt, isPassive: true).ToText()
                );
                Assert.Equal(AsThePanelShows(FirstLevelOf(ClassSkills.PassiveGroupOf(heroClass, place))), preview);
            }

            var skills = CharacterPreviewManager.ActiveSkillCount + CharacterPreviewManager.PassiveSkillCount;
            // Runs over actives and passives together, so a name shared between the two kinds is
            // found too.
            var names = Enumerable.Range(0, skills).Select(place => PreviewName(heroClass, place)).ToList();
            Assert.True(
                names.Distinct().Count() == skills,
                $"{heroClass} shows one name twice: {string.Join(", ", names)}"
            );

            var card = FirstLevelOf(BasisType.NewActiveSkillA.GetInt(n * 1000 + CardSkillLevel));
            // The card's line comes from a constant of its own, kept per class, so it can drift
            // from the panel's line when one of them is edited.
            var cardTexts = (
                card.name_string.ToText(),
                BasisType.CharacterSelectRePanelClassSkillDesc.GetInt(n).ToText()
            );
            Assert.Equal(AsThePanelShows(card), cardTexts);
        }

        static string PreviewName(eREQUIREMENT_CLASS heroClass, int place) =>
            place < CharacterPreviewManager.ActiveSkillCount
                ? SkillPanelListButton.PreviewNameText(heroClass, ActiveType, place).ToText()
                : SkillPanelListButton
                    .PreviewNameText(
                        heroClass,
                        SkillPanelListButton.PassiveType,
                        place - CharacterPreviewManager.ActiveSkillCount
                    )
                    .ToText();

        // Takes the first row of the group; a group or row that does not exist ends the test with
        // an exception.
        static SkillActiveData FirstLevelOf(int group) =>
            SkillActiveDataManager.Instance.Get(SkillGroupDataManager.Instance.Get(group)!.skill_group[0])!;

        // The skill panel names a skill by its row and tells what it does by the line kept under that name.
        static (string Name, string Line) AsThePanelShows(SkillActiveData row) =>
            (row.name_string.ToText(), BasisType.SkillBasisDescription.GetInt(row.name_string).ToText());
    }

    [Fact]
    public void A_stat_that_a_passive_raises_keeps_its_own_name_on_an_items_lines()
    {
        var passives = SkillActiveDataManager
            .Instance.EntireItems.Where(row => row.skill_type == eSKILL_TYPE.PASSIVE && row.passive_Ability > 0)
            .ToList();
        var names = passives.Select(row => row.name_string.ToText(eSTRING_TYPE.SKILL)).ToHashSet();
        // Several passives may raise the same stat, so each stat is looked at once.
        var stats = passives.Select(row => OptionDataManager.Instance.Get(row.passive_Ability)!.option_list).Distinct();

        // Assert.All passes on an empty list, so this makes sure that there is something to check.
        Assert.NotEmpty(passives);
        Assert.All(
            stats,
            stat =>
            {
                var title = new AbilityValue(stat, 1, isRateValue: false, isMain: true).OptionTitle;
                Assert.False(string.IsNullOrEmpty(title), $"{stat}");
                // A title found among the passives' names would make an item's line read like a
                // skill.
                Assert.DoesNotContain(title, names);
            }
        );
    }

    [Fact]
    public void What_a_skill_level_costs_is_named_and_described_where_the_panel_shows_it()
    {
        // A missing text reads as its id behind this mark.
        const string Missing = "#Local:";
        foreach (var cost in (eREWARD_TYPE[])[eREWARD_TYPE.GOLD, eREWARD_TYPE.SKILL_POINT, eREWARD_TYPE.KNIGHTS_POINT])
        {
            Assert.DoesNotContain(Missing, cost.RewardName());
            Assert.DoesNotContain(Missing, cost.RewardDesc());
        }
    }
}

/*
 * Checks how the game's data tables load rows, index them and answer lookups, including what
 * happens to duplicate, short, mistyped or missing data. Fill takes rows as objects that name only
 * the columns a test cares about, while Load takes each row's values in column order. Most tests
 * use the shared table managers and read the result back through their lookups. Others cover
 * preview records, built-in texts under downloaded ones, and the choice of a language.
 */
using static Aldmere.eREQUIREMENT_CLASS;

namespace Aldmere.Tests;

public sealed class CoreTableTests : TableFixture
{
    [Fact]
    public void TheFirstRowOfAKeyWinsButIndexesSeeEveryRow()
    {
        var options = Fill(
            OptionDataManager.Instance,
            new { index = 5, option_list = 10 },
            new { index = 2, option_list = 10 },
            new { index = 5, option_list = 11 }
        );

        // The second row with index 5 is missing from the main list, yet its option 11 can still
        // be found below, because that index is built from all the rows. OnTitle empties the
        // index.
        Assert.Equal([5, 2], options.EntireItems.Select(row => row.index));
        Assert.Equal((eOPTION_LIST)10, options.Get(5)!.option_list);
        Assert.Single(options.Get((eOPTION_LIST)11)!);
        options.OnTitle();
        Assert.False(options.ContainsKey((eOPTION_LIST)11));
    }

    [Fact]
    public void AShortOrMistypedRowEndsTheLoadAndKeepsTheRowsBefore()
    {
        // The bad rows are one value short, text where a number belongs, and a number too large
        // for 32 bits. The good row before them carries a fourth value, which is ignored: too many
        // values pass here, too few do not.
        foreach (
            object[] bad in (object[][])
                [
                    [2, 3],
                    [2, "3", 4],
                    [2, 1L << 40, 4],
                ]
        )
        {
            var error = Assert.Throws<InvalidDataException>(() =>
                Load(ItemAbilityRandomDataManager.Instance, [1, 2, 3, "extra"], bad)
            );

            // Rows are counted from 1 in the message. The exception does not undo the load, so the
            // good row remains.
            Assert.StartsWith("Table ItemAbilityRandomDataDB, row 2", error.Message);
            Assert.Equal(1, ItemAbilityRandomDataManager.Instance.Count);
        }
    }

    [Fact]
    public void PetsAndLoadingImagesHaveAShortForm()
    {
        int[] texts = [7, 8, 9, 10, 21];
        // Rows of 18 and of 25 values are both accepted, and the long one gets an id that only
        // fits in 64 bits. The 19 values at the end match neither form and are refused.
        var pets = Load(PetInfoDataManager.Instance, Numbered(18, texts), [1L << 40, .. Numbered(25, texts)[1..]]);
        // The first image leaves out its content type and is filed under None; the second names
        // Raid.
        var images = Load(LoadingImageDataManager.Instance, [1, "plain", 0, 1], [2, ContentType.Raid, "raid", 0, 1]);

        Assert.Equal((true, 0), (pets.EntireItems[0].town_emergence_bool, pets.EntireItems[0].item_id));
        Assert.Equal(1L << 40, pets.GetNftPet(20)!.id);
        Assert.Equal(("plain", 1), (images.Get(ContentType.None, 1)!.ImageFile, images.maxOrders[ContentType.Raid]));
        Assert.Throws<InvalidDataException>(() => Load(pets, Numbered(19, texts)));
    }

    [Fact]
    public void ShareBotsRunInTheOrderOfTheirGroup()
    {
        var bots = Fill(
            BotPlayerDataManager.Instance,
            Bot(1, PROFESSOR),
            Bot(2, SWORDMAN),
            Bot(3, WIZARD),
            Bot(4, PALADIN),
            Bot(5, SWORDMAN),
            Bot(6, MERCHANT),
            Bot(7, THIEF),
            Bot(8, KNIGHT),
            Bot(9, KNIGHT, grade: 1),
            Bot(1, SAGE)
        );

        // Bots are ordered by class and not by id, and bots of one class keep their row order, as
        // 2 and 5 do. The second row with id 1 adds nothing, and bot 9 is left out for its grade
        // of 1.
        Assert.Equal([2, 5, 4, 3, 1], bots.GetShareBotList(isGroup1: true).Select(bot => bot.id));
        Assert.Equal([8, 7, 6], bots.GetShareBotList(isGroup1: false).Select(bot => bot.id));
        // An id raised by 20,000,000 finds the same bot as the plain one.
        Assert.Equal(5, bots.Get(20_000_005)!.id);

        static object Bot(int id, eREQUIREMENT_CLASS heroClass, int grade = 0) =>
            new
            {
                id,
                character_class = heroClass,
                pvp_grade = grade,
            };
    }

    [Fact]
    public void SkillGroupsFindTheirSkillsAndOpenInLevelOrder()
    {
        Fill(
            SkillActiveDataManager.Instance,
            new
            {
                id = 5,
                requirement_class = THIEF,
                need_upgrade_pc_level = 30,
            },
            new
            {
                id = 8,
                requirement_class = THIEF,
                need_upgrade_pc_level = 10,
            }
        );
        var groups = Fill(
            SkillGroupDataManager.Instance,
            new
            {
                id = 1,
                SkillType = 1,
                skill_group_1 = 5,
                skill_group_2 = 6,
                skill_group_4 = 7,
            },
            new
            {
                id = 2,
                SkillType = 1,
                skill_group_1 = 8,
            },
            new
            {
                id = 3,
                SkillType = 1,
                skill_group_1 = 99,
            }
        );

        // The pairs are level and group id, sorted by level, with class and level taken from the
        // group's first skill. Group 3 is absent because skill 99 has no row.
        Assert.Equal([(10, 2), (30, 1)], groups.NewAchieveSkillGroupPerLevel[THIEF]);
        // Skill 7 is missing because reading a group stops at its first empty slot, here the
        // third. Skills 6 and 99 are listed even though they have no rows.
        Assert.Equal([5, 6, 8, 99], groups.SkillActive2SkillGroup.Keys.Order());
        Assert.Equal(5, DataManagerHelper.GetSkillData(1, 1)!.id);
        // Level 0 is below the first slot, 2 leads to skill 6 without a row, 3 is an empty slot,
        // and 16 is past the last of the fifteen.
        Assert.All([0, 2, 3, 16], level => Assert.Null(DataManagerHelper.GetSkillData(1, level)));
    }

    [Fact]
    public void PreviewRecordsTakeFlagsAsNumbersAndTheFirstOfAnId()
    {
        // Loading no rows gives the preview records empty tables to go into.
        var effects = Load(FxInfoDataManager.Instance);
        var groups = Load(SkillGroupDataManager.Instance);
        var weapons = Load(SkillWeaponGroupDataManager.Instance);

        effects.ReadPreview("""{ "a": { "id": 1, "attach_bool": 2, "pos_x": 150, "other": 1 }, "b": { "id": 1 } }""");
        groups.ReadPreview("""{ "a": { "id": 1, "skill_group_1": 42 } }""");
        weapons.ReadPreview("""{ "a": { "id": 1, "skill_2": 31, "skill_4": 33 } }""");
        effects.PreviewLoadData();

        // A flag of 2 reads as true and a position of 150 becomes 1.5. The unknown field is
        // skipped, and record b is dropped because its id is taken.
        Assert.Equal((true, 1.5f), (effects.EntireItems.Single().attach_bool, effects.Get(1)!.pos.X));
        // One skill given for the first slot fills all fifteen, whereas the weapon's skills are
        // packed together without their gaps.
        Assert.Equal(Enumerable.Repeat(42, 15), groups.Get(1)!.skill_group);
        Assert.Equal([31, 33], weapons.Get(1)!.skill);
    }

    [Fact]
    public void ConstantsAreScaledOnceAndNeverConverted()
    {
        Load(
            BasisDataManager.Instance,
            [190, DataUnit.Boolean, "false"],
            [193, DataUnit.Boolean, "0"],
            [115, DataUnit.PerMille, "1500"],
            [14, DataUnit.Percent, "5"]
        );
        Load(
            BasisDetailDataManager.Instance,
            [76, 3, DataUnit.Integer, "30"],
            [76, 0, DataUnit.Integer, "7"],
            [76, 9, DataUnit.DetailRef, ""]
        );
        // Cleared after loading, so that the list below holds only faults raised by reading
        // constants.
        Faults.Clear();

        // The text "false" reads as true, while "0" reads as false. The scaled value is written as
        // the same float product because 1500 * 0.001f is not exactly 1.5f.
        Assert.Equal(
            (true, false, 1500 * 0.001f),
            (
                BasisType.RaidLockCheck.GetBool(),
                BasisType.IsALLTowerLocked.GetBool(),
                BasisType.CardExpFormula.GetFloat()
            )
        );
        // Keys keep their row order, and the DetailRef row with key 9 is not among them.
        Assert.Equal([3, 0], BasisType.NeedExp.GetKeyList());
        Assert.Equal(
            [7, 0, 0, 0],
            [
                BasisType.NeedExp.GetInt(0),
                BasisType.NeedExp.GetInt(9),
                BasisType.MaxLevel.GetInt(),
                BasisType.NewPassiveSkill.GetInt(1002),
            ]
        );
        // Key 9 and the percentage read as an integer both give 0 and report a fault.
        // NewPassiveSkill has no rows at all and gives 0 silently.
        Assert.Equal(["NeedExp[9]", "MaxLevel"], Faults.All.Select(fault => fault.Name));
        Assert.Equal(DeclaredConstants(), BasisType.GetBaseValues());
    }

    // Every constant the game declares, in declaration order: each is made once, however often the list is asked for.
    private static List<BasisType> DeclaredConstants()
    {
        var fields = typeof(BasisType).GetFields(
            System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static
        );
        return fields
            .Where(field => field.FieldType == typeof(BasisType))
            .Select(field => (BasisType)field.GetValue(null)!)
            .ToList();
    }

    [Fact]
    public void DownloadedTextsWinOverBuiltInOnesUntilARestart()
    {
        var texts = new LanguageDataManager();
        texts.LocalReadData(TableFile.Write([Text(1, "built in")]));
        Load(texts, Text(1, ""), Text(400000001, @"a\nb"), Text(400000002, "c"), Text(400000004, "d"));

        // A downloaded text wins even when it is empty. Id 0 gives an empty text, and an unknown
        // id gives a marker with its number.
        Assert.Equal(["", "", "#Local:2"], [texts.GetString(1), texts.GetString(0), texts.GetString(2)]);
        // Tips are read from 400000001 upwards until an id is missing, so the gap at 400000003
        // hides "d". The backslash and n in the row become a line break.
        Assert.Equal(["a\nb", "c"], texts.GetTipList());
        texts.OnTitle();
        Assert.Equal("built in", texts.GetString(1));

        static object[] Text(int id, string english) => [id, "", english, .. Enumerable.Repeat("", 9)];
    }

    /// <summary>
    /// The locale is asked first, so Korean in PH stays Korean, and Chinese needs the country to
    /// choose its script. German gives no answer there, so the country decides, with English for
    /// DE.
    /// </summary>
    [Theory]
    [InlineData("zh", "TW", eLANGUAGE_TYPE.zh_Hant)]
    [InlineData("zh", "CN", eLANGUAGE_TYPE.zh_Hans)]
    [InlineData("ko", "PH", eLANGUAGE_TYPE.ko)]
    [InlineData("de", "PH", eLANGUAGE_TYPE.tl)]
    [InlineData("de", "BN", eLANGUAGE_TYPE.ms)]
    [InlineData("de", "DE", eLANGUAGE_TYPE.en)]
    public void TheLanguageFollowsTheLocaleAndThenTheCountry(
        string language,
        string country,
        eLANGUAGE_TYPE expected
    ) => Assert.Equal(expected, Language.OfLocale(language, country) ?? Language.OfCountry(country));
}

/*
 * Builds tables and texts from small CSV sources in a temporary folder, loads the result into the
 * game's managers and checks what arrives, or which problems the build reports. A test writes its
 * sources with root.Write and calls Build or BuildAsTheyStand, which return the problems; an empty
 * list means that there is output to load. Built.LoadAll then fills the managers, which the
 * process shares, and Dispose empties them so that rows of one test do not reach the next. The
 * round-trip tests fill columns with the values of Distinct and compare them through IsSame after
 * the load.
 */
namespace Aldmere.Tools.Tests;

public sealed class TableBuildTests : IDisposable
{
    private readonly TempFolder root = new();

    /// <summary>
    /// xunit makes a new object for each test case, so each starts with a fresh folder that holds
    /// nothing but this key file.
    /// </summary>
    public TableBuildTests() => root.Write("content/tables/table.key", "000102030405060708090A0B0C0D0E0F");

    private ContentPaths Paths => new(root.Path);

    private BuiltTables Built => BuiltTables.In(Paths.Output);

    public void Dispose()
    {
        foreach (var table in TableRegistry.All)
            table.ClearData();

        root.Dispose();
    }

    [Fact]
    public void RegistryHoldsEveryManagerOnce()
    {
        // Finds the managers by reflection, so one that is added but not registered shows up;
        // comparing sorted lists of names, not sets, also finds one that is registered twice.
        var managers = typeof(IDataManager)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IDataManager)));

        var registered = TableRegistry.All.Select(table => table.GetType().Name).ToList();

        Assert.Equal(managers.Select(type => type.Name).Order(), registered.Order());
        // Tables load in this order, and the skill groups read the skills while they load.
        Assert.Equal(
            ["KingdomRequestInfoDataManager", "KnightsBuffDataManager", "SkillWeaponGroupDataManager"],
            [registered[0], registered[1], registered[^1]]
        );
        Assert.Equal(
            registered.IndexOf(nameof(SkillActiveDataManager)) + 1,
            registered.IndexOf(nameof(SkillGroupDataManager))
        );
    }

    [Fact]
    public void EveryColumnOfEveryTableSurvivesBuildCipherAndLoad()
    {
        // The constants are no rows to keep, and have a test of their own below.
        var tables = TableRegistry
            .All.Where(table =>
                table.Layout.Columns.Count > 0 && table is not (BasisDataManager or BasisDetailDataManager)
            )
            .ToList();
        // Each source has one row under a full header, with plain numbers derived from the
        // column's index, so a number that lands in a neighbouring column is noticed.
        foreach (var table in tables)
        {
            var columns = table.Layout.Columns;
            // For an index of 12 Distinct gives a plain number (12 + 1) * 10 = 130, and a byte or
            // enum 12 * 2 + 1 = 25; the latter goes no higher than 126 * 2 + 1 = 253, so it fits a
            // byte.
            root.Write(
                $"content/tables/{table.DataType}.csv",
                $"{string.Join(',', columns.Select(column => column.Name))}\n{string.Join(',', columns.Select(Distinct))}"
            );
        }

        // The invented ids point at no texts or rows, so references are not followed here.
        Assert.Empty(BuildAsTheyStand());
        Built.LoadAll();

        Assert.Empty(tables.SelectMany(Differences));
    }

    /// <summary>
    /// The number in each entry is the column's place in the layout. A value written under the name
    /// must come back at that place, so a name tied to the wrong column is caught.
    /// </summary>
    [Fact]
    public void NumberedAndVectorColumnsAreWrittenByTheirOwnNames()
    {
        (ResourceType Kind, string Name, int Index)[] named =
        [
            (ResourceType.MobDataDB, "skill_1_codename", 12),
            (ResourceType.MobDataDB, "skill_4_codename", 15),
            (ResourceType.MobDataDB, "fx_3", 50),
            (ResourceType.FxInfoDataDB, "pos_x", 4),
            (ResourceType.FxInfoDataDB, "rot_z", 9),
            (ResourceType.AniDataDataDB, "clear_type_1", 14),
            (ResourceType.AniDataDataDB, "ground_fx_6", 48),
            (ResourceType.AniDataDataDB, "sound_clear_type_4", 60),
            (ResourceType.AniDataDataDB, "off_set_1_y", 67),
            (ResourceType.AniDataDataDB, "skill_ground_fx_1", 82),
            (ResourceType.SkillActiveDataDB, "skip_time_end_2", 37),
            (ResourceType.SkillActiveDataDB, "hit_data_codename_6", 49),
            (ResourceType.SkillActiveDataDB, "slow_value_2", 63),
            (ResourceType.SkillHitDataDataDB, "bullet_angle_course_z", 57),
            (ResourceType.SkillHitDataDataDB, "trap_offset_position_x", 82),
            (ResourceType.SkillHitDataDataDB, "skill_camera_shake_value", 91),
            // These lists leave out empty columns, so only a full run keeps its places.
            (ResourceType.SkillWeaponGroupDataDB, "default_attack_1", 1),
            (ResourceType.SkillWeaponGroupDataDB, "default_attack_2", 2),
            (ResourceType.SkillWeaponGroupDataDB, "default_attack_3", 3),
            (ResourceType.SkillWeaponGroupDataDB, "default_attack_4", 4),
            (ResourceType.SkillWeaponGroupDataDB, "skill_1", 6),
            (ResourceType.ItemGachaRandomDataDB, "item_gacha_count_1", 2),
            (ResourceType.ItemGachaRandomDataDB, "item_gacha_rate_100", 300),
            (ResourceType.MapChapterDataDB, "map_chapter_reward_02_count", 22),
            (ResourceType.MapChapterDataDB, "first_clear_reward_03_type", 34),
            (ResourceType.MapChapterDataDB, "chapter_type", 37),
            (ResourceType.MapSectorDataDB, "fx_2_rotation_x", 35),
            (ResourceType.MapSectorDataDB, "door_object_scale_z", 48),
            (ResourceType.MapSectorDataDB, "spawn_group_10", 69),
            (ResourceType.MapSpawnGroupDataDB, "after_spawn_group_03", 10),
            (ResourceType.MapSpawnGroupDataDB, "spawn_boss_camera_rotation_x", 18),
            (ResourceType.MapSpawnGroupDataDB, "mob_spawn_group_10_rotation_z", 101),
            (ResourceType.DailyDungeonDataDB, "player_rotation_z", 28),
            (ResourceType.DailyDungeonDataDB, "spawn_group_20", 48),
            (ResourceType.RaidDataDB, "sector_codename10", 23),
            (ResourceType.RaidDataDB, "player_rotation_3_x", 60),
        ];
        var byTable = named.GroupBy(column => column.Kind).ToList();
        foreach (var table in byTable)
        {
            var layout = TableRegistry.Of(table.Key)!.Layout;
            var columns = table.Select(named => layout.Find(named.Name)!).Prepend(layout.Find("id")!).ToList();
            root.Write(
                $"content/tables/{table.Key}.csv",
                $"{string.Join(',', columns.Select(column => column.Name))}\n{string.Join(',', columns.Select(Distinct))}"
            );
        }

        Assert.Empty(BuildAsTheyStand());
        Built.LoadAll();

        foreach (var (kind, name, index) in named)
        {
            var table = TableRegistry.Of(kind)!;
            var cells = table.Layout.Write(Assert.Single(((IKeptRows)table).Rows));
            var column = table.Layout.Columns[index];
            Assert.Equal((name, true), (column.Name, IsSame(column, cells[index])));
        }
    }

    [Theory]
    [InlineData(
        "tables/MobDataDB.csv",
        "id,hp\n1,5\n# note\n\n2,lots",
        "(5,2): error: hp: 'lots' is not a whole number"
    )]
    [InlineData("tables/MobDataDB.csv", "id,hp\n1,3000000000", "(2,2): error: hp:")]
    [InlineData("tables/MobDataDB/a.csv", "id,grade\n1,HUGE", "(2,2): error: grade: 'HUGE' is not a member of eGRADE")]
    [InlineData("tables/MobDataDB.csv", "id,stun_resist\n1,2", "(2,2): error: stun_resist:")]
    [InlineData("tables/MobDataDB.csv", "id,hp,mana\n1,2,3", "(1,3): error: unknown column 'mana'")]
    [InlineData(
        "tables/MobDataDB.csv",
        "hp,id\n1,7\n2,7",
        "(3,2): error: id: 7 is already defined at MobDataDB.csv(2)"
    )]
    [InlineData("tables/MobDataDB.csv", "id,hp\n1..2,{n/}", "(2,2): error: hp: cannot work out")]
    [InlineData("tables/MonsterDB.csv", "id\n1", ": error: there is no table 'MonsterDB'")]
    [InlineData("tables/LoadingImageDataDB.csv", "id,DisplayOrder\n1,1\n2,1", "(3): error:")]
    [InlineData(
        "tables/BasisDataDB.csv",
        "id,unit,data\nMaxLevel,Percent,5",
        "(2,2): error: unit: the game reads MaxLevel as Int"
    )]
    [InlineData(
        "tables/BasisDataDB.csv",
        "id,unit,data\nNeedExp,Integer,5",
        "(2,1): error: id: the game reads NeedExp from BasisDetailDataDB"
    )]
    [InlineData("tables/BasisDataDB.csv", "id,unit,data\nRaidLockCheck,Boolean,false", "(2,3): error: data:")]
    [InlineData("texts/a.csv", "id,text\n1,Hello, you", "(2,3): error: more cells than columns")]
    [InlineData(
        "texts/a.csv",
        "kind,id,text\nUI,1,One\n,100000001,Two",
        "(3,2): error: id: 100000001 is already defined"
    )]
    public void MistakesAreReportedWithTheirPlace(string file, string text, string expected)
    {
        var source = Path.GetFullPath(root.Write($"content/{file}", text));

        Assert.StartsWith(source + expected, Assert.Single(Build()).ToString());
    }

    [Fact]
    public void RangesRulesAndTextsReachTheGame()
    {
        root.Write("content/tables/BasisDataDB.csv", "id,unit,data\nCardExpFormula,Percent,15");
        root.Write(
            "content/tables/BasisDetailDataDB.csv",
            "id,seq,unit,data\nMaxApPoint,1..3,Integer,{10+n*3/2}\nAvatarName,THIEF,String,Sly"
        );
        // Doubled quotes stand for one quote inside a quoted cell. The backslash and n reach the
        // file as two characters and come out in the game as a line break, while {0} stays as it
        // is.
        root.Write("content/texts/a.csv", "kind,id,text\nUI,5,\"One, \"\"two\"\"\\n{0}\"");

        Assert.Empty(Build(new SlimeRule()));
        Built.LoadAll();

        Assert.Equal(15 * 0.01f, BasisType.CardExpFormula.GetFloat());
        // The range gives n the values 1 to 3: the formula comes to 11.5, 13 and 14.5, and the
        // fractions are dropped.
        Assert.Equal([11, 13, 14], BasisType.MaxApPoint.GetKeyList().Select(BasisType.MaxApPoint.GetInt));
        Assert.Equal("Sly", BasisType.AvatarName.GetString((int)eREQUIREMENT_CLASS.THIEF));
        Assert.Equal("One, \"two\"\n{0}", 5.ToText(eSTRING_TYPE.UI));
        // The rule gives two effects for three places; the last one is filled with 0.
        Assert.Equal([0, 8, 0], MobDataManager.Instance.Get(3)!.mob_fx);
        Assert.Equal("Slime", MobDataManager.Instance.Get(3)!.name_string.ToText());
    }

    [Fact]
    public void TheBuiltInPreviewGivesTheSameClipsAsTheTable()
    {
        root.Write(
            "content/tables/AniDataDataDB.csv",
            "id,ani_controller_name,path,statecode,stun_resist,water_fx_2,skill_fx_3,bubble_text_2,off_set_2_y\n4,HERO,run,RUN,true,9,6,5,150"
        );
        root.Write("content/tables/FxInfoDataDB.csv", "id\n6\n9");
        root.Write("content/texts/a.csv", "id,text\n5,Hup");
        Assert.Empty(Build());
        var clips = AniDataDataManager.Instance;
        // LoadAll is not called in this test: the clips come from the mounted folder through
        // PreviewLoadData, so the mount has to come first.
        Resources.MountFolder(Paths.Assets);

        clips.PreviewLoadData();

        // The row names its controller HERO without a folder, yet is found by a path that ends in
        // it.
        Assert.True(clips.TryGetValue(@"Heroes\HERO", estateCode.RUN, out var clip));
        // Effects keep their place, so water_fx_2 is found at index 1; skill effects leave out
        // empty ones, so skill_fx_3 is the single entry.
        Assert.Equal((true, 9, 6), (clip.stun_resist, clip.fx[1].warterFx, clip.skill.Single().fx));
        // An off_set_2_y of 150 in the source is 1.5 in the game, a hundredth of what is written.
        Assert.Equal(new BubbleList(0, 0, 5, new Vector3(0, 1.5f, 0)), clip.bubble.Single());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ADamagedFileIsNamed(int damage)
    {
        Assert.Empty(Build(new SlimeRule()));
        var file = Built.FileOf(ResourceType.MobDataDB);
        var stored = File.ReadAllBytes(file);
        var cipher = new AesEncrypter(Built.Key);
        // The first file loses its last five bytes. The second has its first 16 bytes replaced by
        // the next 16, with the length unchanged. For the third the decrypted content loses three
        // bytes and is encrypted again, so the cipher is in order and it is the content that falls
        // short.
        byte[][] damaged =
        [
            stored[..^5],
            [.. stored[16..32], .. stored[16..]],
            cipher.encrypt(cipher.decrypt(stored)[..^3]),
        ];
        File.WriteAllBytes(file, damaged[damage]);

        Assert.Contains("MobDataDB", Assert.Throws<InvalidDataException>(Built.LoadAll).Message);
    }

    [Fact]
    public void TheCheckFollowsReferences()
    {
        // Row 1 names things that exist, row 2 things that do not, and row 3 shows the values that
        // name nothing: 0, -1 and an empty cell.
        root.Write(
            "content/tables/MobDataDB.csv",
            "id,name_string,ai_codename,model_name\n1,11,21,Wolf\n2,12,22,Bat\n3,0,-1,"
        );
        root.Write("content/tables/AiInfoDataDB.csv", "id\n21");
        // The reward's type decides what its codename means: 5 under GOLD is not looked up, 5
        // under ITEM must be a row of ItemInfoDataDB.
        root.Write("content/tables/TutorialDataDB.csv", "id,reward_type,reward_codename\n1,GOLD,5\n2,ITEM,5");
        root.Write("content/texts/a.csv", "id,text\n11,Wolf");
        // The file is wolf while the row says Wolf, and no problem is expected: the case of an
        // asset's name does not matter.
        root.Write("artifacts/content/assets/Monster/wolf.prefab", "");
        var problems = new ContentProblems();

        new TableCheck([]).Run(Paths, problems);

        // A constant without a value has no source line to point at, so the exact list below takes
        // the problems with a line above 0.
        Assert.Contains(problems.All, problem => problem.Message == "the constant MaxLevel has no value");
        Assert.Equal(
            [
                "name_string: there is no text 12",
                "ai_codename: there is no row 22 in AiInfoDataDB",
                "model_name: there is no asset 'Monster/Bat.prefab'",
                "reward_codename: there is no row 5 in ItemInfoDataDB",
            ],
            problems.All.Where(problem => problem.Line > 0).Select(problem => problem.Message)
        );
    }

    /// <summary>
    /// A source that names a text or a row that is not there fails the build and builds nothing: the tables of the
    /// last build stay as they were until the source is mended.
    /// </summary>
    [Theory]
    [InlineData("id,name_string\n1,12", "name_string: there is no text 12")]
    [InlineData("id,name_string,ai_codename\n1,11,22", "ai_codename: there is no row 22 in AiInfoDataDB")]
    public void ASourceNamingWhatIsNotThereBuildsNothing(string monsters, string expected)
    {
        root.Write("content/texts/a.csv", "id,text\n11,Wolf");
        root.Write("content/tables/AiInfoDataDB.csv", "id\n21");
        var source = root.Write("content/tables/MobDataDB.csv", "id,name_string,ai_codename\n1,11,21");
        Assert.Empty(Build());
        var built = ContentPaths
            .FilesUnder(Paths.Output)
            .Where(file => Path.GetFileName(file) != "build-record.json")
            .ToDictionary(file => file, File.ReadAllBytes);

        root.Write("content/tables/MobDataDB.csv", monsters);
        var problem = Assert.Single(Build());

        Assert.Equal((Path.GetFullPath(source), 2, expected), (problem.File, problem.Line, problem.Message));
        Assert.All(built, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        // A second build of the same bad source must fail again, rather than pass because nothing
        // changed since the last run.
        Assert.NotEmpty(Build());

        // A reference of 0 names nothing, so this source needs no row behind it; reading the 0
        // back shows that the new table has replaced the one that held 21.
        root.Write("content/tables/MobDataDB.csv", "id,name_string,ai_codename\n1,11,0");
        Assert.Empty(Build());
        Built.LoadAll();
        Assert.Equal(0, MobDataManager.Instance.Get(1)!.ai_codename);
    }

    /// <summary>Numbers lie far enough apart that the rounding of a scaled column cannot hide a shift.</summary>
    private static object Distinct(TableColumn column) =>
        column switch
        {
            { Kind: CellKind.String } => $"text{column.Index}",
            { Kind: CellKind.Bool } => true,
            { IsFlag: true } => 1L,
            // Some rows keep a kind in a byte.
            { Kind: CellKind.Byte } or { EnumType: not null } => (column.Index % 127 * 2) + 1L,
            _ => (column.Index + 1) * 10L,
        };

    /// <summary>
    /// Expects exactly one kept row, turns it back into cells and pairs them with the columns;
    /// columns that are not marked as read are passed over, and each remaining mismatch becomes a
    /// line for the failure message.
    /// </summary>
    private static IEnumerable<string> Differences(ITableFormat table)
    {
        if (table is not IKeptRows { Rows: [var row] })
            return [$"{table.DataType} does not hold the row"];

        return table
            .Layout.Columns.Zip(table.Layout.Write(row))
            .Where(pair => pair.First.IsRead && !IsSame(pair.First, pair.Second))
            .Select(pair => $"{table.DataType}.{pair.First.Name} is {pair.Second}, not {Distinct(pair.First)}");
    }

    /// <summary>
    /// A scaled column may come back one off through rounding, so 129 or 131 is accepted for 130,
    /// while an unscaled one must match exactly.
    /// </summary>
    private static bool IsSame(TableColumn column, object cell) =>
        column.Scale == 1f ? cell.Equals(Distinct(column)) : Math.Abs((long)cell - (long)Distinct(column)) <= 1;

    private IReadOnlyList<ContentProblem> Build(params TableRule[] rules) => Build(new TableStep(rules));

    /// <summary>Builds rows that name texts and rows that are not there, to test the tables' format alone.</summary>
    private IReadOnlyList<ContentProblem> BuildAsTheyStand() => Build(new TableStep([], followsReferences: false));

    private IReadOnlyList<ContentProblem> Build(TableStep step)
    {
        var build = new ContentBuild(Paths, [step]);
        build.Run();
        return build.Problems.All;
    }

    /// <summary>
    /// Supplies rows from code instead of CSV. The monster refers to text 500000003 and effect 8,
    /// which the rule supplies as well, so a build that follows references finds no problem.
    /// </summary>
    private sealed class SlimeRule : TableRule
    {
        public override IEnumerable<SourceRow> Rows(ContentPaths paths) =>
            [
                Text(500000003, "Slime"),
                Row(ResourceType.FxInfoDataDB, new { id = 8 }),
                Row(
                    ResourceType.MobDataDB,
                    new
                    {
                        id = 3,
                        name_string = 500000003,
                        grade = eGRADE.ELITE,
                        fx = new[] { 0, 8 },
                    }
                ),
            ];
    }
}

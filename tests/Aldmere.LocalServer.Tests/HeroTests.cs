/*
 * Drives hero creation and the join sequence over the wire and checks the answers by result code
 * and numbered key. The constructor loads a banned word and the kit rows into tables shared by the
 * process before a test starts its server, and Dispose empties them again. Tests start their
 * servers on the instance's temporary folder and speak through players named by a device, so the
 * same folder and device name lead back to the same account. Joining runs in a fixed order:
 * create, JOIN_GAME with the hero's id, then JOIN_GAME_INIT for the full data.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>Creating and keeping heroes, against a real local server.</summary>
public sealed class HeroTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so names such as Edda are free
    /// again in each.
    /// </summary>
    private readonly TempFolder data = new();

    public HeroTests()
    {
        NicknameFilterDataManager.Instance.LoadInEditor(new() { ID = 1, BanWord = "grub" });
        KitRows.Load();
    }

    /// <summary>
    /// The test's using variables have closed the server by now, so its folder can go. Rows left in
    /// the shared tables would reach tests that run later.
    /// </summary>
    public void Dispose()
    {
        NicknameFilterDataManager.Instance.ClearData();
        KitRows.Clear();
        data.Dispose();
    }

    [Fact]
    public void AnAccountWithoutHeroesHearsThatThereAreNone()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-empty");

        Assert.Equal(ResultCode.NOT_EXISTS.Key, player.CodeOf(Protocol.CHARACTER_LIST));
        var user = player.Ask(Protocol.USER_INFO, new() { ["1"] = (byte)0 });
        Assert.Equal(ResultCode.SUCCESS.Key, user.GetInt(Response.ResultCodeKey));
        Assert.Equal(0, user.GetSFSObject("3")!.GetInt("3"));
    }

    /// <summary>
    /// The 13 characters of Thirteen-long earn 66124; the name with eight accents on its E is 12
    /// long and earns 66123 instead, like the blank names and those with control or invisible
    /// characters. BigGrubby is caught by the loaded word grub despite its capital and the letters
    /// around it. The lower-case edda collides with the first player's Edda, so names that differ
    /// only in case count as the same.
    /// </summary>
    [Theory]
    [InlineData("", 66123)]
    [InlineData("   ", 66123)]
    [InlineData(" Edda", 66123)]
    [InlineData("Thirteen-long", 66124)]
    [InlineData("BigGrubby", 121)]
    [InlineData("Ed\u0000da", 66123)]
    [InlineData("Ed\nda", 66123)]
    [InlineData("Ed\u202Eda", 66123)]
    [InlineData("Ed\u200Bda", 66123)]
    [InlineData("Ed da", 66123)]
    [InlineData("E\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301dda", 66123)]
    [InlineData("edda", 2)]
    public void ABadNameGetsItsCodeAndTheNextTryCanSucceed(string name, int code)
    {
        using var server = new ServerFixture(data.Path);
        using var first = new TownPlayer(server.Address, "device-first");
        using var second = new TownPlayer(server.Address, "device-second");
        first.Create("Edda");
        var bad = new WireObject
        {
            ["1"] = name,
            ["2"] = (int)eREQUIREMENT_CLASS.THIEF,
            ["3"] = 1,
        };

        Assert.Equal(code, second.CodeOf(Protocol.CREATE_CHARACTER, bad));
        // The refusal must leave no hero behind, and the same connection must still be able to
        // create one under a good name.
        Assert.Equal(ResultCode.NOT_EXISTS.Key, second.CodeOf(Protocol.CHARACTER_LIST));
        second.Create("Wenna", eREQUIREMENT_CLASS.THIEF);
    }

    /// <summary>A name in a script with marks on its letters is still a name.</summary>
    [Theory]
    [InlineData("Zoë")]
    [InlineData("Renée")]
    [InlineData("नमस्ते")]
    public void ANameOfLettersWithTheirMarksIsTaken(string name)
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-marks");

        // There is no assertion here: the test rests on Create to fail when the server refuses the
        // name.
        player.Create(name);
    }

    /// <summary>A face number outside the choices becomes the nearest of them.</summary>
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(2, 2)]
    [InlineData(99, CharacterSelectRightGroup.FaceChoices)]
    public void ANewHerosFaceIsOneOfTheChoices(int sent, int kept)
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-face");
        // Written out by hand because the face, key 3, is what varies: -5 comes back as 1, 2 stays
        // 2, and 99 drops to FaceChoices.
        var reply = player.Ask(
            Protocol.CREATE_CHARACTER,
            new()
            {
                ["1"] = "Edda",
                ["2"] = (int)eREQUIREMENT_CLASS.THIEF,
                ["3"] = sent,
            }
        );

        Assert.Equal(kept, reply.GetSFSObject("1")!.GetInt("8"));
    }

    /// <summary>Only the classes that the character screen offers may be made; the rest of the merchant's line has no skills.</summary>
    [Theory]
    [InlineData(eREQUIREMENT_CLASS.MERCHANT)]
    [InlineData(eREQUIREMENT_CLASS.BLACKSMITH)]
    [InlineData(eREQUIREMENT_CLASS.WHITESMITH)]
    [InlineData(eREQUIREMENT_CLASS.CREATOR)]
    [InlineData(eREQUIREMENT_CLASS.ALL)]
    public void AHeroOfAClassTheGameDoesNotOfferIsRefused(eREQUIREMENT_CLASS heroClass)
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-offered");
        var made = new WireObject
        {
            ["1"] = "Edda",
            ["2"] = (int)heroClass,
            ["3"] = 1,
        };

        Assert.Equal(ResultCode.INVALID_CHAR_INFO.Key, player.CodeOf(Protocol.CREATE_CHARACTER, made));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, player.CodeOf(Protocol.CHARACTER_LIST));
        // The same name with an offered class succeeds, so a refused request does not use up the
        // name.
        player.Create("Edda", eREQUIREMENT_CLASS.ALCHEMIST);
    }

    [Fact]
    public void ASecondHeroOfOneClassIsRefused()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-one");
        // The test counts on Create making a swordman when no class is given. The second request
        // brings a new name, which leaves the class as the reason for its refusal.
        player.Create("Edda");

        var again = new WireObject
        {
            ["1"] = "Wenna",
            ["2"] = (int)eREQUIREMENT_CLASS.SWORDMAN,
            ["3"] = 1,
        };
        Assert.Equal(ResultCode.INVALID_CHAR_INFO.Key, player.CodeOf(Protocol.CREATE_CHARACTER, again));
    }

    [Fact]
    public void ANewHeroHasItsKitAndOutlivesARestart()
    {
        // Declared outside the block because the id must outlive the first server, which closes
        // together with its player before the second server opens the same folder.
        int hero;
        using (var server = new ServerFixture(data.Path))
        using (var player = new TownPlayer(server.Address, "device-kept"))
            hero = player.Create("Edda", eREQUIREMENT_CLASS.MAGICIAN);

        using var restarted = new ServerFixture(data.Path);
        using var again = new TownPlayer(restarted.Address, "device-kept");
        var list = again.Ask(Protocol.CHARACTER_LIST);
        var entry = Assert.Single(Entries(list.GetSFSArray("1")!));
        Assert.Equal(hero, entry.GetInt("2"));
        Assert.Equal("Edda", entry.GetUtfString("3"));
        Assert.Equal((int)eREQUIREMENT_CLASS.MAGICIAN, list.GetInt("2"));

        Assert.Equal(ResultCode.SUCCESS.Key, again.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero }));
        var init = again.Ask(Protocol.JOIN_GAME_INIT);
        var info = init.GetSFSObject("1")!;
        Assert.Equal(StartingKit.Rubies, info.GetInt("9"));
        Assert.True(info.GetInt("25") > 0, "A bag of size 0 would read as full.");
        var tutorials = info.GetLong("42");
        Assert.Equal(0L, tutorials);

        var entries = Entries(init.GetSFSArray("3")!);
        // Sets aside the cards, outfits, card pack and tutorial potion, which are checked on their
        // own below. Both comparisons are by order as well as by content.
        var items = entries
            .Where(item => item.GetInt("99") != (int)eINVENTORY.INVEN_CARD)
            .Where(item => !StartingKit.StarterOutfits.Contains(item.GetInt("2")))
            .Where(item => item.GetInt("2") is not (StartingKit.ElevenCardPack or StartingKit.TutorialPotionItemId))
            .ToList();
        Assert.Equal(
            [
                StartingKit.WeaponOf(eREQUIREMENT_CLASS.MAGICIAN),
                StartingKit.ArmourOf(eREQUIREMENT_CLASS.MAGICIAN),
                StartingKit.PotionItemId,
            ],
            items.Select(item => item.GetInt("2"))
        );
        // Except keeps the order of the full list, so with the check above this accounts for the
        // whole bag.
        Assert.Equal(
            [
                StartingKit.TutorialPotionItemId,
                .. StartingKit.StarterCards,
                .. StartingKit.StarterOutfits,
                StartingKit.ElevenCardPack,
            ],
            entries.Except(items).Select(entry => entry.GetInt("2"))
        );
        Assert.All(items, item => Assert.Equal(1, item.GetSFSArray("7")!.Size()));
        // The potions, too, start in ITEM_EQUIP beside the weapon and armour, not in the bag.
        Assert.All(items, item => Assert.Equal((int)eINVENTORY.ITEM_EQUIP, item.GetInt("99")));
        Assert.Equal(StartingKit.SkillsOf(eREQUIREMENT_CLASS.MAGICIAN).Count(), init.GetSFSArray("2")!.Size());
    }

    [Fact]
    public void TheInitialDataHasEveryKeyThatTheClientReadsWithoutAsking()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-init");
        var hero = player.Create("Edda");

        // Must stay ahead of the join below, since it checks the answer given to a player who has
        // not joined. The next id after the only hero's belongs to nobody.
        Assert.Equal(ResultCode.NOT_JOIN_ROOM.Key, player.CodeOf(Protocol.JOIN_GAME_INIT));
        Assert.Equal(ResultCode.INVALID_CHAR_ID.Key, player.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero + 1 }));
        player.Ask(Protocol.JOIN_GAME, new() { ["1"] = hero });
        var init = player.Ask(Protocol.JOIN_GAME_INIT);

        string[] required = ["1", "2", "3", "4", "m", "7", "8", "10", "11", "13", "14", "15", "16", "17", "19", "20"];
        Assert.All(required, key => Assert.True(init.ContainsKey(key), $"The key {key} is missing."));
        var missions = init.GetSFSObject("m")!;
        Assert.All(missions.GetKeys(), key => Assert.NotNull(missions.GetSFSArray(key)));
        Assert.NotNull(init.GetLongArray("cer"));
    }

    private static List<ISFSObject> Entries(ISFSArray array) =>
        [.. Enumerable.Range(0, array.Size()).Select(index => array.GetSFSObject(index)!)];
}

namespace Aldmere.Tests;

/// <summary>The odds of a mint piece box, and a line of the battle's mint reward news.</summary>
public sealed class MintPieceBoxTests : PlayerStateTest
{
    // Item ids of the test's own, each named by its rarity.
    private const int RareA = 9_910_001;
    private const int RareB = 9_910_002;
    private const int Normal = 9_910_003;
    private const int Epic = 9_910_004;

    public MintPieceBoxTests()
    {
        Details(
            (BasisType.Weapon3x3CostumeEventRewardItemPercent, 0, "4000"),
            (BasisType.Weapon3x3CostumeEventRewardItemPercent, 1, "5000"),
            (BasisType.Weapon3x3CostumeEventRewardItemPercent, 5, "100")
        );
        Fill(
            ItemInfoDataManager.Instance,
            Item(RareB, eRARITY.RARE),
            Item(RareA, eRARITY.RARE),
            Item(Normal, eRARITY.NORMAL),
            Item(Epic, eRARITY.EPIC)
        );
    }

    /// <summary>
    /// Two groups give one rare item 10 and 30, its rarity weighs 200 in all and earns 5000 hundredths of a percent:
    /// one line at 10%. Lines run from the lowest rarity, then by item; unknown items and empty places are passed.
    /// </summary>
    [Fact]
    public void AnItemOfSeveralGroupsIsOneLineAtItsShareOfItsRaritysChance()
    {
        var popup = Add<MintPieceBoxProbabilityPopup>();

        popup.InitInfos([
            Group((RareB, 10), (Normal, 50), (0, 99), (9_999_999, 40)),
            Group((RareA, 160), (RareB, 30), (Epic, 0)),
        ]);

        var lines = popup.sortedItems.Select(line => (line.info.index, line.rate)).ToList();
        Assert.Equal([Normal, RareA, RareB, Epic], lines.Select(line => line.index));
        Assert.Equal(40, lines[0].rate, 9);
        Assert.Equal(40, lines[1].rate, 9);
        Assert.Equal(10, lines[2].rate, 9);
        Assert.True(double.IsNaN(lines[3].rate), "a rarity of no weight gave a chance");
        Assert.Equal("10%", ShopGachaInfoItemSlot.ChanceText(lines[2].rate));
    }

    /// <summary>Eight items fill two lines; the range reaches a third, which stays hidden. An empty box says so.</summary>
    [Theory]
    [InlineData(8, 2, new[] { true, true, false }, false)]
    [InlineData(5, 1, new[] { true, true, false }, false)]
    [InlineData(0, 0, new[] { false }, true)]
    public void TheLinesHoldFourItemsEach(int items, int lastIndex, bool[] shown, bool isEmptyTold)
    {
        List<object> rows = [];
        for (var item = 0; item < items; item++)
            rows.Add(Item(9_920_000 + item, eRARITY.NORMAL));
        Fill(ItemInfoDataManager.Instance, [.. rows]);
        var popup = Add<MintPieceBoxProbabilityPopup>();
        popup.wrapContent = Add<WrapList>();
        popup.lbl_empty = Add<Label>();
        popup.lbl_empty.GameObject.SetActive(false);

        popup.OnEnter([Group([.. Enumerable.Range(0, items).Select(item => (9_920_000 + item, 10))])]);

        Assert.Equal((0, lastIndex), (popup.wrapContent.MinIndex, popup.wrapContent.MaxIndex));
        var lines = shown.Select(_ => Add<ShopGachaInfoItemSlotLine>()).ToList();
        for (var line = 0; line < lines.Count; line++)
            popup.OnInitializeItemGachaInfoLine(lines[line].GameObject, line, line);
        Assert.Equal(shown, lines.Select(line => line.GameObject.ActiveSelf));
        Assert.Equal(isEmptyTold, popup.lbl_empty.GameObject.ActiveSelf);
    }

    /// <summary>The news shows whole at first, then fades over its time and goes at the end of that frame.</summary>
    [Fact]
    public void ANewsLineShowsWholeThenFadesAndGoes()
    {
        Fill(LanguageDataManager.Instance, new { id = 100101002, english = "{0} gained {2} mint points from {1}" });
        var line = Add<MintRewardGainMessageItem>();
        line.widget = line.GameObject.AddComponent<Widget>();
        line.lbl_message = Add<Label>(parent: line.Transform);
        line.tweenAlpha = line.GameObject.AddComponent<TweenAlpha>();
        (line.tweenAlpha.From, line.tweenAlpha.To) = (1f, 0f);
        line.widget.Alpha = 0.2f;
        var gain = new MintRewardGainPacket { charName = "Ysolde", getCount = 3 };

        line.Init(new MintRewardGainMessageInfo(gain));
        Assert.Equal(1f, line.widget.Alpha);
        Assert.False(line.tweenAlpha.Enabled);
        Assert.StartsWith("[808080]Ysolde gained 3 mint points from ", line.lbl_message.Text, StringComparison.Ordinal);

        line.FadeAndDestroy(0.3f);
        EngineLoop.Run(0.15f);
        Assert.InRange(line.widget.Alpha, 0.01f, 0.99f);
        EngineLoop.Run(0.3f);
        Assert.False(line.GameObject.IsAlive, "the faded line stayed");
    }

    private static object Item(int id, eRARITY rarity) =>
        new
        {
            index = id,
            main_Type = eITEM_MAIN_TYPE.ETC,
            rarity,
        };

    private static ItemGachaRandomData Group(params (int Item, int Weight)[] entries) =>
        new() { item_Gacha_Group = [.. entries.Select(entry => new ItemGachaData(entry.Item, 1, entry.Weight))] };
}

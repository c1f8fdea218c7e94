namespace Aldmere.Tests;

/// <summary>
/// What the card growth screens work out for themselves: the materials chosen automatically, what a new level gained,
/// whether a combination may go on, and where the eleven cards of an opening lie.
/// </summary>
public sealed class CardGrowthViewTests : TableFixture
{
    private const int Target = 1;
    private const int Common = 2;
    private const int Rare = 3;
    private const int Dust = 4;
    private long nextId = 100;

    public CardGrowthViewTests()
    {
        Fill(
            ItemInfoDataManager.Instance,
            new
            {
                index = Target,
                rarity = eRARITY.NORMAL,
                card_Type = eCARD_TYPE.WEAPON_CARD,
                card_Exp = 100,
            },
            new
            {
                index = Common,
                rarity = eRARITY.NORMAL,
                card_Type = eCARD_TYPE.ARMOR_CARD,
                card_Exp = 100,
            },
            new
            {
                index = Rare,
                rarity = eRARITY.RARE,
                card_Type = eCARD_TYPE.WEAPON_CARD,
                card_Exp = 400,
            },
            new
            {
                index = Dust,
                rarity = eRARITY.NORMAL,
                card_Type = eCARD_TYPE.WEAPON_CARD,
                card_Exp = 1,
            }
        );
        Fill(
            CardExpDataManager.Instance,
            new
            {
                id = (int)eRARITY.NORMAL,
                card_Level_1_Exp = 40,
                card_Level_2_Exp = 60,
                card_Level_3_Exp = 80,
                card_Level_4_Exp = 100,
                card_Level_5_Exp = 120,
            }
        );
        Load(
            BasisDataManager.Instance,
            [BasisType.CardGrowthLevelMax.Key, DataUnit.Integer, "6"],
            [BasisType.CardExpFormula.Key, DataUnit.PerMille, "500"]
        );
    }

    private ItemCard Card(int row) =>
        new(
            new CCardInfo
            {
                m_templateID = row,
                m_uniqueID = nextId++,
                m_level = 1,
            }
        );

    /// <summary>
    /// A card needs 400 to be full: four commons reach it, so a rare card that the candidates end with makes the
    /// commons before it needless, and the thinning from the end leaves the rare card alone.
    /// </summary>
    [Fact]
    public void TheAutomaticChoiceKeepsOnlyTheCardsThatTheLastLevelNeeds()
    {
        var rare = Card(Rare);
        List<ItemCard> candidates = [Card(Common), Card(Common), Card(Common), rare];

        var chosen = CardUpgradePopup.ChooseMaterials(Card(Target), [], candidates);

        Assert.Equal([rare], chosen);
    }

    [Fact]
    public void TheAutomaticChoiceNeverLeavesOutACardChosenByHand()
    {
        var byHand = Card(Common);
        var rare = Card(Rare);

        var chosen = CardUpgradePopup.ChooseMaterials(Card(Target), [byHand], [Card(Common), rare]);

        Assert.Equal([byHand, rare], chosen);
    }

    [Fact]
    public void TheAutomaticChoiceStopsAtTenCards()
    {
        var dust = Enumerable.Range(0, 12).Select(_ => Card(Dust)).ToList();

        Assert.Equal(CardUpgradePopup.MostMaterials, CardUpgradePopup.ChooseMaterials(Card(Target), [], dust).Count);
    }

    [Fact]
    public void ArmourComesFirstAmongCardsOfOneRarity()
    {
        var weapon = new ItemCard(new CCardInfo { m_templateID = Target, m_level = 1 });
        var armour = new ItemCard(new CCardInfo { m_templateID = Common, m_level = 1 });

        Assert.True(CardUpgradePopup.CompareIngredientList(armour, weapon) < 0);
        Assert.True(CardUpgradePopup.CompareIngredientList(Card(Common), Card(Rare)) < 0);
    }

    /// <summary>A rate gains in hundredths of a percent, the main one with a space before its sign; a flat value in grouped digits.</summary>
    [Theory]
    [InlineData(100, 250, true, " ", "+1.5 %")]
    [InlineData(100, 250, true, "", "+1.5%")]
    [InlineData(1000, 2234, false, " ", "+1,234 ")]
    [InlineData(10, 10, false, "", "+0")]
    public void ALevelUpShowsWhatEachAbilityGained(int before, int after, bool isRate, string gap, string shown)
    {
        var old = new AbilityValue(eOPTION_LIST.ability_hp, before, isRate, true);
        var now = new AbilityValue(eOPTION_LIST.ability_hp, after, isRate, true);

        Assert.Equal(shown, CardLevelUpEffect.IncreaseText(old, now, gap));
    }

    /// <summary>Without a change row there is no price: the combination is refused, as the server refuses it.</summary>
    [Theory]
    [InlineData(false, true, true, CardCombinePopup.CombineCheck.NoMaterial)]
    [InlineData(true, false, true, CardCombinePopup.CombineCheck.NoChangeRow)]
    [InlineData(true, false, false, CardCombinePopup.CombineCheck.NoChangeRow)]
    [InlineData(true, true, false, CardCombinePopup.CombineCheck.Short)]
    [InlineData(true, true, true, CardCombinePopup.CombineCheck.Allowed)]
    public void ACombinationNeedsAMaterialAndThePriceOfItsChangeRow(
        bool hasMaterial,
        bool hasRow,
        bool isEnough,
        CardCombinePopup.CombineCheck check
    )
    {
        var row = hasRow ? new CardChangeData { change_cost_type = 1, change_cost_count = 100 } : null;

        Assert.Equal(check, CardCombinePopup.Check(row, hasMaterial, isEnough));
    }

    [Theory]
    [InlineData(10, 0, 43)]
    [InlineData(0, -482, 152)]
    [InlineData(2, 0, 233)]
    [InlineData(4, 482, 152)]
    [InlineData(5, -482, -66)]
    [InlineData(7, 0, -147)]
    [InlineData(8, 242, -100)]
    public void ElevenCardsLieOnTwoArcsAroundTheLastOne(int index, float x, float y) =>
        Assert.Equal(new Vector3(x, y, 0), CardOpenEffect.TablePlace(index, 11));
}

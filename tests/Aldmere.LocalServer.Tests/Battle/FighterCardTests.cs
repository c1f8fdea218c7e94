/*
 * Checks how placed cards reach a fighter's stat sheet, using a small made-up set of game tables.
 * The constructor loads one sword, one rare card, one set and their option lines into shared table
 * singletons, and Dispose clears them again; xUnit does both around each test case. Each test
 * builds a list of owned items with Worn, has FighterMaker.CardsOf turn it into card stats for one
 * page, and reads the totals from the sheet that SheetWith makes.
 */
namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// A fighter counts the cards that the page in force sets into its worn gear, as a character of the client does:
/// each card's lines in the sockets its piece has, and the card set that three cards of one rarity earn.
/// </summary>
public sealed class FighterCardTests : IDisposable
{
    private const int Sword = 990001;
    private const int RareCard = 990101;
    private const int SwordSet = 990201;
    private const int CardOption = 77;
    private const int SetOption = 78;
    private const int CardAttackLine = 880001;
    private const int SetHealthLine = 880002;
    private const int SwordAttack = 10;
    private const int CardAttack = 40;
    private const int SetHealth = 300;
    private const int FirstPage = 1;
    private const int OtherPage = 2;

    public FighterCardTests()
    {
        ItemInfoData[] items =
        [
            new()
            {
                index = Sword,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                equip_Slot = eEQUIP_SLOT.WEAPON,
                weapon_Type = eWEAPON_TYPE.ONE_HANDED_SWORD,
                item_Main_Ability_Group =
                [
                    new MainAbility(eOPTION_LIST.ability_attack_power, isRate: false, SwordAttack),
                ],
            },
            new()
            {
                index = RareCard,
                main_Type = eITEM_MAIN_TYPE.CARD,
                rarity = eRARITY.RARE,
                card_Option = CardOption,
            },
            new()
            {
                index = SwordSet,
                requirement_Class = eREQUIREMENT_CLASS.ALL,
                card_Option = SetOption,
            },
        ];
        foreach (var item in items)
            ItemInfoDataManager.Instance.LoadInEditor(item);

        ItemCardOptionDataManager.Instance.LoadInEditor(
            new ItemCardOptionData { id = CardOption, grade_1 = CardAttackLine }
        );
        // The set's line stands in grade_2, while the single card's stands in grade_1.
        ItemCardOptionDataManager.Instance.LoadInEditor(
            new ItemCardOptionData { id = SetOption, grade_2 = SetHealthLine }
        );
        OptionDataManager.Instance.LoadInEditor(
            new OptionData
            {
                index = CardAttackLine,
                option_list = eOPTION_LIST.ability_attack_power,
                ability_Value = CardAttack,
            }
        );
        OptionDataManager.Instance.LoadInEditor(
            new OptionData
            {
                index = SetHealthLine,
                option_list = eOPTION_LIST.ability_hp,
                ability_Value = SetHealth,
            }
        );
        // The set is found by weapon type, so this must match the sword's weapon_Type. Its
        // r_grade_item names the set's item row, whose card option gives the health.
        CardSetInfoDataManager.Instance.LoadInEditor(
            new CardSetInfoData
            {
                id = 1,
                weapon_type = (int)eWEAPON_TYPE.ONE_HANDED_SWORD,
                r_grade_item = SwordSet,
            }
        );
    }

    /// <summary>
    /// The tables are singletons that outlive the test object, so rows left here would still be
    /// loaded for later tests.
    /// </summary>
    public void Dispose()
    {
        ItemInfoDataManager.Instance.ClearData();
        ItemCardOptionDataManager.Instance.ClearData();
        OptionDataManager.Instance.ClearData();
        CardSetInfoDataManager.Instance.ClearData();
    }

    /// <summary>
    /// Columns are the case's name, sockets, cards placed, attack from cards and health from the
    /// set. The rows expect 120 and 300, then 80 and 0, then 80 and 0. The second row places three
    /// cards but only two count, so the set depends on socketed cards, not on placed ones.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Placings =>
        new()
        {
            { "three rare cards in a three-socket sword, and their set", 3, 3, 3 * CardAttack, SetHealth },
            { "the third card finds no socket, and no set is earned", 2, 3, 2 * CardAttack, 0 },
            { "two cards leave the set unearned", 3, 2, 2 * CardAttack, 0 },
        };

    [Theory]
    [MemberData(nameof(Placings))]
    public void The_page_in_forces_cards_add_their_lines_and_a_full_set_to_the_fighters_stats(
        string what,
        int sockets,
        int cards,
        int attack,
        int health
    )
    {
        var inUse = Worn(sockets, cards);

        var sheet = SheetWith(FighterMaker.CardsOf(eREQUIREMENT_CLASS.SWORDMAN, inUse, FirstPage));

        // The sword's own 10 attack is taken off so that only the cards' share is compared: in the
        // first case the sheet holds 130 and 120 remains. The case name is the failure message.
        Assert.True(attack == sheet.Add(eOPTION_LIST.ability_attack_power) - SwordAttack, what);
        Assert.True(health == sheet.Add(eOPTION_LIST.ability_hp), what);
    }

    [Fact]
    public void Cards_that_only_another_page_places_add_nothing()
    {
        // Same sword and cards as the full-set case, so the page number alone accounts for the
        // zeros.
        var sheet = SheetWith(FighterMaker.CardsOf(eREQUIREMENT_CLASS.SWORDMAN, Worn(3, 3), OtherPage));

        Assert.Equal(
            (0, 0),
            (sheet.Add(eOPTION_LIST.ability_attack_power) - SwordAttack, sheet.Add(eOPTION_LIST.ability_hp))
        );
    }

    /// <summary>
    /// The record wears the same sword that Worn lists, because the sheet takes gear from the
    /// record and card stats from the model passed in.
    /// </summary>
    private static StatSheet SheetWith(Model_Ability cards) =>
        FighterMaker.SheetOf(
            new FighterRecord(
                1,
                1,
                "Arvel",
                eREQUIREMENT_CLASS.SWORDMAN,
                1,
                new Dictionary<eEQUIP_SLOT, int> { [eEQUIP_SLOT.WEAPON] = Sword },
                []
            )
            {
                Cards = cards,
            }
        );

    /// <summary>The sword with its sockets, and that many cards placed in its sockets on the first page only.</summary>
    private static List<CharacterItemPacket> Worn(int sockets, int cards)
    {
        var sword = HeroRecords.Item(1, Sword, 1, (int)eEQUIP_SLOT.WEAPON);
        sword.card_slot_count = sockets;
        List<CharacterItemPacket> items = [sword];
        // Places count from zero, so with two sockets the third card, at place 2, lies past the
        // last one. Only quick_slot_index_1 is filled; the -1 in the others leaves the card
        // unplaced on those pages.
        for (var place = 0; place < cards; place++)
        {
            items.Add(
                new CharacterItemPacket
                {
                    type = eINVENTORY.CARD_QUICKSLOT_1,
                    index = -1,
                    item_id = RareCard,
                    unique_id = 10 + place,
                    count = 1,
                    level = 1,
                    abilities = [],
                    quick_slot_index_1 = place,
                    quick_slot_index_2 = -1,
                    quick_slot_index_3 = -1,
                    quick_slot_index_4 = -1,
                }
            );
        }

        return items;
    }
}

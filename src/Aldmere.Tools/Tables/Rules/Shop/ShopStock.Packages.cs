namespace Aldmere.Tools;

// What the shop's packages hold. The satchel is the bag's own box; the others are the shop's alone.
public sealed partial class ShopStock
{
    private const int FestivalFinery = 190001;

    private static IEnumerable<SourceRow> Packages() =>
        [
            Package(102, "Box/BOX_SATCHEL", PackedGold(2000), Item(HealingPotion, 5), Item(HeartyStew, 2)),
            Package(103, "Box/BOX_CARD_PACK", Item(CardPack, 3), Item(ElevenCardPack, 1)),
            Package(104, "Box/BOX_CARD_PACK", PackedRubies(300), Item(ElevenCardPack, 1), Item(FestivalFinery, 1)),
            Package(105, "Box/BOX_SATCHEL", Item(HealingPotion, 3), Item(HoneyLoaf, 1)),
            Package(106, "Box/BOX_SATCHEL", Item(HealingPotion, 10), Item(BerryTart, 5)),
        ];

    private static SourceRow Package(int id, string icon, params object[] contents) =>
        Row(
            ResourceType.ItemPackageDataDB,
            new
            {
                id,
                item_package_name = NameTexts + id,
                icon_name = icon,
                package = contents,

                // A package of several goods names no one amount on its picture; one of a single kind shows how much.
                showPackageCount = contents.Length == 1,
            }
        );

    private static object PackedGold(int count) => Packed(eREWARD_TYPE.GOLD, count);

    private static object PackedRubies(int count) => Packed(eREWARD_TYPE.RUBY, count);

    private static object Packed(eREWARD_TYPE type, int count) =>
        new
        {
            type = ePACKAGE_TYPE.POINT_ITEM,
            index = (int)type,
            count,
        };

    private static object Item(int id, int count) =>
        new
        {
            type = ePACKAGE_TYPE.EQUIP_ITEM,
            index = id,
            count,
        };
}

namespace Aldmere.Tools;

// The bonus of each month's first purchase through the store: a package that the shop never sells by itself. The
// month's constant names this entry.
public sealed partial class ShopStock
{
    private const int FirstPayBonus = 150;
    private const int FirstPayPackage = 107;

    private static IEnumerable<SourceRow> FirstPay()
    {
        yield return Row(
            ResourceType.ShopInfoDataDB,
            new
            {
                Id = FirstPayBonus,
                display_tab = eDISPLAY_TAB.Hidden,
                display_show_type = eDISPLAY_SHOW_TYPE.NONE,
                product_name_id = NameTexts + FirstPayBonus,
                product_desc_id = DescriptionTexts + FirstPayBonus,
                icon_url = "pack_founder.png",
                product_Type = ePRODUCT_TYPE.PACKAGE_ITEM,
                product_id = FirstPayPackage,
                product_count = 1,
            }
        );
        yield return Text(NameTexts + FirstPayBonus, "First-purchase bonus");
        yield return Text(DescriptionTexts + FirstPayBonus, "Comes with the month's first purchase from the store.");
        yield return Package(FirstPayPackage, "Box/BOX_CARD_PACK", PackedRubies(100), Item(ElevenCardPack, 1));
    }
}

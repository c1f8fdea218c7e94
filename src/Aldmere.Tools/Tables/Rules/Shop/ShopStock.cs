namespace Aldmere.Tools;

/// <summary>
/// The shop's tabs and entries: potions and food for gold, action points and gold for rubies, card and item draws, a
/// free card draw a day, packages that go to the mailbox, outfits, offers of the week and store packs of rubies.
/// Each entry is a line of <see cref="Entries"/>; its name and description are texts of the shop's own numbers.
/// </summary>
public sealed partial class ShopStock : TableRule
{
    /// <summary>Where the shop's names begin: an entry's name is this plus its id, its description a thousand on.</summary>
    private const int NameTexts = 100710000;
    private const int DescriptionTexts = 100711000;
    private const int TabTexts = 100712000;
    private const int PointTexts = 100713000;
    private const int PriceInHundredths = 100;

    public override IEnumerable<SourceRow> Rows(ContentPaths paths) =>
        [
            .. Tabs(),
            .. Entries.SelectMany(EntryRows),
            .. Points(),
            .. Costumes(),
            .. Packages(),
            .. Periods(),
            .. FirstPay(),
            .. Licences(),
        ];

    private static IEnumerable<SourceRow> EntryRows(Entry entry)
    {
        yield return Row(
            ResourceType.ShopInfoDataDB,
            new
            {
                Id = entry.Id,
                display_tab = entry.Tab,
                displaysubtab = entry.SubTab,
                display_number = entry.Order,
                buy_type = entry.Limit?.Type ?? eBUY_TYPE.NONE,
                buy_max_count = entry.Limit?.Count ?? 0,
                buy_term_type = entry.Limit?.Term ?? eBUY_TERM_TYPE.NONE,
                sticker_type = entry.Sticker.Length > 0 ? eSTICKER_TYPE.STICKERSTRING : eSTICKER_TYPE.NONE,
                sticker_string = entry.Sticker,
                display_show_type = entry.Window is null ? eDISPLAY_SHOW_TYPE.ALWAYS : eDISPLAY_SHOW_TYPE.SCHEDULE,
                display_time_bool = entry.Window is not null,
                display_show_time = entry.Window?.From ?? 0,
                display_hide_time = entry.Window?.To ?? 0,
                purchase_level = 1,
                mark_type = entry.Mark,
                product_name_id = NameTexts + entry.Id,
                product_desc_id = DescriptionTexts + entry.Id,
                icon_url = $"{entry.Picture}.png",
                price_Type = entry.Price.Type,
                price_value = entry.Price.Value * PriceInHundredths,
                android_product_code = entry.Price.StoreCode,
                ios_product_code = entry.Price.StoreCode,
                product_Type = entry.Product.Type,
                product_id = entry.Product.Id,
                product_count = entry.Product.Count,
                free_card_rotation_time = entry.Product.Type == ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM ? FreeDrawWait : 0,
                dc_bool = entry.Discount > 0,
                dc_start_time = entry.Discount > 0 ? OffersFrom : 0,
                dc_end_time = entry.Discount > 0 ? OffersTo : 0,
                dc_percent = entry.Discount,
            }
        );
        yield return Text(NameTexts + entry.Id, entry.Name);
        yield return Text(DescriptionTexts + entry.Id, entry.Line);
    }

    private static IEnumerable<SourceRow> Tabs()
    {
        for (var place = 0; place < TabRows.Length; place++)
        {
            var tab = TabRows[place];
            var columns = new Dictionary<string, object>
            {
                ["id"] = place + 1,
                ["display_tab"] = tab.Shown,
                ["main_tab_string"] = TabTexts + (10 * place),
                ["main_tab_priority"] = place + 1,
            };
            yield return Text(TabTexts + (10 * place), tab.Name);
            for (var sub = 0; sub < tab.SubTabs.Length; sub++)
            {
                columns[$"sub_tab_string_{sub + 1}"] = TabTexts + (10 * place) + sub + 1;
                columns[$"shop_page_{sub + 1}"] =
                    sub + 1 == tab.FirstChargeSubTab ? eSHOP_PAGE.FIRST_CHARGE : eSHOP_PAGE.SCROLL_VIEW;
                yield return Text(TabTexts + (10 * place) + sub + 1, tab.SubTabs[sub]);
            }

            yield return Row(ResourceType.ShopTabInfoDataDB, columns);
        }
    }

    private static IEnumerable<SourceRow> Points()
    {
        foreach (var point in PointRows)
        {
            yield return Row(
                ResourceType.ItemPointDataDB,
                new
                {
                    id = point.Id,
                    item_point_name = PointTexts + point.Id,
                    point_Type = point.Type,
                    point_Value = point.Value,
                    icon_name = point.Icon,
                }
            );
            yield return Text(PointTexts + point.Id, point.Name);
        }
    }

    /// <summary>
    /// Each outfit of the shop gives every class the same piece, which any class wears; a weapon look gives each class
    /// the piece in the shape of its own weapon.
    /// </summary>
    private static IEnumerable<SourceRow> Costumes()
    {
        const int Classes = 20;
        foreach (var (id, outfit) in CostumeRows)
        {
            yield return Row(
                ResourceType.ItemCostumeDataDB,
                new
                {
                    id,
                    classes = Enumerable.Repeat(outfit, Classes).ToArray(),
                    item_costume_name = NameTexts + id,
                }
            );
        }

        yield return Row(
            ResourceType.ItemCostumeDataDB,
            new
            {
                id = EmberwingRow,
                classes = WeaponCostumes.EmberwingByClass(Classes),
                item_costume_name = NameTexts + EmberwingRow,
            }
        );
    }
}

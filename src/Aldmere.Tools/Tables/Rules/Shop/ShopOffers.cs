namespace Aldmere.Tools;

/// <summary>
/// The offers that the game makes by itself: after a level up, the season's potions, stews and a grand card pack for
/// a day. The server names the offer when a hero comes back to the town at a higher level than it left. It is never
/// pushed over what the player is doing: it waits behind the town's offers button.
/// </summary>
public sealed class ShopOffers : TableRule
{
    private const int LevelUpOffer = 901;
    private const int TitleTexts = 100714000;
    private const int Always = 10000;
    private const int Day = 24 * 60 * 60;
    private const int LowestLevel = 2;
    private const int HighestLevel = 60;
    private static readonly int[] SeasonGoods = [201, 202, 203];

    public override IEnumerable<SourceRow> Rows(ContentPaths paths) =>
        [
            Row(
                ResourceType.PopupInfoDataDB,
                new
                {
                    index = LevelUpOffer,
                    popup_Type = ePOPUP_TYPE.NEXT_LEVEL_UP,
                    priority_Num = 1,
                    rate_Popup = Always,
                    cooltime_Popup = Day,
                    button_Remain_Time = Day,
                    direct_Tap_Check = true,
                    condition_Value_1 = LowestLevel,
                    condition_Value_2 = HighestLevel,
                    goods_Codename = 0,
                    shop_Goods_Codenames = SeasonGoods,
                    image_File = "offer_levelup",
                    popup_Title = TitleTexts + LevelUpOffer,
                }
            ),
            Text(TitleTexts + LevelUpOffer, "A new level"),
        ];
}

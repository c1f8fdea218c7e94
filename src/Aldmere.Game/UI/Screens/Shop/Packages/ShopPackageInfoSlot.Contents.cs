using System.Globalization;

namespace Aldmere;

// What a package slot shows for each kind of thing: an item or card, a draw, a costume, or goods by their icon.
public sealed partial class ShopPackageInfoSlot
{
    private const string CountFormat = "{0} x{1}";

    /// <summary>The goods that a slot can show: their name and their icon, a sprite or a texture of the item icons.</summary>
    private static readonly Dictionary<eREWARD_TYPE, (int Name, string Sprite, string Texture)> Goods = new()
    {
        [eREWARD_TYPE.GOLD] = (20001, "icon_mirel", ""),
        [eREWARD_TYPE.RUBY] = (61000007, "icon_ruby", ""),
        [eREWARD_TYPE.ACTION_POINT] = (20000, "icon_actionpoint", ""),
        [eREWARD_TYPE.RANK_POINT] = (20003, "icon_rewardpoint", ""),
        [eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET] = (60116, "", "ETC/Ticket_Challenge"),
        [eREWARD_TYPE.DAILY_DUNGEON_TICKET] = (60117, "", "ETC/Ticket_DailyDungeon"),
        [eREWARD_TYPE.WORLD_BOSS_TICKET] = (60118, "", "ETC/Ticket_WorldBoss"),
        [eREWARD_TYPE.PAY_CASH] = (61000006, "icon_diamond", ""),
        [eREWARD_TYPE.PVP_KEY] = (66002, "icon_pvp_ticket", ""),
    };

    /// <summary>An item with its count; a card shows as a card.</summary>
    private void SetItem(ItemInfoData row, int count)
    {
        var isCard = row.main_Type == eITEM_MAIN_TYPE.CARD;
        SetEnableSlot(!isCard, isCard);
        if (isCard)
            PackCardSlot?.OnEnter(row);
        else
            PackItemSlot?.OnEnter(row);

        var name = row.item_name >= 1 ? row.item_name.ToText(eSTRING_TYPE.ITEM) : "";
        ShowCount(name, GameUtility.GetCommaThreeDigits(count));
    }

    private void SetCardDraw(int drawId)
    {
        SetEnableSlot(true, false);
        if (ItemCardGachaInfoDataManager.Instance.Get(drawId) is not { } draw)
            return;

        PackItemSlot?.OnEnter(draw);
        LblCount?.Text = NameOf(draw.item_Card_Gacha_Name);
    }

    /// <summary>An item draw; one certain to give the hero a single item shows that item instead.</summary>
    private void SetItemDraw(int drawId, bool checkCertain)
    {
        SetEnableSlot(true, false);
        if (ItemGachaInfoDataManager.Instance.Get(drawId) is not { } draw)
            return;

        if (checkCertain && DataManagerHelper.GetHundredPercentItemInfo(draw) is { } certain)
        {
            SetItem(certain, 1);
            return;
        }

        PackItemSlot?.OnEnter(draw);
        LblCount?.Text = NameOf(draw.item_gacha_name);
    }

    private void SetCostume(int costumeId)
    {
        SetEnableSlot(true, false);
        if (ItemCostumeDataManager.Instance.Get(costumeId) is not { } costume)
            return;

        PackItemSlot?.OnEnter(costume.icon_name, "", eREWARD_TYPE.NONE);
        LblCount?.Text = NameOf(costume.item_costume_name);
    }

    /// <summary>Goods of a point row: the package's count of the row's amount.</summary>
    private void SetGoods(int pointId, int count)
    {
        SetEnableSlot(true, false);
        if (
            ItemPointDataManager.Instance.Get(pointId) is not { } point
            || GoodsOf(point.point_Type, isPackageEntry: true) is not { } goods
        )
            return;

        ShowGoods(point.point_Type, goods, count * point.point_Value);
    }

    private void ShowGoods(eREWARD_TYPE type, (int Name, string Sprite, string Texture) goods, int amount)
    {
        SetEnableSlot(true, false);
        PackItemSlot?.OnEnter(goods.Texture, goods.Sprite, type);
        ShowCount(goods.Name.ToText(eSTRING_TYPE.UI), GameUtility.GetCommaThreeDigits(amount));
    }

    /// <summary>The goods of a kind; the arena's keys come only in packages.</summary>
    private static (int Name, string Sprite, string Texture)? GoodsOf(eREWARD_TYPE type, bool isPackageEntry) =>
        Goods.TryGetValue(type, out var goods) && (isPackageEntry || type != eREWARD_TYPE.PVP_KEY) ? goods : null;

    private void ShowCount(string name, string count) =>
        LblCount?.Text = string.Format(CultureInfo.CurrentCulture, CountFormat, name, count);

    private static string NameOf(int textId) => textId >= 1 ? textId.ToText(eSTRING_TYPE.NONE) : "";
}

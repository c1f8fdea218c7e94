namespace Aldmere;

// Table rewards and knights-raid skills.
public partial class IconSlot
{
    private const string SkillIconPath = "Skillicon/{0}.png";

    /// <summary>Shows a reward of a table; a type without an icon, or a missing row, leaves the slot as it was.</summary>
    public void SetIconSlot(RewardData reward)
    {
        var type = (eREWARD_TYPE)reward.rewardType;
        var count = reward.rewardCount;
        switch (type)
        {
            case eREWARD_TYPE.ITEM:
                if (ItemInfoDataManager.Instance.Get(reward.rewardValue) is not { } item)
                    return;

                SetIconSlot(IconSlotInfo.GetItemInfo(item, count, false, item.exchange_Bool));
                SetPackageCount(item);
                break;
            case eREWARD_TYPE.CARD_GACHA or eREWARD_TYPE.CARD_GACHA_ITEM_GROUP:
                if (ItemCardGachaInfoDataManager.Instance.Get(reward.rewardValue) is not { } card)
                    return;

                SetIconSlot(IconSlotInfo.GetCardInfo(card, count, "", false));
                break;
            case eREWARD_TYPE.ITEM_GACHA or eREWARD_TYPE.ITEM_GACHA_GROUP:
                if (ItemGachaInfoDataManager.Instance.Get(reward.rewardValue) is not { } draw)
                    return;

                SetIconSlot(IconSlotInfo.GetCardGachaInfo(draw.icon_Name, count, "", false));
                break;
            default:
                if (!HasGoodsIcon(type))
                    return;

                var name = type.GetName(reward.rewardValue);
                SetIconSlot(new IconSlotInfo(type.ToIconTexGoodsType(), name, count, false, isExchange: true));
                break;
        }
    }

    /// <summary>Shows a knights-raid skill's picture; the count and the value shown stay as they were.</summary>
    public void SetIconSlot(KnightsRaidSkillData skill) => SetSkillIcon(skill.IconName);

    /// <summary>
    /// Shows a skill's picture by its icon name; a picture that loads later is put in only if nothing newer came.
    /// </summary>
    public void SetSkillIcon(string iconName)
    {
        spr_Bg.GameObject.SetActive(false);
        spr_Icon.GameObject.SetActive(false);
        tex_Icon.GameObject.SetActive(true);
        var late = NewTextureRequest();
        var path = string.Format(SkillIconPath, iconName);
        tex_Icon.Texture = ResManager.Load<Texture2D>(
            "Image",
            path,
            loadCallBack: texture =>
            {
                if (texture != null)
                    late(texture);
            }
        );
    }

    private static bool HasGoodsIcon(eREWARD_TYPE type) =>
        type
            is eREWARD_TYPE.GOLD
                or eREWARD_TYPE.RUBY
                or eREWARD_TYPE.ACTION_POINT
                or eREWARD_TYPE.RANK_POINT
                or (>= eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET and <= eREWARD_TYPE.PVP_KEY)
                or eREWARD_TYPE.SCUFFLES_TICKET
                or eREWARD_TYPE.BLUE_MIREL
                or eREWARD_TYPE.KNIGHTS_POINT
                or (>= eREWARD_TYPE.GUILD_POINT and <= eREWARD_TYPE.NFT_PAVO_POINT_MAIL)
                or eREWARD_TYPE.GUILD_GOLD;
}

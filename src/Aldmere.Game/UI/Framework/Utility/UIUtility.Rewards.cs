namespace Aldmere;

// Rewards: whether they went to the mailbox, and the alert that describes one.
public static partial class UIUtility
{
    private const string ItemDescriptionEvent = "OpenAlertPopupItemDescription";
    private const string LobbyItemDescriptionEvent = "OpenAlertPopupItemDescriptionLobby";
    private const int CostumeText = 100050136;

    // A package shows the first equipment of it that is itself a draw.
    private static readonly eGACHA_REWARD_TYPE[] DrawKinds =
    [
        eGACHA_REWARD_TYPE.CARD_GACHA,
        eGACHA_REWARD_TYPE.ITEM_GACHA,
        eGACHA_REWARD_TYPE.CARD_GACHA_ITEM_GROUP,
        eGACHA_REWARD_TYPE.ITEM_GACHA_GROUP,
    ];

    public static bool ContainRecvToMailBoxReward(CRewardList? reward) =>
        reward?.m_lstReward.Any(entry => entry is not null && (entry.m_bSendMail || entry.m_gacha.Any(IsMailed)))
        == true;

    /// <summary>
    /// Raises the description alert of a reward; none for no reward. A caller that knows more of it, as what it pays and
    /// when, gives the words in place of the reward's own description.
    /// </summary>
    public static void OpenAlertPopupItemDescription(
        eREWARD_TYPE type,
        Action<Texture2D>? loadTexture,
        int id,
        bool isLobby = false,
        string? description = null
    )
    {
        if (type == eREWARD_TYPE.NONE)
            return;

        var name = type.GetName(id);
        description ??= type.GetDesc(id);
        var icons = IconTextureManager.Instance;
        switch (type)
        {
            case eREWARD_TYPE.ITEM_GACHA:
                if (ItemGachaInfoDataManager.Instance.Get(id) is not { } itemDraw)
                    return;

                var itemDrawIcon = icons.GetTexture(IconTexCategory.Item, itemDraw.icon_Name, loadTexture);
                Raise(isLobby, name, itemDrawIcon, description, itemDraw);
                break;
            case eREWARD_TYPE.CARD_GACHA:
                if (ItemCardGachaInfoDataManager.Instance.Get(id) is not { } cardDraw)
                    return;

                var cardDrawIcon = icons.GetTexture(IconTexCategory.Item, cardDraw.icon_Name, loadTexture);
                Raise(isLobby, name, cardDrawIcon, description, cardDraw);
                break;
            case eREWARD_TYPE.ITEM:
                if (ItemInfoDataManager.Instance.Get(id) is not { } item)
                    return;

                var itemIcon = icons.GetTexture(IconTexCategory.Item, item.GetIconNameS(), loadTexture);
                Raise(isLobby, name, itemIcon, description, DescribedItem(item));
                break;
            default:
                Raise(isLobby, name, icons.GetTexture(type.ToIconTexGoodsType(), loadTexture), description);
                break;
        }
    }

    public static void OpenAlertPopupItemDescription(
        ItemInfoData? item,
        Action<Texture2D>? loadTexture,
        string? description = null
    )
    {
        if (item is null)
            return;

        var icon = IconTextureManager.Instance.GetTexture(IconTexCategory.Item, item.GetIconNameS(), loadTexture);
        Raise(isLobby: false, item.item_name.ToText(), icon, description ?? item.description_name.ToText(), item);
    }

    /// <summary>Raises the description alert of a costume or a package of the shop; other products have none.</summary>
    public static void OpenAlertPopupItemDescription(ePRODUCT_TYPE type, Action<Texture2D>? loadTexture, int id)
    {
        var icons = IconTextureManager.Instance;
        switch (type)
        {
            case ePRODUCT_TYPE.COSTUME:
                var costume = ItemCostumeDataManager.Instance.Get(id);
                var costumeIcon = costume is null
                    ? null
                    : icons.GetTexture(IconTexCategory.Item, costume.icon_name, loadTexture);
                Raise(isLobby: false, CostumeText.ToText(), costumeIcon, (costume?.item_costume_name ?? 0).ToText());
                break;
            case ePRODUCT_TYPE.PACKAGE_ITEM:
                var package = ItemPackageDataManager.Instance.Get(id);
                var packageIcon = package is null
                    ? null
                    : icons.GetTexture(IconTexCategory.Item, package.icon_name, loadTexture);
                var packageName = (package?.item_package_name ?? 0).ToText();
                Raise(isLobby: false, packageName, packageIcon, packageName);
                break;
        }
    }

    private static bool IsMailed(CRewardData? entry) => entry?.m_bSendMail == true;

    /// <summary>The item whose description a package shows: its first equipment that is a draw, or the package.</summary>
    private static ItemInfoData DescribedItem(ItemInfoData item)
    {
        if (item.gacha_Reward_Type != eGACHA_REWARD_TYPE.PACKAGE)
            return item;

        var contents = ItemPackageDataManager.Instance.Get(item.gacha_reward)?.package_group ?? [];
        return contents
                .Where(entry => entry.packageType == ePACKAGE_TYPE.EQUIP_ITEM)
                .Select(entry => ItemInfoDataManager.Instance.Get(entry.packageIndex))
                .FirstOrDefault(inner => inner is not null && DrawKinds.Contains(inner.gacha_Reward_Type))
            ?? item;
    }

    /// <summary>
    /// The alert's four parameters always come, the row empty for goods that have none: the screens open the alert
    /// only with all four, and a reward of gold or rubies would otherwise be described nowhere.
    /// </summary>
    private static void Raise(bool isLobby, string name, Texture2D? icon, string description, object? row = null) =>
        UIStateManager.SendEventMessage(
            isLobby ? LobbyItemDescriptionEvent : ItemDescriptionEvent,
            [name, icon, description, row]
        );
}

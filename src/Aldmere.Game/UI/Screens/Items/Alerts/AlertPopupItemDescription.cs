/*
 * Fills the item description alert from an item row, or from bare texts and a picture when there
 * is no row. Init runs the steps in order: description and picture, acquire button, help button,
 * then the icon slot. The steps store the path list, item id and reward that the click handlers
 * use later, so Init has to come before any click. The source list is opened through
 * AcquireShortcuts, which calls back OnInitializeItem to fill each entry.
 */
namespace Aldmere;

/// <summary>The item description alert's view: picture, name, description, the box's contents and the ways to get it.</summary>
public sealed class AlertPopupItemDescription : Behaviour
{
    [Bind]
    public IconSlot? _iconSlot;

    [Bind]
    public Label lblTitle = null!;

    [Bind]
    public Label lblDesc = null!;

    [Bind]
    public Picture sprIconTex = null!;

    [Bind]
    public Sprite spr_ItemBg = null!;

    [Bind]
    public VButton? btn_acquire_item_path_popup;

    [Bind]
    public GameObject? acquire_item_path_popup;

    [Bind]
    public ScrollView? acquire_scrollView;

    [Bind]
    public WrapList? acquire_wrapContent;

    [Bind]
    public GameObject? goHelp;

    public List<eSHORTCUTS_ACQUIRE_ITEM> pathList { get; } = [];

    public eGACHA_REWARD_TYPE rewardType { get; private set; }

    public int rewardId { get; private set; }

    public int itemId { get; private set; }

    public void Init(ItemInfoData? row, string title, Texture2D? texture, string description)
    {
        if (row is null)
        {
            // Without a row, rarity NONE hides the background and path 0 hides the acquire button.
            InitDesc(title, texture, description, eRARITY.NONE);
            setShortcutBtn(0, -1);
            SetHelpInfo(0, 0);
            return;
        }

        InitDesc(title, texture, description, row.rarity);
        setShortcutBtn(row.acquire_item_path, row.index);
        SetHelpInfo(row.gacha_Reward_Type, row.gacha_reward);
        // This comes after InitDesc, which hides the slot and shows the plain picture; in the
        // other order the slot would end up hidden.
        InitIconSlot(row);
    }

    public void InitDesc(string title, Texture2D? texture, string description, eRARITY rarity)
    {
        _iconSlot?.GameObject.SetActive(false);
        sprIconTex.GameObject.SetActive(true);
        lblTitle.Text = title;
        sprIconTex.Texture = texture;
        lblDesc.Text = description;
        spr_ItemBg.GameObject.SetActive(rarity != eRARITY.NONE);
        if (rarity != eRARITY.NONE)
            spr_ItemBg.Color = DataManagerHelper.GetSlotBackgroundColor(rarity);
    }

    public void InitIconSlot(ItemInfoData row)
    {
        // With no slot bound, the picture that InitDesc set stays visible.
        if (_iconSlot is null)
            return;

        sprIconTex.GameObject.SetActive(false);
        _iconSlot.GameObject.SetActive(true);
        _iconSlot.SetIconSlot(IconSlotInfo.GetItemInfo(row, 0, true, true), row);
    }

    public void SetHelpInfo(eGACHA_REWARD_TYPE type, int id)
    {
        if (goHelp is null)
            return;

        rewardType = type;
        rewardId = id;
        // These are the four types that OnClickRandomBox can look up, so a type added here needs
        // an arm there too, or its button would do nothing.
        goHelp.SetActive(
            type
                is eGACHA_REWARD_TYPE.CARD_GACHA
                    or eGACHA_REWARD_TYPE.ITEM_GACHA
                    or eGACHA_REWARD_TYPE.CARD_GACHA_ITEM_GROUP
                    or eGACHA_REWARD_TYPE.ITEM_GACHA_GROUP
        );
    }

    /// <summary>Lists where the item is got, one shortcut for each bit of its path, counted from the lowest.</summary>
    public void setShortcutBtn(int acquirePath, int id)
    {
        // Cleared before the check, so an item without shortcuts does not keep the previous item's
        // list.
        pathList.Clear();
        var shown = AcquireShortcuts.setActiveShortcutBtn(acquirePath);
        btn_acquire_item_path_popup?.GameObject.SetActive(shown);
        if (!shown)
            return;

        // A path of 5 sets bits 0 and 2, which gives the shortcuts numbered 1 and 3.
        pathList.AddRange(AcquireShortcuts.Of(acquirePath));
        itemId = id;
    }

    public void OnClickAcquireItemPath() =>
        AcquireShortcuts.ToggleList(
            acquire_item_path_popup,
            acquire_scrollView,
            acquire_wrapContent,
            pathList.Count,
            OnInitializeItem
        );

    public void OnClickRandomBox()
    {
        // The reward type chooses the table: both card types read the card gacha rows, both item
        // types the item gacha rows. Any other type, or an id without a row, sends no message.
        object? row = rewardType switch
        {
            eGACHA_REWARD_TYPE.CARD_GACHA or eGACHA_REWARD_TYPE.CARD_GACHA_ITEM_GROUP =>
                ItemCardGachaInfoDataManager.Instance.Get(rewardId),
            eGACHA_REWARD_TYPE.ITEM_GACHA or eGACHA_REWARD_TYPE.ITEM_GACHA_GROUP =>
                ItemGachaInfoDataManager.Instance.Get(rewardId),
            _ => null,
        };
        if (row is not null)
            UIStateManager.SendEventMessage("OpenGachaInfoAlertPopup", row);
    }

    public void ClickOk() => UIStateManager.SendEventMessage("CloseAlertPopupOk", this);

    private void OnInitializeItem(GameObject entry, int wrapIndex, int realIndex)
    {
        if (entry.GetComponent<ItemAcquirePathSlot>() is not { } slot)
            return;

        // An index outside the list hides its entry instead of reading past the end: with two
        // paths, indexes 0 and 1 are filled and 2 is switched off.
        var inside = realIndex >= 0 && realIndex < pathList.Count;
        entry.SetActive(inside);
        if (inside)
            slot.Init(pathList[realIndex], itemId);
    }
}

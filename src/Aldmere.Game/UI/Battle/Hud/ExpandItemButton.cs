using System.Globalization;

namespace Aldmere;

/// <summary>
/// A potion quick slot of the battle HUD: the potion worn in its slot, how many the hero holds, the slot's cool
/// time, and a press that asks the server to drink one.
/// </summary>
public sealed class ExpandItemButton : Behaviour
{
    public const DungeonType PotionlessDungeons =
        DungeonType.PvP | DungeonType.Collect | DungeonType.Scuffles | DungeonType.KnightsRaid;

    public const int NoMainValueType = 9999;

    private const string CoolTimeFormat = "#,###";

    [Bind]
    public Widget? wg_bg;

    [Bind]
    public Picture? tex_icon;

    [Bind]
    public Label? label_cnt;

    [Bind]
    public Label? label_cooltime;

    [Bind]
    public Sprite? spr_CoolTime;

    [Bind]
    public GameObject? go_PotionActiveEff;

    [Bind]
    public GameObject? spr_DisableIcon;

    [Bind]
    public GameObject? autoEffect;

    [NotCloned]
    private PlayerUnit? pAvatar;

    [NotCloned]
    private EventDelegate? pressBinding;

    /// <summary>A use was asked for; the next set-up, after the server's answer, frees the button.</summary>
    public bool IsSendReq { get; set; }

    public ItemInfoData? TableData { get; set; }

    public eEQUIP_SLOT type { get; private set; }

    public void Init(eEQUIP_SLOT slot)
    {
        // Set-up also answers a use: even a slot that is now empty no longer waits for the server.
        IsSendReq = false;
        if ((DungeonManager.DungeonType & PotionlessDungeons) != 0)
        {
            GameObject.SetActive(false);
            GameUtility.SetActive(spr_DisableIcon, true);
            return;
        }

        GameUtility.SetActive(spr_DisableIcon, false);
        type = slot;
        pAvatar = Hero();
        if (VData.Instance.AvatarInvenMng.GetEquipItem(slot) is not { GetTableData: { } row })
        {
            GameObject.SetActive(false);
            return;
        }

        TableData = row;
        tex_icon?.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Item, row.GetIconNameS(), SetIcon);
        InitExpandItemCount();
        GameObject.SetActive(true);
        BindPress();
        GameUtility.SetActive(go_PotionActiveEff, false);
        if (spr_CoolTime != null)
        {
            spr_CoolTime.Type = SpriteType.Filled;
            spr_CoolTime.FillDirection = FillDirection.Radial;
            spr_CoolTime.FillAmount = 0;
        }
    }

    public void InitExpandItemCount()
    {
        if (label_cnt == null)
            return;

        var count = TableData is { } row
            ? VData.Instance.AvatarInvenMng.GetInvenCount(row.index, checkLinked: true)
            : 0;
        label_cnt.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateUseAutoSkillSetting(ControlType mode) =>
        GameUtility.SetActive(autoEffect, mode == ControlType.AutoBattle);

    /// <summary>Restarts the slot's cool time from the worn potion's, as the inventory asks during a battle.</summary>
    public void SetCoolTimeText()
    {
        if (VData.Instance.AvatarInvenMng.GetEquipItem(type)?.GetTableData is not { } row)
            return;

        var heroIndex = VData.Instance.UserData.HeroIndex;
        if (GameUnitManager.IsValid() && GameUnitManager.Instance.FindUnit(heroIndex) is PlayerUnit hero)
            hero.PcStatus.SetCoolTime(type, row.cool_Time, null);
    }

    public eOPTION_LIST GetMainValueType() =>
        TableData?.item_Main_Ability_Group is [var main, ..] ? main.main_Value_Type : (eOPTION_LIST)NoMainValueType;

    public bool IsAutoUsable() =>
        Hero() is { } hero
        && GameObject.ActiveInHierarchy
        && hero.IsAuto
        && !hero.IsDied()
        && hero.PcStatus.GetRemainCoolTime(type) <= 0;

    public void OnPressCheckExpandButton()
    {
        if (Hero() is { IsInput: true })
            OnPressExpandButton();
    }

    /// <summary>Asks to drink one potion of the slot's line, from the held stack of its least bound row.</summary>
    public void OnPressExpandButton()
    {
        if (IsSendReq || !GameUnitManager.IsValid())
            return;

        if (Hero() is not { } hero || hero.IsDied() || hero.PcStatus.GetRemainCoolTime(type) > 0)
            return;

        if (!IsHeal(GetMainValueType()) && !hero.IsInput)
            return;

        var inventory = VData.Instance.AvatarInvenMng;
        if (inventory.GetEquipItem(type) is not { GetTableData: { } start } equipped)
            return;

        var stack = PickStack(inventory, start, equipped);
        if (stack.Count == 0)
            return;

        IsSendReq = true;
        NetworkManager.Instance.RequestUsePotion(type, stack.ItemInfo?.m_uniqueID ?? 0, start.index);
    }

    public string GetCooltimeText()
    {
        if (Hero() is not { } hero || type is not (eEQUIP_SLOT.EXPEND_1 or eEQUIP_SLOT.EXPEND_2))
            return "";

        return CoolTimeText(hero.PcStatus.GetRemainCoolTime(type));
    }

    /// <summary>Whole seconds, rounded, with thousands separators; nothing once it rounds to 0.</summary>
    public static string CoolTimeText(float seconds) => seconds.ToString(CoolTimeFormat, CultureInfo.InvariantCulture);

    protected override void Update()
    {
        if (pAvatar == null)
        {
            pAvatar = Hero();
            return;
        }

        label_cooltime?.Text = GetCooltimeText();
        var status = pAvatar.PcStatus;
        GameUtility.SetActive(go_PotionActiveEff, status.GetRemainCoolTime(type) <= 0);
        spr_CoolTime?.FillAmount = 1 - status.GetRemainSlotCoolRatio(type);
    }

    private static bool IsHeal(eOPTION_LIST kind) =>
        kind is >= eOPTION_LIST.heal_hp and <= eOPTION_LIST.heal_hp_sp_percent;

    // The rows are taken from the most bound to the least, so the held row that comes last wins.
    private static ItemUnit PickStack(AvatarInventory inventory, ItemInfoData start, ItemUnit equipped)
    {
        var stack = equipped;
        var rows = ItemInfoDataManager.Instance.GetLinkedItems(start) ?? [];
        foreach (var row in rows.OrderByDescending(row => (int)row.item_State_Type))
        {
            var templateId = row.index;
            if (inventory.GetInvenItemWithTableID(templateId) is [var held, ..])
                stack = held;
        }

        return stack;
    }

    private void BindPress()
    {
        if (wg_bg == null)
            return;

        var trigger = wg_bg.GameObject.GetOrAddComponent<EventTrigger>();
        if (pressBinding is not null)
            trigger.PressHandlers.Remove(pressBinding);

        pressBinding = new EventDelegate(OnPressCheckExpandButton);
        trigger.PressHandlers.Add(pressBinding);
    }

    private void SetIcon(Texture2D texture) => tex_icon?.Texture = texture;

    private static PlayerUnit? Hero() => GameUnitManager.LiveAvatar;
}

/*
 * Fills the information block of an item view for one item and its owner. Init stores the owner,
 * lets SetActiveObjs switch the blocks on or off by the kind of item, and then runs the fillers in
 * turn. That order matters: several fillers skip their work when their block is inactive, and the
 * choice of set reads the stored owner. InitInfo writes the requirement rows and hands the class
 * rows to either InitClassRows or InitLeagueRows, which share the same labels.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The information block of an item view: requirements and rarity, the ability lines (told against what is worn in
/// the same slot), the options a new item can roll, set effects, the emoticons of a costume, the use description and
/// where the item is got.
/// </summary>
public sealed partial class ItemDescPopupInfoFrame : Behaviour
{
    private const int RequiredLevelTitleText = 50101;
    private const int LevelText = 100001232;
    private const int ClassTitleText = 50100;
    private const int CardSlotTitleText = 50060;
    private const int UnownedCardSlotText = 50254;
    private const int LeagueTitleText = 55041;
    /// <summary>
    /// Both ends are inclusive and are compared with the item's Index, not with its equip slot from
    /// the table.
    /// </summary>
    private const int FirstLayeredCostumeSlot = 13;
    private const int LastLayeredCostumeSlot = 14;

    // The rarity's caption is a fixed word of the template's own language.
    private const string RarityTitle = "등급#";

    [Bind]
    public GameObject? go_UseItemDesc;

    [Bind]
    public GameObject? GoDefaultInfo;

    [Bind]
    public GameObject? GoStatInfo;

    [Bind]
    public GameObject? GoAddInfo;

    [Bind]
    public GameObject? GoRandomOptionInfo;

    [Bind]
    public GameObject? GoCardInfo;

    [Bind]
    public GameObject? GoSetItemInfo;

    [Bind]
    public GameObject? GoEmoticonInfo;

    [Bind]
    public GameObject? GoAddInfoDeco;

    [Bind]
    public Label? lblRarityTitle;

    [Bind]
    public Sprite? sprRarity;

    [Bind]
    public Label? LblClassTitle;

    [Bind]
    public Label? LblClass;

    [Bind]
    public Label? LblReqLevelTitle;

    [Bind]
    public Label? LblReqLevel;

    [Bind]
    public Label? LblCardSlotTitle;

    [Bind]
    public Label? LblCardSlot;

    [Bind]
    public Label? LblUseItemDesc;

    /// <summary>
    /// The three owner properties are set together by Init; GetCompareSetItemGroupIndex reads them
    /// to choose among several sets.
    /// </summary>
    public eREQUIREMENT_CLASS ItemOwnerClass { get; private set; }

    public eREQUIREMENT_JOB ItemOwnerJob { get; private set; }

    public int ItemOwnerJobLevel { get; private set; }

    /// <summary>
    /// The player's own hero. The requirement colours are measured against it, whichever owner was
    /// passed to Init.
    /// </summary>
    private static ActorData Hero => VData.Instance.UserData.GetActor();

    /// <summary>
    /// Passes no other hero, so the set pieces are counted from the player's own equipment.
    /// </summary>
    public void Init(
        ItemUnit? itemUnit,
        bool isHideOption,
        eREQUIREMENT_CLASS itemOwnerClass,
        eREQUIREMENT_JOB itemOwnerJob,
        int itemOwnerJobLevel,
        bool compareEquiped
    ) => Init(itemUnit, isHideOption, itemOwnerClass, itemOwnerJob, itemOwnerJobLevel, compareEquiped, null);

    public void Init(
        ItemUnit? itemUnit,
        bool isHideOption,
        eREQUIREMENT_CLASS itemOwnerClass,
        eREQUIREMENT_JOB itemOwnerJob,
        int itemOwnerJobLevel,
        bool compareEquiped,
        CHeroInfo? otherHeroinfo
    )
    {
        // An item without its table row leaves the frame and the stored owner as they were; the
        // methods below rely on this check when they use TableBaseData without a test.
        if (itemUnit?.TableBaseData is null)
            return;

        ItemOwnerClass = itemOwnerClass;
        ItemOwnerJob = itemOwnerJob;
        ItemOwnerJobLevel = itemOwnerJobLevel;
        // Has to come before the fillers, since InitInfo, InitSetEff and InitEmoticon look at
        // ActiveInHierarchy to decide whether to write.
        SetActiveObjs(itemUnit, isHideOption);
        InitInfo(itemUnit);
        InitOption(itemUnit, compareEquiped);
        InitRandomOption(itemUnit);
        InitSetEff(itemUnit, otherHeroinfo);
        InitEmoticon(itemUnit);
        SetAcquireItemPath(itemUnit);
    }

    /// <summary>Which blocks the kind of item calls for.</summary>
    private void SetActiveObjs(ItemUnit item, bool isHideOption)
    {
        var row = item.TableBaseData!;
        var isLayered = item.Index is >= FirstLayeredCostumeSlot and <= LastLayeredCostumeSlot;
        var stacks = item.IsNumerableItem;
        var isGear = item.IsWeapon || item.IsProtect;
        // Hiding the options also hides set effects and emoticons. A costume at Index 13 or 14
        // keeps the default block but loses its stats and emoticons.
        var showsSet = !isHideOption && item.IsSetItem && isGear;
        var showsEmoticons = item.IsCostume && !isHideOption && !isLayered;
        // The pattern covers the whole rarity range from NFT_NORMAL to NFT_LIMIT_A; stackable
        // items get the description whatever their rarity.
        GameUtility.SetActive(go_UseItemDesc, row.rarity is >= eRARITY.NFT_NORMAL and <= eRARITY.NFT_LIMIT_A || stacks);
        GameUtility.SetActive(GoDefaultInfo, !stacks);
        GameUtility.SetActive(GoStatInfo, !stacks && !isLayered);
        GameUtility.SetActive(GoCardInfo, isGear || item.IsCostume || item.IsWeaponCostume);
        GameUtility.SetActive(GoSetItemInfo, showsSet);
        GameUtility.SetActive(GoEmoticonInfo, showsEmoticons);
        // On as soon as either of the two blocks above is on, and off when both are.
        GameUtility.SetActive(GoAddInfo, showsSet || showsEmoticons);
        // Starts hidden on every pass, so that nothing stays up from the item shown before;
        // InitRandomOption runs later in Init.
        GameUtility.SetActive(GoRandomOptionInfo, false);
    }

    /// <summary>The requirement rows: rarity, level, and the class or, for a league item, the league grade.</summary>
    private void InitInfo(ItemUnit item)
    {
        var row = item.TableBaseData!;
        if (LblUseItemDesc is not null && LblUseItemDesc.GameObject.ActiveInHierarchy)
            LblUseItemDesc.Text = item.Desc;

        lblRarityTitle?.Text = RarityTitle;
        sprRarity?.SpriteName = row.rarity.GetRarityBadgeSpriteName();
        LblReqLevelTitle?.Text = RequiredLevelTitleText.ToText(eSTRING_TYPE.UI);
        // The level reads as it does everywhere else: "Lv. 1".
        var level = string.Format(CultureInfo.InvariantCulture, LevelText.ToText(), row.requirement_Level);
        // A level equal to the requirement is enough: a level 30 hero sees a level 30 item in
        // green and a level 31 item in red.
        LblReqLevel?.Text = Coloured(Hero.level >= row.requirement_Level, level);
        if (item.IsPvPDedicatedItem)
            InitLeagueRows(item, row);
        else
            InitClassRows(item, row);

        // Cleared here and written again by InitSetEff, which runs later and only fills it when
        // the set block is active.
        LblSetEffTitle?.Text = "";
    }

    private void InitClassRows(ItemUnit item, ItemInfoData row)
    {
        LblClassTitle?.Text = ClassTitleText.ToText(eSTRING_TYPE.UI);
        // An item without a class requirement gets an empty name rather than a lookup with NONE.
        var className =
            row.requirement_Class == eREQUIREMENT_CLASS.NONE
                ? ""
                : BasisType.ClassString.GetInt((int)row.requirement_Class).ToText(eSTRING_TYPE.NONE);
        LblClass?.Text = Coloured(Hero.IsCorrectClassItem(item), className);
        LblCardSlotTitle?.Text = CardSlotTitleText.ToText(eSTRING_TYPE.UI);
        // The socket count belongs to the item's own record; an item known only from its table row
        // has none and shows a fixed text instead.
        LblCardSlot?.Text = item.ItemInfo is { } record
            ? $"{record.m_cardSlotCount}"
            : UnownedCardSlotText.ToText(eSTRING_TYPE.UI);
    }

    private void InitLeagueRows(ItemUnit item, ItemInfoData row)
    {
        LblClassTitle?.Text = LeagueTitleText.ToText(eSTRING_TYPE.UI);
        if (PvpGradeDataManager.Instance.Get(row.requirement_League) is { } grade)
            LblClass?.Text = Coloured(Hero.IsEquipPvPGradeItem(item), grade.grade_name.ToText(eSTRING_TYPE.NONE));

        // These labels are shared with InitClassRows, so they are blanked to keep a former item's
        // socket count from staying on a league item.
        LblCardSlotTitle?.Text = "";
        LblCardSlot?.Text = "";
    }

    /// <summary>
    /// Puts the colour string in square brackets before the text, green when the requirement is met
    /// and red when not.
    /// </summary>
    private static string Coloured(bool isMet, string text) =>
        $"[{GameUtility.GetColorString(isMet ? eUICOLOR.GREEN : eUICOLOR.RED)}]{text}";
}

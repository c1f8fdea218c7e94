/*
 * Takes the crafting view from a main tab down to a drawn recipe list. Awake wires the widgets and
 * works out which sub-tabs are on offer; after that, Init settles the main tab, craft type and
 * sub-tab, in that order, and passes on to InitCraftInfoList. That method either announces the
 * filter, which runs the callbacks added in Awake, or redraws the list already held. TabType,
 * curSubcategory, curCraftType and curSelected are the state these steps share, and tab presses
 * come back as event messages that ItemCraftState turns into calls to Init.
 */
namespace Aldmere;

/// <summary>
/// The crafting screen's view: the main tabs, the sub-tabs of the shown one, the recipe list two to a line, the chosen
/// recipe's details and materials, the count and the craft button. The recipe list is worked out again only when the
/// filter value is announced; redraws reuse it.
/// </summary>
public sealed partial class ItemCraftManager : Behaviour
{
    public const int nMaxMaterialSlotsInPage = 4;
    public const int nEquipItemMainAbilities = 3;
    public const int nFoodItemEffects = 1;

    private const int EvolveCaption = 140000178;
    private const int CraftCaption = 100032000;
    private const int EmptyListText = 161000031;
    /// <summary>
    /// Sub-tabs numbered from here to LastAccessoryTab, both ends included, are kept out of
    /// _validTabs.
    /// </summary>
    private const int FirstAccessoryTab = 300;
    private const int LastAccessoryTab = 399;
    /// <summary>
    /// Dividing a sub-tab's number by this gives its main tab: 205 / 100 is 2, which is then cast
    /// to CraftCategory.
    /// </summary>
    private const int TabsPerMainTab = 100;

    /// <summary>
    /// The messages here must match the keys of TabEvents in ItemCraftState; a name changed on one
    /// side alone leaves that tab's press without effect.
    /// </summary>
    private static readonly (CraftCategory Tab, int Caption, string Event)[] MainTabs =
    [
        (CraftCategory.WEAPON, 100050031, "OnClickCraftTabWeapon"),
        (CraftCategory.ARMOR, 100050032, "OnClickCraftTabArmor"),
        (CraftCategory.ACCESSORY, 100050033, "OnClickCraftTabAccessory"),
        (CraftCategory.CRAFT_ITEM, 100032002, "OnClickCraftTabMaterial"),
        (CraftCategory.FOOD, 100007978, "OnClickCraftTabFood"),
        (CraftCategory.EVENT, 100008047, "OnClickCraftTabEvent"),
    ];

    [Bind]
    public UICommonTabNewWithMultiText weapon = null!;

    [Bind]
    public UICommonTabNewWithMultiText armor = null!;

    [Bind]
    public UICommonTabNewWithMultiText accessory = null!;

    [Bind]
    public UICommonTabNewWithMultiText material = null!;

    [Bind]
    public UICommonTabNewWithMultiText food = null!;

    [Bind]
    public UICommonTabNewWithMultiText @event = null!;

    /// <summary>The menu tabs down the left, which the crafting tutorial points at.</summary>
    [Bind]
    public GameObject? WidgetMenuTabs;

    /// <summary>The strip of category tabs, which the crafting tutorial points at.</summary>
    [Bind]
    public GameObject? WidgetCategorytabs;

    /// <summary>The list of craftable items, which the crafting tutorial points at.</summary>
    [Bind]
    public GameObject? WidgetCraftItemList;

    /// <summary>The craft button, which the crafting tutorial points at.</summary>
    [Bind]
    public GameObject? WidgetSpecialCraftBtn;

    [Bind]
    public ScrollView subCategoryScrollView = null!;

    [Bind]
    public WrapList subCategoryWrapContent = null!;

    [Bind]
    public UICommonTab recipeScrollViewToggle = null!;

    [Bind]
    public ScrollView recipeUIScrollViewS = null!;

    [Bind]
    public WrapList recipeWrapContentS = null!;

    [Bind]
    public GameObject recipeWrapObjectS = null!;

    [Bind]
    public ScrollView recipeUIScrollViewL = null!;

    [Bind]
    public WrapList recipeWrapContentL = null!;

    [Bind]
    public GameObject recipeWrapObjectL = null!;

    [Bind]
    public GameObject noAvailableRecipeMsgObj = null!;

    [Bind]
    public Label noAvailableRecipeMsgLabel = null!;

    [Bind]
    public ItemCraftFilterUI? filterUI;

    [Bind]
    public GameObject craftBtnDim = null!;

    [Bind]
    public Label itemName = null!;

    [Bind]
    public ItemSlot itemSlot = null!;

    [Bind]
    public GameObject spr_abilityBg = null!;

    [Bind]
    public GameObject spr_DescBg = null!;

    [Bind]
    public Label lbl_DescTitle = null!;

    [Bind]
    public Label desc = null!;

    [Bind]
    public Label lbl_ItemInfo = null!;

    [Bind]
    public Grid grid_ability = null!;

    [Bind]
    public Label[] abilityNames = [];

    [Bind]
    public Label[] abilityValues = [];

    [Bind]
    public Label lbl_randomAbilityCountTitle = null!;

    [Bind]
    public Label lbl_randomAbilityCount = null!;

    [Bind]
    public Grid grid_SuccessPer = null!;

    [Bind]
    public Label lbl_SuccessPer = null!;

    [Bind]
    public Label lbl_PerpectPer = null!;

    [Bind]
    public Label lbl_ActiveBtn = null!;

    [Bind]
    public GameObject eventLabel = null!;

    /// <summary>
    /// Empty until Awake fills it from the bound widgets, so the loops over it do nothing before
    /// then.
    /// </summary>
    private IReadOnlyDictionary<CraftCategory, UICommonTabNewWithMultiText> _mainTabMatchs =
        new Dictionary<CraftCategory, UICommonTabNewWithMultiText>();

    /// <summary>
    /// A main tab has a key here only if it has at least one sub-tab, so lookups must allow for a
    /// missing key.
    /// </summary>
    private readonly Dictionary<CraftCategory, List<CraftSubcategory>> _validTabs = [];

    /// <summary>
    /// NONE until the first Init, which takes that value as the sign that the filter and sub-tabs
    /// still have to be set up.
    /// </summary>
    public CraftCategory TabType { get; private set; } = CraftCategory.NONE;

    public CraftSubcategory curSubcategory = CraftSubcategory.Weapon;

    public eCRAFT_TYPE curCraftType = eCRAFT_TYPE.CRAFT;

    public List<ItemCraftData> filteredRecipes = [];

    public ItemCraftData? curSelected;

    public ItemUnit? curSelectedItemUnit;

    /// <summary>
    /// Set from the piece picked in the material popup and put back to 0 after a successful craft,
    /// before the materials are drawn again.
    /// </summary>
    public long curSelectMaterialUID;

    public bool curSelectMaterialIsExchange;

    /// <summary>
    /// Reported by the material row itself, through the message "SetCurNeedMaterialTableID", when
    /// it is drawn for a piece of equipment.
    /// </summary>
    public int curNeedMaterialTableID;

    /// <summary>
    /// While this is set, LateUpdate sends "CallOnClickCraftItem" each frame; the handler redraws
    /// the chosen recipe and clears it, so several changes within one frame can share one redraw.
    /// </summary>
    public bool NeedToPrint;

    public CraftSubcategory CurSubcategory => curSubcategory;

    public ItemCraftData? CurSelected => curSelected;

    public eCRAFT_TYPE getCurCraftTyoe => curCraftType;

    public IReadOnlyDictionary<CraftCategory, List<CraftSubcategory>> ValidTabs => _validTabs;

    private static ActorData? Hero => VData.Instance.UserData.GetActorOrNull();

    protected override void Awake()
    {
        base.Awake();
        // Must come before the loop below and before InitValidTabs, as both look up widgets
        // through it.
        _mainTabMatchs = new Dictionary<CraftCategory, UICommonTabNewWithMultiText>
        {
            [CraftCategory.WEAPON] = weapon,
            [CraftCategory.ARMOR] = armor,
            [CraftCategory.ACCESSORY] = accessory,
            [CraftCategory.CRAFT_ITEM] = material,
            [CraftCategory.FOOD] = food,
            [CraftCategory.EVENT] = @event,
        };
        foreach (var (tab, caption, message) in MainTabs)
        {
            var widget = _mainTabMatchs[tab];
            widget.SetString(caption.ToText());
            widget.SetEnableNew(false);
            widget.OffButton?.SetEventMessage(message);
        }

        subCategoryWrapContent.MinIndex = 0;
        subCategoryWrapContent.OnInitializeItem = OnInitializeSubTab;
        SetUpMaterials();
        if (filterUI is not null)
        {
            // The three callbacks are added in this order on purpose: the selection is dropped,
            // the list is set, and the empty message comes last because it reads the count of
            // filteredRecipes.
            filterUI.onFilterModified.Add(_ => SetCurSelected(null));
            filterUI.onFilterModified.Add(SetCraftItemList);
            filterUI.onFilterModified.Add(_ => SetActiveEmptyMsg());
        }

        recipeWrapContentS.OnInitializeItem = OnInitializeItem;
        recipeWrapContentL.OnInitializeItem = OnInitializeItem;
        noAvailableRecipeMsgLabel.Text = EmptyListText.ToText();
        lbl_ActiveBtn.Text = (curCraftType == eCRAFT_TYPE.EVOLUTION ? EvolveCaption : CraftCaption).ToText();
        InitValidTabs();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        FitSubTabs();
        if (NeedToPrint)
            UIStateManager.SendEventMessage("CallOnClickCraftItem");
    }

    /// <summary>The sub-tabs on offer: those with recipes, open, and not of the accessories, by their main tab.</summary>
    private void InitValidTabs()
    {
        _validTabs.Clear();
        foreach (var subTab in Enum.GetValues<CraftSubcategory>())
        {
            var number = (int)subTab;
            // One failed test is enough to drop a sub-tab. The range test lets 299 and 400 through
            // and stops 300 and 399.
            if (
                subTab == CraftSubcategory.None
                || !ItemCraftDataManager.Instance.IsAvailable(subTab)
                || !BasisType.IsOpenCraftSubCategory.GetBool(number)
                || number is >= FirstAccessoryTab and <= LastAccessoryTab
            )
                continue;

            _validTabs.GroupOf((CraftCategory)(number / TabsPerMainTab)).Add(subTab);
        }

        // Hides the main tabs that ended up without a sub-tab.
        foreach (var (tab, widget) in _mainTabMatchs)
            widget.GameObject.SetActive(_validTabs.ContainsKey(tab));

        // Event sub-tabs with a higher sorting value come first. The sort is stable, so equal
        // values keep the enum's order: values 1, 5, 5 give the two fives as they stood, then the
        // 1.
        if (_validTabs.TryGetValue(CraftCategory.EVENT, out var events))
        {
            var ordered = events
                .OrderByDescending(subTab => BasisType.EventCraftSubCategorySortingOrder.GetInt((int)subTab))
                .ToList();
            _validTabs[CraftCategory.EVENT] = ordered;
        }
    }

    /// <summary>
    /// Shows a main tab. With isRefresh the work is done even if the tab is already shown; with
    /// isResetList the filter is announced again instead of the held list being redrawn.
    /// </summary>
    public void Init(CraftCategory type, bool isRefresh, bool isResetList)
    {
        if (type == TabType && !isRefresh)
            return;

        // Kept because TabType has to change now: GetCraftTypeFilter and RebuildSubTabs below read
        // the new value, while later tests need the old one.
        var previous = TabType;
        TabType = type;
        HideTransparentDim();
        // The filter is set up on the first showing and whenever materials, food or events are
        // shown, refreshes included. A later move to weapons, armour or accessories does not set
        // it up again. Without a hero, class NONE and level 1 are used.
        if (
            previous == CraftCategory.NONE
            || type is CraftCategory.CRAFT_ITEM or CraftCategory.FOOD or CraftCategory.EVENT
        )
            filterUI?.Initialize(Hero?.pClass ?? eREQUIREMENT_CLASS.NONE, Hero?.level ?? 1, type);

        foreach (var (tab, widget) in _mainTabMatchs)
            widget.SetEnable(tab == TabType);

        // Has to follow the filter's set-up, since the craft type is read from the filter.
        curCraftType = GetCraftTypeFilter();
        SwitchUI(TabType);
        // A refresh of the same tab leaves the strip of sub-tabs alone. The second test covers a
        // refresh before any tab was chosen, where both values are NONE.
        if (type != previous || previous == CraftCategory.NONE)
        {
            SetFilterUI(TabType);
            RebuildSubTabs(isRefresh);
        }

        // With no sub-tabs there is nothing to list, so the selection and the recipe list stay as
        // they were.
        if (!_validTabs.TryGetValue(TabType, out var subTabs) || subTabs.Count == 0)
            return;

        var subTab = curSubcategory;
        bool mustChange;
        if (subTabs.Contains(curSubcategory))
        {
            // The chosen recipe survives only if it still fits the tab, the sub-tab and the craft
            // type. If the filter now says EVOLUTION and the chosen recipe is a CRAFT one, it is
            // dropped.
            mustChange =
                curSelected is null
                || curSelected.LargeCategory != TabType
                || curSelected.Subcategory != curSubcategory
                || curSelected.CraftType != curCraftType;
        }
        else
        {
            // The current sub-tab belongs to another main tab, as after moving from weapons to
            // armour, so the first one on offer takes its place.
            subTab = subTabs[0];
            mustChange = true;
        }

        InitCraftInfoList(subTab, mustChange, isResetList);
    }

    /// <summary>
    /// Opens the screen at a given sub-tab. The first call settles the main tab with a sub-tab of
    /// its own choosing, and the second replaces that choice. The sub-tab is not checked against
    /// mainTab here, so callers must pass a matching pair.
    /// </summary>
    public void Init(CraftCategory mainTab, CraftSubcategory subTab)
    {
        Init(mainTab, true, true);
        InitCraftInfoList(subTab, true, true);
    }

    /// <summary>
    /// Keeps the recipe list and, where it still fits, the selection.
    /// </summary>
    public void RefreshUI() => Init(TabType, true, false);

    private void RebuildSubTabs(bool isReset)
    {
        // MaxIndex is inclusive: five sub-tabs give 4. An empty tab gives 0, not -1, and
        // OnInitializeSubTab hides the one row that is then asked for.
        subCategoryWrapContent.MaxIndex = Math.Max((_validTabs.GetValueOrDefault(TabType)?.Count ?? 0) - 1, 0);
        FitSubTabs();
        if (isReset)
            WidgetUtility.ResetWrapContent(subCategoryScrollView, subCategoryWrapContent);
        else
            subCategoryWrapContent.Refresh();
    }

    private void OnInitializeSubTab(GameObject row, int wrapIndex, int realIndex)
    {
        // Rows are reused for other indexes, so each call must switch the row on or off as well as
        // fill it.
        var subTabs = _validTabs.GetValueOrDefault(TabType) ?? [];
        var isShown = realIndex >= 0 && realIndex < subTabs.Count;
        row.SetActive(isShown);
        if (isShown)
            row.GetComponent<CraftCatalogueButton>()?.Init(subTabs[realIndex], eCRAFT_TYPE.NONE, this);
    }

    /// <summary>
    /// Moves to a sub-tab, then fills the list. The sub-tab is set first so that the filter's
    /// callbacks see the new one; without a filter panel the held list is redrawn even when a reset
    /// is asked for.
    /// </summary>
    public void InitCraftInfoList(CraftSubcategory subcategory, bool needSelectedRecipeChange, bool isResetList)
    {
        ChangeCurrentSubcategory(subcategory, needSelectedRecipeChange);
        if (isResetList && filterUI is not null)
            filterUI.OnFilterModified();
        else
            RedrawShownList();

        lbl_ActiveBtn.Text = (curCraftType == eCRAFT_TYPE.EVOLUTION ? EvolveCaption : CraftCaption).ToText();
        // Needed for the redraw branch, which does not go through the filter's callbacks.
        SetActiveEmptyMsg();
    }

    public void ChangeCurrentSubcategory(CraftSubcategory subcategory, bool needSelectedRecipeChange)
    {
        var isChanged = subcategory != curSubcategory;
        // Set before the refresh, so that the sub-tab rows drawn by it can read the new value.
        curSubcategory = subcategory;
        if (isChanged)
            subCategoryWrapContent.Refresh();

        if (needSelectedRecipeChange)
            SetCurSelected(null);
    }

    public void SetFilterUI(CraftCategory tabType)
    {
        var isShown = IsApplyFilter(tabType);
        filterUI?.SetUI(isShown, tabType);
        filterUI?.GameObject.SetActive(isShown);
    }

    /// <summary>
    /// Takes over the filter's craft type and switches the layout only; the recipe list is left to
    /// the filter's own announcement.
    /// </summary>
    public void SetCurCraftType()
    {
        curCraftType = GetCraftTypeFilter();
        SwitchUI(TabType);
    }

    /// <summary>
    /// Never gives NONE: tabs without a filter, a missing filter panel and a filter set to NONE all
    /// count as CRAFT.
    /// </summary>
    public eCRAFT_TYPE GetCraftTypeFilter()
    {
        if (!IsApplyFilter(TabType) || filterUI is null)
            return eCRAFT_TYPE.CRAFT;

        return filterUI.Filters.craftFilter == eCRAFT_TYPE.NONE ? eCRAFT_TYPE.CRAFT : filterUI.Filters.craftFilter;
    }

    /// <summary>
    /// Decides both whether the filter panel is visible and whether its craft type counts.
    /// </summary>
    public static bool IsApplyFilter(CraftCategory tabType) => tabType is CraftCategory.WEAPON or CraftCategory.ARMOR;

    public void SetActiveEmptyMsg() => noAvailableRecipeMsgObj.SetActive(filteredRecipes.Count == 0);
}

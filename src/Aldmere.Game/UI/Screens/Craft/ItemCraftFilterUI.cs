/*
 * Holds the recipe list's filter and the controls that change it. SetUI loads the stored choices
 * into Filters, rebuilds the level names and redraws the controls without telling the listeners. A
 * player's tap changes Filters and then calls OnFilterModified, which hands each listener a copy.
 * Awake registers the first two listeners, which redraw the bar itself. The level rows depend on
 * the ranges in Filters, so these must be set before the names are built.
 */
namespace Aldmere;

/// <summary>
/// The filter bar of the weapon and armour tabs: plain crafting or evolution, the rarities kept per job, and the level
/// range from a drop box. On the other tabs it is hidden, and its value lets every rarity at or below the hero's level
/// through.
/// </summary>
public sealed partial class ItemCraftFilterUI : Behaviour
{
    public const int MinLevel = 1;

    /// <summary>The rarities of a tab that has no filter bar.</summary>
    private const int AnyRarity = int.MaxValue;

    private const int PlainCaption = 100008447;
    private const int EvolutionCaption = 100008448;
    private const int AllText = 100003006;
    private const int RangeText = 100008445;
    private const int LevelText = 100008477;
    private const int HighestKnownTab = 6;

    public enum eFILTER_TYPE
    {
        LEVEL = 0,
        RARITY = 1,
        CRAFT = 2,
    }

    /// <summary>
    /// The values from All on are also indexes into the level ranges of FilterData, and each one's
    /// row in levelFilters is its value plus one, so renumbering them breaks both.
    /// </summary>
    public enum LevelFilterType
    {
        None = -1,
        All = 0,
        Range = 1,
        Below = 2,
        Above = 3,
    }

    [Bind]
    public UICommonTab normalToggle = null!;

    [Bind]
    public UICommonTab evolutionToggle = null!;

    [Bind]
    public GameObject RarityTogglesRoot = null!;

    [Bind]
    public LevelFilterItem levelFilterButton = null!;

    [Bind]
    public GameObject levelFilterDropbox = null!;

    [Bind]
    public ScrollView dropboxScrollView = null!;

    [Bind]
    public WrapList dropboxWrapContent = null!;

    public Toggle[] RarityToggles = [];

    public CraftCategory tabType;

    public eREQUIREMENT_CLASS ClassType;

    public int PlayerLevel = MinLevel;

    /// <summary>Where the layout first put the bar; nothing in the game moves it away.</summary>
    public Vector3 OriginalPos;

    /// <summary>
    /// A struct kept in a field, so its setters change it in place; a copy taken from it does not
    /// follow later changes.
    /// </summary>
    public FilterData Filters;

    public readonly List<Action<FilterData>> onFilterModified = [];

    /// <summary>
    /// Row 0 repeats the current choice and rows 1 to 4 hold All, Range, Below and Above. With
    /// Below chosen, its text stands in rows 0 and 3.
    /// </summary>
    public readonly List<(LevelFilterType Type, string Text)> levelFilters = [];

    protected override void Awake()
    {
        base.Awake();
        OriginalPos = Transform.LocalPosition;
        RarityToggles = RarityTogglesRoot.GetComponentsInChildren<Toggle>(true);
        normalToggle.ActiveText?.Text = PlainCaption.ToText();
        normalToggle.InactiveText?.Text = PlainCaption.ToText();
        evolutionToggle.ActiveText?.Text = EvolutionCaption.ToText();
        evolutionToggle.InactiveText?.Text = EvolutionCaption.ToText();
        onFilterModified.Add(filter =>
        {
            normalToggle.SetEnable(filter.craftFilter == eCRAFT_TYPE.CRAFT);
            evolutionToggle.SetEnable(filter.craftFilter == eCRAFT_TYPE.EVOLUTION);
        });
        onFilterModified.Add(_ => DrawLevelButton());
        dropboxWrapContent.MinIndex = 0;
        // The enum has five values, None included, which gives a last index of 4: the row of the
        // current choice plus the four types.
        dropboxWrapContent.MaxIndex = Enum.GetValues<LevelFilterType>().Length - 1;
        dropboxWrapContent.OnInitializeItem = OnInitializeDropboxRow;
    }

    public void Initialize(eREQUIREMENT_CLASS classType, int playerLevel, CraftCategory majorCategory)
    {
        ClassType = classType;
        PlayerLevel = playerLevel;
        tabType = majorCategory;
        SetFilterData();
    }

    /// <summary>Starts the filter again from the stored choices, without telling the listeners.</summary>
    public void SetFilterData()
    {
        // A craft type already chosen survives a change of tab; only the unset value becomes plain
        // crafting.
        var craft = Filters.craftFilter == eCRAFT_TYPE.NONE ? eCRAFT_TYPE.CRAFT : Filters.craftFilter;
        // GetSavedFilter answers Below for the level, so each restart lists recipes up to the
        // hero's level: 1 to 20 for a hero of level 20.
        var level = GetSavedFilter(eFILTER_TYPE.LEVEL);
        var rarity = KeepsRarities(tabType) ? GetSavedFilter(eFILTER_TYPE.RARITY) : AnyRarity;
        Filters.SetFilterData(ClassType, level, PlayerLevel, rarity, craft);
    }

    public void SetUI(bool isActive, CraftCategory majorCategory)
    {
        tabType = majorCategory;
        // An inactive bar only notes its tab; Filters and the controls keep their state.
        if (!isActive)
            return;

        // The bar stays where the layout puts it, which follows the window's size: a place taken when it was made
        // would lose it in a window of another size.
        SetFilterData();
        // Follows SetFilterData because the names quote its level ranges, and precedes
        // DrawLevelButton, which shows row 0.
        SetLevelFilterPopupList();
        SetRarityFilterToggles(Filters.RarityFilter);
        DrawLevelButton();
    }

    public void SetLevelFilterPopupList()
    {
        levelFilters.Clear();
        levelFilters.Add(((LevelFilterType)Filters.LevelFilter, NameOf((LevelFilterType)Filters.LevelFilter)));
        foreach (
            var type in new[]
            {
                LevelFilterType.All,
                LevelFilterType.Range,
                LevelFilterType.Below,
                LevelFilterType.Above,
            }
        )
            levelFilters.Add((type, NameOf(type)));
    }

    /// <summary>Ticks the toggles of the rarities in the set; an empty set ticks them all.</summary>
    public void SetRarityFilterToggles(int set)
    {
        foreach (var toggle in RarityToggles)
        {
            var rarity = RarityOf(toggle);
            // The default set 126 ticks rarities 1 to 6. Setting without notice keeps this redraw
            // from running the toggle handler and storing the set again.
            toggle.Set(set == 0 || (rarity > 0 && (set & (1 << rarity)) != 0), notify: false);
        }
    }

    public void OnFilterModified()
    {
        // Walks a copy of the list, so a listener may add or remove listeners while it is being
        // called.
        foreach (var listener in onFilterModified.ToArray())
            listener(Filters);
    }

    public void ActivateLevelFilterDropBox() => SetActiveLevelFilterDropbox(true);

    public void SetActiveLevelFilterDropbox(bool isActive)
    {
        levelFilterDropbox.SetActive(isActive);
        // Each opening lays the rows out afresh, so they show the current choice and its mark.
        if (isActive)
            WidgetUtility.ResetWrapContent(dropboxScrollView, dropboxWrapContent);

        // The button gives way to the open list, whose first row shows the same choice, and
        // returns when the list closes.
        if (levelFilterButton.Pos == LevelFilterItem.Position.Button)
            levelFilterButton.GameObject.SetActive(!isActive);
    }

    public void OnClickLevelFilterItem(LevelFilterType type)
    {
        SetActiveLevelFilterDropbox(false);
        // None has no range of its own, so it counts as All.
        if (type < LevelFilterType.All)
            type = LevelFilterType.All;

        // A tap on the first row or on the selected one names the current type, so it only closes
        // the list.
        if ((int)type == Filters.LevelFilter)
            return;

        // Moves the new choice's text to row 0, for example row 2 for Range. It must happen before
        // OnFilterModified, whose listener draws the button from that row.
        if ((int)type + 1 < levelFilters.Count)
            levelFilters[0] = levelFilters[(int)type + 1];

        if (type != LevelFilterType.Below)
            SaveFilter(eFILTER_TYPE.LEVEL, (int)type);

        Filters.SetLevelFilter((int)type);
        OnFilterModified();
    }

    /// <summary>A rarity toggle changed; the last rarity of the set cannot be taken away.</summary>
    public void OnToggleRarity(bool check, int type)
    {
        // A set has bits for values up to 30; bit 31 is the sign of the int, and HasRarity refuses
        // it as well.
        if (!Enum.IsDefined((eRARITY)type) || type >= 31)
            return;

        var flag = 1 << type;
        // Taking rarity 3 out of 126 clears the bit of value 8 and leaves 118.
        var set = check ? Filters.RarityFilter | flag : Filters.RarityFilter & ~flag;
        // An empty set would list nothing, so the toggle is ticked again without notice, and
        // neither Filters nor the store changes.
        if (!check && set == 0)
        {
            RarityToggles.FirstOrDefault(toggle => RarityOf(toggle) == type)?.Set(true, notify: false);
            return;
        }

        Filters.SetRarityFilter(set);
        // A set equal to the stored one brings no write and no call to the listeners.
        if (set == GetSavedFilter(eFILTER_TYPE.RARITY))
            return;

        SaveFilter(eFILTER_TYPE.RARITY, set);
        OnFilterModified();
    }

    /// <summary>The handler of every rarity toggle: the toggle that changed names its rarity.</summary>
    public void OnToggleRarityOf()
    {
        if (Toggle.Current is { } toggle)
            OnToggleRarity(toggle.Value, RarityOf(toggle));
    }

    public void OnClickCraftTypeFilter() => SetCraftType(eCRAFT_TYPE.CRAFT);

    public void OnClickEvolutionTypeFilter() => SetCraftType(eCRAFT_TYPE.EVOLUTION);

    public void OnToggleCraftType(bool check, eCRAFT_TYPE type)
    {
        // Only the tick counts: the untick of the other toggle, or a tick on the type in use, is
        // ignored.
        if (check && type != Filters.craftFilter)
            SetCraftType(type);
    }

    private void SetCraftType(eCRAFT_TYPE type)
    {
        // Filters changes first, so that whoever handles the message or the listener call already
        // finds the new type. A click on the current type is announced too, as nothing here
        // compares them.
        Filters.SetCraftFilter(type);
        UIStateManager.SendEventMessage("OnChangeCraftType");
        OnFilterModified();
    }

    private void DrawLevelButton()
    {
        // The listener from Awake can run before SetUI has built the names; the button is then
        // left as it is.
        if (levelFilters.Count > 0)
            levelFilterButton.Init(levelFilters[0].Type, levelFilters[0].Text, LevelFilterItem.Position.Button);
    }

    private void OnInitializeDropboxRow(GameObject row, int wrapIndex, int realIndex)
    {
        // The wrap list reuses its row objects, so each is shown or hidden anew for the entry it
        // now stands for.
        var isShown = realIndex >= 0 && realIndex < levelFilters.Count;
        row.SetActive(isShown);
        if (!isShown || row.GetComponent<LevelFilterItem>() is not { } item)
            return;

        // Row 0 is the header of the open list. The current type's own row, one past its value,
        // gets the selected look, so with Above chosen that is row 4.
        var position =
            realIndex == 0 ? LevelFilterItem.Position.First
            : realIndex == Filters.LevelFilter + 1 ? LevelFilterItem.Position.Selected
            : LevelFilterItem.Position.Other;
        item.Owner = this;
        // The suffix tells the two rows of the current type apart: CraftLevelBelowShown at the top
        // and CraftLevelBelow further down.
        row.Name = $"CraftLevel{levelFilters[realIndex].Type}{(realIndex == 0 ? "Shown" : "")}";
        item.Init(levelFilters[realIndex].Type, levelFilters[realIndex].Text, position);
    }

    /// <summary>
    /// Below quotes the top of its range and Above the bottom, which are both the hero's level. For
    /// level 20 the Range text takes 10 and 30, unless the level cap is lower.
    /// </summary>
    private string NameOf(LevelFilterType type) =>
        type switch
        {
            LevelFilterType.All => AllText.ToText(),
            LevelFilterType.Below => CraftTexts.Format(LevelText, Filters.GetLevelFilterRange((int)type).Max),
            LevelFilterType.Above => CraftTexts.Format(LevelText, Filters.GetLevelFilterRange((int)type).Min),
            _ => CraftTexts.Format(
                RangeText,
                Filters.GetLevelFilterRange((int)LevelFilterType.Range).Min,
                Filters.GetLevelFilterRange((int)LevelFilterType.Range).Max
            ),
        };

    /// <summary>
    /// Tabs numbered above 6 count as keeping rarities too. The others get AnyRarity, whose bits 0
    /// to 30 are all set, so the stored set does not narrow their list.
    /// </summary>
    private static bool KeepsRarities(CraftCategory tab) =>
        tab is CraftCategory.WEAPON or CraftCategory.ARMOR or CraftCategory.ACCESSORY || (int)tab > HighestKnownTab;

    /// <summary>
    /// A toggle without the container gives 0, which SetRarityFilterToggles ticks only when the
    /// whole set is empty.
    /// </summary>
    private static int RarityOf(Toggle toggle) =>
        toggle.GetComponent<UIEnumTypeContainer>() is { SetEnumValue: var value } ? value : 0;
}

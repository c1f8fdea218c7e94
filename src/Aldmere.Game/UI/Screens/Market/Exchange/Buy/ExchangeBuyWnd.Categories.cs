/*
 * Keeps the choice of category in the shared ExchangeStateManager, where tabs count from 1 and 0
 * means nothing is chosen. A setter given a tab stores its number, then calls the setter one level
 * down with 0 and isInit true, which captions and opens that level if the category has it. A
 * setter given 0 clears its own level and hides the deeper ones. Each path ends by refreshing the
 * search button, and SetSearchPath turns the four indexes into the path label and folds the
 * panels. SetMainCategory(0, ...) captions the main tabs, so it must run before those captions are
 * read.
 */
namespace Aldmere;

// The category tree: four levels of tabs, each level filled by the choice above it, and the path of what is chosen.
public sealed partial class ExchangeBuyWnd
{
    /// <summary>
    /// Each of these six numbers is the first text id of a consecutive run, to which a member's
    /// zero-based position is added: the third armour type reads 100003072.
    /// </summary>
    private const int ArmourTypeText = 100003070;
    private const int RarityText = 100003075;
    private const int AccessoryText = 100003081;
    private const int FoodText = 100007975;
    private const int CardTypeText = 100008835;
    private const int ElementText = 100032006;
    private const string PathColour = "[CBD7FF]";
    private const string PathStep = " > ";
    private const string PathEnd = "[-]";

    /// <summary>The main tabs that never show: the two costume categories.</summary>
    private static readonly int[] HiddenMainTabs =
    [
        (int)eEXCHANGE_TYPE.ARMOR_COSTUME,
        (int)eEXCHANGE_TYPE.WEAPON_COSTUME,
    ];

    /// <summary>The kinds of the other items that the market does not list.</summary>
    private static readonly int[] HiddenEtcTabs = [2, 3, 7, 8, 9, 10];

    /// <summary>
    /// Element 0 is tab 1 in this and the three lists below, so the order of the bound tabs decides
    /// which stored number each one stands for.
    /// </summary>
    [Bind]
    public UICommonTabWithMultiText[] mainCategoryList = [];

    [Bind]
    public UICommonTabWithMultiText[] middleCategoryList = [];

    [Bind]
    public UICommonTabWithMultiText[] smallCategoryList = [];

    [Bind]
    public UICommonTabWithMultiText[] addCategoryList = [];

    [Bind]
    public GameObject goMiddleCategory = null!;

    [Bind]
    public GameObject goSmallCategory = null!;

    [Bind]
    public GameObject goAddCategory = null!;

    [Bind]
    public ScrollView? mainScrollView;

    [Bind]
    public ScrollView? middleScrollView;

    [Bind]
    public ScrollView? smallScrollView;

    [Bind]
    public ScrollView? addScrollView;

    [Bind]
    public Label lblSearchPath = null!;

    /// <summary>
    /// Reads the stored index afresh on each use, so SetMainCategory must store the new index
    /// before it calls anything that depends on the category.
    /// </summary>
    private static eEXCHANGE_TYPE Main => (eEXCHANGE_TYPE)Exchange.BuyMainCategoryIndex;

    /// <summary>Chooses a main category; choosing the chosen one again clears the tree, as 0 does.</summary>
    public void SetMainCategory(int tabIdx, bool isInit)
    {
        // The clearing branch does not call the deeper setters, so their indexes are zeroed here
        // for both branches.
        Exchange.BuyMiddleCategoryIndex = 0;
        Exchange.BuySmallCategoryIndex = 0;
        Exchange.BuyAddCategoryIndex = 0;
        // Asks whether the tab is lit rather than comparing indexes. SetSearchPath unlights the
        // main tabs but keeps the index, so tapping the same category after a search opens the
        // tree again instead of clearing it.
        if (tabIdx != 0 && TabAt(mainCategoryList, tabIdx)?.GetEnable() == true)
        {
            // The call with 0 skips this test, so it recurses only once; false leaves the scroll
            // position where the player had it.
            SetMainCategory(0, false);
            return;
        }

        if (tabIdx != 0)
        {
            Exchange.BuyMainCategoryIndex = tabIdx;
            Exchange.BuyMainCategoryName = TabAt(mainCategoryList, tabIdx)?.GetString() ?? "";
            // Opens the middle level unselected. It reads the main index, so it has to follow the
            // assignment above.
            SetMiddleCategory(0, true);
            SelectOnly(mainCategoryList, tabIdx);
        }
        else
        {
            Exchange.BuyMainCategoryIndex = 0;
            goMiddleCategory.SetActive(false);
            goSmallCategory.SetActive(false);
            goAddCategory.SetActive(false);
            CaptionMainTabs();
            SelectOnly(mainCategoryList, 0);
            if (isInit)
                mainScrollView?.ResetPosition();
        }

        // Both read the main index stored above; in the clearing branch this is the only refresh
        // of the search button.
        SetSearchBtn();
        SetEnhancedComboBox();
    }

    /// <summary>
    /// With 0, isInit tells a fresh level, which is captioned and scrolled to its start, from a
    /// second tap, which only unlights the tabs and leaves the panel open.
    /// </summary>
    public void SetMiddleCategory(int middleTabIdx, bool isInit)
    {
        Exchange.BuySmallCategoryIndex = 0;
        Exchange.BuyAddCategoryIndex = 0;
        if (middleTabIdx != 0 && middleTabIdx == Exchange.BuyMiddleCategoryIndex)
        {
            SetMiddleCategory(0, false);
            return;
        }

        if (middleTabIdx != 0)
        {
            Exchange.BuyMiddleCategoryIndex = middleTabIdx;
            // The small tabs are captioned by the main category, not by this tab, but they open
            // only once a middle tab is chosen.
            SetSmallCategory(0, true);
            SelectOnly(middleCategoryList, middleTabIdx);
        }
        else
        {
            Exchange.BuyMiddleCategoryIndex = 0;
            // A range test on the enumeration's numeric order: moving or inserting a member
            // changes which categories have a middle level.
            var hasMiddle = Main is >= eEXCHANGE_TYPE.WEAPON and <= eEXCHANGE_TYPE.FOOD;
            if (hasMiddle && isInit)
            {
                goMiddleCategory.SetActive(true);
                SetCategoryList(middleCategoryList, ExchangeStateManager.GetMiddleCategoryType(Main));
                middleScrollView?.ResetPosition();
            }

            if (hasMiddle)
                SelectOnly(middleCategoryList, 0);
            else
                goMiddleCategory.SetActive(false);

            // The deeper panels belong to a middle choice that no longer stands, and their indexes
            // were zeroed on entry.
            goSmallCategory.SetActive(false);
            goAddCategory.SetActive(false);
        }

        SetSearchBtn();
    }

    /// <summary>
    /// Works as SetMiddleCategory does, one level down: a new tab opens the add level, the stored
    /// tab again clears this one, and 0 opens or clears it according to isInit.
    /// </summary>
    public void SetSmallCategory(int smallTabIdx, bool isInit)
    {
        Exchange.BuyAddCategoryIndex = 0;
        if (smallTabIdx != 0 && smallTabIdx == Exchange.BuySmallCategoryIndex)
        {
            SetSmallCategory(0, false);
            return;
        }

        if (smallTabIdx != 0)
        {
            Exchange.BuySmallCategoryIndex = smallTabIdx;
            SetAddCategory(0, true);
            SelectOnly(smallCategoryList, smallTabIdx);
        }
        else
        {
            Exchange.BuySmallCategoryIndex = 0;
            // Also relies on numeric order, but ends at ETC where the middle level's range ends at
            // FOOD, so the two bounds must be kept apart.
            var hasSmall = Main is >= eEXCHANGE_TYPE.WEAPON and <= eEXCHANGE_TYPE.ETC;
            if (hasSmall && isInit)
            {
                goSmallCategory.SetActive(true);
                SetCategoryList(smallCategoryList, ExchangeStateManager.GetSmallCategoryType(Main));
                smallScrollView?.ResetPosition();
            }

            if (hasSmall)
                SelectOnly(smallCategoryList, 0);
            else
                goSmallCategory.SetActive(false);

            goAddCategory.SetActive(false);
        }

        SetSearchBtn();
    }

    /// <summary>
    /// The deepest level, so a choice has no further level to open: a new tab is stored and lit,
    /// and the stored tab again falls through to clearing.
    /// </summary>
    public void SetAddCategory(int addTabIdx, bool isInit)
    {
        if (addTabIdx != 0 && addTabIdx != Exchange.BuyAddCategoryIndex)
        {
            Exchange.BuyAddCategoryIndex = addTabIdx;
            SelectOnly(addCategoryList, addTabIdx);
            SetSearchBtn();
            return;
        }

        if (addTabIdx != 0)
        {
            SetAddCategory(0, false);
            return;
        }

        Exchange.BuyAddCategoryIndex = 0;
        // Here the state manager's answer for the main category, not a range, decides whether the
        // level exists; NONE hides the panel.
        var kind = ExchangeStateManager.GetAddCategoryType(Main);
        if (kind != eEXCHANGE_ENUM_TYPE.NONE && isInit)
        {
            goAddCategory.SetActive(true);
            SetCategoryList(addCategoryList, kind);
            addScrollView?.ResetPosition();
        }

        if (kind != eEXCHANGE_ENUM_TYPE.NONE)
            SelectOnly(addCategoryList, 0);
        else
            goAddCategory.SetActive(false);

        SetSearchBtn();
    }

    /// <summary>Captions a level's tabs by the members of its enumeration; tab k stands for the member of value k.</summary>
    public void SetCategoryList(UICommonTabWithMultiText[] list, eEXCHANGE_ENUM_TYPE type)
    {
        if (type == eEXCHANGE_ENUM_TYPE.NONE)
            return;

        // Captions beyond the bound tabs are dropped and tabs beyond the captions are hidden: ten
        // tabs and four captions show tabs 1 to 4.
        var captions = CaptionsOf(type).Take(list.Length).ToList();
        for (var position = 1; position <= list.Length; position++)
        {
            var tab = list[position - 1];
            var isShown = position <= captions.Count;
            tab.GameObject.SetActive(isShown);
            if (isShown)
                tab.SetString(captions[position - 1]);
        }

        // Hiding comes after the loop, which would show these tabs again. The rest keep their
        // numbers, so of the first ten only 1, 4, 5 and 6 can remain, still standing for those
        // values.
        if (type != eEXCHANGE_ENUM_TYPE.eETC_TYPE)
            return;

        foreach (var hidden in HiddenEtcTabs)
            TabAt(list, hidden)?.GameObject.SetActive(false);
    }

    /// <summary>Enables the search and the growth filter once the tree is chosen deep enough for the category.</summary>
    public void SetSearchBtn()
    {
        // Weapons and cards need a small tab, armour an add tab, and accessories and costumes a
        // middle tab; ETC and FOOD can be searched at once, and no choice at all stays disabled.
        var isEnabled = Main switch
        {
            eEXCHANGE_TYPE.WEAPON or eEXCHANGE_TYPE.CARD => Exchange.BuySmallCategoryIndex >= 1,
            eEXCHANGE_TYPE.ARMOR => Exchange.BuyAddCategoryIndex >= 1,
            eEXCHANGE_TYPE.ACCESSORY or eEXCHANGE_TYPE.ARMOR_COSTUME or eEXCHANGE_TYPE.WEAPON_COSTUME =>
                Exchange.BuyMiddleCategoryIndex >= 1,
            eEXCHANGE_TYPE.ETC or eEXCHANGE_TYPE.FOOD => true,
            _ => false,
        };
        goSearchBtnDim.SetActive(!isEnabled);
        goGrowthDim.SetActive(!isEnabled);
    }

    /// <summary>Writes the chosen path, the deepest level in the plain colour, then folds the tree up.</summary>
    public void SetSearchPath()
    {
        // Stops at the first level without a choice: indexes 1, 3, 0, 0 give two captions. The
        // texts come from the tabs, so the lists must still hold the captions of the current
        // choice.
        var steps = new[]
        {
            (Index: Exchange.BuyMainCategoryIndex, List: mainCategoryList),
            (Index: Exchange.BuyMiddleCategoryIndex, List: middleCategoryList),
            (Index: Exchange.BuySmallCategoryIndex, List: smallCategoryList),
            (Index: Exchange.BuyAddCategoryIndex, List: addCategoryList),
        }
            .TakeWhile(step => step.Index > 0)
            .Select(step => TabAt(step.List, step.Index)?.GetString() ?? "")
            .ToList();
        lblSearchPath.Text = PathOf(steps);
        // Only the view is folded; the indexes stay for the search. Unlighting the main tabs lets
        // the next tap on the same one count as a new choice.
        goMiddleCategory.SetActive(false);
        goSmallCategory.SetActive(false);
        goAddCategory.SetActive(false);
        SelectOnly(mainCategoryList, 0);
    }

    /// <summary>
    /// The path label: the colour code, then every level but the deepest in that colour, apart by " > ", the colour
    /// closing before the deepest.
    /// </summary>
    public static string PathOf(IReadOnlyList<string> captions)
    {
        if (captions.Count == 0)
            return PathColour;

        if (captions.Count == 1)
            return PathColour + PathEnd + captions[0];

        // Captions A, B and C give "[CBD7FF]A > B > [-]C", so the last separator is still
        // coloured.
        var coloured = string.Join(PathStep, captions.Take(captions.Count - 1));
        return PathColour + coloured + PathStep + PathEnd + captions[^1];
    }

    /// <summary>The captions of an enumeration's members in the tabs' order, each tab k for the member of value k.</summary>
    public static IEnumerable<string> CaptionsOf(eEXCHANGE_ENUM_TYPE type) =>
        type switch
        {
            eEXCHANGE_ENUM_TYPE.eREQUIREMENT_CLASS => Members<eREQUIREMENT_CLASS>()
                .Where(member => member != eREQUIREMENT_CLASS.ALL)
                .Select(member => BasisType.ClassString.GetInt((int)member).ToText()),
            eEXCHANGE_ENUM_TYPE.eARMOR_TYPE => Numbered<eARMOR_TYPE>(ArmourTypeText),
            eEXCHANGE_ENUM_TYPE.eRARITY => Numbered<eRARITY>(RarityText),
            eEXCHANGE_ENUM_TYPE.eACCESSORY_TYPE => Numbered<eACCESSORY_TYPE>(AccessoryText),
            eEXCHANGE_ENUM_TYPE.eETC_TYPE => Members<eETC_TYPE>()
                .Select(member => BasisType.StallEtcCategories.GetInt((int)member).ToText()),
            eEXCHANGE_ENUM_TYPE.eFOOD_TYPE => Numbered<eFOOD_TYPE>(FoodText),
            eEXCHANGE_ENUM_TYPE.eCARD_TYPE => Members<eCARD_TYPE>()
                .Where(member => member is eCARD_TYPE.WEAPON_CARD or eCARD_TYPE.ARMOR_CARD)
                .Select((_, position) => (CardTypeText + position).ToText()),
            eEXCHANGE_ENUM_TYPE.eELEMENT => Numbered<eELEMENT>(ElementText),
            _ => [],
        };

    /// <summary>
    /// The one-based position serves both as the key of the category's text and as the
    /// eEXCHANGE_TYPE value checked against the hidden tabs, so the bound tabs must follow that
    /// numbering.
    /// </summary>
    private void CaptionMainTabs()
    {
        for (var position = 1; position <= mainCategoryList.Length; position++)
        {
            var tab = mainCategoryList[position - 1];
            tab.SetString(BasisType.StallMajorCategories.GetInt(position).ToText());
            tab.GameObject.SetActive(!HiddenMainTabs.Contains(position));
        }
    }

    /// <summary>
    /// Adds the position, not the member's value, so values 1, 2 and 5 would take three consecutive
    /// texts.
    /// </summary>
    private static IEnumerable<string> Numbered<T>(int firstText)
        where T : struct, Enum => Members<T>().Select((_, position) => (firstText + position).ToText());

    /// <summary>
    /// Drops the zero member so that the first caption falls on tab 1. Enum.GetValues sorts by
    /// value, so tab k matches value k only while values run from 1 without gaps or duplicates.
    /// </summary>
    private static IEnumerable<T> Members<T>()
        where T : struct, Enum => Enum.GetValues<T>().Where(member => Convert.ToInt32(member) != 0);

    /// <summary>
    /// Gives null for 0 and for numbers past the end, which is why callers use the result
    /// conditionally.
    /// </summary>
    private static UICommonTabWithMultiText? TabAt(UICommonTabWithMultiText[] list, int position) =>
        position >= 1 && position <= list.Length ? list[position - 1] : null;

    /// <summary>
    /// Position 0 matches no tab, so passing it unlights the whole list.
    /// </summary>
    private static void SelectOnly(UICommonTabWithMultiText[] list, int position)
    {
        for (var index = 0; index < list.Length; index++)
            list[index].SetEnable(index + 1 == position);
    }
}

namespace Aldmere;

/// <summary>Waits for a scenario victory, or for the town to offer the screen outside a scenario dungeon.</summary>
public class CraftTutorialStateStart : CraftTutorialBaseState
{
    protected override TutorialStep Step => VictoryOrTownStep<CraftTutorialStatePage01, CraftTutorialStatePage02>.Step;
}

/// <summary>
/// A tap on the victory screen's first button, which leads back to the town; the hand comes before any line, so it
/// says above itself to tap, clear of the skip in the corner below.
/// </summary>
public class CraftTutorialStatePage01 : CraftTutorialBaseState
{
    private static readonly TapStep<CraftTutorialStatePage02> Tap = new(
        TutorialPages.FirstVictoryButton,
        false,
        words: TutorialPages.TapToGoOn,
        wordsAt: eTextBoxPosition.Top
    );

    protected override TutorialStep Step => Tap;
}

/// <summary>
/// The first line, without a skip, over a town whose popups close, its craft button lit; from the victory it waits
/// for the town to bring its top popups back, and that starts it over.
/// </summary>
public class CraftTutorialStatePage02 : CraftTutorialBaseState
{
    protected override TutorialStep Step => FirstLineStep<CraftTutorialStatePage03>.Hidden;

    public override void SetParams(params object?[]? stateParams)
    {
        TutorialPages.TownMenu?.ActiveSubBtnDim(TownSubButton.ButtonType.CRAFT, false);
        base.SetParams(stateParams);
    }

    public void PlayTalk(EventMessageEx? msgEx) => FirstLineStep<CraftTutorialStatePage03>.Hidden.Open(this, msgEx);
}

/// <summary>The crafting screen's saved filters go back to their defaults; then a tap on the town's craft button.</summary>
public class CraftTutorialStatePage03 : CraftTutorialBaseState
{
    private static readonly TapStep<CraftTutorialStatePage04> Tap = new(CraftButton, false);

    protected override TutorialStep Step => Tap;

    private static Transform? CraftButton(TutorialBaseState page)
    {
        var town = TutorialPages.TownMenu;
        if (page.IsNullOrStop(town) || page.IsNullOrStop(town!.SpriteCraftBtn))
            return null;

        ItemCraftFilterUI.ResetSavedFilter();

        // The craft button sits in the town's folding menu, which is unfolded for it to be seen, and folded again at
        // the tutorial's end.
        TutorialPages.UnfoldTownMenu();
        return town.SpriteCraftBtn!.Transform;
    }
}

/// <summary>The line before the menu tabs, clear of them; the words that name them stand beside them once lit.</summary>
public class CraftTutorialStatePage04 : CraftTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CraftTutorialStatePage05>.Hidden;

    public override Transform?[] LineNames() => [Part(screen => screen.WidgetMenuTabs)];
}

/// <summary>
/// The menu tabs, until one is tapped, which opens its menu, with the words that tell what they sort beside them: the
/// words name the tabs, so they show while the tabs are lit, not in the talk before them, with nothing lit.
/// </summary>
public class CraftTutorialStatePage05 : CraftTutorialBaseState
{
    private const int MenuTabsWords = 55102;

    private static readonly TabStep<CraftTutorialStatePage06> Tabs = new(
        page => CraftWidget(page, screen => screen.WidgetMenuTabs),
        words: () => MenuTabsWords.ToText(eSTRING_TYPE.QUEST)
    );

    protected override TutorialStep Step => Tabs;
}

/// <summary>
/// The line before the category tabs, clear of the menu tabs and of them; the words that name the category tabs stand
/// beside them once lit.
/// </summary>
public class CraftTutorialStatePage06 : CraftTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CraftTutorialStatePage07>.Hidden;

    public override Transform?[] LineNames() =>
        [Part(screen => screen.WidgetMenuTabs), Part(screen => screen.WidgetCategorytabs)];
}

/// <summary>
/// The category tabs of the menu open, until one is tapped, which opens its category, with the words that say where
/// they stand beside them: the words point at the tabs, so they show while the tabs are lit, not in the talk before
/// them, with nothing lit.
/// </summary>
public class CraftTutorialStatePage07 : CraftTutorialBaseState
{
    private const int CategoryTabsWords = 55103;

    private static readonly TabStep<CraftTutorialStatePage08> Tabs = new(
        page => CraftWidget(page, screen => screen.WidgetCategorytabs),
        words: () => CategoryTabsWords.ToText(eSTRING_TYPE.QUEST)
    );

    protected override TutorialStep Step => Tabs;
}

/// <summary>The line before the recipes, clear of their list; the words that name the list stand beside it once lit.</summary>
public class CraftTutorialStatePage08 : CraftTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CraftTutorialStatePage09>.Hidden;

    public override Transform?[] LineNames() => [Part(screen => screen.WidgetCraftItemList)];
}

/// <summary>
/// The list of craftable items, until it is tapped, with the words that say where the recipes stand and ask for one to
/// be picked beside it: the words point at the list, so they show while it is lit, not in the talk before it, with
/// nothing lit. The hand points at the first recipe.
/// </summary>
public class CraftTutorialStatePage09 : CraftTutorialBaseState
{
    private const int RecipesWords = 55104;

    private static readonly TapLookStep<CraftTutorialStatePage10> Look = new(
        page => CraftWidget(page, screen => screen.WidgetCraftItemList),
        TutorialPages.FirstButton,
        words: () => RecipesWords.ToText(eSTRING_TYPE.QUEST)
    );

    protected override TutorialStep Step => Look;
}

public class CraftTutorialStatePage10 : CraftTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CraftTutorialStatePage11>.Hidden;
}

/// <summary>A line beside the picture of a failed craft.</summary>
public class CraftTutorialStatePage11 : CraftTutorialBaseState
{
    public GameObject? GoTexture;

    public override void Play()
    {
        base.Play();
        GoTexture = CraftTutorialPicture.Show("/Tutorial/Craft_False_Tutorial.PNG");
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (CraftTutorialPicture.IsRead(msg, ref GoTexture))
            MoveTo<CraftTutorialStatePage12>();
    }
}

/// <summary>A line beside the picture of a craft that succeeded.</summary>
public class CraftTutorialStatePage12 : CraftTutorialBaseState
{
    public GameObject? GoTexture;

    public override void Play()
    {
        base.Play();
        GoTexture = CraftTutorialPicture.Show("/Tutorial/Craft_Success_Tutorial.PNG");
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (CraftTutorialPicture.IsRead(msg, ref GoTexture))
            MoveTo<CraftTutorialStatePage13>();
    }
}

/// <summary>A line beside the picture of a perfect craft, hidden once it is read, as the odds are lit next.</summary>
public class CraftTutorialStatePage13 : CraftTutorialBaseState
{
    public GameObject? GoTexture;

    public override void Play()
    {
        base.Play();
        GoTexture = CraftTutorialPicture.Show("/Tutorial/Craft_Perfect_Tutorial.PNG");
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (!CraftTutorialPicture.IsRead(msg, ref GoTexture))
            return;

        TutorialPages.HideTalk();
        MoveTo<CraftTutorialStatePage14>();
    }
}

/// <summary>
/// The odds of a success and a great success, until they are tapped, with the words that say what they are beside them:
/// the words point at them, so they show while the odds are lit, not in the talk with nothing lit. They stand clear of
/// the piece whose odds these are, its picture, name and strengths, so that the look says whose odds it shows, and of
/// what its craft costs. They come
/// after the three outcomes that they weigh, and before the craft button that takes the chance.
/// </summary>
public class CraftTutorialStatePage14 : CraftTutorialBaseState
{
    private const int TheseAreTheOdds = 55110;

    private static readonly TapLookStep<CraftTutorialStatePage15> Look = new(
        page => CraftWidget(page, screen => screen.grid_SuccessPer.OrNull()?.GameObject),
        words: () => TheseAreTheOdds.ToText(eSTRING_TYPE.QUEST),
        keptClear: () =>
            [
                Part(screen => screen.itemSlot),
                Part(screen => screen.itemName),
                Part(screen => screen.spr_abilityBg),
                Part(screen => screen.spr_DescBg),
                Part(screen => screen.materialScrollView),
            ]
    );

    protected override TutorialStep Step => Look;
}

/// <summary>
/// The line that leads to the craft button, clear of it: once the outcomes and their odds are read, the craft is all
/// that is left, and the button that starts it is lit next.
/// </summary>
public class CraftTutorialStatePage15 : CraftTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CraftTutorialStatePage16>.Hidden;

    public override Transform?[] LineNames() => [Part(screen => screen.WidgetSpecialCraftBtn)];
}

/// <summary>
/// The craft button, until it is tapped, with the words that say what it does beside it; the tap crafts nothing. It is
/// shown as it stands: while the hero lacks what the chosen recipe needs, the dim that lies over it on the screen, which
/// the lifted button leaves below, gives way to the button's own grey look, so that the look does not show a craft that
/// the button cannot start yet, and the words say when it starts one.
/// </summary>
public class CraftTutorialStatePage16 : CraftTutorialBaseState
{
    private const int ThisButtonCrafts = 55109;

    private static readonly TapLookStep<CraftTutorialStatePage17> Look = new(
        page => CraftWidget(page, screen => screen.WidgetSpecialCraftBtn),
        adds: ShowAsItStands,
        words: () => ThisButtonCrafts.ToText(eSTRING_TYPE.QUEST)
    );

    protected override TutorialStep Step => Look;

    private static void ShowAsItStands(TutorialFocusPanel panel, Transform[] button)
    {
        TutorialPages.Disarms(panel, button);
        var dim = TutorialPages.ViewUnder<ItemCraftManager>(UIManager.Instance.Transform)?.craftBtnDim;
        if (dim is { ActiveInHierarchy: true })
            panel.ShowGrey(button);
    }
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class CraftTutorialStatePage17 : CraftTutorialBaseState
{
    protected override TutorialStep Step => ClosingLineStep.Shown;
}

namespace Aldmere;

/// <summary>
/// The extraction tutorial: two lines in town, then a tap on the Bag button, which its words beside the hand send the
/// player to, a look at the bag's Break up button with the words that name it, and the closing line. The game alone
/// keeps it, on the device.
/// </summary>
public class ExtractionTutorialBaseState : RecordedTutorialBaseState
{
    protected override string CompletionEvent => "CompleteCraftTutorial";

    protected override eTUTORIAL_PROGRESS Progress => eTUTORIAL_PROGRESS.EXTRACTION;

    protected override bool KeepsSkip => false;
}

/// <summary>Waits for the town to offer the screen.</summary>
public class ExtractionTutorialStateStart : ExtractionTutorialBaseState
{
    protected override TutorialStep Step => TownOfferStep<ExtractionTutorialStatePage01>.Step;
}

/// <summary>
/// The first line, over a town whose popups close; left on show for the next. As the first lines of the potion, board,
/// skill and forge lessons, it offers no skip button: the back key still asks, and the line after it offers one.
/// </summary>
public class ExtractionTutorialStatePage01 : ExtractionTutorialBaseState
{
    protected override TutorialStep Step => FirstLineStep<ExtractionTutorialStatePage02>.WithoutSkip;
}

/// <summary>A line, hidden once it is read.</summary>
public class ExtractionTutorialStatePage02 : ExtractionTutorialBaseState
{
    protected override TutorialStep Step => LineStep<ExtractionTutorialStatePage03>.Hidden;
}

/// <summary>
/// The town's Bag button is pointed at, with the words that send the player into it beside the hand: they name the
/// button as the one to open, so they show while it is lit. The tutorial is kept as finished only by its last line
/// or a skip, so a run cut off before them comes again at the next town entry.
/// </summary>
public class ExtractionTutorialStatePage03 : ExtractionTutorialBaseState
{
    private const int OpenItHere = 56003;

    private static readonly TapStep<ExtractionTutorialStatePage04> Tap = new(
        TutorialPages.EquipmentButton,
        hidesSkip: false,
        words: () => OpenItHere.ToText(eSTRING_TYPE.QUEST)
    );

    protected override TutorialStep Step => Tap;
}

/// <summary>
/// In the bag that the tap before opened, once it stands, its Break up button, until it is tapped, with the words that
/// send the player to it beside it: they name the button, so they show while it is lit, not in the talk with nothing
/// lit. The tap breaks nothing up. The words keep clear of the two columns of the gear worn and of the bag's list, into
/// which what it yields goes. A bag that does not come gives the tutorial up.
/// </summary>
public class ExtractionTutorialStatePage04 : ExtractionTutorialBaseState
{
    private const int TapBreakUp = 56004;
    private const string BreakUpButton = "InventoryExtract";
    private const float MostBagWaitSeconds = 10;

    private static readonly TapLookStep<ExtractionTutorialStatePage09> Look = new(
        BreakUp,
        words: () => TapBreakUp.ToText(eSTRING_TYPE.QUEST),
        keptClear: KeptClear
    );

    protected override TutorialStep Step => Look;

    /// <summary>The look waits for the bag to have loaded and eased in, so that the button stands where it is lit.</summary>
    public override void Play() =>
        CoroutineManager.StartCoroutineOnManager(CoroutineWaitForUI<InvenPanelManager>(MostBagWaitSeconds, LookAt));

    private void LookAt(InvenPanelManager? bag)
    {
        if (OwnerTutorialPlayer?.CurTutorialState != this)
            return;

        if (IsNullOrStop(bag))
            return;

        base.Play();
    }

    private static Transform? BreakUp(TutorialBaseState page)
    {
        var bag = OpenBag();
        var button = TutorialPages.Named(bag?.PnListItem.OrNull()?.Transform, BreakUpButton);
        return page.IsNullOrStop(button) ? null : button;
    }

    private static Transform?[] KeptClear()
    {
        var bag = OpenBag();
        var worn = bag?.PnItemEquip.OrNull()?.EquipSlot_Equip.OrNull()?.Transform;
        return [.. WornColumns(worn), bag?.PnListItem.OrNull()?.ListSlots.OrNull()?.Transform];
    }

    private static InvenPanelManager? OpenBag() => TutorialPages.ViewUnder<InvenPanelManager>(TutorialPages.Screens);

    /// <summary>The columns of worn gear at the sides of the hero's figure, the first two groups of the slots.</summary>
    public static IEnumerable<Transform> WornColumns(Transform? worn) => worn?.Children.Take(2) ?? [];
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class ExtractionTutorialStatePage09 : ExtractionTutorialBaseState
{
    protected override TutorialStep Step => ClosingLineStep.Shown;
}

namespace Aldmere;

/// <summary>
/// The extraction tutorial: two lines in town, then a tap on the equipment button, which its words beside the hand send
/// the player to, and two lines more. The game alone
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
/// The town's equipment button is pointed at, with the words that send the player into it beside the hand: they name
/// the button as the one to open, so they show while it is lit. The tutorial is kept as finished only by its last line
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
/// The line in the bag on choosing the gear, clear of the two columns of the gear worn and of the bag's list, into
/// which what it yields goes; hidden once it is read.
/// </summary>
public class ExtractionTutorialStatePage04 : ExtractionTutorialBaseState
{
    protected override TutorialStep Step => LineStep<ExtractionTutorialStatePage09>.Hidden;

    public override Transform?[] LineNames()
    {
        var bag = TutorialPages.ViewUnder<InvenPanelManager>(TutorialPages.Screens);
        var worn = bag?.PnItemEquip.OrNull()?.EquipSlot_Equip.OrNull()?.Transform;
        return [.. WornColumns(worn), bag?.PnListItem.OrNull()?.ListSlots.OrNull()?.Transform];
    }

    /// <summary>The columns of worn gear at the sides of the hero's figure, the first two groups of the slots.</summary>
    public static IEnumerable<Transform> WornColumns(Transform? worn) => worn?.Children.Take(2) ?? [];
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class ExtractionTutorialStatePage09 : ExtractionTutorialBaseState
{
    protected override TutorialStep Step => ClosingLineStep.Shown;
}

namespace Aldmere;

/// <summary>Waits for a scenario victory, or for the town to offer the screen outside a scenario dungeon.</summary>
public class CardTutorialStateStart : CardTutorialBaseState
{
    protected override TutorialStep Step => VictoryOrTownStep<CardTutorialStatePage01, CardTutorialStatePage02>.Step;
}

/// <summary>
/// A tap on the victory screen's first button, which leads back to the town; the hand comes before any line, so it
/// says above itself to tap, clear of the skip in the corner below.
/// </summary>
public class CardTutorialStatePage01 : CardTutorialBaseState
{
    private static readonly TapStep<CardTutorialStatePage02> Tap = new(
        TutorialPages.FirstVictoryButton,
        false,
        words: TutorialPages.TapToGoOn,
        wordsAt: eTextBoxPosition.Top
    );

    protected override TutorialStep Step => Tap;
}

/// <summary>
/// The first line over a town whose popups close, its shop button lit; from the victory it waits for the town to
/// bring its top popups back. Nothing is recorded as finished when it is read: a tutorial cut after it, as by closing
/// the game in the bag, stays started on the server and comes back from this line at the next town entry.
/// </summary>
public class CardTutorialStatePage02 : CardTutorialBaseState
{
    private static FirstLineStep<CardTutorialStatePage12> Line => FirstLineStep<CardTutorialStatePage12>.HiddenWithSkip;

    protected override TutorialStep Step => Line;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        TutorialPages.TownMenu?.ActiveMainBtnDim(TownMainButton.ButtonType.SHOP, false);
    }

    public void PlayTalk(EventMessageEx? msgEx) => Line.Open(this, msgEx);
}

/// <summary>A tap on the town's equipment button, which opens the bag.</summary>
public class CardTutorialStatePage12 : CardTutorialBaseState
{
    private static readonly TapStep<CardTutorialStatePage13> Tap = new(TutorialPages.EquipmentButton, false);

    protected override TutorialStep Step => Tap;
}

/// <summary>
/// The hero's first card page is put in force, then a tap on the bag's card tab; the hand points at the tab's icon,
/// so that its caption stays readable.
/// </summary>
public class CardTutorialStatePage13 : CardTutorialBaseState
{
    private const int TaughtCardPage = 1;

    private static Transform? IconOf(GameObject look) =>
        look.GetComponentsInChildren<Sprite>().FirstOrDefault(sprite => sprite.GameObject != look)?.Transform;

    public override void Play()
    {
        base.Play();
        var bag = Bag(this);
        if (bag is null || IsNullOrStop(bag.TabCard))
            return;

        var tab = bag.TabCard!;
        if (IsNullOrStop(tab.ActiveObject) || IsNullOrStop(tab.InactiveObject))
            return;

        ShowFirstCardPage();
        if (TutorialPages.NewFocus() is not { } focus)
            return;

        Transform[] lit = [tab.ActiveObject!.Transform];
        focus
            .FocusPanel?.SetFocusObject([tab.ActiveObject.Transform, tab.Transform])
            .SetProtectorRectangle(lit)
            .AddFocusEffectRectangle(lit)
            .SetFocusTouch([IconOf(tab.ActiveObject) ?? lit[0]])
            .AddCallbackTouchClick(focus.Next, [tab.InactiveObject!.Transform]);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<CardTutorialStatePage14>();
    }

    private static void ShowFirstCardPage()
    {
        var inventory = VData.Instance.AvatarInvenMng;
        VData.Instance.UserData.GetActor().CardQuickSlotNumber = TaughtCardPage;
        inventory.SetQuickSlotCardEquipList(inventory.CurCardInvenList);
        inventory.QuickSlotRefreshCardList();
    }
}

/// <summary>The line on the card tab, clear of the worn cards' frames that it names.</summary>
public class CardTutorialStatePage14 : CardTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CardTutorialStatePage15>.Shown;

    /// <summary>The cards in the list on the right and the frames of the worn ones on the left, both that it tells of.</summary>
    public override Transform?[] LineNames() => [WornFrames(), .. ListedCardRows()];
}

/// <summary>
/// The line before the first card's corner mark, which names nothing; the words on the mark stand beside it once lit.
/// </summary>
public class CardTutorialStatePage15 : CardTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CardTutorialStatePage16>.Hidden;
}

/// <summary>
/// The first card slot, ringed for a while, with the words on its corner's mark beside it; tapping it does nothing
/// meanwhile. The words name the mark, so they show while it is lit, not in the talk before it, with nothing lit.
/// </summary>
public class CardTutorialStatePage16 : CardTutorialBaseState
{
    private const float LookSeconds = 2f;

    private const int CornerMarkWords = 51203;

    public override void Play()
    {
        base.Play();
        var slot = SlotAt(this, 0);
        if (slot is null || IsNullOrStop(slot.spr_EquipType) || TutorialPages.NewFocus() is not { } focus)
            return;

        Transform[] card = [slot.Transform];
        focus
            .FocusPanel?.SetFocusObject([slot.spr_EquipType.Transform, slot.Transform])
            .SetProtectorCircle(card)
            .AddFocusEffectCircle([slot.spr_EquipType.Transform])
            .SetFocusWords(card, CornerMarkWords.ToText(eSTRING_TYPE.QUEST))
            .SetCallbackTimer(focus.Next, LookSeconds)
            .RemoveButtonFunction(card);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<CardTutorialStatePage17>();
    }
}

public class CardTutorialStatePage17 : CardTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CardTutorialStatePage18>.Hidden;
}

/// <summary>A tap on the card list's first card, which opens its detail popup.</summary>
public class CardTutorialStatePage18 : CardTutorialBaseState
{
    private static readonly CardSlotStep<CardTutorialStatePage19> Tap = new(0, resorts: true);

    protected override TutorialStep Step => Tap;
}

public class CardTutorialStatePage19 : CardTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CardTutorialStatePage20>.Hidden;
}

/// <summary>
/// The card detail popup's taught area, shown for a while, with the words that point at it as everything about the card,
/// and at where its rarity, level and strength stand, beside it: clear of the whole card, its story and price below the
/// area too. The words point at the area, so they show while it is lit, not in the talk before or after it, with
/// nothing lit.
/// </summary>
public class CardTutorialStatePage20 : CardTutorialBaseState
{
    public const string TaughtArea = "WidgetTutorial";

    private const int EverythingHereWords = 51205;

    private const int WhereItStandsWords = 51206;

    private static readonly LookStep<CardTutorialStatePage21> Look = new(
        page => CardPopupChild<CardDescriptionPopup>(page, TaughtArea),
        2f,
        keptClear: page => [CardPopup<CardDescriptionPopup>(page)?.SprBg.OrNull()?.Transform],
        words: Words
    );

    protected override TutorialStep Step => Look;

    private static string Words()
    {
        var everything = EverythingHereWords.ToText(eSTRING_TYPE.QUEST);
        var whereItStands = WhereItStandsWords.ToText(eSTRING_TYPE.QUEST);
        return $"{everything} {whereItStands}";
    }
}

public class CardTutorialStatePage21 : CardTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CardTutorialStatePage22>.Shown;
}

/// <summary>A line beside the picture of a card's abilities.</summary>
public class CardTutorialStatePage22 : CardTutorialBaseState
{
    private const string Picture = "/Tutorial/abili_001";

    public GameObject? GoAnchor;

    public GameObject? GoTexture;

    public override void Play()
    {
        base.Play();
        var localized = $"{Picture}_{ApplicationManager.Instance.LocalInfo.GetLocalizedCodename(false)}.PNG";
        GoTexture = CraftTutorialPicture.ShowAtTop(localized, $"{Picture}.PNG", out GoAnchor);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (!CraftTutorialPicture.IsRead(msg, ref GoTexture))
            return;

        ResManager.Destroy(GoAnchor);
        GoAnchor = null;
        MoveTo<CardTutorialStatePage23>();
    }
}

public class CardTutorialStatePage23 : CardTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CardTutorialStatePage24>.Shown;
}

/// <summary>
/// The line before the growth, which names nothing; the words on how a card grows stand beside its lit gauge.
/// </summary>
public class CardTutorialStatePage24 : CardTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CardTutorialStatePage25>.Hidden;
}

public class CardTutorialStatePage25 : CardTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CardTutorialStatePage26>.Hidden;
}

/// <summary>
/// A tap on the detail popup's second button, which opens the upgrade screen; the hand leaves the card's price above
/// the buttons whole.
/// </summary>
public class CardTutorialStatePage26 : CardTutorialBaseState
{
    private static readonly TapStep<CardTutorialStatePage27> Tap = new(
        page => DetailButton(page, CardDescriptionPopup.StrengthenButton),
        false,
        handClearOf: DetailPrice
    );

    protected override TutorialStep Step => Tap;
}

/// <summary>A tap on the card list's second card, or the first that the growth takes as material.</summary>
public class CardTutorialStatePage27 : CardTutorialBaseState
{
    private static readonly CardSlotStep<CardTutorialStatePage28> Tap = new(1, resorts: true, IsMaterial);

    protected override TutorialStep Step => Tap;
}

/// <summary>
/// The line on the growth, clear of the gauge and level that the next look lights, of the card picked in its feeding
/// slot, and of the list's first row, where the growing card and the picked one stand marked.
/// </summary>
public class CardTutorialStatePage28 : CardTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CardTutorialStatePage29>.Hidden;

    public override Transform?[] LineNames() => [GaugeAndLevelShown(), FirstFeedingSlot(), MarkedCardsRow()];
}

/// <summary>
/// The upgrade screen's gauge and level, shown for a while, with the words on how a card grows and on what the gauge
/// shows beside them, which name it and so stand only while it is lit: clear of the card's figures that the experience
/// raises, of its name, and of the picked card, in its feeding slot and in the list where it is marked.
/// </summary>
public class CardTutorialStatePage29 : CardTutorialBaseState
{
    private const int GrowsWords = 51209;

    private const int GaugeWords = 51212;

    private static readonly LookStep<CardTutorialStatePage30> Look = new(
        GaugeAndLevel,
        2f,
        keptClear: GrowthAround,
        words: Words
    );

    protected override TutorialStep Step => Look;

    /// <summary>The words beside the lit gauge: how a card grows, then what the gauge shows of it.</summary>
    public static string Words()
    {
        var grows = GrowsWords.ToText(eSTRING_TYPE.QUEST);
        var gauge = GaugeWords.ToText(eSTRING_TYPE.QUEST);
        return $"{grows} {gauge}";
    }

    private static Transform? GaugeAndLevel(TutorialBaseState page)
    {
        var frame = CardPopup<CardUpgradeInfoFrame>(page);
        if (frame is null || page.IsNullOrStop(frame.WidgetTutorialGaugeAndLevel))
            return null;

        return frame.WidgetTutorialGaugeAndLevel!.Transform;
    }

    private static Transform?[] GrowthAround(TutorialBaseState page)
    {
        var frame = Shown<CardUpgradeInfoFrame>();
        var popup = Shown<CardUpgradePopup>();
        return
        [
            frame?.LblName.OrNull()?.Transform,
            frame?.LblStat_1.OrNull()?.Transform,
            frame?.LblStat_2.OrNull()?.Transform,
            frame?.LblStat_3.OrNull()?.Transform,
            popup?.ConsumeCardSlots.FirstOrDefault().OrNull()?.Transform,
            Strengthening()?.InvenMng?.PnListCard.OrNull()?.Transform,
        ];
    }

    private static T? Shown<T>()
        where T : Component =>
        TutorialPages.ViewUnder<T>(TutorialPages.Popups) ?? TutorialPages.ViewUnder<T>(TutorialPages.Screens);
}

/// <summary>The line that asks for the growth, clear of the gauge and level that the look before it lit.</summary>
public class CardTutorialStatePage30 : CardTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CardTutorialStatePage31>.Hidden;

    /// <summary>
    /// The gauge and level that it tells of, and the growth's price in gold, the little that it costs; and the list's
    /// first row, where the growing card and the one it feeds on stand marked.
    /// </summary>
    public override Transform?[] LineNames() => [GaugeAndLevelShown(), GrowthPrice(), MarkedCardsRow()];
}

/// <summary>A tap on the upgrade screen's upgrade button, which asks for a confirmation.</summary>
public class CardTutorialStatePage31 : CardTutorialBaseState
{
    public const string UpgradeButton = "SprUpgradeBtn";

    private static readonly TapStep<CardTutorialStatePage32> Tap = new(
        page => CardPopupChild<CardUpgradePopup>(page, UpgradeButton),
        false
    );

    protected override TutorialStep Step => Tap;
}

namespace Aldmere;

/// <summary>
/// The battle tutorial: lines in town, then a potion equipped through the equipment button, the bag's potion, the
/// item popup's potion buttons and the back button. It shows no skip button.
/// </summary>
public class BattleTutorialBaseState : RecordedTutorialBaseState
{
    /// <summary>The potion that the tutorial has the hero equip; every new hero has some in the bag.</summary>
    public const int TutorialPotion = 10011;

    protected override string CompletionEvent => "CompleteBattleTutorial";

    protected override eTUTORIAL_PROGRESS Progress => eTUTORIAL_PROGRESS.BATTLE;
}

/// <summary>Waits for the town to offer the screen.</summary>
public class BattleTutorialStateStart : BattleTutorialBaseState
{
    protected override TutorialStep Step => TownOfferStep<BattleTutorialStatePage01>.Step;
}

/// <summary>The first line, over a town whose popups close.</summary>
public class BattleTutorialStatePage01 : BattleTutorialBaseState
{
    protected override TutorialStep Step => FirstLineStep<BattleTutorialStatePage02>.WithoutSkip;
}

/// <summary>The second line, with the town's popups closed at once.</summary>
public class BattleTutorialStatePage02 : BattleTutorialBaseState
{
    protected override TutorialStep Step => LineStep<BattleTutorialStatePage03>.HiddenWithoutSkip;

    public override void Play()
    {
        TutorialManager.Instance.CloseAllPopupTownAndToggle(0);
        base.Play();
    }
}

/// <summary>A tap on the town's equipment button, which opens the bag.</summary>
public class BattleTutorialStatePage03 : BattleTutorialBaseState
{
    private static readonly TapStep<BattleTutorialStatePage04> Tap = new(TutorialPages.EquipmentButton);

    protected override TutorialStep Step => Tap;
}

public class BattleTutorialStatePage04 : BattleTutorialBaseState
{
    protected override TutorialStep Step => LineStep<BattleTutorialStatePage05>.ShownWithoutSkip;
}

public class BattleTutorialStatePage05 : BattleTutorialBaseState
{
    protected override TutorialStep Step => LineStep<BattleTutorialStatePage06>.HiddenWithoutSkip;
}

/// <summary>A tap on the first slot of the bag's list that holds the tutorial's potion.</summary>
public class BattleTutorialStatePage06 : BattleTutorialBaseState
{
    private static readonly TapStep<BattleTutorialStatePage07> Tap = new(page =>
        TutorialPages.BagSlotOf(page, TutorialPotion)
    );

    protected override TutorialStep Step => Tap;

    /// <summary>The first slot, row by row, that shows an item of this row.</summary>
    public static ItemSlot? FirstSlotOf(IEnumerable<Transform> rows, int itemIndex) =>
        rows.Select(row => row.GetComponent<InvenItemLine>())
            .OfType<InvenItemLine>()
            .SelectMany(line => line.GetSlots())
            .FirstOrDefault(slot => slot.ItemUt?.TableBaseData?.index == itemIndex);
}

public class BattleTutorialStatePage07 : BattleTutorialBaseState
{
    protected override TutorialStep Step => LineStep<BattleTutorialStatePage08>.HiddenWithoutSkip;
}

/// <summary>
/// A tap on a potion button of the item popup. The line asks for one potion slot, so the hand and the rings stand on
/// one button and on the worn slot that it fills: the first slot that is free, else the first. Either button works.
/// </summary>
public class BattleTutorialStatePage08 : BattleTutorialBaseState
{
    private const eEQUIP_SLOT FirstPotionSlot = eEQUIP_SLOT.EXPEND_1;
    private const eEQUIP_SLOT SecondPotionSlot = eEQUIP_SLOT.EXPEND_2;

    public override void Play()
    {
        base.Play();
        var popup = TutorialPages.ViewUnder<ItemDescriptionPopup>(TutorialPages.Popups);
        if (IsNullOrStop(popup))
            return;

        var worn = TutorialPages.ViewUnder<InvenItemPanel>(TutorialPages.Screens);
        if (IsNullOrStop(worn) || IsNullOrStop(popup!.GoBtnPotionEquipMain) || IsNullOrStop(popup.GoBtnPotionEquipSub))
            return;

        var slots = worn!.GetSlotArr();
        if (OutOfRangOrStop((int)SecondPotionSlot, slots) || TutorialPages.NewFocus() is not { } focus)
            return;

        var main = popup.GoBtnPotionEquipMain!.Transform;
        var sub = popup.GoBtnPotionEquipSub!.Transform;
        var slot = TaughtSlot();
        Transform[] button = [slot == FirstPotionSlot ? main : sub];
        Transform[] wornSlot = [slots[(int)slot].Transform];
        focus
            .FocusPanel?.SetFocusObject([main, sub, .. wornSlot])
            .SetProtectorRectangle([main, sub])
            .AddFocusEffectRectangle(button)
            .AddFocusEffectRectangle(wornSlot)
            .SetFocusTouch(button)
            .SetSkipBtn(false)
            .AddCallbackTouchClick(focus.Next, [main, sub]);
    }

    /// <summary>The potion slot that the tutorial points at: the first free one, else the first.</summary>
    public static eEQUIP_SLOT TaughtSlot()
    {
        var inventory = VData.Instance.AvatarInvenMng;
        var isFirstFree = inventory.GetEquipItem(FirstPotionSlot) is null;
        var isSecondFree = inventory.GetEquipItem(SecondPotionSlot) is null;
        return !isFirstFree && isSecondFree ? SecondPotionSlot : FirstPotionSlot;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<BattleTutorialStatePage09>();
    }
}

public class BattleTutorialStatePage09 : BattleTutorialBaseState
{
    protected override TutorialStep Step => LineStep<BattleTutorialStatePage10>.HiddenWithoutSkip;
}

/// <summary>A tap on the back button, which ends the tutorial.</summary>
public class BattleTutorialStatePage10 : BattleTutorialBaseState
{
    protected override TutorialStep Step => LastTapStep.OnBackButton;
}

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

    /// <summary>Whether the hero already wears the tutorial's potion in one of the potion slots.</summary>
    public static bool IsPotionWorn()
    {
        if (!VData.IsValid())
            return false;

        var worn = VData.Instance.AvatarInvenMng;
        return PotionSlots.Any(slot => worn.GetEquipItem(slot)?.TableBaseData?.index == TutorialPotion);
    }

    protected static readonly eEQUIP_SLOT[] PotionSlots = [eEQUIP_SLOT.EXPEND_1, eEQUIP_SLOT.EXPEND_2];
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

/// <summary>
/// A tap on the first slot of the bag's list that holds the tutorial's potion, not worn. A hero who already wears it
/// has done what the tutorial asks: the tutorial passes on to its closing line.
/// </summary>
public class BattleTutorialStatePage06 : BattleTutorialBaseState
{
    private static readonly TapStep<BattleTutorialStatePage07> Tap = new(page =>
        TutorialPages.BagSlotOf(page, TutorialPotion)
    );

    protected override TutorialStep Step => Tap;

    public override void Play()
    {
        if (IsPotionWorn())
        {
            MoveTo<BattleTutorialStatePage09>();
            return;
        }

        base.Play();
    }

    /// <summary>The first slot, row by row, that shows an item of this row and not one worn.</summary>
    public static ItemSlot? FirstSlotOf(IEnumerable<Transform> rows, int itemIndex) =>
        rows.Select(row => row.GetComponent<InvenItemLine>())
            .OfType<InvenItemLine>()
            .SelectMany(line => line.GetSlots())
            .FirstOrDefault(slot => slot.ItemUt is { IsEquip: false } item && item.TableBaseData?.index == itemIndex);
}

/// <summary>The line on the potion slots, clear of the worn slots and of the item popup's potion buttons.</summary>
public class BattleTutorialStatePage07 : BattleTutorialBaseState
{
    protected override TutorialStep Step => LineStep<BattleTutorialStatePage08>.HiddenWithoutSkip;

    public override Transform?[] LineNames()
    {
        var popup = TutorialPages.ViewUnder<ItemDescriptionPopup>(TutorialPages.Popups);
        var slots = TutorialPages.ViewUnder<InvenItemPanel>(TutorialPages.Screens)?.GetSlotArr() ?? [];
        return
        [
            .. PotionSlots.Where(slot => (int)slot < slots.Length).Select(slot => slots[(int)slot].OrNull()?.Transform),
            popup?.GoBtnPotionEquipMain.OrNull()?.Transform,
            popup?.GoBtnPotionEquipSub.OrNull()?.Transform,
        ];
    }
}

/// <summary>
/// A tap on one potion button of the item popup, the one whose slot is free, with that worn slot lit beside it: the
/// line asks for a potion slot, and the potions that the hero already wears stay where they are. The hand stands on
/// that button alone, and the other one lies under the cover. With both slots taken the second is pointed at, so the
/// potion drunk first stays. A popup that shows no potion buttons, as one of a potion already worn, passes on to the
/// closing line once the potion is worn, and else ends the tutorial.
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

        if (!ShowsPotionButtons(popup!))
        {
            if (IsPotionWorn())
                MoveTo<BattleTutorialStatePage09>();
            else
                GiveUp();

            return;
        }

        var worn = TutorialPages.ViewUnder<InvenItemPanel>(TutorialPages.Screens);
        if (IsNullOrStop(worn) || IsNullOrStop(popup!.GoBtnPotionEquipMain) || IsNullOrStop(popup.GoBtnPotionEquipSub))
            return;

        var slots = worn!.GetSlotArr();
        if (OutOfRangOrStop((int)SecondPotionSlot, slots) || TutorialPages.NewFocus() is not { } focus)
            return;

        var slot = TaughtSlot();
        var equip = slot == FirstPotionSlot ? popup.GoBtnPotionEquipMain! : popup.GoBtnPotionEquipSub!;
        Transform[] button = [equip.Transform];
        Transform[] wornSlot = [slots[(int)slot].Transform];
        focus
            .FocusPanel?.SetFocusObject([.. button, .. wornSlot])
            .SetProtectorRectangle(button)
            .AddFocusEffectRectangle(button)
            .AddFocusEffectRectangle(wornSlot)
            .SetFocusTouch(button)
            .SetSkipBtn(false)
            .AddCallbackTouchClick(focus.Next, button);
    }

    /// <summary>The potion slot that the step fills: the first free one, else the second.</summary>
    public static eEQUIP_SLOT TaughtSlot()
    {
        var inventory = VData.Instance.AvatarInvenMng;
        return inventory.GetEquipItem(FirstPotionSlot) is null ? FirstPotionSlot : SecondPotionSlot;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<BattleTutorialStatePage09>();
    }

    private static bool ShowsPotionButtons(ItemDescriptionPopup popup) =>
        popup.GoBtnPotionEquipMain is { ActiveInHierarchy: true }
        && popup.GoBtnPotionEquipSub is { ActiveInHierarchy: true };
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

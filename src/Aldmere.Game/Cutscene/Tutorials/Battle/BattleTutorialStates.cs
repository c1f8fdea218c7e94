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

/// <summary>A line of the battle tutorial's talk, hidden or not when it moves on.</summary>
public abstract class BattleTutorialLine<TNext> : BattleTutorialBaseState
    where TNext : TutorialBaseState
{
    protected abstract bool HidesWindow { get; }

    public override void Play()
    {
        base.Play();
        TutorialPages.PlayLine(hidesSkip: true);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        if (HidesWindow)
            TutorialPages.HideTalk();

        MoveTo<TNext>();
    }
}

/// <summary>A tap on one widget of the battle tutorial.</summary>
public abstract class BattleTutorialTap<TNext> : BattleTutorialBaseState
    where TNext : TutorialBaseState
{
    /// <summary>The widget tapped; null, having given the tutorial up, when the screen lacks it.</summary>
    protected abstract Transform? Target();

    public override void Play()
    {
        base.Play();
        if (Target() is { } target)
            TutorialPages.FocusClick(target);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        Advance();
    }

    protected virtual void Advance() => MoveTo<TNext>();
}

/// <summary>Waits for the town to offer the screen.</summary>
public class BattleTutorialStateStart : BattleTutorialBaseState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "OpenTutorialTown")
            return;

        MoveTo<BattleTutorialStatePage01>();
        Answer(msg);
    }
}

/// <summary>The first line, over a town whose popups close.</summary>
public class BattleTutorialStatePage01 : BattleTutorialBaseState
{
    public override void Play()
    {
        base.Play();
        TutorialPages.OpenTalk(this, hidesSkip: true, asked: null);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextTutorialTalk")
            MoveTo<BattleTutorialStatePage02>();
    }
}

/// <summary>The second line, with the town's popups closed at once.</summary>
public class BattleTutorialStatePage02 : BattleTutorialLine<BattleTutorialStatePage03>
{
    protected override bool HidesWindow => true;

    public override void Play()
    {
        TutorialManager.Instance.CloseAllPopupTownAndToggle(0);
        base.Play();
    }
}

/// <summary>A tap on the town's equipment button, which opens the bag.</summary>
public class BattleTutorialStatePage03 : BattleTutorialTap<BattleTutorialStatePage04>
{
    protected override Transform? Target()
    {
        var town = TutorialPages.TownMenu;
        if (IsNullOrStop(town) || IsNullOrStop(town!.SpriteEquipBtn))
            return null;

        return town.SpriteEquipBtn!.Transform;
    }
}

public class BattleTutorialStatePage04 : BattleTutorialLine<BattleTutorialStatePage05>
{
    protected override bool HidesWindow => false;
}

public class BattleTutorialStatePage05 : BattleTutorialLine<BattleTutorialStatePage06>
{
    protected override bool HidesWindow => true;
}

/// <summary>A tap on the first slot of the bag's list that holds the tutorial's potion.</summary>
public class BattleTutorialStatePage06 : BattleTutorialTap<BattleTutorialStatePage07>
{
    protected override Transform? Target()
    {
        var bag = TutorialPages.ViewUnder<InvenPanelManager>(TutorialPages.Screens);
        if (IsNullOrStop(bag))
            return null;

        var rows = bag!.PnListItem?.ListSlots?.Transform.Children.ToList();
        if (IsNullOrEmptyOrStop(rows))
            return null;

        var slot = FirstSlotOf(rows!, TutorialPotion);
        return IsNullOrStop(slot) ? null : slot!.Transform;
    }

    /// <summary>The first slot, row by row, that shows an item of this row.</summary>
    public static ItemSlot? FirstSlotOf(IEnumerable<Transform> rows, int itemIndex) =>
        rows.Select(row => row.GetComponent<InvenItemLine>())
            .OfType<InvenItemLine>()
            .SelectMany(line => line.GetSlots())
            .FirstOrDefault(slot => slot.ItemUt?.TableBaseData?.index == itemIndex);
}

public class BattleTutorialStatePage07 : BattleTutorialLine<BattleTutorialStatePage08>
{
    protected override bool HidesWindow => true;
}

/// <summary>
/// A tap on either potion button of the item popup, with the two potion slots of the worn gear lit beside them.
/// </summary>
public class BattleTutorialStatePage08 : BattleTutorialBaseState
{
    private const int FirstPotionSlot = 10;
    private const int SecondPotionSlot = 11;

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
        if (OutOfRangOrStop(SecondPotionSlot, slots) || TutorialPages.NewFocus() is not { } focus)
            return;

        Transform[] buttons = [popup.GoBtnPotionEquipMain!.Transform, popup.GoBtnPotionEquipSub!.Transform];
        Transform[] potionSlots = [slots[FirstPotionSlot].Transform, slots[SecondPotionSlot].Transform];
        focus
            .FocusPanel?.SetFocusObject([.. buttons, .. potionSlots])
            .SetProtectorRectangle(buttons)
            .AddFocusEffectRectangle(buttons)
            .AddFocusEffectRectangle(potionSlots)
            .SetFocusTouch(buttons)
            .SetSkipBtn(false)
            .AddCallbackTouchClick(focus.Next, buttons);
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

public class BattleTutorialStatePage09 : BattleTutorialLine<BattleTutorialStatePage10>
{
    protected override bool HidesWindow => true;
}

/// <summary>A tap on the back button, which ends the tutorial.</summary>
public class BattleTutorialStatePage10 : BattleTutorialTap<BattleTutorialStatePage10>
{
    private const string BackButton = "btn_back";

    protected override Transform? Target()
    {
        var back = TutorialPages.Named(TutorialPages.Screens, BackButton);
        return IsNullOrStop(back) ? null : back;
    }

    protected override void Advance()
    {
        TutorialManager.Instance.RemoveTutorialTalk();
        CutsceneManager.SendEventMessage(CompletionEvent);
    }
}

using System.Collections;

namespace Aldmere;

/// <summary>
/// Waits for the town to offer the screen. The walk is not kept as taken here: one cut short, as a game closed on its
/// way leaves it, comes again from its first line at the next town entry.
/// </summary>
public class ScenarioFocusTutorialStateStart : ScenarioFocusTutorialBaseState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "OpenTutorialTown")
            return;

        Answer(msg);
        MoveTo<ScenarioFocusTutorialStatePage01>(true);
    }
}

/// <summary>
/// The first line, over a town whose popups close: the first chapter's walk goes straight to the adventure button,
/// a later chapter's by the mailbox and the bag.
/// </summary>
public class ScenarioFocusTutorialStatePage01 : ScenarioFocusTutorialBaseState
{
    private const float PopupCloseDelay = 0.4f;
    public const int FirstChapterTalk = 2100013;
    private const int LaterChapterTalk = 2100017;

    private bool isFirstChapter;

    public override void Play()
    {
        base.Play();
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        var tutorials = TutorialManager.Instance;
        tutorials.CloseAllPopupTown(PopupCloseDelay);
        isFirstChapter = ChapterInProgress < SecondChapter;
        tutorials.CreateTutorialTalk(isFirstChapter ? FirstChapterTalk : LaterChapterTalk);
        TutorialPages.PlayLine(hidesSkip: true);
    }

    /// <summary>The first chapter's line sends the player to the adventure button, and stands clear of it.</summary>
    public override Transform?[] LineNames() =>
        isFirstChapter ? [TutorialPages.TownMenu?.SpriteAdventureBtn.OrNull()?.Transform] : [];

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        TutorialPages.HideTalk();
        if (isFirstChapter)
            MoveTo<ScenarioFocusTutorialStatePage02>();
        else
            MoveTo<ScenarioFocusTutorialStatePage01_01>();
    }
}

/// <summary>
/// A tap on the town's mail button; the walk goes on once the mail list has come. The town keeps its mail button in
/// the folding menu, among the entries of the other screens.
/// </summary>
public class ScenarioFocusTutorialStatePage01_01 : ScenarioFocusTutorialBaseState
{
    public override void Play()
    {
        base.Play();
        var town = TutorialPages.TownMenu;
        if (IsNullOrStop(town) || IsNullOrStop(town!.TownSubMenuModule))
            return;

        var menu = town.TownSubMenuModule!;
        if (IsNullOrStop(menu.MainButtons) || IsNullOrStop(MailButton(menu)))
            return;

        TutorialPages.FocusClick(MailButton(menu)!);
    }

    /// <summary>
    /// The menu's last mail button: a main button of the mail where the menu has one, else the mail's entry of the
    /// folding menu, which is unfolded for it to be seen, and folded again once the walk is back from the mailbox.
    /// </summary>
    private static Transform? MailButton(SubMenuModule menu)
    {
        var main = menu.MainButtons.LastOrDefault(button => button.buttonType == TownMainButton.ButtonType.MAIL);
        if (main is not null)
            return main.Transform;

        var sub = menu.SubButtons.LastOrDefault(button => button.buttonType == TownSubButton.ButtonType.MAIL);
        if (sub is not null)
            TutorialPages.UnfoldTownMenu();

        return sub?.Transform;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        MailDataManager.mailTutorial = false;
        CoroutineManager.StartCoroutineOnManager(WaitForMailList());
    }

    /// <summary>Waits for the mail list, as long as for a screen: a list that does not come ends the walk.</summary>
    private IEnumerator WaitForMailList()
    {
        for (var waited = 0f; !MailDataManager.mailTutorial; waited += Time.DeltaTime)
        {
            if (waited >= MostViewWaitSeconds)
            {
                TutorialManager.Instance.RemoveTutorialFocus();
                Abandon();
                yield break;
            }

            yield return null;
        }

        OnMailListed();
    }

    private void OnMailListed()
    {
        TutorialManager.Instance.RemoveTutorialFocus();
        if (MailDataManager.IsEmptyMail)
            MoveTo<ScenarioFocusTutorialStatePage01_01_04>();
        else
            MoveTo<ScenarioFocusTutorialStatePage01_01_01>();
    }
}

/// <summary>A tap on the mailbox's receive-all button.</summary>
public class ScenarioFocusTutorialStatePage01_01_01 : ScenarioFocusTap<ScenarioFocusTutorialStatePage01_01_02>
{
    protected override Transform? Target()
    {
        var mailbox = Shown<MailManager>();
        if (IsNullOrStop(mailbox) || IsNullOrStop(mailbox!.btn_tuto_getAllBtn))
            return null;

        return mailbox.btn_tuto_getAllBtn.Transform;
    }
}

/// <summary>A tap on the question's yes; the walk goes on once the received mail's reward shows.</summary>
public class ScenarioFocusTutorialStatePage01_01_02
    : ScenarioFocusOpen<MailToItemEffect, ScenarioFocusTutorialStatePage01_01_03>
{
    protected override Transform? Target()
    {
        var alert = Shown<AlertPopupScript>();
        if (IsNullOrStop(alert) || IsNullOrStop(alert!.GoConfirmBtn.OrNull()))
            return null;

        return alert.GoConfirmBtn.Transform;
    }

    /// <summary>Game seconds that the question may take to pop up before the yes is ringed all the same.</summary>
    private const float MostPopSeconds = 1;

    /// <summary>
    /// The yes is ringed where it stands, with no cover, once the question has popped up and laid its buttons out: the question
    /// stands over the screens, and a yes lifted out of it into the focus layer would be drawn behind it and could not
    /// be tapped.
    /// </summary>
    protected override void Focus(Transform target) =>
        CoroutineManager.StartCoroutineOnManager(FocusOnceSettled(target));

    private IEnumerator FocusOnceSettled(Transform target)
    {
        var place = (target.Position, target.LossyScale);
        for (var waited = 0f; waited < MostPopSeconds; waited += Time.DeltaTime)
        {
            yield return new WaitForEndOfFrame();
            yield return new WaitForEndOfFrame();
            if ((target.Position, target.LossyScale) == place)
                break;

            place = (target.Position, target.LossyScale);
        }

        if (OwnerTutorialPlayer?.CurTutorialState != this || TutorialPages.NewFocus() is not { } focus)
            yield break;

        Transform[] targets = [target];
        focus
            .FocusPanel?.SetFocusTouch([])
            .AddFocusEffectRectangle(targets)
            .SetFocusTouch(targets)
            .SetSkipBtn(false)
            .AddCallbackTouchClick(focus.Next, targets);
    }
}

/// <summary>The next line, whose click takes the reward's picture away.</summary>
public class ScenarioFocusTutorialStatePage01_01_03 : ScenarioFocusLine
{
    protected override void Read()
    {
        Shown<MailToItemEffect>()?.OnClick();
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
    }

    protected override void Advance() => MoveTo<ScenarioFocusTutorialStatePage01_01_04>();
}

/// <summary>A tap on the mailbox's back button.</summary>
public class ScenarioFocusTutorialStatePage01_01_04 : ScenarioFocusBack<ScenarioFocusTutorialStatePage01_02>;

/// <summary>
/// Back in the town from the mailbox, whose way unfolded the town's menu and which folds again: a tap on the town's
/// equipment button, which opens the bag.
/// </summary>
public class ScenarioFocusTutorialStatePage01_02
    : ScenarioFocusOpen<InvenPanelManager, ScenarioFocusTutorialStatePage01_02_01_01>
{
    public override void Play()
    {
        TutorialPages.FoldTownMenu();
        base.Play();
    }

    protected override Transform? Target() => TutorialPages.EquipmentButton(this);
}

/// <summary>The next line; the bag is then searched for the walk's food.</summary>
public class ScenarioFocusTutorialStatePage01_02_01_01 : ScenarioFocusLine
{
    protected override void Advance()
    {
        if (IsNullOrStop(Bag()))
            return;

        var rows = FoodRows();
        if (IsNullOrEmptyOrStop(rows))
            return;

        if (BattleTutorialStatePage06.FirstSlotOf(rows!, WalkFood) is not null)
            MoveTo<ScenarioFocusTutorialStatePage01_02_01>();
        else
            MoveTo<ScenarioFocusTutorialStatePage01_02_03>();
    }

    public static InvenPanelManager? Bag() => TutorialPages.ViewUnder<InvenPanelManager>(TutorialPages.Screens);

    /// <summary>The lines of the bag's list, one child for each.</summary>
    public static List<Transform>? FoodRows() => Bag()?.PnListItem?.ListSlots?.Transform.Children.ToList();
}

/// <summary>A tap on the bag's slot of the walk's food, which opens its detail popup.</summary>
public class ScenarioFocusTutorialStatePage01_02_01
    : ScenarioFocusOpen<FoodDescriptionPopup, ScenarioFocusTutorialStatePage01_02_02>
{
    protected override Transform? Target() => TutorialPages.BagSlotOf(this, WalkFood);
}

/// <summary>A tap on the food popup's eat button.</summary>
public class ScenarioFocusTutorialStatePage01_02_02 : ScenarioFocusTap<ScenarioFocusTutorialStatePage01_02_03>
{
    private const string PopupName = "FoodDescriptionPopup";

    protected override Transform? Target()
    {
        var named = TutorialPages.Named(TutorialPages.Popups, PopupName);
        if (IsNullOrStop(named))
            return null;

        var popup = named!.GetComponent<FoodDescriptionPopup>();
        if (IsNullOrStop(popup))
            return null;

        return popup!.GoEatBtn.OrNull()?.Transform;
    }
}

/// <summary>A tap on the bag's back button.</summary>
public class ScenarioFocusTutorialStatePage01_02_03 : ScenarioFocusBack<ScenarioFocusTutorialStatePage02>;

/// <summary>A tap on the town's adventure button, which opens the map of contents.</summary>
public class ScenarioFocusTutorialStatePage02 : ScenarioFocusOpen<ChallengMapPopup, ScenarioFocusTutorialStatePage03>
{
    protected override Transform? Target() => TutorialPages.AdventureButton(this);
}

/// <summary>
/// A tap on the story's entry of the map of contents, held still, which opens the chapter map. The entry's rim is
/// ringed; it is only a picture on the entry's button, so the button is what is lifted above the cover, to take the
/// tap as usual and move the walk on.
/// </summary>
public class ScenarioFocusTutorialStatePage03 : ScenarioFocusOpen<ChaptermapManager, ScenarioFocusTutorialStatePage04>
{
    protected override Transform? Target()
    {
        var map = Shown<ChallengMapPopup>();
        if (IsNullOrStop(map) || IsNullOrStop(map!.SprScenarioButton) || IsNullOrStop(map.BtnScenario))
            return null;

        HoldScroll(map.scrollView_ChallengMapButton);
        return map.SprScenarioButton!.Transform;
    }

    protected override void Focus(Transform target)
    {
        var button = Shown<ChallengMapPopup>()?.BtnScenario;
        if (button is null || TutorialPages.NewFocus() is not { } focus)
            return;

        Transform[] rim = [target];
        Transform[] entry = [button.Transform];
        focus
            .FocusPanel?.SetFocusObject(entry)
            .SetProtectorRectangle(rim)
            .AddFocusEffectRectangle(rim)
            .SetFocusTouch(rim)
            .SetSkipBtn(false)
            .AddCallbackTouchClick(focus.Next, entry);
    }
}

/// <summary>
/// A tap on the chapter's button of the chapter map, held still, which opens the chapter: the first button when the
/// first chapter is in progress, else the second.
/// </summary>
public class ScenarioFocusTutorialStatePage04 : ScenarioFocusOpen<ChapterManager, ScenarioFocusTutorialStatePage11>
{
    protected override Transform? Target()
    {
        var map = Shown<ChaptermapManager>();
        if (IsNullOrStop(map))
            return null;

        var first = map!.WrapContent.OrNull()?.Transform.Children.FirstOrDefault();
        var page = first?.GetComponent<ChaptermapPage>();
        if (IsNullOrStop(page))
            return null;

        var index = ChapterInProgress == FirstChapter ? 0 : 1;
        if (OutOfRangOrStop(index, page!.ChapterButtons))
            return null;

        var button = page.ChapterButtons[index];
        if (IsNullOrStop(button.OrNull()) || IsNullOrStop(button.SprBg.OrNull()))
            return null;

        HoldScroll(map.ScrollView);
        return button.Transform;
    }
}

/// <summary>
/// A tap on the chapter's enter button: the first chapter's walk goes on in its battle, a later one ends here.
/// </summary>
public class ScenarioFocusTutorialStatePage11 : ScenarioFocusTap<ScenarioFocusTutorialStatePage12>
{
    protected override Transform? Target()
    {
        var chapter = Shown<ChapterManager>();
        if (IsNullOrStop(chapter) || IsNullOrStop(chapter!.SpriteEnterBtn))
            return null;

        return chapter.SpriteEnterBtn!.Transform;
    }

    // The enter button's first-clear badge stands over its corner: it is lifted with the button.
    protected override void Focus(Transform target)
    {
        Transform[] over = Shown<ChapterManager>()?.goDescFirstClear.OrNull() is { } badge ? [badge.Transform] : [];
        TutorialPages.FocusClick(target, over: over);
    }

    protected override void Advance()
    {
        TutorialManager.Instance.RemoveTutorialFocus();
        ReleaseScrolls();
        if (ChapterInProgress == FirstChapter)
            MoveTo<ScenarioFocusTutorialStatePage12>();
        else
            CutsceneManager.SendEventMessage(CompletionEvent);
    }
}

/// <summary>
/// Waits through the chapter's loading for its battle to start, then says the next line, with the guide to automatic
/// battle set aside until it has been read.
/// </summary>
public class ScenarioFocusTutorialStatePage12 : ScenarioFocusTutorialBaseState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "StartLodingState":
                TutorialManager.Instance.RemoveTutorialFocus();
                break;
            case "StartAdventureTutorial":
                PlayTalk();
                break;
            case "NextTutorialTalk":
                TutorialPages.HideTalk();
                ShowGuide();
                MoveTo<ScenarioFocusTutorialStatePage13>();
                break;
        }
    }

    /// <summary>The line names the auto button beside the stick, and stands clear of it.</summary>
    public override Transform?[] LineNames() =>
        [GameUIManager.IsValid() ? GameUIManager.Instance.SpriteAutoButton.OrNull()?.Transform : null];

    public void PlayTalk()
    {
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        SetGuideAside();
        var tutorials = TutorialManager.Instance;
        tutorials.CreateTutorialTalk(tutorials.CurrentTalkCode);
        TutorialPages.PlayLine(hidesSkip: true);
        CutscenePlayerBase.SetInput(false);
        if (GameUIManager.IsValid())
            GameUIManager.Instance.SetControlModeChange(ControlType.AutoTarget, true);
    }
}

/// <summary>
/// A look at the guide to automatic battle, which goes on by itself; without the guide the walk ends for a hero on
/// automatic battle already, and goes to the auto button for the others. The guide's confirm stands lit in the look and
/// takes a tap at once, which closes the guide and goes on as the next page's tap does, rather than go unanswered until
/// the look is over.
/// </summary>
public class ScenarioFocusTutorialStatePage13 : ScenarioFocusTutorialBaseState
{
    private const float LookSeconds = 2;

    /// <summary>The guide's confirm was tapped during the look.</summary>
    private bool isConfirmed;

    public override void Play()
    {
        base.Play();
        isConfirmed = false;
        var guide = Shown<AutoBattleGuidePopup>();
        var picture = guide?.widget_tuto_GuideBg.OrNull();
        if (picture is not null)
        {
            TutorialPages.FocusLook(
                picture.Transform,
                LookSeconds,
                hidesSkip: true,
                adds: (panel, _) => TakeConfirm(panel, guide!)
            );
            return;
        }

        if (IsHeroOnAuto())
            CutsceneManager.SendEventMessage(CompletionEvent);
        else
            MoveTo<ScenarioFocusTutorialStatePage15>();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        if (isConfirmed)
        {
            LeaveTheGuide();
            return;
        }

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<ScenarioFocusTutorialStatePage14>();
    }

    private void TakeConfirm(TutorialFocusPanel panel, AutoBattleGuidePopup guide)
    {
        if (
            guide.btn_tuto_GuideConfirm.OrNull() is not { } confirm
            || TutorialManager.Instance.TutorialFocus is not { } focus
        )
            return;

        panel.AddCallbackTouchClick(
            () =>
            {
                isConfirmed = true;
                focus.Next();
            },
            [confirm.Transform]
        );
    }
}

/// <summary>A tap on the guide's confirm button, with the whole guide lifted; it takes the talk away.</summary>
public class ScenarioFocusTutorialStatePage14 : ScenarioFocusTutorialBaseState
{
    public override void Play()
    {
        base.Play();
        CutscenePlayerBase.SetInput(false);
        var guide = Shown<AutoBattleGuidePopup>();
        if (
            IsNullOrStop(guide)
            || IsNullOrStop(guide!.btn_tuto_GuideConfirm)
            || TutorialPages.NewFocus() is not { } focus
        )
            return;

        Transform[] whole = [guide.Transform];
        Transform[] confirm = [guide.btn_tuto_GuideConfirm!.Transform];
        focus
            .FocusPanel?.SetFocusObject(whole)
            .SetProtectorRectangle(whole)
            .AddFocusEffectRectangle(confirm)
            .SetFocusTouch(confirm)
            .SetSkipBtn(false)
            .AddCallbackTouchClick(focus.Next, confirm);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextTutorialFocus")
            LeaveTheGuide();
    }
}

/// <summary>A tap on the auto button; a button that has not yet reached automatic battle is shown once more.</summary>
public class ScenarioFocusTutorialStatePage15 : ScenarioFocusAutoButton
{
    protected override void Tapped()
    {
        if (IsButtonOnAutoBattle())
            CutsceneManager.SendEventMessage(CompletionEvent);
        else
            MoveTo<ScenarioFocusTutorialStatePage16>();
    }
}

/// <summary>The auto button's second tap ends the walk.</summary>
public class ScenarioFocusTutorialStatePage16 : ScenarioFocusAutoButton
{
    protected override void Tapped() => CutsceneManager.SendEventMessage(CompletionEvent);
}

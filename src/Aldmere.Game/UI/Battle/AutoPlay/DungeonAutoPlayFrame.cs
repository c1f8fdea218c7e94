/*
 * Shows the repeat-play state held by DungeonAutoPlayManager and turns button clicks into changes
 * of it. Init is the shared redraw: handlers change the manager or IsInvenOpen first and call Init
 * afterwards, because it reads both. While the component is enabled, a routine compares the time
 * since the last reset of the idle clock with a limit and asks GameStateManager for the sleep
 * popup. OpenEndPopup switches repeat play off but leaves the tally, which OnClickEnd later
 * discards together with the manager.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The repeat-play frame of the battle HUD and the result screens: the on and off button, the tally since repeat play
/// began, its two options, the action points, the reward inventory and the end popup. It also opens the sleep screen
/// when the device is left alone too long.
/// </summary>
public sealed partial class DungeonAutoPlayFrame : Behaviour
{
    public const string ContinueEffect = "UI/FX_UI_ContinueBtnEff";

    private const int RevivalText = 7104;
    private const int TutorialStopText = 7112;
    private const string ActionPointFormat = "{0} / {1}";
    private const string GoldFormat = "N0";
    private const float IdleCheckSeconds = 1;
    private const int PrimaryPointer = 0;

    [Bind]
    public Label? LblActionPoint;

    [Bind]
    public Label? LblDetailInfoActionPoint;

    [Bind]
    public Label? LblClearCount;

    [Bind]
    public Label? LblDefeatCount;

    [Bind]
    public Label? LblResurrectionCount;

    [Bind]
    public Label? LblResurrection;

    [Bind]
    public Label? LblGold;

    [Bind]
    public Label? LblEndText;

    [Bind]
    public GameObject? SprResurrectionCheck;

    [Bind]
    public GameObject? SprEndOfDefeatCheck;

    [Bind]
    public GameObject? GoAutoPlayDetailInfo;

    [Bind]
    public GameObject? GoAutoPlayEndPopup;

    [Bind]
    public GameObject? go_StopAutoBtn;

    [Bind]
    public AutoPlayRewardInvenPopup? InvenPopup;

    /// <summary>
    /// The one live button effect, owned by this frame; it must be released through
    /// DestroyControlModeEffect before the reference is dropped.
    /// </summary>
    [NotCloned]
    private GameObject? AutoBtnEffect;

    [NotCloned]
    private Routine? idleCheck;

    public bool IsInvenOpen { get; private set; }

    public bool IsAutoPlay
    {
        get => DungeonAutoPlayManager.Instance.IsAutoPlay;
        set
        {
            // Sent before the flag goes on, because IsIdleTooLong starts to compare the idle time
            // as soon as repeat play is on.
            if (value)
                GameStateManager.SendEventMessage("InitAutoScreenSaverTime");

            DungeonAutoPlayManager.Instance.IsAutoPlay = value;
        }
    }

    public static bool IsSleepMode => DungeonAutoPlayManager.Instance.IsSleepMode;

    public void Init()
    {
        var manager = DungeonAutoPlayManager.Instance;
        // The detail panel and the bag exclude each other, so IsInvenOpen has to be up to date
        // before this runs.
        GameUtility.SetActive(GoAutoPlayDetailInfo, IsAutoPlay && !IsInvenOpen);
        if (IsAutoPlay)
        {
            GameUtility.SetActive(go_StopAutoBtn, UIStateManager.Instance.GetCurState() is not DungeonUI_Running);
            SetActionPoint();
            SetCount(LblClearCount, manager.AutoPlayClearCount);
            SetCount(LblDefeatCount, manager.AutoPlayDefeatCount);
            SetCount(LblResurrectionCount, manager.AutoPlayResurrectionCount);
            GameUtility.SetActive(SprResurrectionCheck, manager.IsResurrection);
            GameUtility.SetActive(SprEndOfDefeatCheck, manager.IsEndOfDefeat);
            LblResurrection?.Text = string.Format(
                CultureInfo.InvariantCulture,
                RevivalText.ToText(eSTRING_TYPE.UI),
                BasisType.RevivalCash.GetInt()
            );
            // Group separators and no decimals, in the same form on every device: 1234567 gives
            // 1,234,567.
            LblGold?.Text = manager.AutoPlayingGetGold.ToString(GoldFormat, CultureInfo.InvariantCulture);
            if (IsSleepMode)
                OnClickSleepMode();

            MakeControlModeEffect();
        }
        else
        {
            DestroyControlModeEffect();
        }

        // Redraws the bag on the tab it already shows, and does so whether repeat play is on or
        // off.
        if (IsInvenOpen && InvenPopup.OrNull() is { } bag)
            bag.OnEnter(bag.GetInventype());
    }

    public void SetActionPoint()
    {
        var user = VData.Instance.UserData;
        // With 35 points of 120 both labels read "35 / 120".
        var text = string.Format(
            CultureInfo.InvariantCulture,
            ActionPointFormat,
            user.ActionPoint.ToStringWithComma(),
            user.MaxActionPoint.ToStringWithComma()
        );
        LblActionPoint?.Text = text;
        LblDetailInfoActionPoint?.Text = text;
    }

    public void SetActive(bool isActive) => GameObject.SetActive(isActive);

    public void OnReset() => DestroyControlModeEffect();

    public void OnClickAutoPlay()
    {
        IsAutoPlay = !IsAutoPlay;
        if (IsAutoPlay && GameUIManager.IsValid())
            GameUIManager.Instance!.OnAutoPlay();

        Init();
        // Runs on switching off as well as on. It also creates the gain lists, which are null
        // until then and take no items or cards.
        DungeonAutoPlayManager.Instance.ResetGained();
    }

    /// <summary>
    /// Unlike OnClickAutoPlay, stopping here keeps the tally, since ResetGained is not called.
    /// </summary>
    public void OnClickAutoPlayStop()
    {
        IsAutoPlay = false;
        Init();
    }

    /// <summary>A tutorial takes over: repeat play ends and the battle stands still until the player has read why.</summary>
    public void StopAutoPlayWithTutorial()
    {
        if (!IsAutoPlay)
            return;

        IsAutoPlay = false;
        Init();
        GameUtility.SetActive(InvenPopup, false);
        // Local time and the server are both told to stop; TutorialCommentBtn, passed as the
        // popup's OK callback, sets both back to 1.
        Time.TimeScale = 0;
        NetworkManager.Instance.SendTimeScale(0).WrapNetworkErrors();
        UIManager.Instance.AlertPopupState(TutorialStopText.ToText(eSTRING_TYPE.UI), OkCallback: TutorialCommentBtn);
    }

    public void TutorialCommentBtn()
    {
        Time.TimeScale = 1;
        NetworkManager.Instance.SendTimeScale(1).WrapNetworkErrors();
        // Comes after the scale is back at 1, so that the assignment above cannot overwrite the
        // speed chosen here.
        DungeonTimeScaleManager.Instance.SetGameSpeed(false);
    }

    public void OnDetailInfoOpen() => Init();

    public void OnClickInvenOpen()
    {
        IsInvenOpen = true;
        GameUtility.SetActive(InvenPopup, true);
        // Opening starts on the item tab. Init below enters the bag again with its current tab, so
        // without this call the tab used last would come back.
        InvenPopup.OrNull()?.OnEnter(eINVENTORY_TYPE.ITEM_INVENTORY);
        Init();
    }

    public void OnClickInvenClose()
    {
        IsInvenOpen = false;
        GameUtility.SetActive(InvenPopup, false);
        Init();
    }

    public void OnClickResurrectionCheck()
    {
        var manager = DungeonAutoPlayManager.Instance;
        // The setter saves to the local settings and the getter reads from them, so the check mark
        // shows the stored choice.
        manager.IsResurrection = !manager.IsResurrection;
        GameUtility.SetActive(SprResurrectionCheck, manager.IsResurrection);
    }

    public void OnClickEndOfDefeatCheck()
    {
        var manager = DungeonAutoPlayManager.Instance;
        manager.IsEndOfDefeat = !manager.IsEndOfDefeat;
        GameUtility.SetActive(SprEndOfDefeatCheck, manager.IsEndOfDefeat);
    }

    public static void OnClickSleepMode() => GameStateManager.SendEventMessage("OpenSleepModePopup");

    /// <summary>Repeat play has ended by itself; a dead hero's frame goes over the defeat popup.</summary>
    public void OpenEndPopup(string str)
    {
        IsAutoPlay = false;
        Init();
        LblEndText?.Text = str;
        if (GoAutoPlayEndPopup == null)
            return;

        GoAutoPlayEndPopup.SetActive(true);
        // OnClickEnd moves the frame back to layer_Ui1 when the popup closes, under the same test
        // for a dead hero.
        if (IsHeroDead())
            GameUtility.SetLayer(GameObject, GameConf.layer_Ui2);
    }

    public void OnClickEnd()
    {
        // Clears the tally, restores the options saved for sleep mode and destroys the manager. It
        // precedes the null check so that this happens even without a popup.
        DungeonAutoPlayManager.Instance.AutoPlayDataInit();
        if (GoAutoPlayEndPopup == null)
            return;

        GoAutoPlayEndPopup.SetActive(false);
        if (!IsHeroDead())
            return;

        GameUtility.SetLayer(GameObject, GameConf.layer_Ui1);
        UIStateManager.SendEventMessage("OnActiveEffect");
    }

    public void MakeControlModeEffect()
    {
        // The old effect goes first, so repeated calls from Init leave a single one, and none when
        // there is no button to hold it.
        DestroyControlModeEffect();
        if (!GameUIManager.IsValid() || GameUIManager.Instance!.SprAutoPlayBtn is not { } button)
            return;

        AutoBtnEffect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, ContinueEffect);
        if (AutoBtnEffect == null)
            return;

        // The effect keeps its local offset and scale relative to the button; the button's layer
        // makes the same cameras draw both.
        AutoBtnEffect.Transform.SetParent(button.Transform, keepWorldPose: false);
        GameUtility.SetLayer(AutoBtnEffect, button.GameObject.Layer);
    }

    public void DestroyControlModeEffect()
    {
        if (AutoBtnEffect != null)
            ResManager.Destroy(AutoBtnEffect);

        AutoBtnEffect = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Stopping any earlier routine first keeps a single idle loop running.
        StopRoutine(idleCheck);
        idleCheck = StartRoutine(WatchIdle());
    }

    protected override void OnDisable()
    {
        StopRoutine(idleCheck);
        idleCheck = null;
        base.OnDisable();
    }

    protected override void Update()
    {
        // True only in the frame of the press, so a pointer held down sends one event.
        if (Input.GetMouseButtonDown(PrimaryPointer))
            GameStateManager.SendEventMessage("InitAutoScreenSaverTime");
    }

    // Repeat play left alone past the idle limit dims the device into the sleep screen.
    private IEnumerator WatchIdle()
    {
        while (true)
        {
            // Real time, so the check goes on while the time scale is 0. The request is repeated
            // at each check until the idle conditions no longer hold.
            yield return new WaitForSecondsRealtime(IdleCheckSeconds);
            if (IsIdleTooLong())
                GameStateManager.SendEventMessage("OpenSleepModePopup");
        }
    }

    private bool IsIdleTooLong()
    {
        // The singleton is tested before its Instance is read below. IsSleepMode here is what ends
        // the repeated requests once the device sleeps.
        if (ApplicationManager.Instance.LocalInfo.IsStayOn || IsSleepMode || !IsAutoPlay || !GameStateManager.IsValid())
            return false;

        var states = GameStateManager.Instance;
        // Strictly over the limit: with a limit of 60, exactly 60 seconds is not yet too long.
        return Time.RealtimeSinceStartup - states.AutoScreenSaverTime > states.AutoScreenSaverMaxTime;
    }

    /// <summary>
    /// With no live avatar the hero counts as not dead, so the frame's layer stays as it is.
    /// </summary>
    private static bool IsHeroDead() => GameUnitManager.LiveAvatar is { } hero && hero.IsDied();

    private static void SetCount(Label? label, int count) => label?.Text = count.ToString(CultureInfo.InvariantCulture);
}

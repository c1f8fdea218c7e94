/*
 * Lays out the three buttons under a tower result and sends their clicks on as messages. OnEnter
 * hides every button and dim, then LayOut shows what fits the tower's progress. The continuous
 * climb's flag lives in the shared tower data, so the caption, the sprite and the frame's effect
 * are all derived from it. A click on that button sends CallbackContinuousMode along with the
 * message, for the receiver to call once the flag has changed.
 */
namespace Aldmere;

/// <summary>
/// The tower's result buttons: leave the tower, switch the continuous climb, and go on to the next floor, which
/// the top floor dims.
/// </summary>
public sealed class VictoryChallengeButtonFrame : Behaviour
{
    /// <summary>
    /// These three are places in Buttons, and NextButton also in ButtonOffs, so the bound arrays
    /// must keep this order.
    /// </summary>
    private const int LeaveButton = 0;
    private const int ContinuousButton = 1;
    private const int NextButton = 2;
    private const int LeaveText = 11050;
    private const int ClimbingOnText = 11074;
    private const int KeepClimbingText = 11051;
    private const int NextFloorText = 11049;

    /// <summary>The looks of the continuous climb's button, on and off.</summary>
    private const string ContinuousOnSprite = "button_positive";
    private const string ContinuousOffSprite = "button_secondary";

    [Bind]
    public VButton?[] Buttons = [];

    [Bind]
    public GameObject?[] ButtonOffs = [];

    public ChallengeTowerContinuousFrame? ContinnuousFrame { get; private set; }

    private static ChallengeTowerData Tower => VData.Instance.ChallengeTower;

    public void OnEnter(ChallengeTowerContinuousFrame? continuousFrame)
    {
        ContinnuousFrame = continuousFrame;
        foreach (var button in Buttons)
            GameUtility.SetActive(button, false);

        foreach (var dim in ButtonOffs)
            GameUtility.SetActive(dim, false);

        LayOut();
    }

    public void OnChallengeTowerOutClick()
    {
        // Cleared before leaving, so that the climb does not stay switched on in the shared tower
        // data.
        Tower.IsContinuousStage = false;
        GameStateManager.SendEventMessage("GoLobby");
    }

    public void OnChallengeTowerContinuousClick() =>
        GameStateManager.SendEventMessage("OnClickContinuousStage", (Action)CallbackContinuousMode);

    public void OnChallengeTowerNextClick() => UIStateManager.SendEventMessage("OnClickNextStage");

    /// <summary>Follows the continuous climb after the tower's result has switched it.</summary>
    public void CallbackContinuousMode()
    {
        var isOn = Tower.IsContinuousStage;
        if (ContinnuousFrame != null)
        {
            if (isOn)
                ContinnuousFrame.MakeControlModeEffect();
            else
                ContinnuousFrame.DestroyControlModeEffect();
        }

        // The caption changes only when the array has room for all three buttons.
        if (Buttons.Length > NextButton)
            Buttons[ContinuousButton]?.SetLabelText(isOn ? ClimbingOnText : KeepClimbingText);
    }

    private void LayOut()
    {
        Show(LeaveButton, LeaveText, OnChallengeTowerOutClick);
        var isOn = Tower.IsContinuousStage;
        // With the final stage cleared there is nothing left to climb, so the continuous button
        // and its frame are hidden and a climb still running is ended.
        var isTopCleared = Tower.StageNoLastCleared == Tower.FinalStageNo;
        if (isTopCleared)
        {
            GameUtility.SetActive(ButtonAt(ContinuousButton), false);
            GameUtility.SetActive(ContinnuousFrame, false);
            if (isOn)
            {
                // The flag must drop before the callback, which reads it to choose between making
                // the effect and destroying it.
                Tower.IsContinuousStage = false;
                CallbackContinuousMode();
            }
        }
        else
        {
            Show(ContinuousButton, isOn ? ClimbingOnText : KeepClimbingText, OnChallengeTowerContinuousClick);
            ButtonAt(ContinuousButton)?.MainSprite?.SpriteName = isOn ? ContinuousOnSprite : ContinuousOffSprite;
        }

        Show(NextButton, NextFloorText, OnChallengeTowerNextClick);
        // The dim goes by the number of stages in the tower's table: with 50 listed and stage 50
        // cleared last, it shows. A tower missing from the table counts as 0 stages.
        var floors = TowerOfChallengeDataManager.Instance.Get(Tower.ChallengeTowerIndex)?.stage_list.Count ?? 0;
        if (floors == Tower.StageNoLastCleared && NextButton < ButtonOffs.Length)
            GameUtility.SetActive(ButtonOffs[NextButton], true);
    }

    /// <summary>
    /// Null stands both for a place beyond the array and for an unbound button, so callers need
    /// only one check.
    /// </summary>
    private VButton? ButtonAt(int place) => place < Buttons.Length ? Buttons[place] : null;

    private void Show(int place, int caption, Action action)
    {
        if (ButtonAt(place) is not { } button)
            return;

        button.GameObject.SetActive(true);
        button.SetLabelText(caption);
        button.SetCallback(action);
    }
}

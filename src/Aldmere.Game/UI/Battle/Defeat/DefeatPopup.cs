/*
 * Runs the defeat popup from the choice of its panel to the way out of the fight. SetType stores
 * the kind of defeat, writes the titles and starts the matching panel, which calls back into
 * SetMyJam and SetNeedJam through DefeatPanelLayout. The button handlers then act on the dungeon's
 * type and on CurDefeat, so SetType has to come before any click. Start sets the title's outline
 * pulsing and, during auto play, starts a routine that presses the buttons' handlers in the
 * player's place.
 */
namespace Aldmere;

/// <summary>
/// The defeat popup: a pulsing title, two lines that name the content, and the panel of its kind, to revive for rubies,
/// revive against a countdown, revive in the collection dungeon, or take the failure.
/// </summary>
public sealed partial class DefeatPopup : Behaviour
{
    private const int DefeatTitleText = 50237;
    private const int AutoPlayNoRubyText = 7110;
    private const int AutoPlayNoActionPointText = 7109;
    private const float AutoReviveSeconds = 3f;
    private const float PulseStepSeconds = 0.01f;
    private const float TimerReviveSeconds = 10f;

    /// <summary>The outline's pulse: its highest and lowest alpha, and its step.</summary>
    public float MaxAlpha = 0.7f;

    public float minAlpha = 0.3f;

    /// <summary>
    /// The alpha added or taken at each step. It must be above 0 and no larger than MaxAlpha less
    /// minAlpha, so that each round of PulseOutline has a step that yields.
    /// </summary>
    public float EffectSpeed = 0.02f;

    [Bind]
    public Label? lbl_top_SubTitle;

    [Bind]
    public Label? lbl_DefeatTitle;

    [Bind]
    public Label? lbl_bot_SubTitle;

    [Bind]
    public GameObject? BtnGiveUp;

    [Bind]
    public GameObject? BtnRevive;

    [Bind]
    public GameObject? BtnConfirm;

    /// <summary>The revive button's switched-off look; the template keeps it hidden, and no step shows it.</summary>
    [Bind]
    public GameObject? BtnReviveOff;

    /// <summary>The rubies held; its parent is the whole counter.</summary>
    [Bind]
    public Label? LblJam;

    [Bind]
    public Label? LblPrice;

    [Bind]
    public Transform? TransEffectParent;

    [Bind]
    public DefeatReviveCtrl? ReviveCtrl;

    [Bind]
    public DefeatReviveTimerCtrl? ReviveTimerCtrl;

    [Bind]
    public DefeatReviveCollectionCtrl? ReviveCollectCtrl;

    [Bind]
    public DefeatFailedCtrl? FailedCtrl;

    public DefeatType CurDefeat { get; private set; }

    /// <summary>
    /// The running pulse of the title's outline, kept from Start on.
    /// </summary>
    public Routine? victoryEffect { get; private set; }

    private static DungeonAutoPlayManager AutoPlay => DungeonAutoPlayManager.Instance;

    public static int GetMyJam() => VData.Instance.UserData.Ruby;

    /// <summary>The collection dungeon sets its own price; elsewhere one constant does.</summary>
    public static int GetNeedJam() =>
        DungeonManager.IsDungeon(DungeonType.Collect)
            ? VData.Instance.Collect.CDungeonData?.revival_cash_cost ?? 0
            : BasisType.RevivalCash.GetInt();

    /// <summary>
    /// Switches the whole object on or off, while the overload for a Behaviour changes only that
    /// component's Enabled and leaves its object active.
    /// </summary>
    public static void SetEnable(GameObject? target, bool enable) => GameUtility.SetActive(target, enable);

    public static void SetEnable(Behaviour? target, bool enable)
    {
        if (target != null)
            target.Enabled = enable;
    }

    public void SetType(DefeatType type)
    {
        // Stored first, because SetTime and OnClickGiveUp choose by it later.
        CurDefeat = type;
        switch (type)
        {
            case DefeatType.Revive:
                SetTitle(type);
                ReviveCtrl?.Init(this, wait: false, type);
                break;
            case DefeatType.ReviveWithTimer:
                SetTitle(type);
                ReviveCtrl?.Init(this, wait: false, type);
                // Must follow ReviveCtrl's Init, which shows its own panel through
                // DefeatPanelLayout.Show and so switches the timer's object off.
                ReviveTimerCtrl?.Init(this, TimerReviveSeconds);
                break;
            case DefeatType.ReviveWithWait:
                SetTitle(type);
                ReviveCtrl?.Init(this, wait: true, type);
                break;
            case DefeatType.FailedRaid or DefeatType.FailedChallengeTower or DefeatType.FailedDailyDungeon:
                SetTitle(type);
                FailedCtrl?.Init(this, type);
                break;
            case DefeatType.ReviveCollection:
                SetTitle(type);
                ReviveCollectCtrl?.Init(this);
                break;
        }
    }

    public void SetMyJam(bool enable)
    {
        // The label's parent is switched, so the whole counter shows or hides with it. The amount
        // is read only when it shows.
        GameUtility.SetParentActive(LblJam, enable);
        if (enable)
            RefreshMyJam();
    }

    public void RefreshMyJam()
    {
        if (LblJam != null)
            LblJam.Text = $"{GetMyJam():n0}";
    }

    public void SetNeedJam()
    {
        // The minus sign marks the price as a cost: 1200 reads as -1,200 where the culture groups
        // digits with commas.
        if (LblPrice != null)
            LblPrice.Text = $"-{GetNeedJam():n0}";
    }

    public void SetTime(int time)
    {
        // The remaining time comes in by event whatever the panel, so it is passed on only while
        // the countdown is the one in use.
        if (CurDefeat == DefeatType.ReviveWithTimer)
            ReviveTimerCtrl?.SetTime(time);
    }

    public void OnClickRevive()
    {
        // Holding exactly the price is enough: with a price of 50, 50 rubies go on to the request
        // and 49 stop here. Without collection data the price there is 0.
        if (GetMyJam() < GetNeedJam())
        {
            // During auto play no one may be there to answer a popup, so auto play is ended with a
            // message instead.
            if (AutoPlay.IsAutoPlay)
                AutoPlayEndPopup();
            else
                UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.RUBY);

            return;
        }

        var network = NetworkManager.Instance;
        // Each kind of dungeon has its own revive request. The popup is not closed here.
        var request = DungeonManager.DungeonType switch
        {
            DungeonType.Raid => network.RequestRevival(),
            DungeonType.Collect => network.RequestCDungeonRevival(1, 0),
            _ => network.CharacterRevival(),
        };
        request.WrapNetworkErrors();
    }

    public void OnClickGiveUp()
    {
        // These three leave through a game state event. Only a defeat of type ReviveWithWait sends
        // GoWait; a revive with a timer, or a plain failure, goes to the lobby.
        if (DungeonManager.DungeonType is DungeonType.Raid or DungeonType.ChallengeTower or DungeonType.Daily)
        {
            GameStateManager.SendEventMessage(CurDefeat == DefeatType.ReviveWithWait ? "GoWait" : "GoLobby");
            return;
        }

        if (DungeonManager.IsDungeon(DungeonType.Collect))
        {
            // The defeat popup is told to close before the map popup is told to open.
            UIStateManager.SendEventMessage("CloseDefeatPopup");
            UIStateManager.SendEventMessage("OpenReviveMapPopup");
            return;
        }

        // Giving up in the remaining dungeons resets the auto play data before the failed result
        // is set as the next state.
        AutoPlay.AutoPlayDataInit();
        GameStateManager.Instance.SetNextState(typeof(DungeonState_ResultFalied));
    }

    public void OnClickConfirm()
    {
        if (!DungeonManager.IsValid())
            return;

        // Auto play and ChapterRetry come through here as well as the button. A dungeon type that
        // is not listed, such as Collect, does nothing.
        switch (DungeonManager.DungeonType)
        {
            case DungeonType.Scenario:
                GameStateManager.Instance.SetNextState(typeof(DungeonState_ResultFalied));
                break;
            case DungeonType.Raid or DungeonType.ChallengeTower or DungeonType.Daily:
                GameStateManager.SendEventMessage("GoLobby");
                break;
        }
    }

    public void AutoPlayEndPopup()
    {
        UIStateManager.SendEventMessage("AutoPlayEnd", AutoPlayNoRubyText.ToText(eSTRING_TYPE.UI));
        GameUtility.SetActive(TransEffectParent, false);
    }

    /// <summary>Tries the chapter again after a defeat, when the action points allow.</summary>
    public void ChapterRetry()
    {
        var dungeon = VData.Instance.Dungeon;
        // Without an entry for the chapter nothing happens: no message, no count and no change of
        // state.
        if (VData.Instance.EpisodeMng.GetChapterEnterInfo(dungeon.episodeIdx, dungeon.chapterIdx) is not { } chapter)
            return;

        // Action points equal to the cost are enough; only fewer end auto play.
        if (VData.Instance.UserData.ActionPoint < chapter.m_cost_action_point)
        {
            UIStateManager.SendEventMessage("AutoPlayEnd", AutoPlayNoActionPointText.ToText(eSTRING_TYPE.UI));
            return;
        }

        AutoPlay.AutoPlayDefeatCount++;
        if (GameUIManager.IsValid())
            GameUIManager.Instance.AutoPlayFrame?.OnReset();

        // The fight is not started again here: in a scenario this sets the failed result as the
        // next state, with the defeat already counted.
        OnClickConfirm();
    }

    protected override void Start()
    {
        base.Start();
        if (lbl_DefeatTitle != null)
            lbl_DefeatTitle.Text = DefeatTitleText.ToText(eSTRING_TYPE.UI);

        victoryEffect = StartRoutine(PulseOutline());
        if (AutoPlay.IsAutoPlay)
            StartRoutine(AutoRevive());
    }

    // A triangle wave of the title's outline between its two alphas.
    private IEnumerator PulseOutline()
    {
        if (lbl_DefeatTitle == null)
            yield break;

        while (true)
        {
            // Only the alpha changes; the outline's other channels are carried over from the
            // colour read at the start of each round.
            var color = lbl_DefeatTitle.EffectColor;
            var alpha = color.A;
            // The limit is tested before the step, so the peak can pass MaxAlpha by less than one
            // step. From 0.3 to 0.7 in steps of 0.02 takes about twenty steps.
            while (alpha < MaxAlpha)
            {
                alpha += EffectSpeed;
                lbl_DefeatTitle.EffectColor = color with { A = alpha };
                yield return new WaitForSeconds(PulseStepSeconds);
            }

            // Here the next value is tested, so a downward step does not take the alpha below
            // minAlpha.
            while (alpha - EffectSpeed >= minAlpha)
            {
                alpha -= EffectSpeed;
                lbl_DefeatTitle.EffectColor = color with { A = alpha };
                yield return new WaitForSeconds(PulseStepSeconds);
            }
        }
    }

    // Auto play revives by itself when its option says so, and gives up otherwise.
    private IEnumerator AutoRevive()
    {
        yield return new WaitForSeconds(AutoReviveSeconds);
        // Asked again, because auto play may have been switched off during the three seconds; the
        // choice is then left to the player.
        if (!AutoPlay.IsAutoPlay)
            yield break;

        // Goes through the button's handler, so the price check still applies, and too few rubies
        // end auto play.
        if (AutoPlay.IsResurrection)
        {
            OnClickRevive();
            yield break;
        }

        // Auto play is stopped before the defeat is confirmed, and the confirmation follows even
        // when there is no game UI to stop it through.
        if (GameUIManager.IsValid())
            GameUIManager.Instance.AutoPlayFrame?.OnClickAutoPlayStop();

        OnClickConfirm();
    }
}

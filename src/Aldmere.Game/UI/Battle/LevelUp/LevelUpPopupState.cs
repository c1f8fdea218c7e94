namespace Aldmere;

/// <summary>
/// Celebrates a level-up: the new level, the stats counting up and the level's rewards. It closes by itself, five
/// seconds after it shows whole with its buttons, two in auto play; after a chapter its closing goes on with the
/// chapter's tutorials and notices. A double click on its OK is the OK's alone:
/// the second press does not fall on the result's button that lay under it.
/// </summary>
public sealed class LevelUpPopupState : HeldViewState
{
    public const string Template = "Common/LevelUpPopup/LevelUpPopup";
    public const float AutoCloseSeconds = 5f;
    private const int LevelUpSound = 121;
    private const float SoundVolume = 0.8f;
    private const int NewContentText = 100007520;

    private readonly PopupCloseTimer autoClose;

    public LevelUpPopupState() => autoClose = new(this, AutoCloseSeconds, isShownWhole: () => IsShownWhole);

    public LevelUpPopup? PopupMng { get; private set; }

    /// <summary>The experience just gained, which tells the level before it.</summary>
    public long GainExp { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (stateParams is [long gain, ..])
            GainExp = gain;
    }

    /// <summary>Its buttons, which come last, stand; a level-up without a view has nothing to wait for.</summary>
    private bool IsShownWhole =>
        PopupMng?.ButtonFrame.Confirm.OrNull() is not { } confirm || confirm.GameObject.ActiveSelf;

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
            CreateView();

        // Until its buttons stand the back key, which a player may still be pressing from the fight, would skip the
        // level's rewards and let the result move on behind them; from then on it closes the level-up as OK does.
        UIStateManager.BlockEscape(true);

        var hero = VData.Instance.UserData.GetActor();
        LevelUpUtil.SetData(DataManagerHelper.GetLevelByExp(hero.exp - GainExp));
        PopupMng?.OnEnter();
        autoClose.Start(DungeonAutoPlayManager.Instance.IsAutoPlay ? LevelUpPopup.AutoCloseSeconds : AutoCloseSeconds);
        SoundManager.Instance.PlaySFX(LevelUpSound, SoundVolume);
        SuddenPackageDataManager.Instance.OnLevelUp();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "CloseLevelUpPopup":
                SelfRemove();
                break;
            case LevelUpButtonFrame.ShownEvent:
                UIStateManager.BlockEscape(false);
                break;
            case "SetRedDotSKILL" or "SetRedDotSkillUpgradeAvailable":
                PopupMng?.ButtonFrame?.RefreshSkillNew();
                break;
        }
    }

    // The base destroys the view. The timer goes with the popup, or it would close whatever opens next. A level-up
    // that closes with the result under it, left for the town or another chapter, goes on with nothing.
    public override void OnExit()
    {
        var hadView = StateObj != null;
        base.OnExit();
        autoClose.Stop();
        UIStateManager.BlockEscape(false);
        if (hadView)
        {
            PopupMng = null;
            TutorialManager.Instance.IsExistsLevelUpPopup = false;
        }

        if (VictoryStateManager.IsLeavingResult())
            return;

        if (DungeonManager.IsValid() && DungeonManager.IsDungeon(DungeonType.Scenario))
            FollowChapter();
        else if (!DungeonManager.IsValid() || DungeonManager.DungeonType == DungeonType.None)
            CutsceneManager.SendEventMessage("OpenTutorialTicketClearLevelUp", ChapterId());
    }

    private static int ChapterId() =>
        VictoryStateManager.IsValid() ? VictoryStateManager.Instance.BasicVictoryInfo?.ChapterID ?? 0 : 0;

    // The chapter's tutorials, then what the clear opened, else the guide to growing stronger.
    private static void FollowChapter()
    {
        // The card tutorial holds the result once its start is answered.
        var isCardTutorial = false;
        if (VictoryStateManager.IsValid())
        {
            VictoryStateManager.Instance.IsNextContinue = true;
            isCardTutorial = VictoryBasicFrame.OpenChapterTutorial();
        }

        var episodes = VData.Instance.EpisodeMng;
        if (episodes.isModeOpen)
        {
            VictoryStateManager.SetNextContinue(false);
            UIStateManager.SendEventMessage("OpenNewMode", NewContentText.ToText(), episodes.isCreateUnlock);
        }
        else if (episodes.isCreateUnlock)
        {
            UIStateManager.SendEventMessage("CreateUnlock");
        }
        else if (
            !isCardTutorial
            && !TutorialManager.Instance.IsPlaying()
            && !DungeonAutoPlayManager.Instance.IsAutoPlay
        )
        {
            GlowStrongPopupManager.Instance.Init(ePOPUP_TYPE.NEXT_LEVEL_UP);
        }
    }

    private void CreateView()
    {
        PopupMng = CreateUI<LevelUpPopup>(Template, UIManager.Instance.PanelVell2, addChild: false);
        if (PopupMng != null)
            TutorialManager.Instance.IsExistsLevelUpPopup = true;
    }
}

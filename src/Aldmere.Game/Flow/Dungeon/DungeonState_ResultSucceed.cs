namespace Aldmere;

/// <summary>A won chapter: the hero's victory pose, the camera coming round in front of him, then the victory screen.</summary>
public partial class DungeonState_ResultSucceed : DungeonState_ResultBase
{
    public const int VictoryPetLayer = 30;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (!IsKnightsRaidResult && Avatar is { } avatar)
        {
            avatar.IsInputMode = false;
            avatar.IsAutoMode = false;
        }

        RunVictory();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "GoLobby")
            OnGoLobby(msg);
    }

    // The way out is taken: whatever the result's popups still had to bring stays behind, from the loading on.
    public override void OnExit()
    {
        base.OnExit();
        if (VictoryStateManager.IsValid())
            VictoryStateManager.Instance.IsLeaving = true;

        DestroyPoolManager();
    }

    public virtual void RunVictory()
    {
        SetVictoryAni();
        GameUnitManager.ShowAllUnitHUD(false);
        Owner.StartRoutine(CorUIVictory());
    }

    public virtual void SetVictoryAni()
    {
        if (IsKnightsRaidResult || Avatar is not { } avatar || avatar.IsDied())
            return;

        avatar.IsInputMode = false;
        avatar.AddCtrlState(typeof(PlayerCtrlState_Victory));
        if (avatar.Pet is not { } pet)
            return;

        pet.GameObject.SetLayerRecursively(VictoryPetLayer);
        pet.PlayVictoryAnim();
    }

    public virtual Transform? GetAvatarTransform() => Avatar?.Transform;

    /// <summary>Hands the battle's interface over to the victory screen.</summary>
    public virtual void SetResultUI()
    {
        Time.TimeScale = 1;
        if (UIStateManager.Instance.GetCurState() is DungeonUI_Running { BasicUIState: { } basic })
        {
            basic.IsWaitDeleteUIObj = true;
            UIStateManager.Instance.SetNextState(
                typeof(DungeonUI_ResultSucceed),
                basic.GameMainUIObj,
                false,
                basic.AutoPlayFrame
            );
        }

        InitPoolManager();
        if (Camera.Main is { } camera)
            Tweens.Kill(camera);
    }

    public virtual GameObject? GetPoolParent() => Owner != null ? Owner.GameObject : null;

    public virtual void InitPoolManager() => BattlePoolManager.CreateUnder(GetPoolParent());

    public virtual void DestroyPoolManager() => BattlePoolManager.DestroyUnder(GetPoolParent());

    /// <summary>Back to the town, which opens the screen that the victory screen names.</summary>
    public void OnGoLobby(EventMessage msg)
    {
        if (msg is not EventMessageEx pooled || !pooled.IsInParam(0))
        {
            Owner.SetNextState(typeof(TownState_Ready));
            return;
        }

        var screen = msg.Param<Type>(0);
        if (screen == typeof(ChapterMapState))
            Owner.SetNextState(typeof(TownState_Ready), screen, msg.Param<int>(1));
        else
            Owner.SetNextState(typeof(TownState_Ready), screen);
    }

    private bool IsKnightsRaidResult => GetType().Name == KnightsRaidResultName;
}

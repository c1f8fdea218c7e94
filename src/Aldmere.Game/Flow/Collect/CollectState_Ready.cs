namespace Aldmere;

/// <summary>
/// Enters the gathering field: the battle scene loads behind the field's loading screen, then the field runs. A change
/// of channel enters it again from inside, and the old channel's map goes first.
/// </summary>
public sealed class CollectState_Ready : DungeonState_Ready
{
    /// <summary>Whether this entry is a change of channel from inside the field.</summary>
    public bool IsChannelSitching { get; private set; }

    public override ContentType loadingType => ContentType.Collect;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsChannelSitching = GetParam<bool>(0);
    }

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(CollectUI_Ready));

    public override void SetNextState()
    {
        if (IsChannelSitching)
            Owner.RemoveMap();

        Owner.SetNextState(typeof(CollectState_Running));
    }
}

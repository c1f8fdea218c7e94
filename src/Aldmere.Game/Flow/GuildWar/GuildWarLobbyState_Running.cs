namespace Aldmere;

/// <summary>The guild war's lobby once its scene stands: no map and no units, only the war's map screens.</summary>
public sealed class GuildWarLobbyState_Running : DungeonState_Running
{
    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(GuildWarLobbyUI_Running));

    public override IEnumerator InitScene()
    {
        var bundles = ResManager.Instance.AssetBundleMgr;
        while (bundles.IsLoading())
            yield return null;

        RemoveLoading();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "EndBattleConnectProcessing")
            Owner.SetNextState(typeof(TownState_Ready));
    }
}

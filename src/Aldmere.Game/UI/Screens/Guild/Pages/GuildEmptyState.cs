namespace Aldmere;

/// <summary>The first tab's page while the guild state holds no own guild: it asks for suggestions at once.</summary>
public sealed class GuildEmptyState : GuildBaseState
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        MainWnd?.Tabs.SetCurTab(GuildTabType.GuildRecommend);
        NetworkManager.Instance.RequestGuildSuggestingList().WrapNetworkErrors();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "EmptyGuildSearch")
            return;

        RemoveAllPopup();
        SetPopup(typeof(GuildSearchState));
    }
}

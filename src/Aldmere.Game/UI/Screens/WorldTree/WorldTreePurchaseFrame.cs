namespace Aldmere;

/// <summary>The frame of a guild without a tree: the purchase button, for the master and the sub-masters only.</summary>
public sealed class WorldTreePurchaseFrame : Behaviour
{
    [Bind]
    public GameObject GoPurchaseButton = null!;

    public void OnEnter()
    {
        var guild = GuildStateManager.Instance;
        GoPurchaseButton.SetActive(
            (guild.IsMaster || guild.IsSubMaster) && WorldTreeStateManager.Instance.CurTableWorldTreeData is not null
        );
    }
}

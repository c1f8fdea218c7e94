/*
 * Opens the prism distribution popup and links its rows, its view and the network request. The
 * rows write their counts to the table shared through WorldTreeStateManager, and the send button's
 * message posts that table.
 */
namespace Aldmere;

/// <summary>The popup in which an officer hands out the tree's prisms to the members, and sends the whole table.</summary>
public sealed class WorldTreeDistributionState : UISubState_Base
{
    public const string Template = "/Town/WorldTree/WorldTreeDistribution";

    public WorldTreeDistribution? DistributionPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        DistributionPopup = CreateUI<WorldTreeDistribution>(Template, UIManager.Instance.PanelVell1, addChild: false);
        DistributionPopup?.OnEnter();
    }

    public override void OnExit()
    {
        base.OnExit();
        DistributionPopup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnWorldTreeDistributeClose":
                SelfRemove();
                break;
            case "OnRenewalWorldTreeDistribute":
                // Entering again clears the shared table and restores the full prism total, so
                // counts not yet sent are lost.
                DistributionPopup?.OnEnter();
                break;
            case "OnDistributionClick":
                Send();
                break;
            case "OnDistributeCountChange":
                // The row has already redrawn itself, so only the stones left and the button's
                // dimming need renewing.
                DistributionPopup?.RenewalDistribution();
                break;
        }
    }

    private static void Send()
    {
        var shares = WorldTreeStateManager.Instance.GuildDistributeDic.Values.ToArray();
        NetworkManager.Instance.RequestGuildTreePrismDistribute(shares).WrapNetworkErrors();
    }
}

/*
 * Applies the server's pushes about the guild's world tree to the tree and guild state held by the
 * client, then raises the messages that redraw the screens. The grade-up push also announces a
 * first purchase, so it handles a guild that had no tree until now. Pushes can come when no tree
 * is held; love and prisms are then ignored.
 */
using AldNet;

namespace Aldmere;

// What the game server tells the members of a guild of its world tree: a new grade, love given and prisms handed out.
public sealed partial class NetworkManager
{
    private const string TreeGradeKey = "1";
    private const string TreePriceKey = "2";
    private const string TreeLoveKey = "1";
    private const string TreeLevelKey = "2";
    private const string TreePrismsKey = "1";

    private const int TreeBoughtText = 100001488;

    private static CGuildTree? ShownTree =>
        WorldTreeStateManager.IsValid() ? WorldTreeStateManager.Instance.WorldTreeInfo : null;

    public void ReceiveGuildTreeGradeUp(Response response)
    {
        if (!WorldTreeStateManager.IsValid())
            return;

        var grade = response.GetInt(TreeGradeKey);
        var price = response.GetInt(TreePriceKey);
        // Read before worldTreeLv is written below, so it tells whether the guild had a tree
        // before this push.
        var hadTree = Guild?.hasWorldTree ?? false;
        if (WorldTreeStateManager.Instance.WorldTreeInfo is not { } tree)
        {
            if (hadTree)
                return;

            LightGuildTreeDots();
            if (Guild is { } owner)
                owner.worldTreeLv = 1;
            return;
        }

        // A grade already held is not applied again, so its price is not paid twice: holding grade
        // 3, a push of grade 3 leaves the gold alone.
        if (grade == tree.m_treeGrade)
            return;

        tree.m_treeGrade = grade;
        tree.m_treeLevel = 1;
        if (Guild is not { } guild)
            return;

        guild.GuildGold -= price;
        guild.SetGuildInfo(guild.GuildInfo);
        if (hadTree)
        {
            GuildStateManager.UpdateIsGuildWarQualifiedWorldTree(grade, 1);
            UIStateManager.SendEventMessage("OnRenewalWorldTree");
            return;
        }

        guild.worldTreeLv = 1;
        LightGuildTreeDots();
        // The member who is buying gets no alert, as RequestGuildTreeReceive is still waiting and
        // shows the new tree itself.
        if (guild.isGuildTreeReceiving)
        {
            GuildStateManager.UpdateIsGuildWarQualifiedWorldTree(grade, 1);
            return;
        }

        UIManager.Instance.AlertPopupState(
            TreeBoughtText.ToText(),
            OkCallback: () => UIStateManager.SendEventMessage("RemoveThatState"),
            CancelCallback: () => UIStateManager.SendEventMessage("RemoveThatState")
        );
    }

    public void ReceiveGuildTreeGiveLove(Response response)
    {
        if (ShownTree is not { } tree)
            return;

        tree.m_lovePoint = response.GetInt(TreeLoveKey);
        // The level comes only in some pushes; without it the held level stays and the war
        // qualification is not worked out again.
        if (response.ContainsKey(TreeLevelKey))
        {
            tree.m_treeLevel = response.GetInt(TreeLevelKey);
            GuildStateManager.UpdateIsGuildWarQualifiedWorldTree(tree.m_treeGrade, tree.m_treeLevel);
        }

        UIStateManager.SendEventMessage("OnRenewalWorldTree");
    }

    public void ReceiveGuildTreePrismDistribute(Response response)
    {
        if (ShownTree is not { } tree)
            return;

        // The push carries the prisms handed out, not what is left: 100 held and 30 pushed leave
        // 70.
        tree.m_totalPrism -= response.GetInt(TreePrismsKey);
        tree.m_prismReceiveCount = 0;
        UIStateManager.SendEventMessage("OnRenewalWorldTree");
        UIStateManager.SendEventMessage("OnRenewalWorldTreeDistribute");
    }
}

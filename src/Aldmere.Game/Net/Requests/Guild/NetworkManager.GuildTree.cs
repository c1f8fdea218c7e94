/*
 * Sends the requests about a guild's world tree and writes what comes back into the shared
 * WorldTreeStateManager and the guild's state. A request awaits its reply, shows the result code
 * and stops when it is refused, and otherwise updates state before it raises the UI messages that
 * redraw the screens. Buying a tree runs on into RequestGuildTreeState, which replaces the held
 * tree with the server's record. Love and gear gifts share one way to store the wait and raise
 * their events. The grade-up and the prism distribution leave the tree's numbers untouched here,
 * since the pushes bring them.
 */
using AldNet;

namespace Aldmere;

// The guild's world tree: buying it, reading any guild's tree, the free love and the gifts of gear, the grade-up, the
// member reward and the distribution of its prisms. The tree's new grade, love and prisms come by push.
public sealed partial class NetworkManager
{
    /// <summary>
    /// Field keys are numbered anew in each message, so the same "1" means a guild, a record or a
    /// list of shares depending on the message; a key is valid only with the message it is used
    /// for.
    /// </summary>
    private const string TreeGuildKey = "1";
    private const string TreeRecordKey = "1";
    private const string TreeLoveSecondsKey = "2";
    private const string TreeRewardSecondsKey = "3";
    private const string TreeGiveLoveSecondsKey = "99";
    private const string TreeGiftItemsKey = "1";
    private const string TreeRewardWaitKey = "1";
    private const string TreeSharesKey = "1";
    private const string TreeShareHeroKey = "1";
    private const string TreeShareCountKey = "2";

    private const int TreeBoughtSound = 186;
    private const float TreeBoughtVolume = 0.8f;
    private const int TreeGiftTooEarlyText = 100002200;
    private const int TreeRewardTitleText = 1499;
    /// <summary>
    /// The member reward's wait arrives in milliseconds while the tree's timers hold seconds:
    /// 90,000 becomes 90.
    /// </summary>
    private const double TreeMillisecondsToSeconds = 0.001;

    private static WorldTreeStateManager Tree => WorldTreeStateManager.Instance;

    public async Task RequestGuildTreeReceive()
    {
        // The flag is up just while the purchase is awaited. ReceiveGuildTreeGradeUp reads it to
        // tell the buyer from the other members, and spares the buyer the alert that the tree was
        // bought.
        var guild = GuildState;
        guild.isGuildTreeReceiving = true;
        var reply = await Protocol.GUILD_TREE_RECEIVE.SendAsync(Protocol.NewInstance());
        guild.isGuildTreeReceiving = false;
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // The tree and the guild's level and grade of 1 are all stored before the message goes
        // out, so the redraw finds them in agreement.
        var tree = CGuildTree.GetInitialTree();
        tree.m_guildID = guild.GuildID;
        tree.m_guildName = guild.GuildName;
        Tree.WorldTreeInfo = tree;
        guild.worldTreeLv = 1;
        guild.worldTreeGrade = 1;
        UIStateManager.SendEventMessage("OnRenewalWorldTree");
        SoundManager.Instance.PlaySFX(TreeBoughtSound, TreeBoughtVolume);
        // The fresh tree knows none of the server's timers, so the screen would show its first yield as due at once.
        await RequestGuildTreeState((int)tree.m_guildID, tree.m_guildName);
    }

    /// <summary>A guild's tree, named by the call; a guild without one shows an empty tree.</summary>
    public async Task RequestGuildTreeState(int guildID, string guildName)
    {
        var request = Protocol.NewInstance();
        request.PutInt(TreeGuildKey, guildID);
        var reply = await Protocol.GUILD_TREE_STATE.SendAsync(request);
        // NOT_EXISTS is let through as an answer: without a record in the reply, the empty tree
        // made below is stored and shown.
        if (!reply.isSuccess && reply.resultCode != ResultCode.NOT_EXISTS)
        {
            reply.ShowResultCode();
            return;
        }

        var tree = new CGuildTree();
        if (reply.ContainsKey(TreeRecordKey))
        {
            tree = new CGuildTree(reply.GetPacket<GuildTreePacket>(TreeRecordKey))
            {
                m_guildID = guildID,
                m_guildName = guildName,
            };
            // The timers travel beside the record, not in it, so the interact part must exist
            // before they are written.
            tree.m_treeInteract ??= new CGuildTreeInteract();
            tree.m_treeInteract.m_dayGiveLoveRemainSec = reply.GetInt(TreeLoveSecondsKey);
            tree.m_treeInteract.m_dayRewardReceiveRemainSec = reply.GetInt(TreeRewardSecondsKey);
        }

        Tree.WorldTreeInfo = tree;
        // An open tree window is only refreshed. Otherwise the tree is opened, by a message of its
        // own when the guild dungeon's main popup is in the current state's hierarchy.
        if (Tree.IsOpenTreeWnd)
            UIStateManager.SendEventMessage("OnRenewalWorldTree");
        else if (UIStateManager.Instance.GetCurState()?.HasPopupInHierarchy(typeof(GuildDungeonMainState)) == true)
            UIStateManager.SendEventMessage("OpenWorldTree_GuildDungeon");
        else
            UIStateManager.SendEventMessage("OpenWorldTree");
    }

    public async Task RequestGuildTreeGiveLove()
    {
        var reply = await Protocol.GUILD_TREE_GIVE_LOVE.SendAsync(Protocol.NewInstance());
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        TakeGiveLoveSeconds(reply);
        // The day's love is spent, so its red dot goes out without waiting for the server to say
        // so.
        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.GUILD_TREE_GIVE_LOVE, false);
        RaiseGiftEvents();
    }

    public async Task RequestGuildTreeGiveItem(long[] itemUIDs)
    {
        var request = Protocol.NewInstance();
        request.PutLongArray(TreeGiftItemsKey, itemUIDs);
        var reply = await Protocol.GUILD_TREE_GIVE_ITEM.SendAsync(request);
        // Tested before the general refusal, because this code has its own text in place of the
        // plain result code.
        if (reply.resultCode == ResultCode.NOT_FINISHED)
        {
            UIManager.Instance.AlertPopupState(TreeGiftTooEarlyText.ToText());
            return;
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // The chosen gear is gone once the gift succeeds, so the selection is emptied and the
        // character update applied before the events redraw the inventory.
        Tree.GiftItemList.Clear();
        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
        TakeGiveLoveSeconds(reply);
        RaiseGiftEvents();
    }

    public async Task RequestGuildTreeGradeUp()
    {
        var reply = await Protocol.GUILD_TREE_GRADE_UP.SendAsync(Protocol.NewInstance());
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // Only the effect starts here; ReceiveGuildTreeGradeUp writes the new grade and takes the
        // price from the funds.
        UIStateManager.SendEventMessage("ShowGradeUpEffect", null);
    }

    public async Task RequestGuildTreeMemberReward()
    {
        var reply = await Protocol.GUILD_TREE_MEMBER_REWARD.SendAsync(Protocol.NewInstance());
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var wait = reply.GetLong(TreeRewardWaitKey);
        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, true, false);
        var rewards = new CRewardList(update, RewardRoute.Guild, false);
        // Without a held tree there is nowhere to keep the wait, so it is dropped; the reward is
        // still applied and shown.
        if (Tree.WorldTreeInfo is not null)
            Tree.WorldTreeInteractInfo.m_dayRewardReceiveRemainSec = wait * TreeMillisecondsToSeconds;

        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.GUILD_TREE_DAILY_REWARD, false);
        UIStateManager.SendEventMessage("OnRenewalWorldTree");
        AcquireEffectUtil.ShowAcquireEffect(rewards, TreeRewardTitleText.ToText(eSTRING_TYPE.UI), null, false);
    }

    /// <summary>Sends every share in the given order; the new total comes by push.</summary>
    public async Task RequestGuildTreePrismDistribute(CGuildPrismDistribute[] distributeInfos)
    {
        // Each share becomes an object of hero index and count. The counts go out as given, with
        // no sum checked against the tree's total here.
        var request = Protocol.NewInstance();
        var shares = new WireArray();
        foreach (var share in distributeInfos)
        {
            var entry = new WireObject();
            entry.PutInt(TreeShareHeroKey, (int)share.m_heroIndex);
            entry.PutInt(TreeShareCountKey, share.m_prismCount);
            shares.Add(SFSDataWrapper.Of(entry));
        }

        request.PutSFSArray(TreeSharesKey, shares);
        var reply = await Protocol.GUILD_TREE_PRISM_DISTRIBUTE.SendAsync(request);
        if (!reply.isSuccess)
            reply.ShowResultCode();
    }

    /// <summary>
    /// Keeps the old wait when the reply carries none or no tree is held. Called before
    /// RaiseGiftEvents, so the redraw reads the new seconds.
    /// </summary>
    private static void TakeGiveLoveSeconds(Response reply)
    {
        if (reply.ContainsKey(TreeGiveLoveSecondsKey) && Tree.WorldTreeInfo is not null)
            Tree.WorldTreeInteractInfo.m_dayGiveLoveRemainSec = reply.GetInt(TreeGiveLoveSecondsKey);
    }

    private static void RaiseGiftEvents()
    {
        UIStateManager.SendEventMessage("OnRenewalWorldTree");
        UIStateManager.SendEventMessage("OnRenewalTreeInven");
        UIStateManager.SendEventMessage("ShowGiftEffect");
    }
}

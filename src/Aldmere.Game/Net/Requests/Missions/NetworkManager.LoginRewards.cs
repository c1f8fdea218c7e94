/*
 * Sends one request for each kind of login reward and changes the account's values only once the
 * server has accepted; a refusal shows its result code and ends there. The online and tree rewards
 * share a path: Received applies the reply's character update and makes a reward list of it,
 * OpenRewardEffect shows that list, then the account field changes and the refresh event goes out.
 * The VIP reward shows an item looked up in the local table instead, and the login bonus only
 * sends an event.
 */
using AldNet;

namespace Aldmere;

// Collecting the rewards of logging in: the daily bonus, the online time, the two trees and the daily VIP reward.
public sealed partial class NetworkManager
{
    /// <summary>
    /// The three keys can share one value because each belongs to a different message: the step and
    /// the wait are read from replies, the kind is written to a request.
    /// </summary>
    private const string OnlineRewardStepKey = "1";
    private const string TreeKindKey = "1";
    private const string VipWaitKey = "1";
    private const int CurrencyTree = 1;
    private const int ResourceTree = 2;

    /// <summary>The question shown when today's bonus cannot be taken, offering the way to earn what it needs.</summary>
    private const int BonusTakenText = 100010267;

    private const int OnlineRewardTitle = 100009160;
    private const int TreeRewardTitle = 100009155;
    private const int VipRewardTitle = 100060058;
    private const int VipRewardContent = 82010;

    /// <summary>Takes today's login bonus; one that cannot be taken is refused here, without a request.</summary>
    public async Task RequestLoginBonus()
    {
        if (!VData.Instance.UserData.CanGetDailyReward)
        {
            UIManager.Instance.AlertPopupState(
                BonusTakenText.ToText(),
                AlertPopupScript.BUTTONTYPE.YESORNO,
                () => UIStateManager.SendEventMessage("OnFailGetMintPower")
            );
            return;
        }

        var reply = await Protocol.REQUEST_LOGIN_BONUS.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // Nothing in the reply is read here, so this event is the only sign of success.
        UIStateManager.SendEventMessage("RES_LoginBonus");
    }

    public async Task RequestGetConnectOnlineReward()
    {
        var reply = await Protocol.REQUEST_GET_CONNECT_REWARD.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // A reply without an update skips the effect, but the step below is still stored and the
        // popup still refreshed.
        if (reply.ContainsKey(Response.CharacterUpdateKey))
        {
            var rewards = Received(reply, RewardRoute.ConnectionOnline);
            OpenRewardEffect(OnlineRewardTitle, rewards, CommonRewardPopupDescType.RecvDirect);
        }

        // Stored before the event goes out, so that a listener reading the account finds the new
        // step.
        VData.Instance.UserData.connection_reward_idx = reply.GetInt(OnlineRewardStepKey);
        UIStateManager.SendEventMessage("RES_ConnectionRewardPopupRefresh", eATTENDANCE_BTN_TYPE.ONLINEREWARD);
    }

    /// <summary>Harvests the currency tree or the resource tree; the resource tree's goods may go to the mailbox.</summary>
    public async Task RequestGetConnectOnOfflineReward(bool isMirelTree)
    {
        var request = Protocol.NewInstance();
        request.PutInt(TreeKindKey, isMirelTree ? CurrencyTree : ResourceTree);
        var reply = await Protocol.REQUEST_GET_TREE_REWARD.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(Response.CharacterUpdateKey))
        {
            var rewards = Received(reply, RewardRoute.ConnectionOnOffline);
            // The currency tree counts as received directly whatever the list holds; only the
            // resource tree's list is checked for mailbox goods, and without any it is shown as
            // going to the inventory.
            var where =
                isMirelTree ? CommonRewardPopupDescType.RecvDirect
                : UIUtility.ContainRecvToMailBoxReward(rewards) ? CommonRewardPopupDescType.RecvMail
                : CommonRewardPopupDescType.RecvInven;
            OpenRewardEffect(TreeRewardTitle, rewards, where);
        }

        // Only the harvested tree's time returns to zero, even when the reply carried no update;
        // the other tree keeps its time.
        var account = VData.Instance.UserData;
        if (isMirelTree)
            account.MIREL_TREE_REALTIME = 0;
        else
            account.RESOURCE_TREE_REALTIEM = 0;

        UIStateManager.SendEventMessage("RES_ConnectionRewardPopupRefresh", eATTENDANCE_BTN_TYPE.ONOFFLINEREWARD);
    }

    /// <summary>Takes the VIP level's daily reward, which goes to the mailbox, and learns when the next one comes.</summary>
    public async Task RequestVipReward()
    {
        var reply = await Protocol.REQUEST_NFT_VIP_REWARD.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var account = VData.Instance.UserData;
        // The level is written back unchanged; only the wait comes from the reply.
        account.SetVipInfo(account.VipLevel, reply.GetLong(VipWaitKey));
        UIStateManager.SendEventMessage("RefreshVipInfo");
        // The reply does not name the item, so it is looked up by level; a null level is looked up
        // as 0, and a missing row gives 0.
        var reward = NftVipDataManager.Instance.Get(account.VipLevel ?? 0)?.daily_free_reward ?? 0;
        AcquireEffectUtil.ShowAcquireEffect(
            eREWARD_TYPE.ITEM,
            reward,
            1,
            VipRewardTitle.ToText(),
            VipRewardContent,
            CommonRewardPopupDescType.RecvMail,
            null
        );
    }

    /// <summary>
    /// Callers check that the reply holds an update before calling; the same update is applied to
    /// the character and then read for the list.
    /// </summary>
    private static CRewardList Received(Response reply, RewardRoute route)
    {
        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, true, false);
        return new CRewardList(update, route, false);
    }

    private static void OpenRewardEffect(int title, CRewardList rewards, CommonRewardPopupDescType where) =>
        UIStateManager.SendEventMessage(
            "OpenCommonRewardEffect",
            new CommonRewardEffectData(title.ToText(), "", null, rewards, CommonRewardEffectType.Default, where)
        );
}

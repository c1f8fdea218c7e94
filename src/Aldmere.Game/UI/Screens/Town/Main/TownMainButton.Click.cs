/*
 * Turns a click on a town main button into its action, chosen by the button's type. Most types
 * only raise a UI state message; the shop, friends, guild, missions and quests go through a
 * manager or a network request instead. The two stall buttons first read the flags in
 * Exhibition.State to decide between opening a stall, offering to build one and showing an alert.
 * Four types are held back while the player has a merchant stall.
 */
using Type = Aldmere.TownMainButton.ButtonType;

namespace Aldmere;

// What a click on each main button does.
public sealed partial class TownMainButton
{
    private const int ChannelFullText = 20030002;

    /// <summary>
    /// Any one of these flags counts as having a ticket stall, so the state is masked with all
    /// three and compared with zero.
    /// </summary>
    private const ExhibitionState TicketStallBits =
        ExhibitionState.PreparingTicket | ExhibitionState.WorkingTicket | ExhibitionState.StoppedTicket;

    private const ExhibitionState MerchantStallBits =
        ExhibitionState.PreparingMerchant | ExhibitionState.WorkingMerchant | ExhibitionState.StoppedMerchant;

    /// <summary>
    /// The guards on GUILD, CHALLENGE, MISSION and QUEST have a side effect: when a merchant stall
    /// is held, IsStallHeld shows the alert and returns true, the case fails, no later case matches
    /// and the click ends there. A guard runs only once its own type has matched, so other buttons
    /// never raise that alert. A type without a case does nothing.
    /// </summary>
    public void OnButtonClick()
    {
        switch (buttonType)
        {
            case Type.EQUIP:
                Send("OpenInventory");
                break;
            case Type.SKILL:
                Send("OpenSkillPanel");
                break;
            case Type.SHOP:
                ShopStateManager.Instance.OpenShopTopTab();
                break;
            case Type.MAIL:
                Send("OpenMail");
                break;
            case Type.GUILD when !IsStallHeld():
                RequestGuild();
                break;
            case Type.OPTION:
                Send("OpenGameOption");
                break;
            case Type.Chat:
                Send("OpenChattingPanel");
                break;
            case Type.LEVELUPPACKAGE:
                Send("OpenLevelUpReward");
                break;
            case Type.CHALLENGE when !IsStallHeld():
                Send("OpenChallengMapPopup");
                break;
            case Type.EVENT:
                Send("OpenEventMain");
                break;
            case Type.ADVENTURER:
                Send("OpenGrowEventPopup");
                break;
            case Type.INFO:
                Send("OpenCharacterInfo");
                break;
            case Type.OPEN_TICKET_STALL:
                OpenTicketStall();
                break;
            case Type.OPEN_MERCHANT_STALL:
                OpenMerchantStall();
                break;
            case Type.MISSION when !IsStallHeld():
                EpisodeManager.WaitingCompleteReceiveEpisodeInfo(true, null);
                break;
            case Type.FRIEND:
                NetworkManager
                    .Instance.RequestFriendList(eFRIEND_LIST_CALLING_PLACE.BATTLE, false, FriendType.None)
                    .WrapNetworkErrors();
                break;
            case Type.QUEST when !IsStallHeld():
                // The quest screen is chosen in the callback, because the choice reads the episode
                // data that this call waits for.
                EpisodeManager.WaitingCompleteReceiveEpisodeInfo(true, OpenSelectedQuest);
                break;
            case Type.EQUIP_STRENGTHEN:
                Send("OpenEquipStrengthen");
                break;
            case Type.PAVO_WALLET:
                Send("OpenPavoWallet");
                break;
            case Type.RANKING:
                Send("OpenRanking");
                break;
            case Type.NFT:
                Send("OpenNFT");
                break;
            case Type.VIP:
                Send("OpenVIP");
                break;
        }
    }

    private static void Send(string msg, params object?[]? ps) => UIStateManager.SendEventMessage(msg, ps);

    /// <summary>A held merchant stall keeps the hero at the stall; it says so.</summary>
    private static bool IsStallHeld()
    {
        if (!Exhibition.HasMerchantStall())
            return false;

        Exhibition.HavingMerchantStallAlert();
        return true;
    }

    private static void RequestGuild()
    {
        if (VData.Instance.UserData.GetActor().IsGuild)
            NetworkManager.Instance.RequestGuildMemberDonateState(0).WrapNetworkErrors();
        else
            NetworkManager.Instance.RequestGuildState(false, false, 0).WrapNetworkErrors();
    }

    private static void OpenTicketStall()
    {
        var user = VData.Instance.UserData;
        var ticketBits = Exhibition.State & TicketStallBits;
        // The player's own ticket stall wins over the merchant alert: with both held, ticketBits
        // is not zero and the stall opens. The alert shows only for a merchant stall alone, and
        // the build popup only when neither is held. The sign of the account index tells the
        // stalls apart: account 7 sends -7 here and 7 from OpenMerchantStall.
        if (Exhibition.HasMerchantStall() && ticketBits == 0)
            Exhibition.HavingMerchantStallAlert();
        else if (ticketBits != 0)
            Send("OpenStall", -user.AccountIndex, user.HeroIndex);
        else
            Send("OpenAlbaBuildPopup", true);
    }

    private static void OpenMerchantStall()
    {
        var user = VData.Instance.UserData;
        var merchantBits = Exhibition.State & MerchantStallBits;
        // The time must be strictly past MerchantStallReavailableDT. Until then a set merchant
        // flag is not enough, and the click falls through to the channel's capacity check, as it
        // does with no stall.
        if (merchantBits != 0 && ServerTime.UtcNow > Exhibition.MerchantStallReavailableDT)
            Send("OpenStall", user.AccountIndex, user.HeroIndex);
        else if (Exhibition.HasCapacityAtChannel)
            Send("OpenAlbaBuildPopup", false);
        else
            Alert(ChannelFullText.ToText(eSTRING_TYPE.UI));
    }

    /// <summary>The quest screen on the quest that it last showed, else on the episode with something to collect.</summary>
    private static void OpenSelectedQuest()
    {
        var episodes = VData.Instance.EpisodeMng;
        var selected = QuestStateManager.Instance.GetSelectedQuestInfo();
        // A selection needs both an episode and a quest; null or a single entry gives 0 for both,
        // and an episode of 0 starts the fallbacks below.
        var episode = selected is { Length: >= 2 } ? selected[0] : 0;
        var quest = selected is { Length: >= 2 } ? selected[1] : 0;
        if (episode < 1)
            episode = episodes.GetQuestDoneEpisodeIndex();

        // Reached with a value below 1 only when neither the selection nor a finished quest gave
        // an episode.
        if (episode < 1)
            episode = episodes.GetLastOpenEpisodeIndex();

        Send("OpenQuest", episodes.GetEpisode(episode)?.QuestList, quest);
    }
}

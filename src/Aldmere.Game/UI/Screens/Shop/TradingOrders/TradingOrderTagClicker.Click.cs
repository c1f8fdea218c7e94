namespace Aldmere;

// What a tap on a trading-order sign opens: nothing below the market's level, the mint points' order, or the tokens'
// order for an account that has a wallet.
public sealed partial class TradingOrderTagClicker : Behaviour
{
    private const int TicketLevelSeq = 1;
    private const int LevelText = 100066104;

    /// <summary>"Tokens cannot be traded by a guest account. Sign in with the passport to trade them."</summary>
    public const int GuestTokenText = 745001;

    public void OnClickTradingOrderTag()
    {
        if (!VData.Instance.ExhibitionData.IsTicketAvailable)
        {
            var level = BasisType.StallAvailableLevel.GetInt(TicketLevelSeq);
            UIManager.Instance.AlertPopupState(string.Format(LevelText.ToText(), level));
            return;
        }

        switch (NpcType)
        {
            case TradingOrderNPC.PorvaneNPCType.GetQuest:
                UIStateManager.SendEventMessage("OpenTradingOrderPopup");
                break;
            case TradingOrderNPC.PorvaneNPCType.GetReward:
                OpenTokenOrder();
                break;
            default:
                Debug.LogError($"Invalid NPC type: {NpcType}");
                break;
        }
    }

    private static void OpenTokenOrder()
    {
        if (VData.Instance.UserData.MetaUid > 0)
        {
            UIStateManager.SendEventMessage("OpenTokenExchange");
            return;
        }

        if (ImmutableManager.HasWalletAddr())
        {
            NetworkManager
                .Instance.RequestMetaPointInfo(() => UIStateManager.SendEventMessage("OpenTokenExchange"))
                .WrapNetworkErrors();
            return;
        }

        UIManager.Instance.AlertPopupState(GuestTokenText.ToText(eSTRING_TYPE.UI));
    }
}

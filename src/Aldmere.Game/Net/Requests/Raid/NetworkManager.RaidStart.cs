using AldNet;

namespace Aldmere;

// The raid sets out: the master's start, answered by the push that every member hears with what it was charged.
public sealed partial class NetworkManager
{
    private const string RaidStartLevelKey = "l";
    private const string RaidStartExpKey = "e";

    public async Task RequestRaidStart()
    {
        var reply = await Protocol.REQ_RaidStart.SendAsync();
        if (reply.isSuccess)
            return;

        reply.ShowResultCode();
        UIStateManager.SendEventMessage("FailToStartRaid");
    }

    /// <summary>The party sets out: no spawn of an earlier raid stays held, and the charge is applied.</summary>
    public void ReceiveNotiRaidStart(Response response)
    {
        PushMessagingManager.Instance.RequestEventTracking(eAnalytics2.A_CHECKPOINT_START_RAID);
        GameStateManager.Instance.WaitingMonsters.Clear();
        ReleaseAnsweredRequest(Protocol.REQ_RaidStart);
        if (response.ContainsKey(RaidStartLevelKey) && response.ContainsKey(RaidStartExpKey))
            UIStateManager.SendEventMessage(
                "RES_AdvrLevelEventLevelUp",
                response.GetInt(RaidStartLevelKey),
                response.GetInt(RaidStartExpKey)
            );

        if (response.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(response.GetCUD(), false, false);

        UIStateManager.SendEventMessage("RES_RaidStart");
    }
}

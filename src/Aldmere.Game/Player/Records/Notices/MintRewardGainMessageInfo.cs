namespace AldNet;

/// <summary>The news that a hero has gained a mint reward.</summary>
public sealed class MintRewardGainMessageInfo(MintRewardGainPacket packet)
{
    private const int GainedText = 100101002;

    public int cid = packet.cid;
    public string charName = (packet.charName ?? "");
    public int getCount = packet.getCount;
    public eLog_TYPE actionType = (eLog_TYPE)packet.actionType;

    /// <summary>The line for the chat, in grey.</summary>
    public string GetMessage() =>
        $"[808080]{string.Format(GainedText.ToText(eSTRING_TYPE.UI), charName, actionType.ToText(), getCount)}[-]";
}

namespace Aldmere;

// Two steps that the replies of the solo modes share: the Midland buff they may carry, and the pass's level-up.
public sealed partial class NetworkManager
{
    /// <summary>A reply that carries the Midland buff sets it.</summary>
    private static void ApplyMidlandBuff(Response reply)
    {
        if (reply.ContainsKey(MidlandBuffKey))
            PeriodBuffManager.Instance.InitMidlandBuff(reply.GetPacket<CostumeAndFoodBuffInfoPacket>(MidlandBuffKey));
    }

    /// <summary>A reply that names the pass's new level and experience tells the screens.</summary>
    private static void RaisePassLevelUp(Response reply)
    {
        if (reply.ContainsKey(PassLevelKey) && reply.ContainsKey(PassExperienceKey))
            UIStateManager.SendEventMessage(
                "RES_AdvrLevelEventLevelUp",
                reply.GetInt(PassLevelKey),
                reply.GetInt(PassExperienceKey)
            );
    }
}

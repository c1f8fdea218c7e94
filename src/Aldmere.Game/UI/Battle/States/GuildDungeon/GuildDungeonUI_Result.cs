namespace Aldmere;

/// <summary>A guild dungeon run's result, whose victory frame is the guild dungeon's; leaving goes to the town.</summary>
public sealed class GuildDungeonUI_Result : DungeonUI_ResultSucceed
{
    public override void OnEnter()
    {
        base.OnEnter();
        if (BloodEffectManager.IsValid())
            BloodEffectManager.Instance.HideBloodEffect();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "GuildDungeonExit")
            GameStateManager.SendEventMessage("GuildDungeonExit");
    }
}

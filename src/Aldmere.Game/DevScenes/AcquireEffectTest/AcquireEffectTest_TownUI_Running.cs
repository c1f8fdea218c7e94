namespace Aldmere;

/// <summary>The town's screen of the reward harness, which also shows the reward effect that the harness raises.</summary>
public sealed class AcquireEffectTest_TownUI_Running : TownUI_Running
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OpenRewardMailEffect")
            AddPopup(typeof(RewardMailState), msg.Params);
    }
}

using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>
/// Shows the common reward popup for a record that a feature raised with "OpenCommonRewardEffect"; a tap, or auto
/// play, closes it, and the second press of a double tap does not fall on what lay under it.
/// </summary>
public sealed class CommonRewardEffectState : HeldViewState
{
    public const string Template = "/Effect/FXUI_CommonRewardEffect";

    public CommonRewardEffect? EffMng { get; private set; }

    public CommonRewardEffectData Data { get; private set; }

    // What a guild dungeon's chest paid, which its popup is given beside the record.
    private GuildDungeonReward? guildDungeonReward;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (stateParams is [CommonRewardEffectData data, ..])
            Data = data;

        guildDungeonReward = stateParams is [_, GuildDungeonReward reward, ..] ? reward : null;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        var panel = TownSubManager.IsValid() ? UIManager.Instance.PanelVell2 : UIManager.Instance.PanelVell3;
        EffMng = CreateUI<CommonRewardEffect>(Template, panel, addChild: false, setParentLayer: true);

        if (Data.CommonRewardType == CommonRewardEffectType.GuildDungeon)
            EffMng?.OnEnter(Data, guildDungeonReward);
        else
            EffMng?.OnEnter(Data);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "OnSkipClosePopup")
            return;

        SelfRemove();
    }

    // The view's presentation runs the callback as it goes; without a view, the state runs it itself, once.
    public override void OnExit()
    {
        var hadPresentation = EffMng?.FxManager != null;
        base.OnExit();
        EffMng = null;
        if (!hadPresentation)
            Data.Callback?.Invoke();

        Data = Data with { Callback = null };
        UIStateManager.SendEventMessage("OpenReserveState");
    }
}

/*
 * Takes the pet from the state's parameters, builds the view on entry and hands the pet to it, and
 * removes itself when the view's close button sends OnSkipClosePopup.
 */
namespace Aldmere;

/// <summary>The town pet won by a tap, over the town; it closes on its own button only.</summary>
public sealed class TownPetRewardEffectState : UISubState_Base
{
    public const string Template = "/Effect/FXUI_TownPetRewardEffect";

    public TownPetRewardEffect? EffMng { get; private set; }

    public PetInfoData? Data;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // Without a parameter Data stays as it was; if it is null, the view's OnEnter returns
        // before it fills the labels or starts the fade.
        if (HasParam(0))
            Data = GetParam<PetInfoData>(0);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        var parent = TownSubManager.IsValid() ? UIManager.Instance.PanelVell2 : UIManager.Instance.PanelVell3;
        EffMng ??= CreateUI<TownPetRewardEffect>(Template, parent, setParentLayer: true);
        EffMng?.OnEnter(Data);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OnSkipClosePopup")
            SelfRemove();
    }

    public override void OnExit()
    {
        base.OnExit();
        EffMng = null;
    }
}

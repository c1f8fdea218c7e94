using AldNet.GuildWar;

namespace Aldmere;

/// <summary>The application popup over the lobby: the war's date and a free start time, then the declaration.</summary>
public sealed class GuildWarsApplyPopupState : UISubState_Base
{
    public const string Template = "Town/GuildWars/GuildWarsApplyPopup";

    public GuildWarsApplyPopup? popup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<GuildWarsApplyPopup>(Template, UIManager.Instance.PanelVell2);
        popup?.Init(GetParam<Target>(0));
    }

    public override void OnExit()
    {
        base.OnExit();
        popup = null;
    }
}

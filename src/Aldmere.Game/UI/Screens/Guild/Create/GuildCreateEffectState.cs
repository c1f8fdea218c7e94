namespace Aldmere;

/// <summary>
/// Shows that a guild has just been founded (parameters: its name, and the banner that the founding popup showed),
/// over the founding popup; its window opens the guild's page once it has played.
/// </summary>
public sealed class GuildCreateEffectState : UISubState_Base
{
    public const string Template = "/Town/Guild/SubPopup/GuildCreateEffect";

    private string guildName = "";
    private Texture? emblem;

    public GuildCreateEffectWnd? View { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        guildName = stateParams is [string name, ..] ? name : "";
        emblem = stateParams is [_, Texture picture, ..] ? picture : null;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        View = CreateUI<GuildCreateEffectWnd>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        if (View is null)
        {
            // Without its window the founding still goes on to the guild's page.
            UIStateManager.SendEventMessage("FirstGuildOpen");
            return;
        }

        View.Run(guildName, emblem);
    }

    public override void OnExit()
    {
        base.OnExit();
        View = null;
    }
}

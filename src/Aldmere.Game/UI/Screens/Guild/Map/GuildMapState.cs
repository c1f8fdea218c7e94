/*
 * Shows the guild map panel and leads from it to the create popup or the join page. The panel is
 * made in OnEnter, only hidden in OnInactive, and destroyed in OnExit. Hiding or showing it also
 * runs GuildMapPanel's own enable and disable steps, which bring the town's middle buttons back or
 * put them away.
 */
namespace Aldmere;

/// <summary>The guild screen of a player without a guild: a map panel from which to found a guild or look for one.</summary>
public sealed class GuildMapState : UISubState_Base
{
    public const string Template = "Town/Guild/GuildMapPanel";
    private const int TitleText = 50021;

    public string TitleStr { get; private set; } = "";

    public GuildMapPanel? PanelMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        // If the template does not load, PanelMng stays null and the page still sets its title and
        // top menu.
        if (PanelMng == null && ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template) is { } panel)
        {
            GameUtility.SetInstancingObject(panel, UIManager.Instance.PanelVell1);
            PanelMng = panel.GetComponent<GuildMapPanel>();
        }

        TitleStr = TitleText.ToText(eSTRING_TYPE.UI);
        SetTitle(TitleStr);
        SetNoTopMenu();
    }

    public override void OnActive()
    {
        base.OnActive();
        PanelMng?.GameObject.SetActive(true);
        // Title and top menu are set again because another page, such as GuildJoinState, sets its
        // own while it is active.
        if (!string.IsNullOrEmpty(TitleStr))
            SetTitle(TitleStr);

        SetNoTopMenu();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        PanelMng?.GameObject.SetActive(false);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (PanelMng != null)
            ResManager.Destroy(PanelMng.GameObject);

        PanelMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ClickCreateGuild":
                AddPopup(typeof(GuildCreatePopupState));
                break;
            case "ClickJoinGuild":
                Parent?.SetPopup(typeof(GuildJoinState));
                break;
        }
    }

    private static void SetNoTopMenu()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.NONE);
    }
}

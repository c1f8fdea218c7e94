namespace Aldmere;

// The guild panel's view, which lives while the guild screen is open.
public sealed partial class GuildStateManager
{
    private const string PanelTemplate = "Town/Guild/GuildPanel";

    /// <summary>The guild panel, while the guild screen is open.</summary>
    public GuildMainWnd? MainWnd { get; set; }

    /// <summary>Makes the guild panel under the interface's first panel, unless it is there already.</summary>
    public void CreateObject()
    {
        if (MainWnd != null)
            return;

        var panel = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, PanelTemplate);
        if (panel is null)
            return;

        GameUtility.SetInstancingObject(panel, UIManager.Instance.PanelVell1);
        MainWnd = panel.GetComponent<GuildMainWnd>();
    }

    public void DestroyObject()
    {
        if (MainWnd == null)
            return;

        ResManager.Destroy(MainWnd.GameObject);
        MainWnd = null;
    }
}

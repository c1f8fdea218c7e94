namespace Aldmere;

// Parts of the game name the root panels by their layer, or as root panels; each name means the same panel.
public partial class UIManager
{
    public Transform PanelLayer1 => PanelVell1;
    public Transform PanelLayer2 => PanelVell2;
    public Transform PanelLayer3 => PanelVell3;

    public Transform RootPanel1 => PanelVell1;
    public Transform RootPanel2 => PanelVell2;
    public Transform RootPanel3 => PanelVell3;

    public Camera LayerCamera1 => VellCamera1;
}

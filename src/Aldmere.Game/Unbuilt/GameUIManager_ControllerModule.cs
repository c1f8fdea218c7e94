namespace Aldmere;

public partial class GameUIManager_ControllerModule : Behaviour
{
    public GameObject? GoSpeedToggle { get; set; }
}

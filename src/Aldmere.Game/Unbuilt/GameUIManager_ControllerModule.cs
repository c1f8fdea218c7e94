/*
 * Controller widgets that may be null: the speed toggle is assigned from outside, while the pad
 * graphics are read-only and pass null.
 */
namespace Aldmere;

public partial class GameUIManager_ControllerModule : Behaviour
{
    public GameObject? GoSpeedToggle { get; set; }

    public Sprite? spr_pad => Unbuilt.Reached<Sprite?>(null);

    public Sprite? spr_padPoint => Unbuilt.Reached<Sprite?>(null);

    public Widget? padEff => Unbuilt.Reached<Widget?>(null);

    public void SetGameSpeedLabel() => Unbuilt.Reached();
}

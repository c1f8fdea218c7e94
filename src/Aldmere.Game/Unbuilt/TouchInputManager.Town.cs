/*
 * Pad setup, rotation and updates are recorded and have no effect on Dir, which keeps its last
 * assigned value.
 */
namespace Aldmere;

public partial class TouchInputManager
{
    public void SetUI(Sprite? padPoint, Sprite? pad, Widget? padEffect) => Unbuilt.Reached();

    public void SetUpdate(bool isUpdate) => Unbuilt.Reached();

    public void SetFixedRotate(Quaternion rotation) => Unbuilt.Reached();

    public void Update() => Unbuilt.Reached();
}

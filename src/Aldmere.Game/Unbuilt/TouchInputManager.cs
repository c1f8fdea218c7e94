namespace Aldmere;

public partial class TouchInputManager : SingletonDontCreate<TouchInputManager>
{
    public static bool HasMovementInput => Unbuilt.Reached(false);
}

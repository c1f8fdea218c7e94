namespace Aldmere;

/// <summary>The tower's continuous-climb control, which the HUD and the tower's victory carry.</summary>
public sealed partial class ChallengeTowerContinuousFrame : Behaviour
{
    public void MakeControlModeEffect() => Unbuilt.Reached();

    public void DestroyControlModeEffect() => Unbuilt.Reached();
}

namespace Aldmere;

/// <summary>Base of the states of the logo scene.</summary>
public abstract class LogoState_Base : GameState_Base;

/// <summary>The first state of the game: hands over to the running logo at once.</summary>
public sealed class LogoState_Ready : LogoState_Base
{
    public override void OnEnter()
    {
        base.OnEnter();
        SetNextState(typeof(LogoState_Running));
    }
}

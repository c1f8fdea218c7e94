namespace Aldmere;

/// <summary>The sub state at the top of a dungeon's logic, whose clear the running state polls.</summary>
public abstract class DungeonSubState : GameSubState_Base
{
    public virtual bool IsClear() => false;
}

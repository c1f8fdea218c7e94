namespace Aldmere;

/// <summary>The popup that hosts the battle's interface.</summary>
public partial class DungeonUI_Running_Basic : UISubState_Base
{
    /// <summary>Keeps the interface's objects for the victory screen when the popup goes.</summary>
    public bool IsWaitDeleteUIObj { get; set; }

    public GameObject? GameMainUIObj => Unbuilt.Reached<GameObject?>(null);

    public GameObject? AutoPlayFrame => Unbuilt.Reached<GameObject?>(null);
}

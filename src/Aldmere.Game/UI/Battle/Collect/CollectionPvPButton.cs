namespace Aldmere;

/// <summary>
/// The button of the gathering field that declares a fight on another hero of the player's own camp: shown only while
/// it is bound to that hero's unit, and pressing it asks the field's screen to declare.
/// </summary>
public sealed class CollectionPvPButton : Behaviour
{
    public PlayerUnit? Unit { get; private set; }

    public void Init(PlayerUnit? unit)
    {
        Unit = unit;
        GameObject.SetActive(unit is not null);
    }

    public bool IsCurrUnit(PlayerUnit? unit) => Unit is not null && Unit == unit;

    public void OnClickPvP()
    {
        if (Unit.OrNull() is { } unit)
            UIStateManager.SendEventMessage("OnClickCollectionDungeonPvP", unit);
    }
}

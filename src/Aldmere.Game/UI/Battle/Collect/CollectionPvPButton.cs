namespace Aldmere;

/// <summary>
/// The button of the gathering field that would declare a fight on another hero of the player's own camp. The field
/// has no such fights: the HUD never binds the button, so it stays hidden, and a press declares nothing.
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

    public void OnClickPvP() { }
}

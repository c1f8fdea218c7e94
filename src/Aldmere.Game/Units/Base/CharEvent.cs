namespace Aldmere;

/// <summary>Base of the events of characters, with the character and its status at hand.</summary>
public class CharEvent : GameUnitEvent
{
    public new CharUnit? Owner { get; private set; }

    public CharStatus? OwnerStatus { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        Owner = base.Owner as CharUnit;
        OwnerStatus = Owner?.Status as CharStatus;
    }
}

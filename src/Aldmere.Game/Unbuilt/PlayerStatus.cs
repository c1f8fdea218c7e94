namespace Aldmere;

public partial class PlayerStatus
{
    public int MaxHp { get; set; }

    public void SetPassive() => Unbuilt.Reached();

    public void SetHp(int value) => Unbuilt.Reached();

    public void SetSp(int value) => Unbuilt.Reached();

    public void Reset(GameUnit unit) => Unbuilt.Reached();

    public ActorData? Actor { get; set; }
}

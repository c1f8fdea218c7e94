namespace Aldmere;

/// <summary>The id that the local hero will be registered under, set by the mode before it creates the hero.</summary>
public sealed class GlobalAvatarInfo
{
    public string ID { get; private set; } = "";

    public bool IsAvatar(object? id) => ID.Length > 0 && GameUnitManager.GetConvertIDType(id) == ID;

    public void SetID(object? id) => ID = GameUnitManager.GetConvertIDType(id);

    public void Reset() => ID = "";

    public void Spawn() { }
}

namespace Aldmere;

public partial class GameUIManager
{
    public void AddMinimapElement(string id, MinimapElementType type, Transform trans) => Unbuilt.Reached();

    public void RemoveMinimapElement(string id, MinimapElementType type) => Unbuilt.Reached();

    public int GetGold() => Unbuilt.Reached(0);

    public bool IsAutoScenario() => Unbuilt.Reached(false);
}

namespace Aldmere;

/// <summary>A chair or a prop for a street stall, and whether the player has it. Everybody has skin 0.</summary>
public sealed class AlbaSkinData(int idx, int tId, bool enable)
{
    public int index = idx;
    public int templateId = tId;
    public bool isEnabled = enable || idx == 0;
}

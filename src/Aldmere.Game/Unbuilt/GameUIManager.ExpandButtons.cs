/*
 * Expand-item buttons, offered both as a sequence and as two nullable properties.
 */
namespace Aldmere;

public partial class GameUIManager
{
    /// <summary>
    /// Passes an empty array, so callers can enumerate without a null check.
    /// </summary>
    public IEnumerable<ExpandItemButton> ExpandItemButtons => Unbuilt.Reached(Array.Empty<ExpandItemButton>());

    public void InitExpandBtn() => Unbuilt.Reached();

    public void SetSkillUI() => Unbuilt.Reached();

    public ExpandItemButton? expandBtn1 => Unbuilt.Reached<ExpandItemButton?>(null);

    public ExpandItemButton? expandBtn2 => Unbuilt.Reached<ExpandItemButton?>(null);
}

/*
 * Switches between two objects that carry the same caption: SetEnable shows one and hides the
 * other, and SetString writes both labels, so the text stays the same whichever look is on show.
 */
namespace Aldmere;

/// <summary>A plain tab with an active and an inactive look.</summary>
public sealed class GameOptionTab : Behaviour
{
    [Bind]
    public GameObject? ActiveObject;

    [Bind]
    public GameObject? InactiveObject;

    [Bind]
    public Label? ActiveText;

    [Bind]
    public Label? InactiveText;

    public void SetString(int text)
    {
        ActiveText?.Text = text.ToText(eSTRING_TYPE.UI);
        InactiveText?.Text = text.ToText(eSTRING_TYPE.UI);
    }

    public void SetEnable(bool isActive)
    {
        GameUtility.SetActive(ActiveObject, isActive);
        GameUtility.SetActive(InactiveObject, !isActive);
    }
}

/*
 * The cases that choose the alert's description text and its visible buttons.
 */
namespace Aldmere;

public partial class AlertPopupInvenScript
{
    /// <summary>Which inventory is full.</summary>
    public enum BUTTONTYPE
    {
        EQUIP,
        CARD,
        INVENALL,
        INVENALL_CheckClearResult,
        COSTUME,
    }
}

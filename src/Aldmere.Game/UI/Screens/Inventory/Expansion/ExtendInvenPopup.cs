/*
 * Fills the popup when its state opens it, choosing the title by inventory kind and handing the
 * amounts to the frame; later changes of count go from the state straight to the frame.
 */
namespace Aldmere;

/// <summary>The view of the expansion popup: its title, which names the inventory, and the amount frame.</summary>
public class ExtendInvenPopup : Behaviour
{
    private const eSTRING_TYPE TextKind = (eSTRING_TYPE)100000000;
    private const int BagTitle = 10337;
    private const int StallTitle = 30000206;
    private const int StorageTitle = 50095;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public ExtendInvenAmountFrame? AmountFrame;

    /// <summary>
    /// Starts from one step, the same count the state holds on entry; NONE leaves the template
    /// untouched.
    /// </summary>
    public void Init(eINVENTORY kind)
    {
        if (kind == eINVENTORY.NONE)
            return;

        SetTitle(kind);
        AmountFrame?.PopupMng = this;
        AmountFrame?.Init(ExtendInvenPopupState.Step, kind);
    }

    public void SetTitle(eINVENTORY kind)
    {
        var title = kind switch
        {
            eINVENTORY.INVEN_ITEM or eINVENTORY.INVEN_CARD => BagTitle,
            eINVENTORY.EXCHANGE => StallTitle,
            _ => StorageTitle,
        };
        LblTitle?.Text = title.ToText(TextKind);
    }
}

/*
 * Creates the detail panel on entry and fills it with the ItemUnit in parameter 0, which
 * ExhibitHallState takes from its OpenExhibitDetailPanel message. Clicks on an item or card slot
 * arrive as messages and open a description popup above the panel.
 */
namespace Aldmere;

/// <summary>One exhibit of a hall in detail, in the hall's place; going back shows the hall and lists it again.</summary>
public sealed class ExhibitHallDetailState : UISubState_Base
{
    public const string Template = "/Town/Exhibit/ExhibitHallDetailPanel";

    public ExhibitHallDetailPanel? detailPanel { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        detailPanel = CreateUI<ExhibitHallDetailPanel>(Template, UIManager.Instance.PanelVell1, addChild: false);
        detailPanel?.Init(GetParam<ItemUnit>(0));
    }

    public override void OnInactive()
    {
        // The description popups belong to this state, so they are removed before it is hidden and
        // do not stay over what comes next.
        RemoveAllPopup();
        base.OnInactive();
    }

    public override void OnExit()
    {
        base.OnExit();
        detailPanel = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OpenItemDescPopup":
                // A message without a slot still opens the popup, with null in its place.
                AddPopup(
                    typeof(ItemDescriptionPopupState),
                    ItemDescPopupAppear.StallStore,
                    msg.Params is [ItemSlot slot, ..] ? slot : null
                );
                break;
            case "OpenCardDescPopup":
                AddPopup(
                    typeof(CardDescriptionPopupState),
                    CardDescPopupAppear.StallStore,
                    msg.Params is [CardSlot card, ..] ? card : null
                );
                break;
        }
    }
}

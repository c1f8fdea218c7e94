/*
 * Turns a click on a card into a message sent through UIStateManager, with the slot's current Mode
 * choosing the name. OnClickCard plays the sound first and then raises the message, so a mode
 * without a case does no more than sound. Raise passes the slot itself, which lets a receiver read
 * its card and mode; SelectCard sends the slot's Index instead.
 */
namespace Aldmere;

// What a click on a card raises, by the slot's mode.
public partial class CardSlot
{
    private const int ClickSound = 141;
    private const int AddSound = 150;
    private const int RemoveSound = 151;
    private const float ClickVolume = 0.8f;
    private const int OnQuickSlotText = 6002;
    private const string InventoryPanelName = "InventoryPanel";

    public void OnClickCard()
    {
        var inventory = GameObject.Find(InventoryPanelName)?.GetComponent<InvenPanelManager>();
        PlayClickSlotSound();
        switch (Mode)
        {
            case StateMode.Idle:
                Raise("OpenCardDescPopup");
                break;
            case StateMode.DeselectSlot or StateMode.NotExpandableSlot:
                // The property pattern also fails when no panel was found, so without an inventory
                // panel, or while it is in sell mode, these slots open nothing.
                if (CardUt is not null && inventory is { IsSellMode: false })
                    Raise("OpenCardDescPopup");
                break;
            case StateMode.Sell:
                Raise("OnClickCardSlotAtSellMode");
                break;
            case StateMode.SelectCard:
                UIStateManager.SendEventMessage("RequestEquipCardToItem", Index);
                break;
            case StateMode.UpgradePopup or StateMode.UpgradeCheck:
                Raise("RemoveCardUpgradeIngredient");
                break;
            case StateMode.UpgradeNoCheck:
                Raise("AddCardUpgradeIngredient");
                break;
            case StateMode.CombinePopup or StateMode.CombineCheck:
                Raise("RemoveCardCombineIngredient");
                break;
            case StateMode.CombineNoCheck:
                // The check shows its own alert when it refuses the card. The add sound has
                // already played by then, because the sound depends on the mode alone.
                if (IsNonQuickSlotEquipCard())
                    Raise("AddCardCombineIngredient");
                break;
            case StateMode.StallRegisterReady:
                Raise("OpenItemRegistrationPopup_Edit");
                break;
        }
    }

    public void OnClickCardEffect() => Raise("OpenCardEffectDescPopup");

    public void PlayClickSlotSound()
    {
        if (CardUt is null || GetComponent<VButton>() is null)
            return;

        // Null means silence, which is used for SelectCard. Taking an ingredient out plays 151,
        // putting one in plays 150, and a mode not named here falls to 141.
        int? sound = Mode switch
        {
            StateMode.UpgradePopup or StateMode.UpgradeCheck => RemoveSound,
            StateMode.CombinePopup or StateMode.CombineCheck => RemoveSound,
            StateMode.UpgradeNoCheck or StateMode.CombineNoCheck => AddSound,
            StateMode.SelectCard => null,
            _ => ClickSound,
        };
        if (sound is { } index)
            SoundManager.Instance.PlaySFX(index, ClickVolume);
    }

    /// <summary>False, with an alert, for a card that sits on a quick slot.</summary>
    public bool IsNonQuickSlotEquipCard()
    {
        if (!IsOnQuickSlot)
            return true;

        UIManager.Instance.AlertPopupState(OnQuickSlotText.ToText(eSTRING_TYPE.UI));
        return false;
    }

    private void Raise(string name) => UIStateManager.SendEventMessage(name, this);
}

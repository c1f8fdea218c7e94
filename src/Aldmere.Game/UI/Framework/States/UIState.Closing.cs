namespace Aldmere;

// Throughout, "isActive" asks for whatever lay under the closed popup to be activated and shown again.
public partial class UIState
{
    /// <summary>Closes one popup: the deepest one along the top popups of the given one, or else that one itself.</summary>
    public RemoveType RemovePopup(UISubState_Base? popup, bool isActive = true)
    {
        if (popup is null)
            return RemoveType.Nothing;

        if (!popup.IsPossibleClose())
            return HandleRefusal(popup);

        var below = popup.RemovePopup(isActive);
        if (below != RemoveType.Nothing)
            return below | RemoveType.Child;

        Unlink(popup, isActive);
        return RemoveType.Popup;
    }

    public virtual RemoveType RemovePopup(bool isActive = true) => RemovePopup(Popup, isActive);

    /// <summary>Closes every popup of exactly this type in the tree, and gives the last result.</summary>
    public RemoveType RecursiveRemovePopup(Type type, bool isActive = true) =>
        RemoveOfType(Popup, type, isActive, RemoveType.Nothing);

    /// <summary>Closes popups until none is left or one refuses.</summary>
    public virtual RemoveType RemoveAllPopup()
    {
        RemoveType result;
        do
        {
            result = RemovePopup(isActive: true);
        } while (result != RemoveType.Nothing && !result.HasFlag(RemoveType.Block));

        return result;
    }

    /// <summary>Closes this state's popups and then, if it is a popup, the state itself.</summary>
    public void SelfRemove(bool isActive = true)
    {
        if (RemoveAllPopup() == RemoveType.Nothing)
            Parent?.RemovePopup(this as UISubState_Base, isActive);
    }

    /// <summary>Closes this state when the "SafeSelfRemove" message names this very view.</summary>
    public void SafeSelfRemove<TPopup>(TPopup? popup, EventMessage msg)
        where TPopup : class
    {
        if (EngineObject.Exists(popup) && msg.Params is [var sender, ..] && ReferenceEquals(sender, popup))
            SelfRemove(isActive: false);
    }

    private static RemoveType HandleRefusal(UISubState_Base popup)
    {
        // The opening's reward lies over the town without a state of its own, so the attempt goes to it instead.
        if (OpeningTutorialManager.IsValid() && OpeningTutorialManager.Instance.GoCompleteReward != null)
        {
            TownFloatingPopupManager.Instance.CallbackOpeningTutorialReward();
            return RemoveType.Nothing;
        }

        popup.OnBlockClosePopup();
        return RemoveType.Block;
    }

    // What was pressed on the popup is its own, and falls on nothing that it uncovers.
    private void Unlink(UISubState_Base popup, bool isActive)
    {
        UICamera.SpendPressesOnGone();
        var previous = Detach(popup);
        PopupFSM.SetRemoveStateImmediately(popup);
        if (isActive)
            ActivateUnder(popup, previous);
    }

    /// <summary>Takes a popup out of this state's chain, mending it around the gap, and gives the one below.</summary>
    internal UISubState_Base? Detach(UISubState_Base popup)
    {
        var previous = popup.PreState;
        var next = popup.NextState;
        popup.Parent = null;
        popup.PreState = null;
        popup.NextState = null;
        previous?.NextState = next;
        next?.PreState = previous;
        if (Popup == popup)
            Popup = previous;

        return previous;
    }

    private RemoveType RemoveOfType(UISubState_Base? popup, Type type, bool isActive, RemoveType last)
    {
        if (popup is null)
            return last;

        var below = popup.PreState;
        last = popup.RemoveOfType(popup.Popup, type, isActive, last);
        last = RemoveOfType(below, type, isActive, last);
        return popup.GetType() == type && popup.Parent == this ? RemovePopup(popup, isActive) : last;
    }
}

/// <summary>What came of an attempt to close a popup.</summary>
[Flags]
public enum RemoveType
{
    Nothing = 0,

    /// <summary>A popup was closed.</summary>
    Popup = 1,

    /// <summary>The result came from one of the popup's own popups.</summary>
    Child = 2,

    /// <summary>A popup refused to close.</summary>
    Block = 4,
}

namespace Aldmere;

// "Add" leaves the popup below showing and "Set" hides it. Each gives the popup that ends up open, or null.
public partial class UIState
{
    public UISubState_Base? AddPopup(Type type, params object?[]? ps) => IsActive ? InnerAddPopup(type, ps) : null;

    /// <summary>Adds a popup, unless the top one is of that type: that one is opened again.</summary>
    public UISubState_Base? AddSinglePopup(Type type, params object?[]? ps) =>
        ReopenTopPopup(type, ps) ?? AddPopup(type, ps);

    /// <summary>Opens a popup over the top one, or goes back to it when it is open under the main screen.</summary>
    public UISubState_Base? SetPopup(Type type, params object?[]? ps) =>
        IsActive ? GoBackToPopup(type, ps) ?? InnerSetPopup(type, ps) : null;

    public UISubState_Base? SetSinglePopup(Type type, params object?[]? ps) =>
        ReopenTopPopup(type, ps) ?? SetPopup(type, ps);

    /// <summary>Closes the top popup, and adds another unless it refused.</summary>
    public UISubState_Base? CloseAddPopup(Type type, params object?[]? ps) =>
        CloseTopPopup() ? AddPopup(type, ps) : null;

    /// <summary>Closes every popup of one type in this state's tree, and adds another unless it refused.</summary>
    public UISubState_Base? CloseAddPopup(Type closeType, Type openType, params object?[]? ps) =>
        ClosePopupsOf(closeType) ? AddPopup(openType, ps) : null;

    public UISubState_Base? CloseSetPopup(Type type, params object?[]? ps) =>
        CloseTopPopup() ? SetPopup(type, ps) : null;

    public UISubState_Base? CloseSetPopup(Type closeType, Type openType, params object?[]? ps) =>
        ClosePopupsOf(closeType) ? SetPopup(openType, ps) : null;

    public UISubState_Base? SetParentPopup(Type type, params object?[]? ps) => RecursiveSetParentPopup(1, type, ps);

    public UISubState_Base? RecursiveAddParentPopup(int parentCount, Type type, params object?[]? ps) =>
        ActiveAncestor(parentCount)?.AddPopup(type, ps);

    public UISubState_Base? RecursiveAddParentSinglePopup(int parentCount, Type type, params object?[]? ps) =>
        ActiveAncestor(parentCount)?.AddSinglePopup(type, ps);

    public UISubState_Base? RecursiveCloseAddParentPopup(int parentCount, Type type, params object?[]? ps) =>
        ActiveAncestor(parentCount)?.CloseAddPopup(type, ps);

    public UISubState_Base? RecursiveCloseAddParentPopup(
        int parentCount,
        Type closeType,
        Type openType,
        params object?[]? ps
    ) => ActiveAncestor(parentCount)?.CloseAddPopup(closeType, openType, ps);

    public UISubState_Base? RecursiveSetParentPopup(int parentCount, Type type, params object?[]? ps) =>
        ActiveAncestor(parentCount)?.SetPopup(type, ps);

    public UISubState_Base? RecursiveSetParentSinglePopup(int parentCount, Type type, params object?[]? ps) =>
        ActiveAncestor(parentCount)?.SetSinglePopup(type, ps);

    public UISubState_Base? RecursiveCloseSetParentPopup(int parentCount, Type type, params object?[]? ps) =>
        ActiveAncestor(parentCount)?.CloseSetPopup(type, ps);

    public UISubState_Base? RecursiveCloseSetParentPopup(
        int parentCount,
        Type closeType,
        Type openType,
        params object?[]? ps
    ) => ActiveAncestor(parentCount)?.CloseSetPopup(closeType, openType, ps);

    protected UISubState_Base? InnerAddPopup(Type type, object?[]? ps) => LinkPopup(type, ps, hidesPrevious: false);

    protected UISubState_Base? InnerSetPopup(Type type, object?[]? ps) => LinkPopup(type, ps, hidesPrevious: true);

    /// <summary>Closes a popup and those above it in its chain, the highest first.</summary>
    private static void CloseFromTopDownTo(UISubState_Base? popup)
    {
        if (popup is null)
            return;

        CloseFromTopDownTo(popup.NextState);
        popup.SelfRemove(isActive: false);
    }

    private UISubState_Base? LinkPopup(Type type, object?[]? ps, bool hidesPrevious)
    {
        if (PopupFSM.SetNextStateImmediately(type, ps) is not UISubState_Base opened)
            return null;

        if (Popup is { } previous)
        {
            opened.PreState = previous;
            opened.NextState = null;
            previous.SetNextPopup(opened);
            if (hidesPrevious)
                ShownTogether(previous).ForEach(shown => shown.OnInactive());

            previous.RaiseStateChange();
            opened.RaiseStateChange();
        }

        Popup = opened;
        opened.Parent = this;
        opened.IsAddedOver = !hidesPrevious;

        // A click that opens a screen or a popup was the whole of a double click's meaning: its second press, a moment
        // later at the same place, was aimed at the button that the new screen now covers, not at what lies there.
        // So it is too when the screen comes some frames after the click, once the server has answered it.
        UICamera.SpendSecondPressOfClick();
        return opened;
    }

    /// <summary>
    /// A popup and those below it that show with it, each having been added over the one below. A popup set over
    /// them hides them all: one left showing would be drawn over the set popup, which could not be reached.
    /// </summary>
    private static List<UISubState_Base> ShownTogether(UISubState_Base top)
    {
        List<UISubState_Base> shown = [top];
        for (var state = top; state.IsAddedOver && state.PreState is { } below; state = below)
            shown.Add(below);

        return shown;
    }

    /// <summary>
    /// Shows again what a closed popup covered: the popup below it and, when the closed one was set over it, the
    /// popups that showed with that one, lowest first, so that the top one's title and bar are the ones left. Under a
    /// screen set over this state, or over one that holds it, nothing shows again: a card that goes by itself while
    /// the skills opened from it stand in front leaves them in front and whole, and what lay under the card comes back
    /// as that screen closes.
    /// </summary>
    internal void ActivateUnder(UISubState_Base closed, UISubState_Base? below)
    {
        if (IsHiddenBySetPopup())
            return;

        if (below is null)
        {
            OnActive();
            return;
        }

        List<UISubState_Base> shown = closed.IsAddedOver ? [below] : ShownTogether(below);
        for (var index = shown.Count - 1; index >= 0; index--)
            shown[index].OnActive();
    }

    /// <summary>Whether a popup set over this state, or over a state that holds it, hides it.</summary>
    private bool IsHiddenBySetPopup()
    {
        for (var state = this as UISubState_Base; state is not null; state = state.Parent as UISubState_Base)
        {
            for (var over = state.NextState; over is not null; over = over.NextState)
            {
                if (!over.IsAddedOver)
                    return true;
            }
        }

        return false;
    }

    private UISubState_Base? ReopenTopPopup(Type type, object?[]? ps)
    {
        if (!IsActive || Popup is not { } top || top.GetType() != type)
            return null;

        top.SetOpen(ps);
        return top;
    }

    private bool CloseTopPopup() => IsActive && RemovePopup(isActive: false) != RemoveType.Block;

    private bool ClosePopupsOf(Type type) =>
        IsActive && RecursiveRemovePopup(type, isActive: false) != RemoveType.Block;

    private UIState? ActiveAncestor(int parentCount)
    {
        if (!IsActive)
            return null;

        return parentCount <= 0 ? this : Parent?.ActiveAncestor(parentCount - 1);
    }

    private UISubState_Base? GoBackToPopup(Type type, object?[]? ps)
    {
        if (Parent is not null)
            return Parent.GoBackToPopup(type, ps);

        return this is UIState_Base ? ReopenInTree(type, ps) : null;
    }

    /// <summary>Closes a popup of the type and everything opened after it, and opens it again in its place.</summary>
    private UISubState_Base? ReopenInTree(Type type, object?[]? ps)
    {
        UISubState_Base? reopened = null;
        var popup = Popup;
        while (popup is not null)
        {
            var below = popup.PreState;
            reopened = popup.ReopenInTree(type, ps) ?? reopened;
            if (popup.GetType() == type)
            {
                CloseFromTopDownTo(popup);
                reopened = InnerSetPopup(type, ps);
            }
            else if (reopened is not null && this is UIState_Base)
            {
                CloseFromTopDownTo(popup.NextState);
            }

            if (reopened is not null && this is UIState_Base)
                break;

            popup = below;
        }

        return reopened;
    }
}

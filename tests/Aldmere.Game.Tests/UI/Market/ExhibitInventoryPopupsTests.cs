/*
 * Opens each popup over the exhibition's stall state inside a bare screen, then sends the bag's
 * closing message. A frame is run after each step before its result is read. The popup must go
 * while the stall itself stays open.
 */
namespace Aldmere.Tests.UI.Market;

/// <summary>The exhibition's stall screen clears the bag's popups over it, the two name popups among them.</summary>
public sealed class ExhibitInventoryPopupsTests : SceneTest
{
    [Theory]
    [InlineData(typeof(NewNicknameInputPopupState))]
    [InlineData(typeof(NicknameChangePopupState))]
    [InlineData(typeof(InvenCleanupPopupState))]
    public void TheBagsPopupsAreClosedWhenTheBagAsksForIt(Type popup)
    {
        ResManager.Instance.Init(false);
        UIStateManager.Instance.SetNextState(typeof(Screen));
        Frames(1);
        var screen = (Screen)UIStateManager.Instance.GetCurState()!;
        var stall = (ExhibitInventoryState)screen.AddPopup(typeof(ExhibitInventoryState), false, false)!;
        Frames(1);
        stall.AddPopup(popup);
        Frames(1);
        // Without this check a popup that never opened would also pass the null check at the end.
        Assert.NotNull(stall.FindSubPopup(popup));

        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        Frames(1);

        Assert.Null(stall.FindSubPopup(popup));
        Assert.Same(stall, screen.FindSubPopup(typeof(ExhibitInventoryState)));
    }

    private sealed class Screen : UIState_Base;
}

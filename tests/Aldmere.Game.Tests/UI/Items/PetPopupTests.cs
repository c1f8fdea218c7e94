/*
 * Tests the pet popup in two ways. Bare makes a loose popup with just the parts that InitPos moves
 * or switches, and Shown names the parts left active. The other tests open the popup through its
 * state on a Screen, which needs a UI root, a state change and some frames before the popup can be
 * used. Screen records the events that reach it, so a test can see what the popup handed over.
 */
namespace Aldmere.Tests;

/// <summary>Where a pet's details stand, which dim and which button they show, and which close they answer.</summary>
public sealed class PetPopupTests : BuiltContent
{
    /// <summary>
    /// The NFT places share side and dim with the plain ones and differ in the button: import on
    /// the left, export on the right.
    /// </summary>
    [Theory]
    [InlineData(ePetDescPopupAppear.CENTER, 0f, "full", "equip")]
    [InlineData(ePetDescPopupAppear.LEFT, -320f, "left", "equip")]
    [InlineData(ePetDescPopupAppear.RIGHT, 320f, "right", "equip")]
    [InlineData(ePetDescPopupAppear.NFT_LEFT, -320f, "left", "import")]
    [InlineData(ePetDescPopupAppear.NFT_RIGHT, 320f, "right", "export")]
    public void ThePlaceSetsTheSideTheDimAndTheButton(ePetDescPopupAppear place, float x, string dim, string button)
    {
        var popup = Bare();

        popup.InitPos(place, place);

        Assert.Equal(x, popup.go_popupObg!.Transform.LocalPosition.X);
        Assert.Equal(x < 0, popup.IsLeft);
        Assert.Equal(dim, Shown(("full", popup.go_Dim_Full), ("left", popup.go_Dim_L), ("right", popup.go_Dim_R)));
        Assert.Equal(
            button,
            Shown(("equip", popup.goBtnEquip), ("import", popup.goBtnImport), ("export", popup.goBtnExport))
        );
    }

    /// <summary>The close of another pet's details leaves these open; their own closes them.</summary>
    [Fact]
    public void OnlyItsOwnCloseClosesThePopup()
    {
        AddUIRoot();
        UIStateManager.Instance.SetNextState(typeof(Screen));
        // SetNextState just names the coming state; the frames must run before the current state
        // can be cast to Screen.
        Frames(2);
        var screen = (Screen)UIStateManager.Instance.GetCurState()!;
        var state = (PetDescriptionPopupState)screen.AddPopup(typeof(PetDescriptionPopupState))!;
        Assert.NotNull(state.PopupMng);

        // This popup belongs to no state on the screen, so its close must not remove the one
        // opened above.
        Bare().OnClickClose();
        Frames(1);
        Assert.NotNull(screen.FindSubPopup(typeof(PetDescriptionPopupState)));

        // The state's own view sends this close, and the popup is gone one frame later.
        state.PopupMng!.OnClickClose();
        Frames(1);
        Assert.Null(screen.FindSubPopup(typeof(PetDescriptionPopupState)));
    }

    /// <summary>On the NFT screen the buttons hand the shown pet to the screen, which moves it.</summary>
    [Theory]
    [InlineData("OnClickImportNFT", "OnImportNFT")]
    [InlineData("OnClickExportNFT", "OnExportNFT")]
    public void TheNftButtonsHandThePetToTheScreen(string button, string handed)
    {
        AddUIRoot();
        UIStateManager.Instance.SetNextState(typeof(Screen));
        Frames(2);
        var screen = (Screen)UIStateManager.Instance.GetCurState()!;
        var pet = new ItemUnit(new CItemInfo { m_templateID = PuffkitItem, m_uniqueID = 77 }, eINVENTORY.INVEN_COSTUME);
        screen.AddPopup(
            typeof(PetDescriptionPopupState),
            ePetDescPopupAppear.NFT_RIGHT,
            ePetDescPopupAppear.NFT_RIGHT,
            pet
        );
        Frames(1);

        // Sends the button's message directly, so no button has to be found or pressed.
        UIStateManager.SendEventMessage(button);

        // Looks for one entry, since the screen may hear other events as well. The pet must come
        // along as the first parameter.
        Assert.Contains((handed, (object?)pet), screen.Heard);
    }

    private const int PuffkitItem = 195001;

    /// <summary>
    /// Every part that Shown reads must be made here, because it reads ActiveSelf without a null
    /// check.
    /// </summary>
    private static PetDescriptionPopup Bare()
    {
        var popup = Add<PetDescriptionPopup>();
        popup.go_popupObg = new GameObject("Body", popup.Transform);
        popup.go_Dim_Full = new GameObject("DimFull", popup.Transform);
        popup.go_Dim_L = new GameObject("DimLeft", popup.Transform);
        popup.go_Dim_R = new GameObject("DimRight", popup.Transform);
        popup.goBtnEquip = new GameObject("Equip", popup.Transform);
        popup.goBtnImport = new GameObject("Import", popup.Transform);
        popup.goBtnExport = new GameObject("Export", popup.Transform);
        return popup;
    }

    /// <summary>
    /// Joins the names of active parts with a space, so two dims at once would give "full left" and
    /// fail the comparison, and none would give an empty text.
    /// </summary>
    private static string Shown(params (string Name, GameObject? Part)[] parts) =>
        string.Join(" ", parts.Where(part => part.Part!.ActiveSelf).Select(part => part.Name));

    private sealed class Screen : UIState_Base
    {
        public List<(string, object?)> Heard { get; } = [];

        public override void OnEvent(EventMessage msg)
        {
            base.OnEvent(msg);
            // An event without parameters is kept with null.
            Heard.Add((msg.Msg, msg.Params?.FirstOrDefault()));
        }
    }
}

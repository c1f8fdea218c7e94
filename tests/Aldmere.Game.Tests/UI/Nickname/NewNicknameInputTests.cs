/*
 * Drives the popup through its two states, Input and Check, on the template as the content builds
 * it. The constructor makes and initialises a fresh popup for each test. Submitting trims the
 * typed name or warns about an empty one, while confirming moves to Check and cancelling moves
 * back.
 */
namespace Aldmere.Tests;

/// <summary>The new name's popup as built: a submitted name is kept shorter than the limit, and confirming shows it back.</summary>
public sealed class NewNicknameInputTests : BuiltContent
{
    private const string Template = "Town/NicknameChange/NewNicknameInputPopup";

    private readonly NewNicknameInputPopup popup;

    public NewNicknameInputTests()
    {
        AddUIRoot();
        popup = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!
            .GetComponent<NewNicknameInputPopup>()!;
        popup.Init();
    }

    private static int Limit => BasisType.CharacterNameMaxCharacters.GetInt();

    /// <summary>
    /// Both numbers are relative to the limit: a name as long as the limit, or one or five
    /// characters off it as given, ends one below it, and a name two below is left alone.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(-1, -1)]
    [InlineData(-2, -2)]
    [InlineData(5, -1)]
    public void ASubmittedNameIsKeptBelowTheLimit(int overLimit, int keptBelowLimit)
    {
        popup.newNameInput!.Set(new string('a', Limit + overLimit));
        popup.OnSubmitNewName();
        Assert.Equal(Limit + keptBelowLimit, popup.newNameInput.Value.Length);
    }

    [Fact]
    public void ConfirmingShowsTheNameBackAndCancelReturnsToAnEmptyField()
    {
        popup.newNameInput!.Set("Wren");
        popup.OnClickConfirm();
        Assert.Equal(NewNicknameInputPopup.PopupState.Check, popup.state);
        Assert.Equal("Wren", popup.alertText!.Text);
        Assert.False(popup.inputObjs!.ActiveSelf);

        popup.OnClickCancel();
        Assert.Equal(NewNicknameInputPopup.PopupState.Input, popup.state);
        Assert.Equal("", popup.newNameInput.Value);
    }

    [Fact]
    public void OnlyASubmittedEmptyNameIsToldInRed()
    {
        // Confirming an empty field must come first here: it opens Check without the red, which
        // only the later submit brings.
        popup.OnClickConfirm();
        Assert.Equal(NewNicknameInputPopup.PopupState.Check, popup.state);
        Assert.Equal("", popup.alertText!.Text);
        Assert.NotEqual(GameUtility.GetColor(eUICOLOR.RED), popup.description!.Color);

        popup.OnClickCancel();
        popup.OnSubmitNewName();
        Assert.Equal(GameUtility.GetColor(eUICOLOR.RED), popup.description.Color);
    }
}

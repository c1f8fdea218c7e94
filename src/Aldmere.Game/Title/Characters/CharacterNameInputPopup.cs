/*
 * Collects a hero name and hands it on as a CreateCharacter message; it sends no request itself.
 * Init must run first, since it sets the field's validation and length limit and loads the
 * nickname rows that the random button draws from. SetAlertPopup swaps the field for a message and
 * OnClickOK swaps it back, so the two must stay mirror images.
 */
namespace Aldmere;

/// <summary>The view of the name input popup: a name field with create, random-name and close buttons, and an alert
/// mode that takes the field's place when the server refuses the name.</summary>
public sealed class CharacterNameInputPopup : UIBase
{
    private const int CreateDescText = 100050198;
    private const int CreateDescSecondText = 100050199;

    [Bind]
    public InputField? Input_Name;

    [Bind]
    public Label? Lb_Alert;

    [Bind]
    public Label? Lb_CreateDesc;

    [Bind]
    public Label? Lb_InputDesc;

    [Bind]
    public GameObject? Btn_Create;

    [Bind]
    public GameObject? Btn_OK;

    public eLANGUAGE_TYPE CachedLanguage { get; private set; }

    /// <summary>
    /// Empty until Init fills it for the cached language.
    /// </summary>
    public List<RandomNicknameData> CachedNicknames { get; private set; } = [];

    public void Init()
    {
        CachedLanguage = ApplicationManager.Instance.LocalInfo.GetLanguage(needsLocalization: true);
        CachedNicknames = NicknameDraw.RowsOf(CachedLanguage);
        if (Input_Name != null)
        {
            Input_Name.OnValidate = HeroNameCheck.Validate;
            Input_Name.CharacterLimit = HeroNameCheck.MaxLength;
        }

        Lb_CreateDesc?.Text = CreateDescText.ToText() + "\n" + CreateDescSecondText.ToText();
    }

    public void OnClickCreate()
    {
        // A missing field counts as an empty name. The check gets two callbacks, one to clear the
        // field and one to send CloseAlertPopup, and the create message goes out only when it
        // passes.
        var name = Input_Name?.Value ?? "";
        if (HeroNameCheck.Passes(name, () => Input_Name?.Set(""), CloseAlertPopup))
            UIStateManager.SendEventMessage("CreateCharacter", name);
    }

    public void OnClickRandomNickname()
    {
        // This field has always taken the drawn name as it stands; the create button checks it.
        Input_Name?.Set(NicknameDraw.Draw(CachedNicknames, skipBanned: false));
        Lb_InputDesc?.Text = "";
        Input_Name?.IsSelected = true;
    }

    public void SetAlertPopup(string str)
    {
        // The field is hidden, not cleared, so this code leaves the refused name in place for
        // editing after OK.
        GameUtility.SetActive(Btn_Create, false);
        GameUtility.SetActive(Btn_OK, true);
        GameUtility.SetActive(Input_Name, false);
        Lb_CreateDesc?.Enabled = false;
        Lb_Alert?.Enabled = true;
        Lb_Alert?.Text = str;
    }

    public void OnClickOK()
    {
        GameUtility.SetActive(Btn_Create, true);
        GameUtility.SetActive(Btn_OK, false);
        GameUtility.SetActive(Input_Name, true);
        Lb_Alert?.Enabled = false;
        Lb_CreateDesc?.Enabled = true;
    }

    public void OnSelectInput() => Lb_InputDesc?.Text = "";

    public void OnClickCloseNameInput() => UIStateManager.SendEventMessage("CloseNameInput");

    public void CloseAlertPopup() => UIStateManager.SendEventMessage("CloseAlertPopup");
}

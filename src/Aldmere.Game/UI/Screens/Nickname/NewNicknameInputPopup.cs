using System.Globalization;

namespace Aldmere;

/// <summary>
/// The new name's popup: the name is typed or drawn from the language's names, shown back once to confirm, checked
/// for banned words, and sent; the server's rename ends in the character screen.
/// </summary>
public sealed class NewNicknameInputPopup : UIBase
{
    private const int GuideText = 788015;
    private const int EmptyNameText = 788016;
    private const int NamingRuleText = 151000149;
    private const int BannedText = 50233;

    /// <summary>Typing the name, or confirming the name typed.</summary>
    public enum PopupState
    {
        Input = 0,
        Check = 1,
    }

    [Bind]
    public GameObject? inputObjs;

    [Bind]
    public Label? description;

    [Bind]
    public Label? namingGuide;

    [Bind]
    public GameObject? inputGuide;

    [Bind]
    public InputField? newNameInput;

    [Bind]
    public GameObject? go_alertText;

    [Bind]
    public Label? alertText;

    public PopupState state { get; private set; }

    /// <summary>The names that the random button draws from: those of the player's language.</summary>
    public List<RandomNicknameData> randomNicknames { get; private set; } = [];

    /// <summary>The longest name the field takes; a submitted name is kept one shorter.</summary>
    private static int Limit => BasisType.CharacterNameMaxCharacters.GetInt();

    private string Value => newNameInput?.Value ?? "";

    protected override void Awake()
    {
        base.Awake();
        newNameInput?.CharacterLimit = Limit;
        var language = ApplicationManager.Instance.LocalInfo.GetLanguage(true);
        randomNicknames = NicknameDraw.RowsOf(language);
    }

    /// <summary>Back to typing, with an empty field.</summary>
    public void Init()
    {
        CheckRename(false);
        GameUtility.SetActive(inputGuide, true);
        if (description is not null)
        {
            description.Text = GuideText.ToText(eSTRING_TYPE.UI);
            description.Color = GameUtility.GetColor(eUICOLOR.WHITE);
        }

        namingGuide?.Text = NamingRuleText.ToText();
        SetName("");
    }

    public void CheckRename(bool isCheck)
    {
        GameUtility.SetActive(inputObjs, !isCheck);
        GameUtility.SetActive(go_alertText, isCheck);
        if (isCheck)
            alertText?.Text = Value;

        state = isCheck ? PopupState.Check : PopupState.Input;
    }

    public void OnClickConfirm()
    {
        if (state == PopupState.Input)
            CheckRename(true);
        else
            Rename();
    }

    public void OnClickCancel()
    {
        if (state == PopupState.Input)
            OnClickClose();
        else
            Init();
    }

    public void OnClickClose() => UIStateManager.SendSafeSelfRemoveMessage(this);

    public void Rename()
    {
        var name = Value;
        if (DataManagerHelper.IsBanned(name, eTEXT_BAN_TYPE.NAME))
        {
            UIManager.Instance.AlertPopupState(
                BannedText.ToText(eSTRING_TYPE.UI),
                OkCallback: () => UIStateManager.SendEventMessage("CloseAlertPopup")
            );
            return;
        }

        NetworkManager.Instance.RequestNicknameChange(name).WrapNetworkErrors();
    }

    /// <summary>An empty name is told in red; one of the limit or longer is cut to one less.</summary>
    public void OnSubmitNewName()
    {
        var name = Value;
        if (name.Length == 0)
        {
            if (description is not null)
            {
                description.Text = string.Format(
                    CultureInfo.CurrentCulture,
                    EmptyNameText.ToText(eSTRING_TYPE.UI),
                    Limit
                );
                description.Color = GameUtility.GetColor(eUICOLOR.RED);
            }

            SetName("");
            GameUtility.SetActive(inputGuide, true);
            return;
        }

        if (name.Length >= Limit)
            SetName(name[..Math.Max(Limit - 1, 0)]);
    }

    /// <summary>Puts one of the language's names in the field; with no names there is nothing to draw.</summary>
    public void OnClickRandomName()
    {
        if (randomNicknames.Count == 0)
            return;

        var drawn = randomNicknames[RandomGenerator.GetRandomNumber(0, randomNicknames.Count - 1)];
        SetName(drawn.Nickname);
        GameUtility.SetActive(inputGuide, false);
        OnSubmitNewName();

        // The drawn name stays in the field's hands, so that Ctrl+A or typing acts on it.
        newNameInput?.IsSelected = true;
    }

    public void OnChangeNewName() => GameUtility.SetActive(inputGuide, false);

    private void SetName(string name)
    {
        newNameInput?.Set(name);
        newNameInput?.UpdateLabel();
    }
}

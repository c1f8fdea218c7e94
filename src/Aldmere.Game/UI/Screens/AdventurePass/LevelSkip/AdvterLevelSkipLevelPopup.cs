using System.Globalization;

namespace Aldmere;

/// <summary>
/// Buys levels of the running season: the player picks a target between the current level and the last step, sees
/// the price in rubies and confirms. Short of rubies, the price is red, the button dim and nothing is sent.
/// </summary>
public sealed class AdvterLevelSkipLevelPopup : Behaviour
{
    private const int LevelText = 100008477;
    private const int GildedGradeText = 8895;
    private const int GradeText = 8476;
    private const int QuestionText = 8489;

    [Bind]
    public Picture? adventureGradeIcon;

    [Bind]
    public Label? curAdventureLevel;

    [Bind]
    public Label? curAdventureGrade;

    [Bind]
    public InputField? inputLevel;

    [Bind]
    public Label? totalCost;

    [Bind]
    public GameObject? okButtonDim;

    public int unitPrice { get; private set; }

    private int targetLevel;

    private static int CurrentLevel => AdventureEventData.CurrAdventureLevel;

    private static int HighestLevel => AdventureEventData.CurrAdventure.Count;

    private static long Rubies => VData.Instance.UserData.Ruby;

    /// <summary>The level to reach, held between the current level and the last step.</summary>
    public int TargetLevel
    {
        get => targetLevel;
        set
        {
            var level = value < CurrentLevel ? CurrentLevel : Math.Min(value, HighestLevel);
            if (level == targetLevel)
                return;

            targetLevel = level;
            inputLevel?.Value = level.ToString(CultureInfo.InvariantCulture);
            var price = PriceOf(level);
            totalCost?.Text = price.ToString(CultureInfo.InvariantCulture);
            totalCost?.Color = Rubies < price ? GameUtility.GetColor(eUICOLOR.RED) : Color.White;
            GameUtility.SetActive(okButtonDim, Rubies < price || level == CurrentLevel);
        }
    }

    public void Init()
    {
        unitPrice = AdventureEventData.CurrSchedule?.LevelUpRubyCost ?? 0;
        var isGilded = AdventureEventData.IsSpecial(0);
        var icon = isGilded ? AdventureEventData.SpecialIcon : AdventureEventData.NormalIcon;
        var texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, icon, ShowIcon);
        if (texture != null)
            ShowIcon(texture);

        var level = string.Format(CultureInfo.CurrentCulture, LevelText.ToText(), CurrentLevel);
        curAdventureLevel?.Text = level;
        inputLevel?.Value = level;
        curAdventureGrade?.Text = (isGilded ? GildedGradeText : GradeText).ToText(eSTRING_TYPE.UI);
        TargetLevel = CurrentLevel;
        totalCost?.Text = "0";
    }

    public void OnSubmitTargetLevel()
    {
        if (int.TryParse(inputLevel?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            TargetLevel = level;
    }

    public void Add1() => TargetLevel = targetLevel + 1;

    public void Add10() => TargetLevel = targetLevel + 10;

    public void Subtract1() => TargetLevel = targetLevel - 1;

    public void Subtract10() => TargetLevel = targetLevel - 10;

    /// <summary>Asks to pay for the levels between the current and the target one.</summary>
    public void OnClickOK()
    {
        if (targetLevel <= CurrentLevel || targetLevel > HighestLevel)
            return;

        var count = targetLevel - CurrentLevel;
        var question = string.Format(
            CultureInfo.CurrentCulture,
            QuestionText.ToText(eSTRING_TYPE.UI),
            count.ToString("N0", CultureInfo.CurrentCulture)
        );
        UIManager.Instance.AlertPopupStateWithPrice(
            question,
            eREWARD_TYPE.RUBY,
            count * unitPrice,
            AlertPopupScript.BUTTONTYPE.YESORNO,
            RequestBuyLevel
        );
    }

    /// <summary>Buys the levels when the rubies suffice, and closes; short of them nothing is sent.</summary>
    public void RequestBuyLevel()
    {
        var count = targetLevel - CurrentLevel;
        if (Rubies < (long)count * unitPrice)
            return;

        NetworkManager.Instance.RequestAdventureEventSeasonBuyLevel(count).WrapNetworkErrors();
        UIStateManager.SendSafeSelfRemoveMessage(this);
    }

    public void ClosePopup() => UIStateManager.SendEventMessage("ClosePopup");

    private long PriceOf(int level) => (long)unitPrice * (level - CurrentLevel);

    private void ShowIcon(Texture2D texture) => adventureGradeIcon?.Texture = texture;
}

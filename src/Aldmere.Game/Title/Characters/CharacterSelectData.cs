/*
 * Draws one class button from reqClass and from the account's hero of that class. InitData must
 * come first, because icons and pictures are derived from reqClass. The owner then picks a look:
 * SetClassName or SetAllClassInfo for the hero or class text, SetPreviewClassInfo for a preview
 * without hero data, and SelectClass for the chosen state. Clicks are passed up to whichever
 * parent view holds the button.
 */
namespace Aldmere;

/// <summary>One class button of the class list: its picture, its name or its hero, and whether it is chosen.</summary>
public sealed class CharacterSelectData : Behaviour
{
    private const string LevelFormat = "Lv.{0}";
    private const int PreviewClassNameText = 790000000;
    private const int PreviewClassStride = 10000;

    public eREQUIREMENT_CLASS reqClass;

    [Bind]
    public Label? lbClassName;

    [Bind]
    public Label? lbCharacterName;

    [Bind]
    public Label? lbLevel;

    [Bind]
    public Sprite? sprClassIcon;

    [Bind]
    public GameObject? sprSelectOn;

    [Bind]
    public GameObject? sprSelectOff;

    [Bind]
    public GameObject? goCreated;

    [Bind]
    public GameObject? sprLocked;

    [Bind]
    public Sprite? sprClass;

    [Bind]
    public GameObject? goClassBtn;

    /// <summary>
    /// Picture names carry the class in lower case, so KNIGHT with the prefix Icon_ gives
    /// Icon_knight; renaming an enumeration member changes which picture is asked for.
    /// </summary>
    private string LowerName => reqClass.ToString().ToLowerInvariant();

    /// <summary>
    /// Looked up on each read, so a hero created later shows on the next redraw; null means there
    /// is no hero to show.
    /// </summary>
    private ActorData? Hero => VData.Instance.UserData.GetMyHeroActorOrNull(reqClass);

    public void InitData(eREQUIREMENT_CLASS heroClass) => reqClass = heroClass;

    /// <summary>The button itself: the class list, or the class preview, reads which one by the object's name.</summary>
    public void OnClick()
    {
        // The class list is tried first; the preview gets the click only when no list lies above
        // this button, and with neither the click is dropped.
        if (GetComponentInParent<CharacterSelectLeftGroup>() is { } classList)
            classList.OnClickButton(GameObject);
        else
            GetComponentInParent<CharacterPreviewManager>()?.OnClickButton(GameObject);
    }

    public void SetClassName() => ShowClass("Icon_");

    public void SetAllClassInfo()
    {
        ShowClass("Allview_character_");
        GameUtility.SetActive(sprLocked, false);
    }

    public void SetClassIcon() => sprClassIcon?.SpriteName = reqClass.ToSelectClassIconName(false);

    public void SelectClass(eREQUIREMENT_CLASS heroClass)
    {
        var isSelected = heroClass == reqClass;
        GameUtility.SetActive(sprSelectOn, isSelected);
        GameUtility.SetActive(sprSelectOff, !isSelected);
        sprClassIcon?.SpriteName = reqClass.ToSelectClassIconName(isSelected);
    }

    public void SetCharacterSelectButton(bool isContainHero)
    {
        GameUtility.SetActive(sprLocked, false);
        GameUtility.SetActive(goClassBtn, true);
        // The grey state comes from the caller's flag, not from Hero, and overrides what ShowClass
        // chose, so the flag must agree with ownership.
        SetPicture("Icon_", isGrey: !isContainHero);
        SetEnabled(sprClass);
        SetEnabled(sprClassIcon);
        SetEnabled(lbClassName);
    }

    public void SetPreviewClassInfo(eREQUIREMENT_CLASS heroClass)
    {
        lbLevel?.Text = "";
        lbCharacterName?.Text = "";
        GameUtility.SetActive(lbClassName?.GameObject, true);
        // Name texts lie 10000 apart: a class numbered 3 reads text 790000000 + 3 * 10000 =
        // 790030000.
        lbClassName?.Text = (PreviewClassNameText + (int)heroClass * PreviewClassStride).ToText();
        // The picture follows reqClass while the name follows heroClass, so InitData needs the
        // same class.
        SetPicture("Icon_", isGrey: false);
        GameUtility.SetActive(goCreated, false);
        GameUtility.SetActive(sprLocked, false);
        GameUtility.SetActive(goClassBtn, true);
    }

    // An owned class shows its hero in colour; another shows the class's name over a grey picture.
    private void ShowClass(string picturePrefix)
    {
        var hero = Hero;
        GameUtility.SetActive(lbClassName?.GameObject, hero is null);
        lbClassName?.Text = hero is null ? reqClass.ToClassName() : "";
        lbLevel?.Text = hero is null ? "" : string.Format(LevelFormat, hero.level);
        lbCharacterName?.Text = hero?.name ?? "";
        SetPicture(picturePrefix, isGrey: hero is null);
        GameUtility.SetActive(goCreated, hero is not null);
    }

    private void SetPicture(string prefix, bool isGrey)
    {
        sprClass?.SpriteName = prefix + LowerName;
        if (sprClass != null)
            sprClass.IsGrayScale = isGrey;
    }

    private static void SetEnabled(Behaviour? widget)
    {
        if (widget != null)
            widget.Enabled = true;
    }
}

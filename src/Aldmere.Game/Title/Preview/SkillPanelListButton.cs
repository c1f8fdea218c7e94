using System.Globalization;

namespace Aldmere;

/// <summary>One skill of a list: its icon, its name and its kind, and whether it is the chosen one.</summary>
public partial class SkillPanelListButton : Behaviour
{
    public const int PassiveType = 1;
    private const int SkillNameText = 790001001;
    private const int SkillTypeText = 790000001;
    private const int ClassStride = 10000;
    private const int TypeStride = 100;
    private const string SkillPictureFormat = "Skillicon/{0}";

    [Bind]
    public Label? lbl_Name;

    [Bind]
    public Label? lbl_Type;

    [Bind]
    public Sprite? spr_Icon;

    [Bind]
    public GameObject? spr_Select;

    /// <summary>The picture of a preview skill, which has one of its own for every skill of every class.</summary>
    [Bind]
    public Picture? tex_Icon;

    public int Index { get; private set; }

    public string SkillName => lbl_Name?.Text ?? "";

    public bool IsPassive => lbl_Type?.Text == (SkillTypeText + PassiveType).ToText();

    public static int PreviewNameText(eREQUIREMENT_CLASS heroClass, int type, int stringIndex) =>
        SkillNameText + (int)heroClass * ClassStride + type * TypeStride + stringIndex;

    public static string PreviewIconName(eREQUIREMENT_CLASS heroClass, int type, int stringIndex) =>
        $"ICON_{(type == PassiveType ? "PASSIVE" : "ACTIVE")}_SKILL_{heroClass}_{stringIndex + 1}";

    public void SetSelect(bool isSelect) => GameUtility.SetActive(spr_Select, isSelect);

    /// <summary>Shows a skill of the class preview, which runs before the skill tables are there.</summary>
    public void PreviewInit(eREQUIREMENT_CLASS heroClass, int index, int stringIndex, int type)
    {
        Index = index;
        lbl_Name?.Text = PreviewNameText(heroClass, type, stringIndex).ToText();
        lbl_Type?.Text = (SkillTypeText + type).ToText();
        var icon = PreviewIconName(heroClass, type, stringIndex);
        tex_Icon?.TexturePath = string.Format(CultureInfo.InvariantCulture, SkillPictureFormat, icon);
        // A sprite button keeps the kind's picture that its template gives, unless the atlas has the skill's own.
        if (spr_Icon?.AtlasOf(icon)?.GetSprite(icon) is not null)
            spr_Icon.SpriteName = icon;
    }

    /// <summary>
    /// The skill panel listens to its buttons; a preview skill button tells the preview which skill by its place.
    /// </summary>
    public void OnClick()
    {
        if (Clicked is { } clicked)
        {
            clicked(this);
            return;
        }

        GetComponentInParent<CharacterPreviewManager>()?.OnSelectSkill(Index);
    }
}

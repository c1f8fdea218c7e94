namespace Aldmere;

/// <summary>A weapon kind of the hero's class; the one not chosen is faded.</summary>
public sealed class SkillPanelActiveCategoryButton : SkillPanelCategoryButton
{
    private const int WeaponTitleText = 50500;
    private const int FirstWeapon = 1;
    private const int LastWeapon = 20;
    private const float ChosenAlpha = 1f;
    private const float OtherAlpha = 0.275f;

    /// <summary>The weapon kind's name; nothing for a kind outside the twenty.</summary>
    public static string GetWeaponTitleStr(eWEAPON_TYPE type) =>
        (int)type is >= FirstWeapon and <= LastWeapon ? (WeaponTitleText + (int)type).ToText(eSTRING_TYPE.UI) : "";

    public override void Init(int idx, eWEAPON_TYPE type)
    {
        ButtonIndex = idx;
        LblName?.Text = GetWeaponTitleStr(type);
        SetIcon(IconTextureManager.GetWeaponTextureName(type));
    }

    public override void SetSelect(bool isSelect)
    {
        base.SetSelect(isSelect);
        TexIcon?.Alpha = isSelect ? ChosenAlpha : OtherAlpha;
    }
}

using System.Globalization;

namespace Aldmere;

/// <summary>The hero's card at the top left of the town: portrait, level, name, code, class and experience.</summary>
public sealed class TownMainProfile : Behaviour
{
    private const int MaxLevelText = 20010;

    [Bind]
    public Label? LblLevel;

    [Bind]
    public Label? LblName;

    [Bind]
    public Label? lbl_codeName;

    [Bind]
    public Label? lbl_ClassName;

    [Bind]
    public Sprite? SprJobBg;

    [Bind]
    public Sprite? SprLvBg;

    [Bind]
    public Picture? TexProfile;

    [Bind]
    public ProgressBar? PbExpBar;

    [Bind]
    public Label? lbl_ExpCount;

    public void Init()
    {
        if (!VData.IsValid() || VData.Instance.UserData.GetActorOrNull() is not { } hero)
            return;

        var user = VData.Instance.UserData;
        LblLevel?.Text = $"Lv.{hero.level}";
        LblName?.Text = hero.name;
        lbl_codeName?.Text = "#" + MathUtils.CidToHexCode(user.CID);
        lbl_ClassName?.Text = hero.pClass.ToClassName();
        SetPortrait();
        SetExperience(hero);
    }

    /// <summary>
    /// The bar and its percentage; a hero at the highest level has it full. The percentage is cut to its hundredths
    /// as everywhere else that the experience is shown, so that the gauge by the pad never reads a hundredth less.
    /// </summary>
    public static (float Ratio, string Text) Experience(ActorData hero)
    {
        if (hero.level >= BasisType.MaxLevel.GetInt())
            return (1, MaxLevelText.ToText(eSTRING_TYPE.UI));

        var span = hero.addLvExp - hero.minLvExp;
        var ratio = span > 0 ? (float)(hero.exp - hero.minLvExp) / span : 0;
        return (ratio, hero.expPercent.ToString("F2", CultureInfo.InvariantCulture) + "%");
    }

    private void SetExperience(ActorData hero)
    {
        var (ratio, text) = Experience(hero);
        PbExpBar?.Value = ratio;
        lbl_ExpCount?.Text = text;
    }

    private void SetPortrait()
    {
        if (TexProfile == null)
            return;

        var texture = IconTextureManager.Instance.GetTexture(
            IconTexCategory.Job,
            IconTextureManager.GetProfileTextureName(),
            late =>
            {
                if (TexProfile != null)
                    TexProfile.Texture = late;
            }
        );
        if (texture != null)
            TexProfile.Texture = texture;
    }
}

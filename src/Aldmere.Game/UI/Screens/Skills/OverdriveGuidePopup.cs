/*
 * Fills the guide once, in Awake, from fixed text ids and image paths. The portrait is asked of
 * the icon manager and may be set at once or by a callback, while the step pictures only get a
 * path.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>The overdrive guide: a guide's portrait, three lines on the overdrive and four pictures of its steps.</summary>
public sealed class OverdriveGuidePopup : Behaviour
{
    private const int FirstLineText = 98166;
    private const int SecondLineText = 98167;
    private const int ThirdLineText = 98168;
    private const string GuidePortrait = @"NPC\porvane";
    private const string GuideImageFormat = "Tutorial/overdriveguide_00{0}.PNG";

    [Bind]
    public Label? LblDesc;

    [Bind]
    public Picture? TexNpc;

    [Bind]
    public Picture? TexGuide_1;

    [Bind]
    public Picture? TexGuide_2;

    [Bind]
    public Picture? TexGuide_3;

    [Bind]
    public Picture? TexGuide_4;

    protected override void Awake()
    {
        base.Awake();
        LblDesc?.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}\n{1}\n{2}",
            FirstLineText.ToText(eSTRING_TYPE.UI),
            SecondLineText.ToText(eSTRING_TYPE.UI),
            ThirdLineText.ToText(eSTRING_TYPE.UI)
        );
        if (TexNpc != null)
        {
            var portrait = TexNpc;
            // A texture returned here is set right below; one that is not at hand comes through
            // Arrived.
            var icon = IconTextureManager.Instance.GetTexture(IconTexCategory.Npc, GuidePortrait, Arrived);
            if (icon != null)
                portrait.Texture = icon;

            void Arrived(Texture2D texture)
            {
                // Checked again, since the callback can run after the picture has gone.
                if (portrait != null)
                    portrait.Texture = texture;
            }
        }

        Picture?[] guides = [TexGuide_1, TexGuide_2, TexGuide_3, TexGuide_4];
        for (var index = 0; index < guides.Length; index++)
        {
            // The files count from 1 and the array from 0: index 0 gives overdriveguide_001.PNG
            // and index 3 gives overdriveguide_004.PNG.
            guides[index]?.TexturePath = string.Format(CultureInfo.InvariantCulture, GuideImageFormat, index + 1);
        }
    }
}

/*
 * Holds the founding form that GuildCreatePopupState opens and reads. Awake sets the length limits
 * once, and Open resets the fields, hints, emblem and price. The change and submit handlers keep
 * each hint in step with its field.
 */
namespace Aldmere;

/// <summary>The founding popup: the emblem, the name and notice fields with their hints, and the price in rubies.</summary>
public sealed class GuildCreateWnd : UIBase
{
    private const string EmblemPicture = "guild_emblem_010";

    [Bind]
    public Picture tex_Emlbem = null!;

    [Bind]
    public InputField GuildName = null!;

    [Bind]
    public Label GuildNameGuide = null!;

    [Bind]
    public InputField GuildNoti = null!;

    [Bind]
    public Label GuildNotiGuide = null!;

    [Bind]
    public Label lbl_RubyCount = null!;

    protected override void Awake()
    {
        base.Awake();
        // The same upper bound as in GuildCreatePopupState.RefusalOf, so typing stops where the
        // check would refuse; the lower bound is left to that check.
        GuildName.CharacterLimit = BasisType.GUILD_NAME_MAX_CHARACTERS.GetInt();
        GuildNoti.CharacterLimit = BasisType.GUILD_NOTI_MAX_CHARACTERS.GetInt();
    }

    public void Open()
    {
        tex_Emlbem.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Popup, EmblemPicture, Loaded);
        GuildName.OnValidate = HeroNameCheck.Validate;
        GuildName.Value = "";
        GuildNoti.Value = "";
        GuildNameGuide.GameObject.SetActive(true);
        GuildNotiGuide.GameObject.SetActive(true);
        lbl_RubyCount.Text = $"{BasisType.GuildMakeRuby.GetInt()}";

        // The picture may arrive after the window is gone, hence the check on the emblem; a null
        // texture leaves the present one in place.
        void Loaded(Texture2D texture)
        {
            if (tex_Emlbem != null && texture != null)
                tex_Emlbem.Texture = texture;
        }
    }

    /// <summary>
    /// The hint shows just while the field is empty: one typed letter hides it and deleting that
    /// letter brings it back.
    /// </summary>
    public void OnChangeNewName() => GuildNameGuide.GameObject.SetActive(GuildName.Value.Length == 0);

    public void OnChangeNewNoti() => GuildNotiGuide.GameObject.SetActive(GuildNoti.Value.Length == 0);

    public void OnSubmitNewName() => ClearIfEmpty(GuildName, GuildNameGuide);

    public void OnSubmitNewNoti() => ClearIfEmpty(GuildNoti, GuildNotiGuide);

    private static void ClearIfEmpty(InputField field, Label guide)
    {
        if (field.Value.Length != 0)
            return;

        field.Value = "";
        guide.GameObject.SetActive(true);
    }
}

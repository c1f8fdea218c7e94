/*
 * Writes one player's record into a row; the FillRow methods of both result views call OnEnter
 * whenever a row is given a valid index.
 */
using System.Globalization;
using AldNet.GuildWar;

namespace Aldmere;

/// <summary>One player's row in a war's results: the class icon, the name, and kills, deaths and destroyed objects.</summary>
public sealed class GuildWarsMemberListItem : Behaviour
{
    [Bind]
    public Picture TexClassIcon = null!;

    [Bind]
    public Label LblName = null!;

    [Bind]
    public Label LblKill = null!;

    [Bind]
    public Label LblDead = null!;

    [Bind]
    public Label LblDestroy = null!;

    public void OnEnter(HeroPlayData? record, int battlefield)
    {
        // Without a record the row keeps its earlier content.
        if (record is null)
            return;

        var profile = IconTextureManager.GetProfileTextureName((eREQUIREMENT_CLASS)record.class_id);
        // The icon can arrive by two ways: as the value returned here, or later through SetIcon,
        // which is handed over as the callback.
        TexClassIcon.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, profile, SetIcon);
        LblName.Text = record.hero_name;
        LblKill.Text = record.kill.ToString(CultureInfo.CurrentCulture);
        LblDead.Text = record.dead.ToString(CultureInfo.CurrentCulture);
        LblDestroy.Text = record.destruction.ToString(CultureInfo.CurrentCulture);
    }

    private void SetIcon(Texture2D texture) => TexClassIcon.Texture = texture;
}

/*
 * Fills one row of the share list from a KnightsInvenData each time Init is called, which
 * Knights_Share does whenever the list gives the row a new index.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>One own hero of the share tab: portrait, level, name and its mint pieces.</summary>
public sealed class KnightsShareSlot : UIBase
{
    private const int LevelText = 100001232;

    [Bind]
    public Picture tex_Img = null!;

    [Bind]
    public Label lbl_Lv = null!;

    [Bind]
    public Label lbl_Name = null!;

    [Bind]
    public Label lbl_Count = null!;

    public void Init(KnightsInvenData data)
    {
        var picture = IconTextureManager.GetProfileTextureName(data.rClass);
        // Assigns what the call returns at once and passes Loaded along, which can replace the
        // portrait later.
        tex_Img.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, picture, Loaded);
        lbl_Lv.Text = string.Format(LevelText.ToText(), data.level);
        lbl_Name.Text = data.name;
        lbl_Count.Text = data.pieceCount.ToString(CultureInfo.CurrentCulture);

        // Leaves the portrait alone when either the picture or the texture is null.
        void Loaded(Texture2D texture)
        {
            if (tex_Img != null && texture != null)
                tex_Img.Texture = texture;
        }
    }
}

namespace Aldmere;

/// <summary>An exhibit in detail: its minted picture, its description and its score.</summary>
public sealed class ExhibitHallDetailPanel : UIBase
{
    [Bind]
    public Picture? icon;

    [Bind]
    public ItemDescriptionPopup? descView;

    [Bind]
    public Label? scoreLabel;

    private string iconAddress = "";

    public void Init(ItemUnit? item)
    {
        if (item?.TableBaseData is not { } row)
        {
            icon?.Texture = null;
            return;
        }

        iconAddress = row.GetNftIconPath();
        WWWTextureManager.Instance.GetTexture(iconAddress, ShowIcon);
        descView?.Init(item, eREQUIREMENT_CLASS.NONE, eREQUIREMENT_JOB.NONE, 1, (InvenPanelManager?)null, false);
        if (item.ItemInfo is { } record)
            scoreLabel?.Text = $"{record.m_displayScore}";
    }

    private void ShowIcon(Texture2D texture)
    {
        if (icon != null && texture != null)
            icon.Texture = texture;
    }
}

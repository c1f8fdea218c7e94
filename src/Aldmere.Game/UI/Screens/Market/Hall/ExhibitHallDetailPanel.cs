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

    /// <summary>An exhibit is another's piece: the description offers no hand-over of it.</summary>
    private const string OwnerChangeButton = "ItemPopupOwnerChange";

    private string iconAddress = "";

    public void Init(ItemUnit? item)
    {
        if (item?.TableBaseData is not { } row)
        {
            icon?.Texture = null;
            return;
        }

        // A piece without a picture of its mint shows its own icon instead.
        iconAddress = row.GetNftIconPath();
        if (iconAddress.Length > 0)
            WWWTextureManager.Instance.GetTexture(iconAddress, ShowIcon);
        else
            icon?.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Item, row.GetIconNameS(), ShowIcon);
        descView?.Init(item, eREQUIREMENT_CLASS.NONE, eREQUIREMENT_JOB.NONE, 1, (InvenPanelManager?)null, false);
        GameUtility.SetActive(descView?.Transform.FindDescendant(OwnerChangeButton)?.GameObject, false);
        if (item.ItemInfo is { } record)
            scoreLabel?.Text = $"{record.m_displayScore}";
    }

    private void ShowIcon(Texture2D texture)
    {
        if (icon != null && texture != null)
            icon.Texture = texture;
    }
}

/*
 * Shows one exhibition place as either an add sign or an item with its icon, name and score. Init
 * stores the item, redraws through Build and attaches the click, which sends the item on to open
 * its detail panel. Textures may arrive after Build has finished, so they are put in by callbacks.
 */
namespace Aldmere;

/// <summary>One place of the exhibition hall: an empty place to add to, or the item shown there with its score.</summary>
public sealed class ExhibitSlot : UIListItem
{
    private const int ClickSound = 141;
    private const float ClickVolume = 0.8f;

    [Bind]
    public GameObject goActive = null!;

    [Bind]
    public GameObject goAdd = null!;

    [Bind]
    public Picture texIcon = null!;

    [Bind]
    public Picture tex_nftClass = null!;

    [Bind]
    public GameObject go_light = null!;

    [Bind]
    public Label lblName = null!;

    [Bind]
    public Label? labelScore;

    public ItemUnit? ItemUt { get; private set; }

    public string LoadTextureName { get; private set; } = "";

    public ItemUnit? GetItemUnit => ItemUt;

    public void Init(ItemUnit? item)
    {
        ItemUt = item;
        Build();
        // The click is attached for an empty place too; OnClickItem does the filtering.
        GetComponent<VButton>()?.SetCallback(OnClickItem);
    }

    public void OnClickItem()
    {
        // An empty place, or an item without a table row, ignores the click without sound or
        // message.
        if (ItemUt?.TableBaseData is null)
            return;

        SoundManager.Instance.PlaySFX(ClickSound, ClickVolume);
        UIStateManager.SendEventMessage("OpenExhibitDetailPanel", ItemUt);
    }

    private void Build()
    {
        // Exactly one of the two objects is on after this, and an empty place needs nothing
        // further.
        goAdd.SetActive(ItemUt is null);
        goActive.SetActive(ItemUt is not null);
        if (ItemUt is not { } item)
            return;

        var hasClass = item.HasNftClass();
        // The light and the class picture exclude each other: the light marks an item without a
        // class.
        go_light.SetActive(!hasClass);
        tex_nftClass.GameObject.SetActive(hasClass);
        ShowIcon(item.TableBaseData, hasClass);
        lblName.Text = item.Name;
        if (labelScore is not null && item.ItemInfo is { } record)
            labelScore.Text = $"{record.m_displayScore}";
    }

    private void ShowIcon(ItemInfoData? row, bool hasClass)
    {
        if (row is null)
        {
            texIcon.Texture = null;
            return;
        }

        // Stored before the request, since LateIcon accepts a texture only if this name contains
        // the texture's name. An icon still loading for the previous item is refused that way once
        // the slot shows an item with another icon.
        LoadTextureName = row.GetIconNameS();
        texIcon.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Item, LoadTextureName, LateIcon);
        tex_nftClass.Texture = hasClass ? IconTextureManager.GetNftClassTexture(row.rarity, LateNftClass) : null;
    }

    private void LateIcon(Texture2D texture)
    {
        if (texture != null && LoadTextureName.Contains(texture.Name))
            texIcon.OrNull()?.Texture = texture;
    }

    private void LateNftClass(Texture2D texture) => tex_nftClass.OrNull()?.Texture = texture;
}

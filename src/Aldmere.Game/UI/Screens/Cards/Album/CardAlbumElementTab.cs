/*
 * Captions and highlights one tab; Index is both the key of its page row and the value SetEnable
 * compares, so CardAlbumManager sets it before calling RenewalTab.
 */
namespace Aldmere;

/// <summary>One element's tab of the album, named by its album page.</summary>
public sealed class CardAlbumElementTab : Behaviour
{
    public int Index;

    [Bind]
    public GameObject? activeEffect;

    [Bind]
    public Label? labelActive;

    [Bind]
    public Label? labelInactive;

    public void RenewalTab()
    {
        if (CardAlbumInfoDataManager.Instance.Get(Index) is { } page)
            RenewalTab(page.card_tap_name);
    }

    public void RenewalTab(int textIndex)
    {
        var text = textIndex.ToText(eSTRING_TYPE.UI);
        labelActive?.Text = text;
        labelInactive?.Text = text;
    }

    /// <summary>
    /// With Index 2000, a call with 2000 lights the effect and hides labelInactive; labelActive is
    /// not switched here.
    /// </summary>
    public void SetEnable(int index)
    {
        GameUtility.SetActive(activeEffect, Index == index);
        GameUtility.SetActive(labelInactive?.GameObject, Index != index);
    }
}

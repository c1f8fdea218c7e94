/*
 * Shows one fighter's state from calls made on it: Init fills in the class icon and Uid and clears
 * both marks, after which setDeath and setCurLookCha switch them independently.
 */
namespace Aldmere;

/// <summary>One fighter's mark in the free-for-all: its class, whether it has fallen, and whether the camera follows it.</summary>
public sealed class ScufflesPlayerInfo : Behaviour
{
    [Bind]
    public Picture? tex_ClassIcon;

    [Bind]
    public Sprite? spr_Death;

    [Bind]
    public Sprite? spr_Watched;

    public long Uid { get; private set; }

    public bool isDead { get; private set; }

    public void Init(eREQUIREMENT_CLASS eClass, long uId)
    {
        if (tex_ClassIcon != null)
        {
            var profile = IconTextureManager.GetProfileTextureName(eClass);
            // The returned texture is assigned at once, and SetIcon goes along as a callback that
            // assigns whichever texture it is handed.
            tex_ClassIcon.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, profile, SetIcon);
            tex_ClassIcon.GameObject.SetActive(true);
        }

        Uid = uId;
        setDeath(false);
        setCurLookCha(false);
    }

    public void setDeath(bool isDeath)
    {
        isDead = isDeath;
        GameUtility.SetActive(spr_Death, isDeath);
    }

    public void setCurLookCha(bool isWatched) => GameUtility.SetActive(spr_Watched, isWatched);

    private void SetIcon(Texture2D texture) => tex_ClassIcon?.Texture = texture;
}

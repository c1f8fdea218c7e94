namespace Aldmere;

/// <summary>A button of the skill panel's category column: a class or a weapon kind, chosen or not.</summary>
public class SkillPanelCategoryButton : Behaviour
{
    public const int NoIndex = -1;

    [Bind]
    public Label? LblName;

    [Bind]
    public Picture? TexIcon;

    [Bind]
    public Sprite? SprSelect;

    public int ButtonIndex { get; protected set; } = NoIndex;

    public virtual void Init(int idx, eREQUIREMENT_CLASS type) { }

    public virtual void Init(int idx, eREQUIREMENT_JOB type, int jobLevel) { }

    public virtual void Init(int idx, eWEAPON_TYPE type) { }

    public virtual void SetSelect(bool isSelect) => GameUtility.SetActive(SprSelect, isSelect);

    public void OnClickCategoryButton() => UIStateManager.SendEventMessage("OnClickSkillCategoryButton", ButtonIndex);

    /// <summary>Shows an icon of the job icons by its name.</summary>
    protected void SetIcon(string name)
    {
        if (TexIcon == null)
            return;

        var icon = TexIcon;
        var texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, name, Arrived);
        if (texture != null)
            icon.Texture = texture;

        void Arrived(Texture2D arrived)
        {
            if (icon != null)
                icon.Texture = arrived;
        }
    }
}

namespace Aldmere;

/// <summary>A button of the battlefield's result that leads to another battlefield: its icon, look, dim and name.</summary>
public sealed class GuildWarsResultMapBtn : Behaviour
{
    [Bind]
    public Sprite? SprIcon;

    [Bind]
    public Sprite? SprBG;

    [Bind]
    public GameObject? SprDim;

    [Bind]
    public Label? Lbl;

    public void SetSpriteIcon(string name) => SprIcon?.SpriteName = name;

    public void SetBtnBG(string name) => SprBG?.SpriteName = name;

    public void SetDim(bool isDim) => GameUtility.SetActive(SprDim, isDim);

    public void SetString(string text) => Lbl?.Text = text;
}

namespace Aldmere;

/// <summary>A raid's tab in the raid enter view: its name, its picture, its selection mark and its new mark.</summary>
public sealed class RaidEnterTab : UIBase
{
    [Bind]
    public Label[] LabelNames = [];

    [Bind]
    public Picture? TextureBoss;

    [Bind]
    public GameObject? GoSelect;

    [Bind]
    public GameObject? GoNew;

    /// <summary>The tab's place among the raid groups received.</summary>
    public int SelectIndex { get; private set; }

    /// <summary>The raid group that the tab stands for.</summary>
    public int GroupIndex { get; private set; }

    public void SetIndex(int index) => SelectIndex = index;

    public void SetGroupIndex(int index) => GroupIndex = index;

    public void SetText(int textIndex)
    {
        var text = textIndex.ToText(eSTRING_TYPE.UI);
        foreach (var label in LabelNames)
            label.Text = text;
    }

    public void SetTexture(string path) =>
        SetBoss(IconTextureManager.Instance.GetTexture(IconTexCategory.Mob, path, SetBoss));

    public void SetActiveSelect(int index) => GameUtility.SetActive(GoSelect, index == SelectIndex);

    public void SetActiveNew(bool isNew) => GameUtility.SetActive(GoNew, isNew);

    /// <summary>The tab's button: its raid group becomes the chosen one, and the view shows it.</summary>
    public void OnClickTab()
    {
        VData.Instance.Raid.SetSelectRaidGroupIndex(SelectIndex);
        UIStateManager.SendEventMessage("RefeshRaidType");
    }

    private void SetBoss(Texture2D? texture)
    {
        if (TextureBoss != null && texture != null)
            TextureBoss.Texture = texture;
    }
}

namespace Aldmere;

/// <summary>
/// A combo box whose entries are rows of one repeated icon, such as stars: an entry is as wide as its count of icons,
/// and of the icons that it holds as children it shows that many.
/// </summary>
public class BoxBasedComboBoxSprite : BaseBoxBasedComboBox<Sprite>
{
    public override void CopyToSetComponent(Sprite src, Sprite? dest, string name)
    {
        WidgetUtility.CopySprite(src, dest);
        if (dest is null)
            return;

        var shown = src.Transform.Children.Count(icon => icon.GameObject.ActiveSelf);
        ShowIcons(dest, shown);
    }

    public void SetComboBoxList(IReadOnlyList<CopySpriteData>? copyDatas) => FillList(copyDatas, Fill);

    private static void Fill(Sprite item, CopySpriteData data)
    {
        item.Name = data.ObjectName;
        item.Width = data.Count * item.Height;
        ShowIcons(item, data.Count);
    }

    private static void ShowIcons(Sprite item, int count)
    {
        var place = 0;
        foreach (var icon in item.Transform.Children)
            icon.GameObject.SetActive(place++ < count);
    }

    /// <summary>One entry: how many icons it shows.</summary>
    public record CopySpriteData(int Count)
    {
        public string ObjectName => $"{Count}";
    }
}

namespace Aldmere;

/// <summary>A combo box whose entries are rows of one repeated icon, such as stars.</summary>
public class BoxBasedComboBoxSprite : BaseBoxBasedComboBox<Sprite>
{
    public override void CopyToSetComponent(Sprite src, Sprite? dest, string name) =>
        WidgetUtility.CopySprite(src, dest);

    public void SetComboBoxList(IReadOnlyList<CopySpriteData>? copyDatas) => FillList(copyDatas, Fill);

    private static void Fill(Sprite item, CopySpriteData data)
    {
        item.Name = data.ObjectName;
        item.Width = data.Count * item.Height;
    }

    /// <summary>One entry: how many icons it shows.</summary>
    public record CopySpriteData(int Count)
    {
        public string ObjectName => $"{Count}";
    }
}

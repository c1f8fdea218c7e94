namespace Aldmere;

/// <summary>A combo box of texts.</summary>
public class BoxBasedComboBoxLabel : BaseBoxBasedComboBox<Label>
{
    /// <summary>Whether the display takes the chosen item's colour too.</summary>
    public bool IsChangedColor = true;

    public float DropBoxBgHeightOffset;

    public override void CopyToSetComponent(Label src, Label? dest, string name)
    {
        WidgetUtility.CopyLabel(src, dest, IsChangedColor);
        if (!string.IsNullOrEmpty(name))
            dest.OrNull()?.Text = name;
    }

    /// <summary>Fills the list and, unless its size is fixed, fits the background to it.</summary>
    public void SetComboBoxList(IReadOnlyList<CopyLabelData>? copyDatas, bool isFixed = false)
    {
        if (FillList(copyDatas, Fill) && !isFixed)
            SpriteDropBG!.Height = (int)(
                ((copyDatas?.Count ?? 0) * GridItem!.CellHeight)
                + DropBoxBgHeightOffset
                + SpriteDropBG.Transform.LocalPosition.Y
            );
    }

    private void Fill(Label item, CopyLabelData data)
    {
        item.Name = data.ObjectName;
        item.Text = data.StrName;
        if (data.IsUsedColor())
            item.Color = data.Color;

        item.GetComponent<VButton>()?.IsEnabled = data.IsEnable;
        if (item.GetComponentInChildren<Sprite>() is { } background)
            background.Color = data.IsEnable
                ? BackgroundOf(TempCopyComponent)?.Color ?? background.Color
                : disableSpriteColor;
    }

    /// <summary>One entry: the name of its object, its caption, and a colour unless that is all zero.</summary>
    public record CopyLabelData(string ObjectName, string StrName, Color32 Color, bool IsEnable = true)
    {
        public CopyLabelData(string objectName, string stringName, bool isEnable = true)
            : this(objectName, stringName, default(Color32), isEnable) { }

        public CopyLabelData(string objectName, int stringIndex, bool isEnable = true)
            : this(objectName, stringIndex.ToText(), isEnable) { }

        public bool IsUsedColor() => Color != default;
    }
}

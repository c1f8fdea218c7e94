namespace Aldmere;

/// <summary>Sizes a background to the rows of a grid that are shown.</summary>
public class DynamicVerticalLayout : Behaviour
{
    public float padding = 30;
    public float spacing = 10;

    [Bind]
    public Grid grid = null!;

    [Bind]
    public Widget widget = null!;

    public void Resize()
    {
        var rows = Transform.Children.Count(child => child.GameObject.ActiveSelf);
        widget.Height = (int)(padding + (grid.CellHeight * rows));
    }
}

namespace Aldmere;

public partial class ExpandItemButton
{
    public void InitExpandItemCount() => Unbuilt.Reached();
}

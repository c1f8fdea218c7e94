namespace Aldmere;

/// <summary>A list entry that knows its index and the object that it stands for.</summary>
public class UIListItem : ListItemBase
{
    public int Index = -1;
    public GameObject? Target;

    public void SetIndex(int index)
    {
        if (index == Index)
            return;

        Index = index;
        Target.OrNull()?.GetComponent<cUIScrollListBase>()?.ListItem = this;
    }
}

/// <summary>Points back at the list item that is bound to its object.</summary>
public class cUIScrollListBase : Behaviour
{
    public UIListItem? ListItem;
}

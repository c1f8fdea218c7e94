namespace Aldmere;

/// <summary>A tab with one look for when it is selected and one for when it is not, each with a caption.</summary>
public class UICommonTab : Behaviour
{
    public int Index;

    [Bind]
    public GameObject? ActiveObject;

    [Bind]
    public GameObject? InactiveObject;

    [Bind]
    public Label? ActiveText;

    [Bind]
    public Label? InactiveText;

    public bool IsEnable { get; private set; }

    public void SetIndex(int index) => Index = index;

    public int GetIndex() => Index;

    public void SetString(int textIndex) => SetString(textIndex.ToText(eSTRING_TYPE.UI));

    public void SetString(string text)
    {
        ActiveText.OrNull()?.Text = text;
        InactiveText.OrNull()?.Text = text;
    }

    /// <summary>Selects the tab exactly when the index is its own.</summary>
    public void SetEnable(int index) => SetEnable(index == Index);

    public void SetEnable(bool enable)
    {
        IsEnable = enable;
        GameUtility.SetActive(ActiveObject, enable);
        GameUtility.SetActive(InactiveObject, !enable);
    }
}

/// <summary>A tab with a "new" mark.</summary>
public class UICommonTabNew : UICommonTab
{
    [Bind]
    public GameObject? GoNewIcon;

    public void SetEnableNew(bool enable) => GameUtility.SetActive(GoNewIcon, enable);
}

/// <summary>A tab with several "new" marks and icons.</summary>
public class UICommonTabMultiNew : UICommonTab
{
    [Bind]
    public GameObject[]? GoNewIconArr;

    [Bind]
    public GameObject[]? GoIconArr;

    public void SetEnableNew(bool enable) => GoNewIconArr.SetActive(enable);

    public void SetEnableIcon(bool enable) => GoIconArr.SetActive(enable);
}

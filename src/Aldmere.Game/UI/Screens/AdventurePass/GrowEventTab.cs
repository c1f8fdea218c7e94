namespace Aldmere;

/// <summary>A pass tab that can show a mark of completion.</summary>
public sealed class GrowEventTab : UICommonTabNewWithMultiText
{
    [Bind]
    public GameObject? GoCompelte;

    public bool IsSelect { get; set; }

    public bool IsComplete { get; set; }

    public void SetComplete(bool enable) => GameUtility.SetActive(GoCompelte, enable);
}

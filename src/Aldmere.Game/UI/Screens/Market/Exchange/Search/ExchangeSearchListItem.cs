/*
 * Init keeps the plain name apart from the coloured label text, because a tap hands this row to
 * the parent ExchangeSearchManager, which puts RealName into the input.
 */
namespace Aldmere;

/// <summary>One name of the search's drop-down; a tap chooses it.</summary>
public sealed class ExchangeSearchListItem : Behaviour
{
    [Bind]
    public Label NameLabel = null!;

    public string RealName { get; private set; } = "";

    public string ViewName { get; private set; } = "";

    public void Init(string realName, string viewName)
    {
        RealName = realName;
        ViewName = viewName;
        NameLabel.Text = viewName;
    }

    public void OnClick() => GetComponentInParent<ExchangeSearchManager>()?.SelectText(this);
}

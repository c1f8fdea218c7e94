namespace Aldmere;

/// <summary>Has its grid laid out again whenever it is shown or hidden.</summary>
public class UIGridChild : Behaviour
{
    public Grid? m_grid;
    public bool m_nextUpdateReposition;

    public void RepositionUIGrid()
    {
        if (m_nextUpdateReposition)
            m_grid.OrNull()?.RepositionNow = true;
        else
            m_grid.OrNull()?.Reposition();
    }

    protected override void Awake() => m_grid = m_grid.OrNull() ?? GetComponentInParent<Grid>();

    protected override void OnEnable() => RepositionUIGrid();

    protected override void OnDisable() => RepositionUIGrid();
}

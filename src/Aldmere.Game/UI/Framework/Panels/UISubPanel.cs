namespace Aldmere;

/// <summary>Keeps an inner panel of a view stacked above the view when the view's depth changes.</summary>
public class UISubPanel : Behaviour
{
    public UIBase? parentUIBase;

    /// <summary>Whether the panel must also stay above the nearest panel around it.</summary>
    public bool checkParentPanel = true;

    public Panel? panel;

    /// <summary>The depth that the panel was built with, which is its distance above the view.</summary>
    private int? baseDepth;

    public void UpdatePanelDepth(UIBase? _uiBase, int _iDepth)
    {
        FindView();
        FindPanel();
        if (_uiBase == null || _uiBase != parentUIBase || panel == null)
            return;

        var oldDepth = panel.Depth;
        var isWindowsOwn = _uiBase is UIWindow window && window.panel == panel;
        panel.Depth = _iDepth + (isWindowsOwn ? 1 : baseDepth ?? 0);
        if (oldDepth > 0 && checkParentPanel && Transform.Parent?.GetComponentInParent<Panel>() is { } outer)
            panel.Depth = Math.Max(panel.Depth, outer.Depth + 1);

        _uiBase.HighestPanelDepth = panel.Depth;
    }

    protected override void Awake() => FindPanel();

    protected override void Start() => FindView();

    private void FindView() => parentUIBase = parentUIBase.OrNull() ?? GetComponentInParent<UIBase>();

    private void FindPanel()
    {
        panel = panel.OrNull() ?? GetComponent<Panel>();
        baseDepth ??= panel?.Depth;
    }
}

namespace Aldmere;

/// <summary>
/// Two invisible widgets, at the first and the last entry, that give a scroll view a whole list's extent.
/// </summary>
public static class ScrollViewDummies
{
    private const string FirstName = "FirstDummy";
    private const string LastName = "LastDummy";

    /// <summary>
    /// Makes and places the dummies. Unless forced, only a view with a scroll bar on that axis gets them.
    /// </summary>
    public static void SetDummyUIWidgetForBounds(
        this ScrollView view,
        int _iSize,
        int _iCount,
        UIUtility.eUIDirectType _eDirect,
        bool _bForce
    )
    {
        var bar = _eDirect.IsHorizontal() ? view.HorizontalScrollBar : view.VerticalScrollBar;
        if (!_bForce && bar == null)
            return;

        foreach (var name in (string[])[FirstName, LastName])
        {
            var dummy =
                view.Transform.Find(name)?.GetComponent<Widget>()
                ?? WidgetTools.AddWidget<Widget>(view.GameObject, int.MaxValue);
            dummy.Name = name;
            dummy.SetDimensions(_eDirect.IsHorizontal() ? _iSize : 0, _eDirect.IsHorizontal() ? 0 : _iSize);
        }

        view.SetDummyUIWidgetPosition(_iSize, _iCount, _eDirect);
    }

    /// <summary>Moves the dummies that exist.</summary>
    public static void SetDummyUIWidgetPosition(
        this ScrollView view,
        float _fSize,
        int _iCount,
        UIUtility.eUIDirectType _eDirect
    )
    {
        view.Transform.Find(FirstName)?.LocalPosition = Vector3.Zero;
        view.Transform.Find(LastName)?.LocalPosition = _eDirect.ToStep() * (_fSize * Math.Max(_iCount - 1, 0));
    }
}

namespace Aldmere;

/// <summary>The base of the item scripts of a <see cref="UIRecycle"/>.</summary>
public abstract class UIRecycleItem : Behaviour
{
    private readonly ButtonEffectSet buttonEffects = new();
    private int m_index;

    /// <summary>The size that the template gives; zero has it measured.</summary>
    private Vector2 m_settingItemSize;

    private bool m_isConsiderInactiveSize;
    private Vector2 m_itemSize;
    private bool m_bInit;

    /// <summary>The entry that the item shows; 0 while it is hidden.</summary>
    public int Index
    {
        get => m_index;
        set => m_index = Math.Max(value, 0);
    }

    public Vector2 SettingItemSize
    {
        get => m_settingItemSize;
        set => m_settingItemSize = value;
    }

    public virtual Vector2 ItemSize
    {
        get
        {
            if (m_itemSize.Equals(Vector2.Zero))
                CalculateItemSize();

            return m_itemSize;
        }
    }

    public virtual void SetActive(bool _bActive)
    {
        GameObject.SetActive(_bActive);
        if (!_bActive)
            m_index = 0;
    }

    public virtual bool GetActive() => GameObject.ActiveSelf;

    /// <summary>Shows the item, with its buttons at rest, exactly when there is data for it.</summary>
    public virtual void SetUI<T>(T? _data, params object?[] _dataList)
    {
        SetActive(_data is not null);
        if (_data is null)
            return;

        if (!m_bInit)
            Initialize();

        buttonEffects.Reset();
    }

    public virtual void Initialize()
    {
        if (!m_bInit)
            buttonEffects.Collect(this);

        CalculateItemSize();
        m_bInit = true;
    }

    public virtual void Refresh() { }

    public virtual void CalculateItemSize()
    {
        if (m_settingItemSize.Equals(Vector2.Zero))
            m_settingItemSize = WidgetBounds.Relative(Transform, m_isConsiderInactiveSize).Size.AsVector2();

        m_itemSize = m_settingItemSize;
    }

    protected override void Awake() => Initialize();
}

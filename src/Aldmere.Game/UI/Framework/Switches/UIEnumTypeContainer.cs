/*
 * Turns an enumeration name and a number into an enum value on first need, and keeps it for
 * comparison. Awake, IsEquals and SetUI all lead to Initialize, so an object can be searched or
 * filled before its own Awake has run. Changing the name or number later has no effect on a value
 * already resolved until SetEnum is forced.
 */
namespace Aldmere;

/// <summary>Tags its object with a value of an enumeration, by which a screen finds it.</summary>
public class UIEnumTypeContainer : Behaviour
{
    private const int Unset = int.MinValue;

    /// <summary>The full name of the enumeration.</summary>
    public string SetEnumName = "";

    public int SetEnumValue = Unset;
    public bool IsFlags = true;
    private readonly ButtonEffectSet buttonEffects = new();

    public bool IsInit { get; private set; }

    public Enum? EnumValue { get; private set; }

    public Enum? GetEnumValue
    {
        get
        {
            SetEnum(isForceSet: false);
            return EnumValue;
        }
    }

    public virtual void Initialize()
    {
        // Only the collecting of buttons is limited to the first call; the value is tried again on
        // later calls, as IsEquals needs when it is still unresolved.
        if (!IsInit)
            buttonEffects.Collect(this);

        SetEnum(isForceSet: false);
        IsInit = true;
    }

    public void SetEnum(bool isForceSet)
    {
        // An empty name leaves the present value alone even when forced, while a name whose type
        // is not found sets it to null.
        if (!string.IsNullOrEmpty(SetEnumName) && (isForceSet || EnumValue is null))
            EnumValue = GameUtility.GetEnumType(SetEnumName) is { } type
                ? GameUtility.GetEnumValue(type, SetEnumValue)
                : null;
    }

    public void ResetEnum()
    {
        SetEnumName = "";
        EnumValue = null;
        SetEnumValue = Unset;
    }

    public bool IsEquals(Enum? enumValue)
    {
        if (EnumValue is null)
            Initialize();

        // Type and number must both match exactly, so a tag of 3 does not match flag 1, and null
        // matches nothing.
        return EnumValue?.Equals(enumValue) == true;
    }

    public virtual void SetActive(bool isActive) => GameObject.SetActive(isActive);

    public virtual bool GetActive() => GameObject.ActiveSelf;

    /// <summary>Shows the object, with its buttons at rest, exactly when there is data for it.</summary>
    public virtual void SetUI<T>(T? data, params object?[] subDatas)
    {
        SetActive(data is not null);
        if (data is null)
            return;

        if (!IsInit)
            Initialize();

        buttonEffects.Reset();
    }

    public virtual void Refresh() { }

    protected override void Awake() => Initialize();
}

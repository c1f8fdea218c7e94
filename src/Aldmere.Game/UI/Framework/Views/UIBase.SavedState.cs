using System.Linq.Expressions;
using System.Reflection;

namespace Aldmere;

// A view can note field values in levels, and put back the latest level.
public partial class UIBase
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    [NotCloned]
    private Stack<List<UIVarialble>>? mSaveVarialblesList;

    public bool IsSavedUIState { get; private set; }

    /// <summary>Begins a new level.</summary>
    public virtual void SaveUIState(int _iStep)
    {
        IsSavedUIState = true;
        (mSaveVarialblesList ??= []).Push([]);
    }

    public virtual void ProcessAfterSaveUI() { }

    /// <summary>Notes, in the latest level, the value to write back to a field.</summary>
    public void AddSaveVariable(object? _parent, object? _value, string? _variableName)
    {
        mSaveVarialblesList ??= [];
        if (mSaveVarialblesList.Count == 0)
            mSaveVarialblesList.Push([]);

        if (_value is not null && _parent?.GetType().GetField(_variableName ?? "", InstanceFields) is { } field)
            mSaveVarialblesList.Peek().Add(new UIVarialble(_parent, _value, field));
    }

    public void AddSaveVariable<T>(object? _parent, object? _value, Expression<Func<T>> _expr) =>
        AddSaveVariable(_parent, _value, GameUtility.GetVariableName(_expr));

    /// <summary>Writes the latest level back, as far as its first value that does not fit its field.</summary>
    public virtual void RestoreUIState()
    {
        if (mSaveVarialblesList?.TryPop(out var level) == true)
            WriteBack(level);

        IsSavedUIState &= mSaveVarialblesList?.Count > 0;
    }

    public virtual void ProcessAfterRestoreUI() { }

    private void WriteBack(List<UIVarialble> level)
    {
        try
        {
            level.ForEach(saved => saved.field.SetValue(saved.parent, saved.value));
        }
        catch (ArgumentException error)
        {
            Debug.LogWarning($"A saved value could not be restored: {error.Message}", this);
        }
    }

    private readonly record struct UIVarialble(object parent, object value, FieldInfo field);
}

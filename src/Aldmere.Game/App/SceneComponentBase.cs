using System.Reflection;

namespace Aldmere;

/// <summary>A component that empties its collections and drops its references when it is destroyed.</summary>
/// <remarks>
/// A list that it shares is emptied for the other holder too. Hold somebody else's list, such as a table row's, in a
/// field declared as <see cref="IReadOnlyList{T}"/>, which is only dropped.
/// </remarks>
public abstract class SceneComponentBase : Behaviour
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    protected sealed override void AfterDestroy()
    {
        foreach (var field in GetType().GetFields(InstanceFields))
        {
            if (field.FieldType.IsPrimitive || field.DeclaringType?.IsSubclassOf(typeof(SceneComponentBase)) != true)
                continue;

            if (field.GetValue(this) is { } value)
                Empty(value, field.FieldType);

            field.SetValue(this, null);
        }
    }

    private static void Empty(object value, Type declared)
    {
        if (declared.IsAssignableTo(typeof(IList)) && value is IList { IsReadOnly: false } list)
            list.Clear();
        else if (declared.IsAssignableTo(typeof(IDictionary)) && value is IDictionary { IsReadOnly: false } map)
            map.Clear();
        else if (declared.GetInterfaces().Any(IsSet))
            declared.GetMethod(nameof(ISet<>.Clear), Type.EmptyTypes)?.Invoke(value, null);
    }

    private static bool IsSet(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ISet<>);
}

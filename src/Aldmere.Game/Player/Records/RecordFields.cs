using System.Reflection;

namespace AldNet;

/// <summary>
/// Copies and resets the public fields of plain records. Lists and nested records are shared, not cloned.
/// </summary>
internal static class RecordFields
{
    /// <summary>Copies the fields that <typeparamref name="T"/> has, but for the named ones.</summary>
    public static void Copy<T>(T source, T target, params string[] except)
        where T : class
    {
        foreach (var field in FieldsOf(typeof(T)).Where(field => !except.Contains(field.Name)))
            field.SetValue(target, field.GetValue(source));
    }

    public static void Reset(ClientRecord record)
    {
        var fresh = Activator.CreateInstance(record.GetType());
        foreach (var field in FieldsOf(record.GetType()).Where(field => !field.IsDefined(typeof(KeptAttribute))))
            field.SetValue(record, field.GetValue(fresh));
    }

    private static FieldInfo[] FieldsOf(Type type) => type.GetFields(BindingFlags.Instance | BindingFlags.Public);
}

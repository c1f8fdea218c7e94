using System.Reflection;

namespace Aldmere;

/// <summary>Reads the attribute of a class or of an enumeration member; null when there is none.</summary>
public static class AttributeExtensions
{
    public static T? GetAttribute<T>(this Type type)
        where T : Attribute => type.GetCustomAttributes<T>(inherit: true).FirstOrDefault();

    public static T? GetAttribute<T>(this Enum enumField)
        where T : Attribute =>
        enumField.GetType().GetField(enumField.ToString())?.GetCustomAttributes<T>(inherit: false).FirstOrDefault();
}

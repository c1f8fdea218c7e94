/*
 * Stands in for a template in tests: Build makes a root object with the view on it, then reflects
 * over the view's fields and fills those marked with BindAttribute through Part, which calls
 * itself for the elements of an array.
 */
using System.Reflection;

namespace Aldmere.Tests.UI.Slots;

/// <summary>Builds a view with a child for each of its bound members, as its template would, dim covers with colliders.</summary>
internal static class SlotParts
{
    private const int ArrayLength = 6;

    public static T Build<T>()
        where T : Behaviour, new()
    {
        var root = new GameObject(typeof(T).Name);
        var view = root.AddComponent<T>();
        // Reflection leaves out private fields declared in a base class, so a bound one there
        // would stay unset.
        var fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance);
        foreach (var field in fields.Where(field => field.IsDefined(typeof(BindAttribute))))
            field.SetValue(view, Part(field.FieldType, field.Name, root));

        return view;
    }

    private static object Part(Type type, string name, GameObject root)
    {
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var parts = Array.CreateInstance(element, ArrayLength);
            for (var i = 0; i < ArrayLength; i++)
                parts.SetValue(Part(element, $"{name}{i}", root), i);
            return parts;
        }

        var child = new GameObject(name, root.Transform);
        // The match is on the exact name, so elements of an array, named with their index as in
        // "spr_Dim0", get no collider.
        if (name == "spr_Dim")
            child.AddComponent<BoxCollider>();

        var component = Nullable.GetUnderlyingType(type) ?? type;
        // A GameObject is not a component, so such a member receives the child itself.
        return component == typeof(GameObject) ? child : child.AddComponent(component);
    }
}

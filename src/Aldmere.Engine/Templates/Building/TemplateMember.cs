using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Aldmere.Engine;

/// <summary>A field or property, of any visibility, as templates see it.</summary>
public sealed class TemplateMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, TemplateMember[]> ByType = [];

    private readonly MemberInfo info;

    private TemplateMember(MemberInfo info)
    {
        this.info = info;
        Type = (info as FieldInfo)?.FieldType ?? ((PropertyInfo)info).PropertyType;
        ItemType = ItemTypeOf(Type);
        IsBound = info.IsDefined(typeof(BindAttribute));
        IsRequired = IsBound && !Type.IsValueType && Type != typeof(string) && !IsNullable(info);
    }

    public string Name => info.Name;

    public Type Type { get; }

    /// <summary>For an array or a list, the type of its items; otherwise null.</summary>
    public Type? ItemType { get; }

    public bool IsBound { get; }

    public bool IsRequired { get; }

    /// <summary>Whether the member is meant for others, and so wins over a private one of the same name.</summary>
    public bool IsOpen => IsBound || info is FieldInfo { IsPublic: true } or PropertyInfo { GetMethod.IsPublic: true };

    private bool CanSet => info is FieldInfo or PropertyInfo { CanWrite: true };

    /// <summary>A type's members. Of two with one name, the first is the one that others are meant to use.</summary>
    public static IReadOnlyList<TemplateMember> Of(Type type) =>
        ByType.GetOrAdd(
            type,
            _ =>
                [
                    .. Lineage(type)
                        .SelectMany(level => level.GetMembers(Declared))
                        .Where(member => member is FieldInfo || (member as PropertyInfo)?.GetIndexParameters() is [])
                        .Where(member => !member.Name.Contains('<'))
                        .Select(member => new TemplateMember(member))
                        .OrderBy(member => (!member.IsBound, !member.IsOpen, !member.CanSet, member.info is FieldInfo)),
                ]
        );

    /// <summary>
    /// The member that an attribute means, in any letter case: <c>mesh</c> is <c>SharedMesh</c>, <c>sprite</c> is
    /// <c>SpriteName</c> and <c>onClick</c> is <c>ClickHandlers</c>, where there are such members.
    /// </summary>
    public static TemplateMember? Find(Type type, string name)
    {
        var handlers = name.StartsWith("on", StringComparison.Ordinal) ? $"{name[2..]}Handlers" : name;
        string[] meanings = [$"Shared{name}", handlers, name, $"{name}Name"];
        return meanings
            .SelectMany(meaning => Of(type).Where(member => member.IsCalled(meaning)))
            .OrderBy(member => !member.IsOpen)
            .FirstOrDefault();
    }

    public static IEnumerable<string> NamesOf(Type type) =>
        Of(type)
            .Where(member => member.CanSet && member.IsOpen)
            .Select(member => char.ToLowerInvariant(member.Name[0]) + member.Name[1..]);

    public static Type? ItemTypeOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    public static object Create(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>An array or a list of the given type that holds the items.</summary>
    public static IList CreateList(Type type, IReadOnlyList<object?> items)
    {
        var array = Array.CreateInstance(ItemTypeOf(type)!, items.Count);
        for (var index = 0; index < items.Count; index++)
            array.SetValue(items[index], index);

        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    public bool IsCalled(string name) => Name.Equals(name, StringComparison.OrdinalIgnoreCase);

    public object? Get(object owner) =>
        info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)info).GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (info is FieldInfo field)
            field.SetValue(owner, value);
        else if (CanSet)
            ((PropertyInfo)info).SetValue(owner, value);
        else if (value is IList items && Get(owner) is IList { IsFixedSize: false } list)
            Refill(list, items);
        else
            throw new TemplateException($"{owner.GetType().Name}.{Name} cannot be set");
    }

    /// <summary>Stores a record that was changed in place, unless the member holds that very object for good.</summary>
    public void PutBack(object owner, object record)
    {
        if (CanSet || !ReferenceEquals(Get(owner), record))
            Set(owner, record);
    }

    /// <summary>Sets one item of an array or a list, which grows to hold it.</summary>
    public void SetItem(object owner, int index, object? item)
    {
        var items = (Get(owner) as IList)?.Cast<object?>().ToList() ?? [];
        while (items.Count <= index)
            items.Add(null);

        items[index] = item;
        Set(owner, CreateList(Type, items));
    }

    private static void Refill(IList list, IList items)
    {
        list.Clear();
        foreach (var item in items)
            list.Add(item);
    }

    private static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type != null && !type.IsAssignableFrom(typeof(Component)); type = type.BaseType)
            yield return type;
    }

    private static bool IsNullable(MemberInfo member)
    {
        var context = new NullabilityInfoContext();
        var found = member is FieldInfo field ? context.Create(field) : context.Create((PropertyInfo)member);
        return found.ReadState == NullabilityState.Nullable;
    }
}

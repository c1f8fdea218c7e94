using System.Runtime.CompilerServices;

namespace Aldmere;

/// <summary>Base of an enumeration whose values are static objects with a key and a payload.</summary>
public abstract class EnumBaseType<T, TKey, TValue>
    where T : EnumBaseType<T, TKey, TValue>
    where TKey : notnull
{
    private static readonly List<T> enumValues = [];
    private static readonly Dictionary<TKey, T> firstByKey = [];

    public readonly TKey Key;
    public readonly TValue Value;

    protected EnumBaseType(TKey key, TValue value)
    {
        Key = key;
        Value = value;
        enumValues.Add((T)this);
        firstByKey.TryAdd(key, (T)this);
    }

    /// <summary>A live view of every value, in declaration order.</summary>
    public static IReadOnlyList<T> GetBaseValues()
    {
        CreateDeclaredValues();
        return enumValues.AsReadOnly();
    }

    /// <summary>The earliest declared value with this key. An unknown key is logged and gives null.</summary>
    public static T? GetBaseByKey(TKey key)
    {
        if (ContainsKey(key))
            return firstByKey[key];

        Debug.LogError($"Not find key: {key}, Check the static field: {typeof(T).FullName}");
        return null;
    }

    public static bool ContainsKey(TKey key)
    {
        CreateDeclaredValues();
        return firstByKey.ContainsKey(key);
    }

    public override string ToString() => $"{Key}:{Value}";

    // Calling an inherited static member does not run the deriving class's initialiser, which creates the values.
    private static void CreateDeclaredValues() => RuntimeHelpers.RunClassConstructor(typeof(T).TypeHandle);
}

/// <summary>Base of an enumeration whose values are static objects with a number and a text.</summary>
public abstract class EnumBaseType<T>(int key, string value) : EnumBaseType<T, int, string>(key, value)
    where T : EnumBaseType<T>;

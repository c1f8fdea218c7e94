using System.Runtime.CompilerServices;

namespace Aldmere;

/// <summary>Small functions that read as operations on the value they take, in one file per topic.</summary>
public static partial class ExtensionMethods
{
    public static bool IsValidId(this int id) => id > 0;

    /// <summary>The value clamped to the 32-bit range.</summary>
    public static int ToInt(this long value) => int.CreateSaturating(value);

    /// <summary>Whether the difficulty is one of the daily dungeon's.</summary>
    public static bool IsDaily(this Difficulty difficulty) => difficulty is >= Difficulty.Easy and <= Difficulty.Expert;

    /// <summary>The flag of a stage, counted from 1.</summary>
    public static Stage ToStage(this int id) => (Stage)(1 << (id - 1));

    /// <summary>The member of exactly this name, or 0.</summary>
    public static T ToEnum<T>(this string? text)
        where T : struct, Enum => GameUtility.ParsingStringToEnumType<T>(text);

    /// <summary>The zero of a plain value type; null for any other type.</summary>
    public static object? GetDefaultValue(this Type type) =>
        type.IsValueType && Nullable.GetUnderlyingType(type) is null
            ? RuntimeHelpers.GetUninitializedObject(type)
            : null;

    public static object? GetDefaultValue(object? value) => value?.GetType().GetDefaultValue();

    public static bool TryAdd<TKey, TValue>(IDictionary<TKey, TValue> dictionary, TKey key, TValue value) =>
        dictionary.TryAdd(key, value);

    /// <summary>Shows or hides every object that exists.</summary>
    public static void SetActive(this GameObject?[]? objects, bool value)
    {
        foreach (var target in objects ?? [])
            GameUtility.SetActive(target, value);
    }

    public static CoroutineController? StartCoroutineOnManager(
        this GameObject? owner,
        IEnumerator? routine,
        bool stopExisting = false,
        Method.FunctionBool? finishCallBack = null
    ) => CoroutineManager.StartCoroutine(owner, routine, stopExisting, finishCallBack);

    public static void StopCoroutineOnManager(
        this GameObject? owner,
        IEnumerator? routine,
        CoroutineController? controller = null
    ) => CoroutineManager.StopCoroutine(owner, routine, controller);

    public static void StopAllCoroutinesOnManager(this GameObject? owner) =>
        CoroutineManager.StopCoroutine(owner, remove: true);

    public static bool IsRunningCoroutine(this GameObject? owner, IEnumerator? routine) =>
        CoroutineManager.IsRunningCoroutine(owner, routine);

    public static bool IsRunningCoroutine(this GameObject? owner, string name) =>
        CoroutineManager.IsRunningCoroutine(owner, name);
}

/// <summary>A set of stages.</summary>
[Flags]
public enum Stage
{
    Stage1 = 1,
    Stage2 = 2,
    Stage3 = 4,
    Stage4 = 8,
    Stage5 = 16,
    Stage6 = 32,
    All = -1,
}

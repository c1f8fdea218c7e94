using System.Reflection;

namespace Aldmere;

/// <summary>Finds the program's concrete classes by what they derive from or implement.</summary>
public static class ReflectionUtils
{
    /// <summary>The concrete classes of T's assembly that derive from it.</summary>
    public static IEnumerable<Type> GetAllClasses<T>() =>
        GetAllInterfaces<T>().Where(type => type.IsSubclassOf(typeof(T)));

    /// <summary>The concrete classes of T's assembly that can be used as a T, itself included.</summary>
    public static IEnumerable<Type> GetAllInterfaces<T>() =>
        ConcreteTypes<T>(typeof(T).Assembly).Where(type => type.IsClass);

    /// <summary>A new instance of every concrete kind of T in any loaded assembly, sorted.</summary>
    public static List<T> GetListOfType<T>(params object?[] constructorArgs)
    {
        var instances = AppDomain
            .CurrentDomain.GetAssemblies()
            .SelectMany(ConcreteTypes<T>)
            .Select(type => (T)Activator.CreateInstance(type, constructorArgs)!)
            .ToList();
        instances.Sort();
        return instances;
    }

    private static IEnumerable<Type> ConcreteTypes<T>(Assembly assembly) =>
        LoadableTypes(assembly).Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)));

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partlyLoaded)
        {
            return partlyLoaded.Types.OfType<Type>();
        }
    }
}

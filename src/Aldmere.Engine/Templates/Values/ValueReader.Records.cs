/*
 * Creates objects through reflection, either from the attributes of an element or from a single
 * text. Both ways match what was written to the parameters of a constructor or static method, and
 * read each argument by its parameter's type. Optional parameters that were not given are passed
 * as Type.Missing, so that their declared defaults apply.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Aldmere.Engine;

public sealed partial class ValueReader
{
    /// <summary>Makes the record of a member element. Attributes that its constructor takes are used up.</summary>
    internal object Construct(Type type, TemplateElement element)
    {
        // Of the constructors whose required parameters are all given, the one with the most
        // parameters wins.
        var best = type.GetConstructors()
            .Where(constructor => constructor.GetParameters().All(one => one.IsOptional || Given(one) != null))
            .MaxBy(constructor => constructor.GetParameters().Length);
        // A struct need not declare a constructor, so for value types a missing match is no error
        // and a default instance is created below.
        if (best == null && !type.IsValueType)
        {
            var needed = type.GetConstructors().FirstOrDefault()?.GetParameters().Select(one => one.Name);
            throw new TemplateException(
                $"'{element.Tag}' needs {string.Join(", ", needed ?? ["a value as an attribute"])}"
            );
        }

        return best?.Invoke(Array.ConvertAll(best.GetParameters(), Argument)) ?? TemplateMember.Create(type);

        TemplateAttribute? Given(ParameterInfo parameter) =>
            element.Attributes.Find(one => one.Name.Equals(parameter.Name, StringComparison.OrdinalIgnoreCase));

        // Parameter names match in any case, but Take compares exactly, so it gets the name as
        // written in the element.
        object? Argument(ParameterInfo parameter) =>
            Given(parameter) is { } given
                ? Read(element.Take(given.Name)!.Value, parameter.ParameterType)
                : Type.Missing;
    }

    /// <summary>
    /// Whatever the type's own <c>Parse</c> reads; else one of its static members (<c>Quad</c>,
    /// <c>Linear(0, 0, 1, 1)</c>), an asset, or the arguments of a constructor.
    /// </summary>
    private object ReadConstructed(string text, Type type)
    {
        const BindingFlags statics = BindingFlags.Public | BindingFlags.Static | BindingFlags.IgnoreCase;
        if (type.GetMethod("Parse", statics, [typeof(string)]) is { } parse)
            return parse.Invoke(null, [text])!;

        // "Linear(0, 0, 1, 1)" yields the name "Linear" and four texts. The split is at every
        // comma, so no argument can contain one.
        if (Call().Match(text) is { Success: true } call)
        {
            var makers = type.GetMember(call.Groups[1].Value, MemberTypes.Method, statics).Cast<MethodBase>();
            return Invoke(makers, call.Groups[2].Value.Split(',', StringSplitOptions.RemoveEmptyEntries))
                ?? throw new TemplateException($"{type.Name} has no '{text}'");
        }

        // Static properties are tried before assets, so a property hides an asset of the same
        // name.
        if (type.GetProperty(text, statics)?.GetValue(null) is { } constant && type.IsInstanceOfType(constant))
            return constant;

        if (type.IsAssignableTo(typeof(EngineObject)))
            return LoadAsset(text, type);

        // A constructor with a single array parameter gets the whole text, so "0 1 2" stays one
        // argument. The text is split into one word per parameter only when the type has no such
        // constructor; if one exists but cannot read the text, its exception ends the attempt.
        var ofList = type.GetConstructors().Where(one => one.GetParameters() is [{ ParameterType.IsArray: true }]);
        var words = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return Invoke(ofList, [text])
            ?? Invoke(type.GetConstructors(), words)
            ?? throw new TemplateException($"'{text}' cannot be read as {type.Name}");
    }

    /// <summary>Calls the first of the makers that takes these arguments; null when none takes so many.</summary>
    private object? Invoke(IEnumerable<MethodBase> makers, string[] texts)
    {
        // A maker with one required and one optional parameter fits one text or two, but not
        // three.
        var fitting = makers
            .Where(maker => maker.GetParameters().Length >= texts.Length)
            .Where(maker => maker.GetParameters().Skip(texts.Length).All(parameter => parameter.IsOptional))
            .ToList();
        foreach (var maker in fitting)
        {
            // Only a TemplateException, as from reading an argument, leads on to the next
            // overload. What a maker itself throws arrives wrapped by reflection and ends the
            // search.
            try
            {
                var arguments = Array.ConvertAll(maker.GetParameters(), Argument);
                return maker is ConstructorInfo constructor
                    ? constructor.Invoke(arguments)
                    : maker.Invoke(null, arguments);
            }
            catch (TemplateException) when (maker != fitting[^1])
            {
                // The texts are not of this overload's types; the last one's complaint is the one that is shown.
            }
        }

        return null;

        object? Argument(ParameterInfo parameter) =>
            parameter.Position < texts.Length
                ? Read(texts[parameter.Position].Trim(), parameter.ParameterType)
                : Type.Missing;
    }

    [GeneratedRegex(@"^(\w+)\((.*)\)$")]
    private static partial Regex Call();
}

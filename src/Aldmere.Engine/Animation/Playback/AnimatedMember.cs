/*
 * Turns a member name from an animation track into a pair of delegates that move its value to and
 * from a Vector4, so callers can blend every supported type alike. Find answers from a cache and
 * calls Make on the first request for a type and name. Make tries two special cases, then
 * reflection, whose result Compile turns into delegates using the conversions in Packings.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Aldmere.Engine;

/// <summary>Reads and writes one kind of member as four numbers, without boxing.</summary>
internal sealed record AnimatedMember(Func<Component, Vector4> Read, Action<Component, Vector4> Write)
{
    private const string ActiveMember = "Active";
    /// <summary>
    /// A bool blended from 1 to 0 stays true while the number is at least 0.5: 0.6 reads as true,
    /// 0.4 as false.
    /// </summary>
    private const float Half = 0.5f;

    private static readonly Dictionary<(Type, string), AnimatedMember?> Known = [];

    /// <summary>How each type that can be animated turns into four numbers and back.</summary>
    private static readonly Dictionary<Type, (LambdaExpression Pack, LambdaExpression Unpack)> Packings = new()
    {
        [typeof(float)] = Packing(value => new(value), numbers => numbers.X),
        [typeof(int)] = Packing(value => new(value), numbers => (int)MathF.Round(numbers.X)),
        [typeof(bool)] = Packing(value => new(value ? 1 : 0), numbers => numbers.X >= Half),
        [typeof(Vector2)] = Packing(value => new(value, 0, 0), numbers => numbers.AsVector2()),
        [typeof(Vector3)] = Packing(value => new(value, 0), numbers => numbers.AsVector3()),
        [typeof(Quaternion)] = Packing(value => value.AsVector4(), numbers => numbers.AsQuaternion()),
        [typeof(Color)] = Packing(value => value.ToVector4(), numbers => Color.FromVector(numbers)),
    };

    /// <summary>The field or property of that name, or null if the type has none that can be animated.</summary>
    public static AnimatedMember? Find(Type owner, string name)
    {
        // A stored null counts as a hit, so a name that cannot be animated is also searched for
        // only once per type.
        if (!Known.TryGetValue((owner, name), out var member))
            Known[(owner, name)] = member = Make(owner, name);

        return member;
    }

    private static AnimatedMember? Make(Type owner, string name)
    {
        if (name == ActiveMember && owner == typeof(Transform))
            return new(
                node => new(node.GameObject.ActiveSelf ? 1 : 0),
                (node, value) => node.GameObject.SetActive(value.X >= Half)
            );

        // This comes before reflection, so on a renderer a name with a leading underscore always
        // means a material property, never a field.
        if (name.StartsWith('_') && owner.IsAssignableTo(typeof(Renderer)))
            return new(
                renderer => ((Renderer)renderer).Material.GetVector(name),
                (renderer, value) => ((Renderer)renderer).Material.SetVector(name, value)
            );

        const BindingFlags any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // GetMember can also return methods, and a readonly field cannot be assigned, so both are
        // filtered out here.
        var found = owner
            .GetMember(name, any)
            .FirstOrDefault(member =>
                member is FieldInfo { IsInitOnly: false } or PropertyInfo { CanRead: true, CanWrite: true }
            );
        return found is null ? null : Compile(owner, found);
    }

    private static AnimatedMember? Compile(Type owner, MemberInfo member)
    {
        var component = Expression.Parameter(typeof(Component));
        var numbers = Expression.Parameter(typeof(Vector4));
        var access = Expression.MakeMemberAccess(Expression.Convert(component, owner), member);
        // The lookup needs the exact declared type; an enum member, for instance, has no entry and
        // gives null.
        if (!Packings.TryGetValue(access.Type, out var packing))
            return null;

        var read = Expression.Invoke(packing.Pack, access);
        var write = Expression.Assign(access, Expression.Invoke(packing.Unpack, numbers));
        return new(
            Expression.Lambda<Func<Component, Vector4>>(read, component).Compile(),
            Expression.Lambda<Action<Component, Vector4>>(write, component, numbers).Compile()
        );
    }

    /// <summary>
    /// T is inferred from what unpack returns, so the cast to int makes that pair an int one. It
    /// must match the key in Packings, or building the expressions in Compile throws.
    /// </summary>
    private static (LambdaExpression, LambdaExpression) Packing<T>(
        Expression<Func<T, Vector4>> pack,
        Expression<Func<Vector4, T>> unpack
    ) => (pack, unpack);
}

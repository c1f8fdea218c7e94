/*
 * Walks a row class by reflection and produces two matching results: the tree of shapes that moves
 * values between cells and members, and the columns those shapes claim. The constructor does the
 * whole walk, so both are ready once it returns. Build looks at the type of each Place and hands
 * it to the cell, vector, list or record method, which recurses for its parts. They share the
 * cursor next, which tells lists and constructor parameters where the following column starts.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;

namespace Aldmere;

/// <summary>Works out a row class's columns from the marks on its members.</summary>
internal sealed class ShapeBuilder
{
    private const BindingFlags AnyMember = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// The brace stays open so that formats with a specifier, such as {0:00}, match too.
    /// </summary>
    private const string NumberPlaceholder = "{0";

    private readonly Type rowType;
    private readonly Dictionary<int, TableColumn> columns = [];

    /// <summary>The column after the last one of the member that was built last.</summary>
    private int next;

    public ShapeBuilder(Type rowType)
    {
        this.rowType = rowType;
        Shape = BuildRecord(new Place(rowType, 0, "", 0, new ColumnAttribute(), null));
    }

    public MemberShape Shape { get; }

    /// <summary>
    /// Gaps are filled with integer columns marked as not read, so that a column's position equals
    /// its index: claimed columns 0 and 2 give three entries, with unused_1 between them. With no
    /// columns the range has length -1 + 1 = 0 and the result is empty.
    /// </summary>
    public TableColumn[] ColumnsInOrder() =>
        [
            .. Enumerable
                .Range(0, columns.Keys.DefaultIfEmpty(-1).Max() + 1)
                .Select(index =>
                    columns.GetValueOrDefault(index) ?? new(index, $"unused_{index}", CellKind.Int) { IsRead = false }
                ),
        ];

    private MemberShape Build(Place place)
    {
        if (KindOf(place) is { } kind)
            return BuildCell(place, kind);

        if (place.Type == typeof(Vector2) || place.Type == typeof(Vector3))
            return BuildVector(place);

        // A generic type is taken for a list of its first type argument; a type that is neither
        // array nor generic is a record.
        var entryType = place.Type.IsArray
            ? place.Type.GetElementType()
            : place.Type.GenericTypeArguments.FirstOrDefault();
        return entryType is null ? BuildRecord(place) : BuildList(place, entryType);
    }

    /// <summary>
    /// GetTypeCode reports an enumeration's underlying type, so enumerations need no case here. A
    /// float counts as Int because its cell holds the unscaled integer. Null means that the type is
    /// no single cell.
    /// </summary>
    private static CellKind? KindOf(Place place) =>
        Type.GetTypeCode(place.Type) switch
        {
            TypeCode.String => CellKind.String,
            TypeCode.Boolean => place.Mark.AsInt ? CellKind.Int : CellKind.Bool,
            TypeCode.Byte => CellKind.Byte,
            TypeCode.Int16 => CellKind.Short,
            TypeCode.Int32 or TypeCode.Single => CellKind.Int,
            TypeCode.Int64 => CellKind.Long,
            _ => null,
        };

    private CellShape BuildCell(Place place, CellKind kind)
    {
        var column = new TableColumn(place.Index, place.Name, kind)
        {
            EnumType = place.Type.IsEnum ? place.Type : place.Mark.Enum,
            Scale = place.Mark.Scale,
            IsFlag = place.Type == typeof(bool),
            Reference = place.Reference,
        };
        // Two members on one column would overwrite each other's cell when written, so a clash
        // stops the build.
        if (!columns.TryAdd(column.Index, column))
            throw Mistake($"'{columns[column.Index].Name}' and '{column.Name}' both take column {column.Index}");

        next = place.Index + 1;
        return new CellShape(column, place.Type, place.Mark.Trim);
    }

    private RecordShape BuildVector(Place place)
    {
        // Each axis is built as a float with the vector's own mark, and so shares its scale. A
        // vector pos at column 4 gives pos_x, pos_y and pos_z at columns 4, 5 and 6.
        var axes = place
            .Type.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Select(
                (axis, offset) =>
                {
                    var name = $"{place.Name}_{axis.Name.ToLowerInvariant()}";
                    return (
                        (MemberInfo?)axis,
                        Build(place with { Type = typeof(float), Index = place.Index + offset, Name = name })
                    );
                }
            );
        return new RecordShape(place.Type, null, [.. axes]);
    }

    private ListShape BuildList(Place place, Type entryType)
    {
        if (place.Mark.Count < 1)
            throw Mistake($"the list '{place.Name}' needs a Count");

        var format = place.Name.Contains(NumberPlaceholder) ? place.Name : place.Name + "_{0}";
        var entries = new MemberShape[place.Mark.Count];
        next = place.Index;
        for (var i = 0; i < entries.Length; i++)
        {
            // Without a Stride an entry starts where the one before it ended. With a Stride of 5
            // from column 3, the entries start at 3, 8 and 13, and the columns between are free
            // for other members.
            var index = place.Mark.Stride > 0 ? place.Index + (i * place.Mark.Stride) : next;
            entries[i] = Build(
                place with
                {
                    Type = entryType,
                    Index = index,
                    Name = Numbered(format, i + 1),
                    Number = i + 1,
                }
            );
        }

        return new ListShape(place.Type, entryType, entries);
    }

    private RecordShape BuildRecord(Place place)
    {
        var marked = place
            .Type.GetMembers(AnyMember)
            .Where(member => member.IsDefined(typeof(ColumnAttribute)))
            .OrderBy(member => member.GetCustomAttribute<ColumnAttribute>()!.Index)
            .ToList();
        // The row class itself stops here even without marks, so it is never built through
        // constructor parameters.
        if (marked.Count > 0 || place.Type == rowType)
            return new RecordShape(place.Type, null, [.. marked.Select(member => BuildMember(place, member))]);

        var constructor =
            place.Type.GetConstructors().FirstOrDefault(candidate => candidate.GetParameters().Length > 0)
            ?? throw Mistake($"{place.Type.Name} has neither marked members nor a constructor");
        // A Stride can place this entry away from the cursor, so the cursor is set to the entry's
        // first column before the parameters advance it.
        next = place.Index;
        return new RecordShape(
            place.Type,
            constructor,
            [.. constructor.GetParameters().Select(p => BuildParameter(place, p))]
        );
    }

    private (MemberInfo?, MemberShape) BuildMember(Place owner, MemberInfo member)
    {
        var mark = member.GetCustomAttribute<ColumnAttribute>()!;
        var type = member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
        var reference = member.GetCustomAttribute<ReferenceAttribute>();
        return (member, Build(Inside(owner, type, owner.Index + mark.Index, member.Name, mark, reference)));
    }

    private (MemberInfo?, MemberShape) BuildParameter(Place owner, ParameterInfo parameter)
    {
        var mark = parameter.GetCustomAttribute<ColumnAttribute>() ?? new ColumnAttribute();
        var reference = parameter.GetCustomAttribute<ReferenceAttribute>();
        // The member of the same name, in any letter case, is what Write reads the value back
        // from.
        var member = owner.Type.GetMember(
            parameter.Name!,
            MemberTypes.Field | MemberTypes.Property,
            AnyMember | BindingFlags.IgnoreCase
        );
        // The parameter's column is the cursor, not its mark's Index, so parameters must be built
        // in declaration order.
        return (
            member.FirstOrDefault(),
            Build(Inside(owner, parameter.ParameterType, next, parameter.Name!, mark, reference))
        );
    }

    private static Place Inside(
        Place owner,
        Type type,
        int index,
        string member,
        ColumnAttribute mark,
        ReferenceAttribute? reference
    )
    {
        var name = mark.Name ?? member;
        // In entry 2 of a list hit, a member time becomes hit_2_time, while one named "time_{0}"
        // becomes time_2 without the prefix. A member with a Count keeps its placeholder here,
        // because BuildList fills it with the numbers of its own entries.
        if (owner.Number > 0 && mark.Count == 0 && name.Contains(NumberPlaceholder))
            name = Numbered(name, owner.Number);
        else if (owner.Name.Length > 0)
            name = $"{owner.Name}_{name}";

        return new Place(type, index, name, owner.Number, mark, reference);
    }

    private static string Numbered(string format, int number) =>
        string.Format(CultureInfo.InvariantCulture, format, number);

    private InvalidOperationException Mistake(string message) => new($"{rowType.Name}: {message}.");

    /// <summary>A member at its first column, with the number of the list entry that it lies in.</summary>
    private sealed record Place(
        Type Type,
        int Index,
        string Name,
        int Number,
        ColumnAttribute Mark,
        ReferenceAttribute? Reference
    );
}

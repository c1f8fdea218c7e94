/*
 * Converts between a row's flat cells and its typed members through a tree of shapes. Records and
 * lists pass the whole cell array down, and the single-cell leaves pick out their own column.
 * Writing walks the same tree and fills the array in place, so it must already reach the highest
 * column index.
 */
using System.Collections;
using System.Reflection;

namespace Aldmere;

/// <summary>The way between one member of a row and the cells that it takes.</summary>
internal abstract class MemberShape
{
    public abstract object Read(IReadOnlyList<object?> cells);

    public abstract void Write(object value, object[] cells);
}

/// <summary>A member that takes one cell.</summary>
internal sealed class CellShape(TableColumn column, Type type, bool trim) : MemberShape
{
    public override object Read(IReadOnlyList<object?> cells) =>
        column.Take(cells) switch
        {
            string text => trim ? text.Trim() : text,
            long number when type == typeof(int) => (int)number,
            long number when type == typeof(float) => number * column.Scale,
            long number when type.IsEnum => Enum.ToObject(type, number),
            var cell => Convert.ChangeType(cell, type),
        };

    /// <summary>
    /// A float is multiplied by the rounded inverse of its scale and cut toward zero: at scale
    /// 0.01, 1.5 becomes 1.5 * 100 = 150. A flag whose column is not Bool falls through to Convert
    /// and gives 1 or 0.
    /// </summary>
    public override void Write(object value, object[] cells) =>
        cells[column.Index] = value switch
        {
            string => value,
            bool when column.Kind == CellKind.Bool => value,
            float scaled => (long)(scaled * MathF.Round(1f / column.Scale)),
            _ => Convert.ToInt64(value),
        };
}

/// <summary>A list or array with a fixed number of entries.</summary>
internal sealed class ListShape(Type type, Type entryType, MemberShape[] entries) : MemberShape
{
    public override object Read(IReadOnlyList<object?> cells)
    {
        var values = Array.CreateInstance(entryType, entries.Length);
        for (var i = 0; i < entries.Length; i++)
            values.SetValue(entries[i].Read(cells), i);

        // An array member takes the array itself; a list type is constructed from it.
        return type.IsInstanceOfType(values) ? values : Activator.CreateInstance(type, [values])!;
    }

    public override void Write(object value, object[] cells)
    {
        // Zip stops at the shorter side, so a list with too few entries leaves the remaining cells
        // as they were.
        foreach (var (entry, shape) in ((IEnumerable)value).Cast<object>().Zip(entries))
            shape.Write(entry, cells);
    }
}

/// <summary>A row, an entry or a vector: several members, given to a constructor or else set one by one.</summary>
internal sealed class RecordShape(
    Type type,
    ConstructorInfo? constructor,
    (MemberInfo? Member, MemberShape Shape)[] parts
) : MemberShape
{
    public override object Read(IReadOnlyList<object?> cells)
    {
        if (constructor is not null)
            return constructor.Invoke([.. parts.Select(part => part.Shape.Read(cells))]);

        // Held as object, a struct such as a vector stays in one box, so each SetValue below
        // changes the same copy.
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var (member, shape) in parts)
        {
            if (member is FieldInfo field)
                field.SetValue(record, shape.Read(cells));
            else
                ((PropertyInfo)member!).SetValue(record, shape.Read(cells));
        }

        return record;
    }

    public override void Write(object value, object[] cells)
    {
        foreach (var (member, shape) in parts)
        {
            var part = member is FieldInfo field ? field.GetValue(value) : (member as PropertyInfo)?.GetValue(value);
            // A null value, or a constructor parameter without a matching member, leaves its cells
            // untouched.
            if (part is not null)
                shape.Write(part, cells);
        }
    }
}

/*
 * Gives authors of table sources a console view of what TableRegistry knows. Create wires up the
 * command, whose action picks PrintTables when no name is given and PrintColumns otherwise. Both
 * only read the registered layouts, not the source files, and their return value is the exit code.
 */
using System.CommandLine;

namespace Aldmere.Tools;

/// <summary><c>./dev tables</c> lists the tables, and <c>./dev tables NAME</c> the columns of one.</summary>
public sealed class TablesCommand : IToolCommand
{
    public Command Create()
    {
        var name = new Argument<string?>("name")
        {
            Arity = ArgumentArity.ZeroOrOne,
            Description = "A table's name, or the start of it.",
        };
        var command = new Command("tables", "Lists the tables, or the columns of one.") { name };
        command.SetAction(arguments => arguments.GetValue(name) is { } wanted ? PrintColumns(wanted) : PrintTables());
        return command;
    }

    private static int PrintTables()
    {
        // Sorted by name, as the registry's own order need not be alphabetical.
        foreach (var table in TableRegistry.All.OrderBy(table => table.DataType.ToString()))
            Console.WriteLine(
                $"{table.DataType, -34} {table.Layout.Columns.Count, 3} columns  {table.Layout.RowType.Name}"
            );

        return 0;
    }

    private static int PrintColumns(string name)
    {
        // Case is ignored and several tables may match: "basisd" fits both BasisDataDB and
        // BasisDetailDataDB, and each match is printed in turn.
        var tables = TableRegistry
            .All.Where(table => table.DataType.ToString().StartsWith(name, StringComparison.OrdinalIgnoreCase))
            .ToList();
        foreach (var table in tables)
        {
            Console.WriteLine($"{table.DataType} ({table.Layout.RowType.Name})");
            // Columns that are not read are hidden, so the printed indexes can have gaps; they are
            // positions in the full layout.
            foreach (var column in table.Layout.Columns.Where(column => column.IsRead))
                Console.WriteLine(
                    $"{column.Index, 4} {column.Name, -40} {CellParser.Describe(column)}{Describe(column.Reference)}"
                );

            // Lists the member names of each enum once per table, however many columns use it.
            // Columns without an enum type are filtered out, which is why the null-forgiving use
            // below holds.
            foreach (
                var names in table
                    .Layout.Columns.Select(column => column.EnumType)
                    .Distinct()
                    .Where(type => type?.IsEnum == true)
            )
                Console.WriteLine($"{names!.Name}: {string.Join(' ', Enum.GetNames(names))}");
        }

        if (tables.Count == 0)
            Console.Error.WriteLine($"No table starts with '{name}'.");

        // No match gives exit code 1, so a script can notice a wrong name.
        return tables.Count > 0 ? 0 : 1;
    }

    /// <summary>
    /// The NONE arm must stay above the general text arm, which would otherwise print NONE as a
    /// kind. A column without a reference adds nothing to its line.
    /// </summary>
    private static string Describe(ReferenceAttribute? reference) =>
        reference switch
        {
            TextRefAttribute { Kind: eSTRING_TYPE.NONE } => " -> a text",
            TextRefAttribute text => $" -> a text of the kind {text.Kind}",
            RowRefAttribute row => $" -> {row.Table}",
            RowRefByAttribute => " -> a row of the table that its type selects",
            AssetRefAttribute asset => $" -> {asset.Format}",
            SpriteRefAttribute => " -> a sprite",
            _ => "",
        };
}

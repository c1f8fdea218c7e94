using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>What the database says of its own tables: their names, columns and the columns that refer to others.</summary>
public static class SchemaKeys
{
    public static List<string> Tables(SqliteTransaction data) =>
        data.Rows(
            "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%' ORDER BY name",
            row => row.GetString(0)
        );

    public static List<string> ColumnsOf(SqliteTransaction data, string table) =>
        data.Rows("SELECT name FROM pragma_table_info($table)", row => row.GetString(0), ("$table", table));

    /// <summary>Each column of the table that refers to another table, with the table it refers to.</summary>
    public static List<(string Column, string Table)> ReferencesOf(SqliteTransaction data, string table) =>
        data.Rows(
            "SELECT \"from\", \"table\" FROM pragma_foreign_key_list($table)",
            row => (row.GetString(0), row.GetString(1)),
            ("$table", table)
        );

    /// <summary>Every column of every table that refers to the given one.</summary>
    public static List<(string Table, string Column)> ReferencesTo(SqliteTransaction data, string table) =>
        [
            .. Tables(data)
                .SelectMany(name =>
                    ReferencesOf(data, name)
                        .Where(reference => reference.Table == table)
                        .Select(reference => (name, reference.Column))
                ),
        ];
}

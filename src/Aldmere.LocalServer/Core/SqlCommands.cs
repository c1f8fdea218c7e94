using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>Statements with named parameters, so that no value ever becomes part of the SQL.</summary>
public static class SqlCommands
{
    extension(SqliteTransaction transaction)
    {
        public int Execute(string sql, params (string Name, object? Value)[] parameters)
        {
            using var command = transaction.Prepare(sql, parameters);
            return command.ExecuteNonQuery();
        }

        /// <summary>The first column of the first row, or null when there is no row.</summary>
        public object? Scalar(string sql, params (string Name, object? Value)[] parameters)
        {
            using var command = transaction.Prepare(sql, parameters);
            return command.ExecuteScalar() is var value and not DBNull ? value : null;
        }

        /// <summary>The first row read by the given function, or the default when there is none.</summary>
        public T? Row<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] parameters)
        {
            using var command = transaction.Prepare(sql, parameters);
            using var reader = command.ExecuteReader();
            return reader.Read() ? read(reader) : default;
        }

        /// <summary>Every row, each read by the given function.</summary>
        public List<T> Rows<T>(
            string sql,
            Func<SqliteDataReader, T> read,
            params (string Name, object? Value)[] parameters
        )
        {
            using var command = transaction.Prepare(sql, parameters);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
                rows.Add(read(reader));

            return rows;
        }

        private SqliteCommand Prepare(string sql, (string Name, object? Value)[] parameters)
        {
            var command = transaction.Connection!.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = sql;
            foreach (var (name, value) in parameters)
                command.Parameters.AddWithValue(name, value ?? DBNull.Value);

            return command;
        }
    }
}

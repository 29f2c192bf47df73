using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Vantolo.Server;

/// <summary>
/// One open transaction. Statements are interpolated strings whose holes become SQL parameters, so no value is ever
/// part of the statement's text. The queries are its extension methods, one class per subject.
/// </summary>
public sealed class Transaction
{
    private readonly SqliteTransaction transaction;

    internal Transaction(SqliteTransaction transaction) => this.transaction = transaction;

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>The first column of the first row; null when there is no row.</summary>
    public int? QueryInt(FormattableString sql) => Query(sql, row => (int?)row.GetInt32(0)).FirstOrDefault();

    private SqliteCommand Prepare(FormattableString sql)
    {
        var command = transaction.Connection!.CreateCommand();
        var names = new object[sql.ArgumentCount];
        for (int i = 0; i < names.Length; i++)
        {
            string name = $"@p{i}";
            names[i] = name;
            command.Parameters.AddWithValue(name, sql.GetArgument(i) ?? DBNull.Value);
        }

        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        return command;
    }
}

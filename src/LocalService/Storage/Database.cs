using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Dunmarrow.LocalService;

/// <summary>Runs SQL written as interpolated strings. Every hole becomes a parameter, never part of the statement.</summary>
internal sealed class Database(SqliteConnection connection)
{
    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first value of the first row, or null when there is none.</summary>
    public long? Integer(FormattableString sql) => Scalar(sql) as long?;

    /// <inheritdoc cref="Integer"/>
    public string? Text(FormattableString sql) => Scalar(sql) as string;

    public List<T> Rows<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    private object? Scalar(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteScalar();
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        var command = connection.CreateCommand();
        object[] names = new object[sql.ArgumentCount];
        for (int i = 0; i < names.Length; i++)
            names[i] = command.Parameters.AddWithValue($"@p{i}", sql.GetArgument(i) ?? DBNull.Value).ParameterName;
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        return command;
    }
}

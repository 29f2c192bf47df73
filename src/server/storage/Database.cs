using Microsoft.Data.Sqlite;

namespace Vantolo.Server;

/// <summary>The SQLite file. All access is by transactions, which run one at a time.</summary>
public sealed class Database : IDisposable
{
    private const int CorruptCode = 11;
    private const int NotADatabaseCode = 26;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

    private Database(SqliteConnection connection) => this.connection = connection;

    public static Database Open(string path)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, ForeignKeys = true, Pooling = false };
        var database = new Database(new SqliteConnection(settings.ToString()));
        try
        {
            database.connection.Open();
            using var command = database.connection.CreateCommand();
            command.CommandText = "PRAGMA quick_check";
            if (command.ExecuteScalar() is not "ok" and var problem)
                throw Damaged(path, $"{problem}");

            // FULL: what has been answered must survive a power cut, not only a crash.
            command.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;";
            command.ExecuteNonQuery();
            Schema.Upgrade(database.connection);
            return database;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is CorruptCode or NotADatabaseCode)
        {
            database.Dispose();
            throw Damaged(path, error.Message);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    // A damaged file is never served and never replaced: whoever runs the server decides what becomes of it.
    private static ServerStartException Damaged(string path, string problem) => new(
        $"{path} is damaged ({problem.ReplaceLineEndings(" ")}). "
        + "Restore it from a backup, or move it away to start with an empty one.");

    /// <summary>Runs <paramref name="work"/>. Its changes are on disk when this returns, and undone when it throws.</summary>
    public T Transact<T>(Func<Transaction, T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            T result = work(new Transaction(transaction));
            transaction.Commit();
            return result;
        }
    }

    /// <inheritdoc cref="Transact{T}"/>
    public void Transact(Action<Transaction> work) => Transact(tx =>
    {
        work(tx);
        return true;
    });

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }
}

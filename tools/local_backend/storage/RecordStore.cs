using Microsoft.Data.Sqlite;

namespace Agorion.LocalBackend.Storage;

/// <summary>JSON documents by collection and id, and files by id, in one SQLite database. Safe on any thread.</summary>
internal sealed class RecordStore : IDisposable
{
    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private readonly TimeProvider clock;

    /// <param name="durable">
    /// Whether a commit waits for the disk. Without it, a write survives a kill but not a power cut.
    /// </param>
    public RecordStore(string path, TimeProvider clock, bool durable)
    {
        this.clock = clock;
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        Run(durable ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = OFF");
        Run("""
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS records (collection TEXT, id TEXT, json TEXT NOT NULL, UNIQUE (collection, id));
            CREATE TABLE IF NOT EXISTS files (id TEXT PRIMARY KEY, bytes BLOB NOT NULL);
            """);
    }

    public string Now => Documents.Stamp(clock.GetUtcNow());

    public JsonObject? Find(string collection, string? id) =>
        Query("SELECT json FROM records WHERE collection = $0 AND id = $1", Parse, collection, id ?? "").FirstOrDefault();

    /// <summary>In order of creation, which an update does not change.</summary>
    public List<JsonObject> All(string collection) =>
        Query("SELECT json FROM records WHERE collection = $0 ORDER BY rowid", Parse, collection);

    /// <summary>Stores the record as it is, under its "id".</summary>
    public void Put(string collection, JsonObject record) =>
        Run("INSERT INTO records VALUES ($0, $1, $2) ON CONFLICT DO UPDATE SET json = $2",
            collection, record.Id(), record.ToJsonString());

    /// <summary>Stores the record with the server's own members: an id where it has none, and the two dates.</summary>
    public JsonObject Save(string collection, JsonObject record)
    {
        var now = Now;
        record["id"] ??= Documents.NewId();
        record["createdAt"] ??= now;
        record["updatedAt"] = now;
        Put(collection, record);
        return record;
    }

    public void Delete(string collection, string id) =>
        Run("DELETE FROM records WHERE collection = $0 AND id = $1", collection, id);

    public byte[]? FindFile(string id) =>
        Query("SELECT bytes FROM files WHERE id = $0", row => (byte[])row[0], id).FirstOrDefault();

    public void PutFile(string id, byte[] bytes) => Run("INSERT OR REPLACE INTO files VALUES ($0, $1)", id, bytes);

    public void DeleteFile(string id) => Run("DELETE FROM files WHERE id = $0", id);

    /// <summary>Runs the work alone, and keeps all of its writes or none. Transactions nest.</summary>
    public T Transaction<T>(Func<T> work)
    {
        lock (gate)
        {
            Run("SAVEPOINT work");
            try
            {
                return work();
            }
            catch
            {
                Run("ROLLBACK TO work");
                throw;
            }
            finally
            {
                Run("RELEASE work");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    private static JsonObject Parse(SqliteDataReader row) => JsonNode.Parse(row.GetString(0))!.AsObject();

    private void Run(string sql, params object[] values) => Query(sql, _ => 0, values);

    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            for (var i = 0; i < values.Length; i++)
                command.Parameters.AddWithValue($"${i}", values[i]);

            using var rows = command.ExecuteReader();
            var result = new List<T>();
            do
            {
                while (rows.Read())
                    result.Add(read(rows));
            }
            while (rows.NextResult());
            return result;
        }
    }
}

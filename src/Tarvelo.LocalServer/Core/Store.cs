using System.Text.Json;

namespace Tarvelo.LocalServer.Core;

interface IStored
{
    string Id { get; }
}

/// <summary>
/// What outlives a restart, as a journal: each line is one transaction, a list of records that replace those of the same id.
/// A line that a crash cut short is dropped whole. Without a folder everything stays in memory.
/// </summary>
sealed class Store : IDisposable
{
    public const string FileName = "journal.jsonl";

    readonly Dictionary<string, List<JsonElement>> loaded = [];
    readonly List<(string Set, object Record)> changes = [];
    readonly FileStream? journal;

    public Store(string? folder)
    {
        if (folder is null)
            return;
        journal = OwnerOnly.Open(folder, FileName);
        try
        {
            Load(journal);
        }
        catch (JsonException error)
        {
            journal.Dispose();
            throw new InvalidDataException($"{journal.Name} is damaged. Move it away to start afresh.", error);
        }
    }

    /// <summary>The records kept under a name. Ask once for each name.</summary>
    public StoredSet<T> Set<T>(string name) where T : class, IStored
    {
        loaded.Remove(name, out var records);
        return new(records?.Select(record => record.Deserialize<T>(Json.Options)!) ?? [], record => Note(name, record));
    }

    public void Commit()
    {
        if (journal is null || changes.Count == 0)
            return;
        var line = JsonSerializer.SerializeToUtf8Bytes(changes.Select(change => new { change.Set, change.Record }), Json.Options);
        var end = journal.Position;
        try
        {
            journal.Write([.. line, (byte)'\n']);
        }
        catch (IOException)
        {
            // The changes stay noted and go out with the next transaction.
            journal.SetLength(end);
            throw;
        }
        changes.Clear();
    }

    public void Dispose() => journal?.Dispose();

    void Note(string set, object record)
    {
        if (journal is not null && !changes.Exists(change => ReferenceEquals(change.Record, record)))
            changes.Add((set, record));
    }

    void Load(FileStream file)
    {
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        var whole = bytes.AsSpan(0, bytes.AsSpan().LastIndexOf((byte)'\n') + 1);
        foreach (var line in whole.Split((byte)'\n'))
        {
            if (whole[line].IsEmpty)
                continue;
            foreach (var change in JsonSerializer.Deserialize<Change[]>(whole[line], Json.Options) ?? [])
            {
                loaded.TryAdd(change.Set, []);
                loaded[change.Set].Add(change.Record);
            }
        }
        file.SetLength(whole.Length);
    }

    sealed record Change(string Set, JsonElement Record);
}

/// <summary>Records of one kind by id, in the order in which they were first saved.</summary>
sealed class StoredSet<T> where T : class, IStored
{
    readonly OrderedDictionary<string, T> records = [];
    readonly Action<T> changed;

    public StoredSet(IEnumerable<T> loaded, Action<T> changed)
    {
        this.changed = changed;
        foreach (var record in loaded)
            records[record.Id] = record;
    }

    public IReadOnlyList<T> All => records.Values;

    public T? Find(string? id) => id is null ? null : records.GetValueOrDefault(id);

    /// <summary>Adds a record, or notes that it has changed.</summary>
    public T Save(T record)
    {
        records[record.Id] = record;
        changed(record);
        return record;
    }
}

using System.Text.Json;

namespace Tarvelo.LocalServer.Core;

interface IStored
{
    string Id { get; }
}

/// <summary>
/// What outlives a restart, as a journal: each line is one transaction, a list of records that replace those of the same id, and
/// of the ids of records that are gone (<c>{"set": ..., "removed": id}</c>). A line that a crash cut short is dropped whole. Without a
/// folder everything stays in memory.
/// </summary>
/// <remarks>
/// Beside the journal lies a spare file of real blocks. When the disk is full, it is given up so that the transaction under way is
/// still written, and the store counts as full until the spare can be laid down again: meanwhile the server refuses what would
/// change its books. Once the journal has grown well past what it holds, it is written afresh.
/// </remarks>
sealed class Store : IDisposable
{
    public const string FileName = "journal.jsonl";
    public const string SpareName = "journal.spare";
    public const int SpareBytes = 1 << 20;

    /// <summary>A journal is compacted once it has grown by this much and by as much as it held after the last compaction.</summary>
    public const long CompactionSlack = 4 << 20;

    const int RecordsPerLine = 500;
    const int ReadBytes = 1 << 20;

    readonly Dictionary<string, OrderedDictionary<string, JsonElement>> loaded = [];
    readonly Dictionary<string, Func<IEnumerable<object>>> sets = [];
    readonly List<(string Set, object Record)> changes = [];
    readonly string? folder;
    readonly Action<string>? log;
    readonly FileStream? spare;
    FileStream? journal;
    long compactedLength;

    /// <param name="log">Told when the disk has filled up, and when there is room again.</param>
    public Store(string? folder, Action<string>? log = null)
    {
        (this.folder, this.log) = (folder, log);
        if (folder is null)
            return;
        journal = OwnerOnly.Open(folder, FileName);
        try
        {
            Load(journal);
            spare = OwnerOnly.Open(folder, SpareName);
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            journal.Dispose();
            throw new InvalidDataException($"{journal.Name} is damaged. Move it away to start afresh.", error);
        }
        catch
        {
            journal.Dispose();
            throw;
        }
        if (!TryLaySpare())
            SayFull();
    }

    /// <summary>For trials: how many bytes the journal and the spare may take together, as though the disk held no more.</summary>
    public long? Quota { get; set; }

    /// <summary>True while the spare is given up: a change now may be the last that fits.</summary>
    public bool IsFull { get; private set; }

    /// <summary>Whether there is room for changes, laying the spare down again if it was given up and the disk has room now.</summary>
    public bool HasRoom()
    {
        if (IsFull && TryLaySpare())
        {
            IsFull = false;
            log?.Invoke("There is room on the disk again: changes are accepted.");
        }
        return !IsFull;
    }

    /// <summary>The records kept under a name. Ask once for each name.</summary>
    public StoredSet<T> Set<T>(string name) where T : class, IStored
    {
        loaded.Remove(name, out var records);
        var set = new StoredSet<T>(records?.Values.Select(record => record.Deserialize<T>(Json.Options)!) ?? [],
            record => Note(name, record), id => Note(name, new Removal(id)));
        sets[name] = () => set.All;
        return set;
    }

    public void Commit()
    {
        if (journal is null)
            return;
        if (changes.Count > 0)
        {
            var line = JsonSerializer.SerializeToUtf8Bytes(changes.Select(change => change.Record is Removal gone
                ? (object)new { change.Set, Removed = gone.Id }
                : new { change.Set, change.Record }), Json.Options);
            if (!TryAppend(line) && !(GiveUpSpare() && TryAppend(line)))
                throw new IOException("The disk is full: the journal cannot be written.");
            changes.Clear();
        }
        if (journal.Length > 2 * compactedLength + CompactionSlack && !IsFull)
            Compact();
    }

    public void Dispose()
    {
        journal?.Dispose();
        spare?.Dispose();
    }

    void Note(string set, object record)
    {
        if (journal is null)
            return;

        // A record that is saved and removed in one transaction needs only its removal, and the other way round only itself.
        var id = record is Removal gone ? gone.Id : ((IStored)record).Id;
        changes.RemoveAll(change => change.Set == set && (change.Record is Removal earlier ? earlier.Id : ((IStored)change.Record).Id) == id);
        changes.Add((set, record));
    }

    /// <summary>Appends a line whole, or leaves the journal as it was. The changes stay noted until a line with them is written.</summary>
    bool TryAppend(byte[] line)
    {
        var end = journal!.Position;
        try
        {
            CheckQuota(line.Length + 1);
            journal.Write([.. line, (byte)'\n']);
            return true;
        }
        catch (IOException)
        {
            journal.SetLength(end);
            journal.Position = end;
            return false;
        }
    }

    bool GiveUpSpare()
    {
        if (spare is null || spare.Length == 0)
            return false;
        spare.SetLength(0);
        SayFull();
        return true;
    }

    void SayFull()
    {
        IsFull = true;
        log?.Invoke("The disk is full: the server refuses changes until there is room again.");
    }

    bool TryLaySpare()
    {
        if (spare is null || spare.Length == SpareBytes)
            return true;
        try
        {
            CheckQuota(SpareBytes - spare.Length);
            spare.Position = 0;
            spare.Write(new byte[SpareBytes]);
            spare.Flush(flushToDisk: true);
            return true;
        }
        catch (IOException)
        {
            spare.SetLength(0);
            return false;
        }
    }

    void CheckQuota(long more)
    {
        if (Quota is { } quota && journal!.Length + spare!.Length + more > quota)
            throw new IOException("No space left on device");
    }

    /// <summary>Reads the journal a piece at a time, keeping only the latest form of each record.</summary>
    void Load(FileStream file)
    {
        var buffer = new byte[ReadBytes];
        using var line = new MemoryStream();
        long complete = 0, read = 0;
        int count;
        while ((count = file.Read(buffer)) > 0)
        {
            var piece = buffer.AsSpan(0, count);
            for (var start = 0; start < count;)
            {
                var end = piece[start..].IndexOf((byte)'\n');
                if (end < 0)
                {
                    line.Write(piece[start..]);
                    break;
                }
                line.Write(piece.Slice(start, end));
                Read(line.GetBuffer().AsMemory(0, (int)line.Length));
                line.SetLength(0);
                start += end + 1;
                complete = read + start;
            }
            read += count;
        }
        file.SetLength(complete);
        file.Position = complete;
    }

    void Read(ReadOnlyMemory<byte> line)
    {
        if (line.Span.Trim((byte)' ').IsEmpty)
            return;
        using var transaction = JsonDocument.Parse(line);
        foreach (var change in transaction.RootElement.EnumerateArray())
        {
            var set = change.GetProperty("set").GetString()!;
            if (!loaded.TryGetValue(set, out var records))
                loaded[set] = records = [];
            if (change.TryGetProperty("removed", out var removed))
                records.Remove(removed.GetString()!);
            else if (change.GetProperty("record") is var record)
                records[record.GetProperty("id").GetString()!] = record.Clone();
        }
    }

    /// <summary>Writes what the journal holds now to a new file, which then takes its place. A full disk leaves the old one.</summary>
    void Compact()
    {
        var path = journal!.Name;
        var closed = false;
        try
        {
            using (var file = OwnerOnly.Open(folder!, FileName + ".new", FileMode.Create))
            {
                var live = sets.SelectMany(set => set.Value().Select(record => (Set: set.Key, Record: record)))
                    .Concat(loaded.SelectMany(set => set.Value.Values.Select(record => (Set: set.Key, Record: (object)record))));
                foreach (var chunk in live.Chunk(RecordsPerLine))
                    file.Write([.. JsonSerializer.SerializeToUtf8Bytes(chunk.Select(each => new { each.Set, each.Record }), Json.Options),
                        (byte)'\n']);
                file.Flush(flushToDisk: true);
            }
            journal.Dispose();
            closed = true;
            File.Move(path + ".new", path, overwrite: true);
        }
        catch (IOException)
        {
            File.Delete(path + ".new");
            if (!closed)
            {
                compactedLength = journal.Length;
                return;
            }
        }
        journal = OwnerOnly.Open(folder!, FileName);
        journal.Position = compactedLength = journal.Length;
    }
}

/// <summary>Records of one kind by id, in the order in which they were first saved.</summary>
sealed class StoredSet<T> where T : class, IStored
{
    readonly OrderedDictionary<string, T> records = [];
    readonly Action<T> changed;
    readonly Action<string> removed;

    public StoredSet(IEnumerable<T> loaded, Action<T> changed, Action<string> removed)
    {
        (this.changed, this.removed) = (changed, removed);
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

    public void Remove(T record)
    {
        if (records.Remove(record.Id))
            removed(record.Id);
    }
}

/// <summary>The note of a record that is gone, in place of the record.</summary>
sealed record Removal(string Id);

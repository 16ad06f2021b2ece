/*
 * Keeps key-value settings in a dictionary that is read from a JSON file at construction and
 * answers every read from memory. Each change turns the whole dictionary into bytes on the
 * caller's thread, and a chain of background tasks writes them. Those bytes are all that the two
 * sides exchange, so the dictionary itself is used without a lock and belongs to the calling side.
 * Disposing waits for the chain, so it comes after the last change.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tarvelo.Engine.Platform;

/// <summary>The player's stored choices: one flat JSON object of texts and whole numbers, saved in the background on each change.</summary>
public sealed class Preferences : IDisposable
{
    readonly string? path;
    /// <summary>
    /// Each value is an int or a string, which the cast in Serialize relies on.
    /// </summary>
    readonly Dictionary<string, object> values = [];
    Task saving = Task.CompletedTask;
    /// <summary>
    /// The newest bytes that no write has taken yet; null means that no write is waiting to start.
    /// </summary>
    byte[]? unsaved;

    /// <param name="path">The file, or null to keep the values in memory only.</param>
    public Preferences(string? path = null)
    {
        this.path = path;
        if (File.Exists(path))
            Load(path);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var value) ? Convert.ToString(value, CultureInfo.InvariantCulture)! : fallback;

    /// <summary>
    /// Goes through the text, so a stored "12" reads as 12, while "abc" or a missing key gives the
    /// fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var number) ? number : fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            Save();
    }

    public void DeleteAll()
    {
        values.Clear();
        Save();
    }

    /// <summary>Waits until the last change is on disk.</summary>
    public void Dispose() => saving.Wait();

    void Set(string key, object value)
    {
        // Equality includes the type: the text "5" over the number 5 counts as a change and is
        // saved.
        if (value.Equals(values.GetValueOrDefault(key)))
            return;

        values[key] = value;
        Save();
    }

    void Load(string file)
    {
        try
        {
            // An editor may have saved it with a byte-order mark, which JSON does not allow.
            var content = File.ReadAllBytes(file).AsMemory();
            if (content.Span.StartsWith(Encoding.UTF8.Preamble))
                content = content[Encoding.UTF8.Preamble.Length..];
            using var document = JsonDocument.Parse(content);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                var value = entry.Value;
                // A number such as 1.5, or one beyond the range of int, is kept as its text and is
                // saved as a text from then on.
                values[entry.Name] = value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) ? n : value.ToString();
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // Entries read before the failure go too, so a damaged file yields no half-loaded set.
            values.Clear();
            var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.damaged-{n}").First(name => !File.Exists(name));
            File.Move(file, aside);
            Log.Warning($"The preferences were damaged and are set aside as {Path.GetFileName(aside)}.");
        }
    }

    void Save()
    {
        if (path is null)
            return;

        // Changes that come faster than the disk share one write.
        if (Interlocked.Exchange(ref unsaved, Serialize()) is null)
            saving = saving.ContinueWith(_ => WriteUnsaved(path), TaskScheduler.Default);
    }

    void WriteUnsaved(string file)
    {
        try
        {
            // Taking the bytes before writing lets a change made meanwhile queue its own write,
            // which runs after this one.
            AtomicFile.Write(file, Interlocked.Exchange(ref unsaved, null));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    byte[] Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the buffer is read, since that flushes its last
        // bytes.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is int number)
                    writer.WriteNumber(key, number);
                else
                    writer.WriteString(key, (string)value);
            }

            writer.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace Triptych.Engine.Storage;

/// <summary>The key-value store. A key holds one value of one type; it reaches the disk on <see cref="Save"/>, on pause and on quit.</summary>
public sealed partial class Preferences
{
    public const string FileName = "preferences.json";

    private readonly DataFolder files;
    private readonly Contents contents = new();

    public Preferences(DataFolder files, Log log)
    {
        this.files = files;
        if (!files.Exists(FileName))
            return;

        try
        {
            contents = JsonSerializer.Deserialize(files.ReadBytes(FileName), Json.Default.Contents) ?? throw new JsonException();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            log.Error($"The preferences could not be read and were set aside as {files.SetAside(FileName)}.");
        }
    }

    /// <summary>Whether the key holds a value of any type.</summary>
    public bool Has(string key) => contents.Integers.ContainsKey(key) || contents.Decimals.ContainsKey(key) || contents.Texts.ContainsKey(key);

    /// <summary>The key's integer, or the fallback.</summary>
    public int GetInt(string key, int fallback = 0) => contents.Integers.GetValueOrDefault(key, fallback);

    /// <summary>The key's decimal, or the fallback.</summary>
    public float GetFloat(string key, float fallback = 0) => contents.Decimals.GetValueOrDefault(key, fallback);

    /// <summary>The key's text, or the fallback.</summary>
    public string GetString(string key, string fallback = "") => contents.Texts.GetValueOrDefault(key) ?? fallback;

    /// <summary>Stores an integer.</summary>
    public void SetInt(string key, int value) => Set(contents.Integers, key, value);

    /// <summary>Stores a decimal.</summary>
    public void SetFloat(string key, float value) => Set(contents.Decimals, key, value);

    /// <summary>Stores a text.</summary>
    public void SetString(string key, string value) => Set(contents.Texts, key, value);

    /// <summary>Removes a key.</summary>
    public void Delete(string key)
    {
        contents.Integers.Remove(key);
        contents.Decimals.Remove(key);
        contents.Texts.Remove(key);
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        contents.Integers.Clear();
        contents.Decimals.Clear();
        contents.Texts.Clear();
    }

    /// <summary>Writes the store to disk.</summary>
    public void Save() => files.WriteBytes(FileName, JsonSerializer.SerializeToUtf8Bytes(contents, Json.Default.Contents));

    private void Set<T>(SortedDictionary<string, T> values, string key, T value)
    {
        Delete(key);
        values[key] = value;
    }

    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    [JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
    private sealed class Contents
    {
        public SortedDictionary<string, int> Integers { get; } = new(StringComparer.Ordinal);
        public SortedDictionary<string, float> Decimals { get; } = new(StringComparer.Ordinal);
        public SortedDictionary<string, string> Texts { get; } = new(StringComparer.Ordinal);
    }

    [JsonSourceGenerationOptions(WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(Contents))]
    private sealed partial class Json : JsonSerializerContext;
}

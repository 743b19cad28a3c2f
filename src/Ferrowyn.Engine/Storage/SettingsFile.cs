/*
 * Keeps integers and texts in a dictionary that is loaded from JSON on first access and written
 * back whole. Set and Delete only mark a change; SaveChanges and Dispose do the writing. A failed
 * write moves the mark from hasChanged to hasFailedToSave, which Dispose also checks.
 */
using System.Text.Json;

namespace Ferrowyn.Engine.Storage;

/// <summary>The stored settings of this run, and the JSON file behind them, which is read on first use.</summary>
internal sealed class SettingsFile : IDisposable
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly string path = DataFolder.PathOf(StoredSettings.FileName);
    private bool hasChanged;
    private bool hasFailedToSave;

    private Dictionary<string, object> Values => field ??= Load();

    public object? Find(string key) => Values.GetValueOrDefault(key);

    public void Set(string key, object value)
    {
        // Compared before the store below, which would otherwise hide the difference. The type
        // counts too: 1 over "1" is a change.
        hasChanged |= !value.Equals(Find(key));
        Values[key] = value;
    }

    public void Delete(string key) => hasChanged |= Values.Remove(key);

    /// <summary>A failed write is tried again at the next change and at the end of the run, not every frame.</summary>
    public void SaveChanges()
    {
        if (hasChanged)
            Save();
    }

    public void Dispose()
    {
        if (hasChanged || hasFailedToSave)
            Save();
    }

    /// <summary>
    /// Whatever is not a string must read as an int, so a single 1.5, true or null throws and Load
    /// sets the whole file aside.
    /// </summary>
    private static Dictionary<string, object> Parse(string json) =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json)?.ToDictionary(
            member => member.Key,
            member => member.Value.ValueKind == JsonValueKind.String
                ? member.Value.Deserialize<string>()!
                : (object)member.Value.Deserialize<int>())
        ?? throw new JsonException("There is no object in the file.");

    private Dictionary<string, object> Load()
    {
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllText(path)) : [];
        }
        catch (Exception failure) when (failure is JsonException || FileFailure.Is(failure))
        {
            DamagedFile.SetAside(path, failure);
            return [];
        }
    }

    private void Save()
    {
        // Cleared before the attempt, so that a failure does not make SaveChanges write again
        // until another value changes.
        hasChanged = false;
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Values, Indented));
            hasFailedToSave = false;
        }
        catch (Exception failure) when (FileFailure.Is(failure))
        {
            hasFailedToSave = true;
            Log.Error($"The settings could not be saved. {failure.Message}");
        }
    }
}

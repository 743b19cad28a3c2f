using Newtonsoft.Json;

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>When each of a set of cached files expires, in Unix seconds on the device's clock.</summary>
    public sealed class Expiry
    {
        public const string ConfigFileName = OwnFiles.Expiry;

        private Dictionary<string, int> expiries = [];
        private bool changeSaved = true;

        public static string GetConfigPath() => DataFolder.PathOf(ConfigFileName);

        /// <param name="expiry">Seconds from now.</param>
        public void Add(string? key, int expiry)
        {
            if (string.IsNullOrEmpty(key))
                return;

            expiries[key] = Time.UnixTime() + expiry;
            changeSaved = false;
        }

        public void Move(string? source, string? target)
        {
            if (string.IsNullOrEmpty(source) || string.IsNullOrEmpty(target) || !expiries.Remove(source, out var time))
                return;

            expiries[target] = time;
            changeSaved = false;
        }

        /// <summary>True too for a key without an entry. An entry found expired is removed.</summary>
        public bool IsExpired(string? key)
        {
            if (string.IsNullOrEmpty(key) || !expiries.TryGetValue(key, out var time))
                return true;

            if (Time.UnixTime() < time)
                return false;

            expiries.Remove(key);
            changeSaved = false;
            return true;
        }

        public List<string> GetKeys() => [.. expiries.Keys];

        /// <summary>Writes the map if it has changed.</summary>
        public void Save()
        {
            if (changeSaved)
                return;

            changeSaved = true;
            try
            {
                AtomicFile.Write(GetConfigPath(), Json.ToJSON(expiries));
            }
            catch (Exception failure) when (FileFailure.Is(failure))
            {
                // A lost map costs only a download, and the next change tries again.
            }
        }

        /// <summary>
        /// A missing or unreadable file gives an empty map, and a damaged one is set aside. Keys that cannot name a
        /// cached file are dropped.
        /// </summary>
        public void Load()
        {
            changeSaved = true;
            try
            {
                expiries = Json.FromJSON<Dictionary<string, int>>(File.ReadAllText(GetConfigPath()))
                    ?? throw new JsonException("There is no map in the file.");
                RemoveAll(expiries, entry => !LocalFileCache.IsCacheName(entry.Key));
            }
            catch (Exception failure) when (failure is JsonException or OverflowException)
            {
                DamagedFile.SetAside(GetConfigPath(), failure);
                expiries = [];
            }
            catch (Exception failure) when (FileFailure.Is(failure))
            {
                expiries = [];
            }
        }
    }
}

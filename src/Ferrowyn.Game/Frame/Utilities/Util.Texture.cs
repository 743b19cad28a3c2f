using EngineTexture = Ferrowyn.Engine.Drawing.Texture;

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>
    /// Pictures in the file cache and on the server. A callback gets an error text or a picture, never both, and may
    /// come before the call returns. Expiries are in seconds from now.
    /// </summary>
    public static class Texture
    {
        /// <summary>The encoding of every stored picture, whatever its file's name says.</summary>
        public const string textureExtension = ".png";

        private const int JpegQuality = 90;

        public static Api api => Api.Instance;

        private static Dictionary<string, Sprite> spriteMap => PerRun<Memory>.Value.Sprites;

        private static Expiry spriteMapExpiry => PerRun<Memory>.Value.Expiry;

        /// <summary>A failure is logged, and the caller hears nothing of it.</summary>
        public static void SaveTextureToFile(EngineTexture texture, string fileName, int expiry)
        {
            try
            {
                var bytes = textureExtension == ".png" ? texture.EncodePng() : texture.EncodeJpeg(JpegQuality);
                LocalFileCache.Instance.Save(fileName, bytes, expiry);
                spriteMap.Remove(fileName);
            }
            catch (Exception failure)
            {
                Logger.Error($"Error / Save Texture : {failure.Message}");
            }
        }

        /// <summary>Null when the file is expired, missing, unreadable or no picture.</summary>
        public static EngineTexture? LoadTextureFromFile(string fileName) =>
            LocalFileCache.Instance.Open(fileName) is { } bytes ? EngineTexture.Decode(bytes) : null;

        public static void RenameTextureFile(string source, string target)
        {
            LocalFileCache.Instance.Rename(source, target);
            spriteMap.Remove(source);
        }

        /// <summary>From the file cache, or else downloaded into it.</summary>
        public static void GetTextureFromNet(
            string uri, string fileName, int expiry, Action<string?, EngineTexture?> callback)
        {
            if (LoadTextureFromFile(fileName) is { } cached)
                callback(null, cached);
            else
                api.rest.DownloadTextureAndSave(uri, fileName, expiry, callback);
        }

        /// <summary>From memory, or else downloaded: the file cache is written but never read.</summary>
        public static void GetSpriteFromNet(string uri, string fileName, int expiry, Action<string?, Sprite?> callback)
        {
            if (spriteMapExpiry.IsExpired(fileName))
                spriteMap.Remove(fileName);

            if (spriteMap.TryGetValue(fileName, out var cached))
            {
                callback(null, cached);
                return;
            }

            api.rest.DownloadTextureAndSave(uri, fileName, expiry, (error, texture) =>
                callback(error, texture is null ? null : Remember(new Sprite(fileName, texture), expiry)));
        }

        /// <param name="resource">A path that begins with "/".</param>
        public static string GetImageURI(string resource) => Variables.Instance.To<string>("ImageURL") + resource;

        private static Sprite Remember(Sprite sprite, int expiry)
        {
            spriteMapExpiry.Add(sprite.Name, expiry);
            return spriteMap[sprite.Name] = sprite;
        }

        private sealed class Memory
        {
            public Dictionary<string, Sprite> Sprites { get; } = [];

            public Expiry Expiry { get; } = new();
        }
    }
}

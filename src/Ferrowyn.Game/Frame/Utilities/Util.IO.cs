/*
 * Collects file paths below the asset folder in two passes, first the folders and then the files
 * in them. Both passes read the disk through TryList, which turns a file failure into null, and
 * each decides for itself what that null means.
 */
namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>Lists the files that ship with the game.</summary>
    public static class IO
    {
        public static bool HasExtension(string fileName, params string[] exts) =>
            exts.Any(extension => fileName.EndsWith(extension, StringComparison.OrdinalIgnoreCase));

        /// <summary>Appends the files below a folder of the assets, breadth-first. A failure ends it quietly.</summary>
        public static void GetFiles(List<string> files, string subpath, Func<string, bool>? filter = null)
        {
            List<string> folders = [Path.Join(GameLoop.Current.Host.AssetFolder, subpath)];
            // The list grows while it is walked, which a foreach would not allow. An unreadable
            // folder adds no subfolders but stays listed.
            for (var i = 0; i < folders.Count; i++)
                folders.AddRange(TryList(Directory.GetDirectories, folders[i]) ?? []);

            foreach (var folder in folders)
            {
                // Files already added from earlier folders are kept.
                if (TryList(Directory.GetFiles, folder) is not { } paths)
                    return;

                files.AddRange(paths.Where(path => filter?.Invoke(path) ?? true));
            }
        }

        /// <summary>
        /// A failure ends only its own subpath; the next one is still listed.
        /// </summary>
        public static List<string> GetFiles(IEnumerable<string> subpaths, Func<string, bool>? filter = null)
        {
            var files = new List<string>();
            foreach (var subpath in subpaths)
                GetFiles(files, subpath, filter);

            return files;
        }

        /// <summary>
        /// The arguments are in the opposite order to Path.GetRelativePath, which takes the base
        /// folder first.
        /// </summary>
        public static string GetRelativePath(string path, string dir) => Path.GetRelativePath(dir, path);

        private static string[]? TryList(Func<string, string[]> list, string folder)
        {
            try
            {
                return list(folder);
            }
            catch (Exception failure) when (FileFailure.Is(failure))
            {
                return null;
            }
        }
    }
}

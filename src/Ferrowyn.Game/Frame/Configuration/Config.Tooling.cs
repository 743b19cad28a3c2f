/*
 * Names a build's output file or folder for each OS and scene, and logs what the running build is.
 */
namespace Ferrowyn.Game.Frame.Configuration;

public static partial class Config
{
    /// <summary>The commit that the build was made from; null when the build did not record it.</summary>
    public static string? CommitHash => AssetFiles.ReadText("commit-hash")?.Trim();

    public static string GetOutputFileName(Platform platform, Build build, OS os)
    {
        var number = Environment.GetEnvironmentVariable("BUILD_NUMBER");
        // The number is optional: 42 puts "5.1.4-42-" before the commit hash, and none puts
        // "5.1.4-". A null CommitHash adds nothing, so the name then ends in a dash.
        var buildNumber = string.IsNullOrEmpty(number) ? "" : "-" + number;
        return $"{GetBundleID(platform, build, os)}-{version}{buildNumber}-{CommitHash}";
    }

    /// <summary>
    /// The first match wins, so an arm for one scene stands before its OS's catch-all. Linux
    /// clients and the editor reach the last arm and get only a folder. Only Android heeds
    /// appBundle.
    /// </summary>
    public static string GetOutputPath(Platform platform, Build build, OS os, Scene scene, bool appBundle) =>
        (os, scene) switch
        {
            (OS.Android, _) => $"Build/{GetOutputFileName(platform, build, os)}{(appBundle ? ".aab" : ".apk")}",
            (OS.iOS, _) => "Build/iOS",
            (OS.Windows, Scene.Client) => $"Build/{GetBundleID(platform, build, os)}.exe",
            (OS.Windows, _) => "BuildDedicatedServer/dedicated-server.exe",
            (OS.Linux, Scene.DedicatedServer) => "BuildDedicatedServer/dedicated-server.x86_64",
            (OS.MacOS, Scene.Client) => $"Build/{GetBundleID(platform, build, os)}",
            (OS.MacOS, _) => "BuildDedicatedServer/dedicated-server.app/Contents/MacOS/dedicated-server",
            _ => "Build/",
        };

    /// <summary>Logs what this build is and where it keeps its files.</summary>
    public static void About()
    {
        // Skipped when the asset is absent, while the host lines below need a current GameLoop.
        if (AssetFiles.ReadText("Resources/version") is { } sha)
            Log.Plain("GIT SHA = " + sha);

        Log.Plain("Version = " + version);
        Log.Plain("Data Path = " + GameLoop.Current.Host.AssetFolder);
        Log.Plain("Log Path = " + GameLoop.Current.Host.LogPath);
    }
}

/*
 * Checks what the engine keeps on disk: the stored settings, the names that may become paths in
 * the data folder, and the text assets. Relaunch ends one run and begins the next on the same
 * folder, so values read after it must have come through the file. The tests also read and write
 * that folder directly, to see what was left there or to put damage in the way.
 */
namespace Ferrowyn.Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    private readonly GameDriver game = new();

    private static string SettingsPath => DataFolder.PathOf(StoredSettings.FileName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Settings_are_written_by_the_end_of_their_frame_and_at_the_end_of_the_run()
    {
        StoredSettings.SetInt("Volume", -3);
        StoredSettings.SetText("Gone", "soon");
        game.RunFrames();
        Assert.Contains("soon", File.ReadAllText(SettingsPath));

        // No frame runs between these changes and the relaunch, so only the write at the end of
        // the run can save them.
        StoredSettings.SetText("Name", "탱크 \"7\"");
        StoredSettings.Delete("Gone");
        game.Relaunch();

        Assert.Equal(-3, StoredSettings.GetInt("Volume"));
        Assert.Equal("탱크 \"7\"", StoredSettings.GetText("Name"));
        Assert.Equal(9, StoredSettings.GetInt("Name", fallback: 9));
        Assert.False(StoredSettings.Has("Gone"));
        // The settings file stands alone, so saving leaves no helper file behind.
        Assert.Equal([SettingsPath], Directory.GetFiles(DataFolder.Root));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Volume\": 3")]
    [InlineData("{\"Volume\": 1.5}")]
    [InlineData("{\"Volume\": null}")]
    [InlineData("{\"Volume\": \"\\ud800\"}")]
    public void A_damaged_settings_file_is_logged_and_set_aside(string content)
    {
        // The content must be in place before the settings are first used in this run, because
        // that is when it is read.
        File.WriteAllText(SettingsPath, content);

        Assert.False(StoredSettings.Has("Volume"));
        StoredSettings.SetInt("Volume", 4);
        game.Relaunch();

        Assert.Equal(4, StoredSettings.GetInt("Volume"));
        // A single error over both runs: the second one reads the new, sound file.
        Assert.Equal(1, game.ExpectError("damaged"));
        Assert.Equal(content, File.ReadAllText(SettingsPath + ".damaged"));
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_tried_again_at_the_end_of_the_run()
    {
        // A directory with the file's own name makes the write fail.
        var obstacle = Directory.CreateDirectory(SettingsPath);
        StoredSettings.SetInt("Volume", 4);
        game.RunFrames(3);
        Assert.Equal(1, game.ExpectError("could not be saved"));
        // Three frames brought one error, and the failed write left no partial file either.
        Assert.Empty(Directory.GetFiles(DataFolder.Root));

        obstacle.Delete();
        game.Relaunch();

        Assert.Equal(4, StoredSettings.GetInt("Volume"));
    }

    [Fact]
    public void Only_a_plain_file_name_becomes_a_path()
    {
        string[] plain = ["42-hangar1.jpg", "console.txt", "탱크 7"];
        // Holds parent steps, separators, a drive prefix, control characters, trailing dots and
        // spaces, device names with and without an extension, and a name that is too long.
        string[] others =
        [
            "", ".", "..", "../x", "a/b", @"a\b", "/etc", "C:x", "a\0b", "a\n", "x.", "x ", "NUL", "com1.jpg",
            new('x', 256),
        ];

        Assert.All(plain, name => Assert.Equal(name, Path.GetFileName(DataFolder.PathOf(name))));
        Assert.All(others, name => Assert.Throws<IOException>(() => DataFolder.PathOf(name)));
    }

    [Fact]
    public void A_text_asset_is_found_without_its_extension_and_only_inside_the_asset_folder()
    {
        game.Host.AssetFolder = DataFolder.PathOf("Assets");
        var tables = Directory.CreateDirectory(Path.Combine(game.Host.AssetFolder, "Language"));
        // The text begins with a byte order mark, which the reader has to drop.
        File.WriteAllText(Path.Combine(tables.FullName, "language-000.csv"), "\uFEFFKey,English");
        File.WriteAllText(DataFolder.PathOf("secret.txt"), "secret");

        Assert.Equal("Key,English", AssetFiles.ReadText("Language/language-000"));
        Assert.Null(AssetFiles.ReadText("Language/language-001"));
        // The file does exist, one level above the asset folder, so null here means that the path
        // was turned down.
        Assert.Null(AssetFiles.ReadText("../secret"));
        Assert.Null(AssetFiles.ReadText(DataFolder.PathOf("secret")));
    }
}

/*
 * Checks what is kept between runs: settings, the file cache with its expiry times, and the clock
 * set from the server. Time moves only as the tests push the device's clock forward, and Relaunch
 * stands for a restart, so that values must come back from disk. Several tests put damaged or
 * hostile data in the data folder and check that other files survive.
 */
namespace Ferrowyn.Game.Tests.Frame;

public sealed class StorageTests : IDisposable
{
    private static readonly byte[] Picture = [1, 2, 3];

    private readonly GameDriver game = new();

    private static LocalFileCache Cache => LocalFileCache.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_setting_is_read_once_written_through_and_announced_every_time()
    {
        // The setting named Music is stored under KeyMusic, and a number other than 0 reads as
        // true.
        StoredSettings.SetInt("KeyMusic", 5);
        var music = new Util.PrefBool("Music", false);
        var heard = new List<bool>();
        music.AddListener(heard.Add);

        music.Do();
        // This change behind the setting's back must go unseen: toggling the value already read,
        // true, gives false, whereas a new read of 0 would give true.
        StoredSettings.SetInt("KeyMusic", 0);
        music.ToggleValue();
        // The value is false already, yet listeners hear it again.
        music.Value = false;
        game.Relaunch();

        Assert.Equal([true, false, false], heard);
        Assert.False(new Util.PrefBool("Music", true).Value);
        // Reading a default does not store it.
        Assert.True(new Util.PrefInt("OnlyRead", 3) is { Value: 3, HasStored: false });
    }

    [Fact]
    public void A_cached_file_outlives_the_run_until_the_second_at_which_it_expires()
    {
        Cache.Save("temp.jpg", Picture, 60);
        Cache.Save("tank.jpg", [9], 5);
        // The moved file replaces the target and brings its own 60 s along, in place of the
        // target's 5 s.
        Cache.Rename("temp.jpg", "tank.jpg");
        game.Relaunch();
        Cache.Init();

        game.Host.DeviceTime += TimeSpan.FromSeconds(59);
        Assert.Equal(Picture, Cache.Open("tank.jpg"));

        // At exactly 60 s the file counts as expired, and it is gone from the disk as well.
        game.Host.DeviceTime += TimeSpan.FromSeconds(1);
        Assert.Null(Cache.Open("tank.jpg"));
        Assert.Empty(Directory.GetFiles(DataFolder.Root, "*.jpg"));
    }

    [Fact]
    public void A_file_that_cannot_be_moved_or_deleted_is_logged_and_the_cache_goes_on()
    {
        Cache.Save("stuck.jpg", Picture, 5);
        Cache.Save("stale.jpg", Picture, 5);
        Cache.Save("tank.jpg", Picture, 60);
        File.Delete(DataFolder.PathOf("stuck.jpg"));
        // A folder in the file's place makes its deletion fail, which must not keep the other
        // expired file from being deleted.
        Directory.CreateDirectory(DataFolder.PathOf("stuck.jpg"));
        game.Host.DeviceTime += TimeSpan.FromSeconds(5);

        Cache.Rename("missing.jpg", "tank.jpg");

        game.ExpectError("missing.jpg");
        game.ExpectError("stuck.jpg");
        Assert.False(File.Exists(DataFolder.PathOf("stale.jpg")));
        // The failed move leaves its target untouched.
        Assert.Equal(Picture, Cache.Open("tank.jpg"));
    }

    [Theory]
    [InlineData("../outside.jpg")]
    [InlineData("/tmp/outside.jpg")]
    [InlineData("Data.json")]
    [InlineData("expiry.json")]
    [InlineData("settings.json")]
    [InlineData("settings.json.damaged")]
    [InlineData("log.txt")]
    [InlineData("server")]
    public void The_cache_never_touches_a_file_that_is_not_its_own(string name)
    {
        Cache.Save("tank.jpg", Picture);

        // Saving under a forbidden name throws, while renaming to one only logs and leaves the
        // source file in place.
        Assert.Throws<IOException>(() => Cache.Save(name, Picture));
        Cache.Rename("tank.jpg", name);

        game.ExpectError("cannot be the name of a cached file");
        Assert.Null(Cache.Open(name));
        Assert.Equal(Picture, Cache.Open("tank.jpg"));
    }

    /// <summary>
    /// The first map is readable but names files outside the cache with a time long past, so
    /// obeying it would delete them. The others count as damaged: a number beyond the range of int,
    /// broken JSON, and no map at all.
    /// </summary>
    [Theory]
    [InlineData("""{"data.json":1,"../data.json":1}""", false)]
    [InlineData("""{"data.json":99999999999}""", true)]
    [InlineData("[", true)]
    [InlineData("null", true)]
    public void A_forged_or_damaged_expiry_map_deletes_nothing_and_a_damaged_one_is_set_aside(string map, bool isDamaged)
    {
        File.WriteAllText(DataFolder.PathOf("data.json"), "precious");
        File.WriteAllText(Util.Expiry.GetConfigPath(), map);

        Cache.Init();
        Cache.Flush();

        Assert.True(File.Exists(DataFolder.PathOf("data.json")));
        Assert.Equal(isDamaged, File.Exists(Util.Expiry.GetConfigPath() + ".damaged"));
        if (isDamaged)
            game.ExpectError("is damaged, and is set aside");
    }

    [Fact]
    public void The_server_clock_runs_on_from_the_time_of_the_login()
    {
        // Day 0 is 1 January 1970, and January and February take 59 days, so day 65 is 7 March.
        // Two minutes on the device's clock turn 09:05 into 09:07.
        Util.ServerTime.SetServerTime(Util.Time.UnixTime(day: 65, hour: 9, min: 5, sec: 0));
        game.Host.DeviceTime += TimeSpan.FromMinutes(2);

        Assert.Equal("19700307", Util.ServerTime.today);
        Assert.Equal("3.7 09:07", Util.Time.SimpleDateString(Util.ServerTime.GetUnixTime()));
    }
}

/*
 * Writes secrets through a ProtectedFolder and looks at both what it reads back and what lies on
 * disk. Nearly every step opens a new ProtectedFolder on the same data folder, so that values must
 * come from the files, as after a restart. The damage tests overwrite a secret or a key file by
 * hand and expect a null, a logged error and a store that still works.
 */
using Ferrowyn.Desktop.Services;

namespace Ferrowyn.Desktop.Tests;

public sealed class ProtectedFolderTests : IDisposable
{
    private const UnixFileMode OwnersRights = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly GameDriver game = new();

    private string Folder => Path.Combine(game.Host.DataFolder, "protected");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_secret_is_kept_between_runs_encrypted_and_for_its_owner_alone()
    {
        // Nothing has been stored yet: reading gives null and deleting does nothing, without an
        // exception.
        Assert.Null(Open().Read("Password"));
        Open().Delete("Password");
        // A name that looks like a path must still end up as one file directly in the folder,
        // which the count below checks.
        Open().Write("../Password", "swordfish");

        Assert.Equal("swordfish", Open().Read("../Password"));
        Assert.Single(Directory.GetFiles(Folder));
        foreach (var file in Directory.GetFiles(Folder, "*", SearchOption.AllDirectories))
        {
            Assert.DoesNotContain("swordfish", File.ReadAllText(file));
            // The two modes are combined, so a single group or other bit on either would show:
            // 0600 | 0700 = 0700 passes, 0640 | 0700 = 0740 does not.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(OwnersRights, File.GetUnixFileMode(file) | File.GetUnixFileMode(Folder));
        }

        Open().Delete("../Password");
        Assert.Null(Open().Read("../Password"));
    }

    [Fact]
    public void A_damaged_secret_is_set_aside_and_the_others_stay()
    {
        Open().Write("UID", "player");
        Open().Write("Password", "swordfish");
        File.WriteAllText(Path.Combine(Folder, "Password.bin"), "noise");

        Assert.Equal(("player", null), (Open().Read("UID"), Open().Read("Password")));
        Assert.Equal("noise", File.ReadAllText(Path.Combine(Folder, "Password.bin.damaged")));
        game.ExpectError("is damaged");
    }

    [Fact]
    public void A_damaged_key_ring_loses_the_old_secrets_but_takes_new_ones()
    {
        Open().Write("Password", "swordfish");
        // Cut-off XML in place of the key makes the secret written above unreadable.
        File.WriteAllText(Directory.GetFiles(Path.Combine(Folder, "keys"))[0], "<key");

        // One instance does both steps: having failed to read the old secret, it must still be
        // able to write.
        var store = Open();
        Assert.Null(store.Read("Password"));
        store.Write("Password", "marlin");

        Assert.Equal("marlin", Open().Read("Password"));
        game.ExpectError("is damaged");
    }

    [Fact]
    public void A_folder_that_opens_its_key_ring_at_once_reads_as_one_that_waits()
    {
        Open().Write("UID", "player");
        Open().Write("Password", "swordfish");
        Assert.Equal(("player", "swordfish"), (OpenAtOnce().Read("UID"), OpenAtOnce().Read("Password")));

        // Read aside first, the damaged one still fails where it is read, and is set aside there.
        File.WriteAllText(Path.Combine(Folder, "Password.bin"), "noise");
        // The damaged secret is read first, to show that its failure does not spoil the next read
        // from the same instance.
        var store = OpenAtOnce();
        Assert.Equal((null, "player"), (store.Read("Password"), store.Read("UID")));
        Assert.True(File.Exists(Path.Combine(Folder, "Password.bin.damaged")));
        game.ExpectError("is damaged");
    }

    private ProtectedFolder Open() => new(game.Host.DataFolder);

    private ProtectedFolder OpenAtOnce() => new(game.Host.DataFolder, openAtOnce: true);
}

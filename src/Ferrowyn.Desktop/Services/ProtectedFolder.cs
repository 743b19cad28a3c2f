using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.DataProtection;

namespace Ferrowyn.Desktop.Services;

/// <summary>
/// Keeps secrets encrypted in a folder that only its owner can read. Each has a file of its own, so that damage to
/// the stored password does not also take the cloud save from which it can be restored.
/// </summary>
public sealed class ProtectedFolder(string dataFolder) : IProtectedStore
{
    private const string DamagedSuffix = ".damaged";

    // Part of the encryption: with another name, nothing stored so far could be read.
    private const string ApplicationName = "Ferrowyn";

    private readonly string folder = Path.Combine(dataFolder, "protected");

    private IDataProtectionProvider Provider => field ??= OpenKeyRing();

    public string? Read(string key)
    {
        var path = PathOf(key);
        try
        {
            return File.Exists(path)
                ? Encoding.UTF8.GetString(Provider.CreateProtector(key).Unprotect(File.ReadAllBytes(path)))
                : null;
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            Log.Error($"The protected \"{key}\" is damaged, and is set aside as {path}{DamagedSuffix}. {failure.Message}");
            Attempt(key, "set aside", () => File.Move(path, path + DamagedSuffix, overwrite: true));
            return null;
        }
    }

    public void Write(string key, string text) => Attempt(key, "saved", () =>
        AtomicFile.Write(PathOf(key), Provider.CreateProtector(key).Protect(Encoding.UTF8.GetBytes(text)), ownerOnly: true));

    public void Delete(string key)
    {
        if (File.Exists(PathOf(key)))
            Attempt(key, "deleted", () => File.Delete(PathOf(key)));
    }

    private static bool IsStorageFailure(Exception failure) => failure is CryptographicException || FileFailure.Is(failure);

    private static void Attempt(string key, string deed, Action change)
    {
        try
        {
            change();
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            Log.Error($"The protected \"{key}\" could not be {deed}. {failure.Message}");
        }
    }

    private string PathOf(string key) => Path.Combine(folder, Uri.EscapeDataString(key) + ".bin");

    private IDataProtectionProvider OpenKeyRing()
    {
        PrivateFolder.Create(folder);
        return DataProtectionProvider.Create(PrivateFolder.Create(Path.Combine(folder, "keys")), keyRing =>
        {
            keyRing.SetApplicationName(ApplicationName);
            if (OperatingSystem.IsWindows())
                keyRing.ProtectKeysWithDpapi();
        });
    }
}

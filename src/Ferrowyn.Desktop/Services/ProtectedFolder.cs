using System.Security.Cryptography;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;

namespace Ferrowyn.Desktop.Services;

/// <summary>
/// Keeps secrets encrypted in a folder that only its owner can read. Each has a file of its own, so that damage to
/// the stored password does not also take the cloud save from which it can be restored.
/// </summary>
public sealed class ProtectedFolder(string dataFolder) : IProtectedStore
{
    // Part of the encryption: with another name, nothing stored so far could be read.
    private const string ApplicationName = "Ferrowyn";

    private readonly string folder = Path.Combine(dataFolder, OwnFiles.ProtectedFolder);

    /// <summary>
    /// Opening the key ring and reading it the first time costs a tenth of a second, which the game would otherwise
    /// spend on its first frame. So it begins at once, beside the making of the window.
    /// </summary>
    private Task<IDataProtectionProvider>? earlyOpening;

    public ProtectedFolder(string dataFolder, bool openAtOnce)
        : this(dataFolder)
    {
        if (openAtOnce)
            earlyOpening = Task.Run(OpenAndRead);
    }

    private IDataProtectionProvider Provider => field ??= TakeEarlyOpening() ?? OpenKeyRing();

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
            DamagedFile.SetAside(path, failure);
            return null;
        }
    }

    public void Write(string key, string text) => Attempt(PathOf(key), "saved", path =>
    {
        var encrypted = Provider.CreateProtector(key).Protect(Encoding.UTF8.GetBytes(text));
        AtomicFile.Write(path, encrypted, ownerOnly: true);
    });

    public void Delete(string key)
    {
        if (File.Exists(PathOf(key)))
            Attempt(PathOf(key), "deleted", File.Delete);
    }

    private static bool IsStorageFailure(Exception failure) =>
        failure is CryptographicException || FileFailure.Is(failure);

    private static void Attempt(string path, string deed, Action<string> change)
    {
        try
        {
            change(path);
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            Log.Error($"{path} could not be {deed}. {failure.Message}");
        }
    }

    /// <summary>With one such file in the ring, nothing could ever be stored again.</summary>
    private static void SetAsideUnreadableKeys(DirectoryInfo keys)
    {
        foreach (var file in keys.GetFiles("*.xml"))
        {
            try
            {
                XDocument.Parse(File.ReadAllText(file.FullName));
            }
            catch (XmlException damage)
            {
                DamagedFile.SetAside(file.FullName, damage);
            }
        }
    }

    private string PathOf(string key) => Path.Combine(folder, Uri.EscapeDataString(key) + ".bin");

    /// <summary>The ring as it was opened aside. If that failed, it is opened again, to fail as it always has.</summary>
    private IDataProtectionProvider? TakeEarlyOpening()
    {
        var early = Interlocked.Exchange(ref earlyOpening, null);
        try
        {
            return early?.GetAwaiter().GetResult();
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            return null;
        }
    }

    /// <summary>Reads the ring, which the library leaves until a secret is first read or written.</summary>
    private IDataProtectionProvider OpenAndRead()
    {
        var provider = OpenKeyRing();
        var stored = Directory.EnumerateFiles(folder, "*.bin").FirstOrDefault();
        if (stored is not null)
        {
            var key = Uri.UnescapeDataString(Path.GetFileNameWithoutExtension(stored));
            provider.CreateProtector(key).Unprotect(File.ReadAllBytes(stored));
        }

        return provider;
    }

    private IDataProtectionProvider OpenKeyRing()
    {
        PrivateFolder.Create(folder);
        var keys = PrivateFolder.Create(Path.Combine(folder, "keys"));
        SetAsideUnreadableKeys(keys);
        return DataProtectionProvider.Create(keys, keyRing =>
        {
            keyRing.SetApplicationName(ApplicationName);
            if (OperatingSystem.IsWindows())
                keyRing.ProtectKeysWithDpapi();
        });
    }
}

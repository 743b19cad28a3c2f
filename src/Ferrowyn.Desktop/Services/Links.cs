namespace Ferrowyn.Desktop.Services;

/// <summary>Opens web and mail links in the player's own programs.</summary>
internal static class Links
{
    public static void Open(string? link)
    {
        if (ToOpenable(link) is not { } address)
            Log.Warning(string.IsNullOrEmpty(link) ? "The link is not set." : $"Not a web or mail link: {link}");
        else if (!SDL_OpenURL(address)) // Hands it over as one argument, without a shell.
            Log.Warning($"The system could not open a link. {SDL_GetError()}");
    }

    /// <summary>The link, fully escaped; null for any other kind, which could start a program or open a file.</summary>
    public static string? ToOpenable(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri)
        && uri is { Scheme: "http" or "https" or "mailto", Host.Length: > 0 }
            ? uri.AbsoluteUri
            : null;
}

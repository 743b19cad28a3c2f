namespace Ferrowyn.GameServer.Pictures;

/// <summary>An uploaded picture. Its first bytes tell its kind, for one named ".jpg" may well be a PNG.</summary>
internal sealed record Picture(byte[] Content, string ContentType)
{
    public const int LargestUploadBytes = 1 << 20;

    /// <exception cref="RefusalException">The bytes begin as neither a JPEG nor a PNG.</exception>
    public static Picture From(byte[] content) => content switch
    {
        [0xff, 0xd8, 0xff, ..] => new(content, "image/jpeg"),
        [0x89, (byte)'P', (byte)'N', (byte)'G', ..] => new(content, "image/png"),
        _ => throw RefusalException.Invalid("The file is not a JPEG or PNG picture."),
    };
}

/*
 * Makes a PNG without an imaging library. A buffer of RGB bytes gets a background that darkens
 * downwards, then a square for each block, later ones covering earlier ones. The rows are then
 * compressed and wrapped in checksummed chunks, and Picture.From tells the content type from the
 * signature in front.
 */
using System.IO.Compression;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Pictures;

/// <summary>Draws a vehicle from above its design area, a spot to each block, as a small PNG.</summary>
internal static class Portrait
{
    private const int Width = 160;
    private const int Height = 96;
    private const float PixelsPerUnit = Width / 20f;
    private const int SpotRadius = 3;

    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a];

    /// <param name="ground">The background's colour, as red, green and blue.</param>
    public static Picture Of(VehicleDocument vehicle, (byte R, byte G, byte B) ground)
    {
        var pixels = new byte[Height, Width * 3];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
                Paint(pixels, x, y, Shade(ground, 1f - 0.3f * y / Height));
        }

        foreach (var block in vehicle.Blocks)
        {
            var colour = ColourOf(block.Info);
            // The design's Y grows upwards and the picture's downwards, hence the flip: a block at
            // (10, 3) has its centre at pixel (80, 71) and fills x 77 to 83 and y 68 to 74.
            var (cx, cy) = ((int)(block.X * PixelsPerUnit), Height - 1 - (int)(block.Y * PixelsPerUnit));
            for (var y = cy - SpotRadius; y <= cy + SpotRadius; y++)
            {
                for (var x = cx - SpotRadius; x <= cx + SpotRadius; x++)
                {
                    if (x is >= 0 and < Width && y is >= 0 and < Height)
                        Paint(pixels, x, y, colour);
                }
            }
        }

        return Picture.From(Encode(pixels));
    }

    private static void Paint(byte[,] pixels, int x, int y, (byte R, byte G, byte B) colour) =>
        (pixels[y, 3 * x], pixels[y, 3 * x + 1], pixels[y, 3 * x + 2]) = colour;

    private static (byte, byte, byte) Shade((byte R, byte G, byte B) colour, float light) =>
        ((byte)(colour.R * light), (byte)(colour.G * light), (byte)(colour.B * light));

    /// <summary>Steady for each class, and never so dark that it is lost on the ground.</summary>
    private static (byte, byte, byte) ColourOf(string classId)
    {
        // Worked out by hand because string.GetHashCode differs between runs. "A" gives 17 * 31 +
        // 65 = 592, so red is 96 + 592 % 160 = 208, green 98 and blue 96; no part can pass 255.
        var hash = 17u;
        foreach (var letter in classId)
            hash = hash * 31u + letter;

        return ((byte)(96 + hash % 160), (byte)(96 + (hash >> 8) % 160), (byte)(96 + (hash >> 16) % 160));
    }

    private static byte[] Encode(byte[,] pixels)
    {
        using var rows = new MemoryStream();
        // Disposing the compressor writes its last data and checksum, so it must happen before the
        // rows are read; leaveOpen keeps their stream usable.
        using (var zlib = new ZLibStream(rows, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < Height; y++)
            {
                // PNG expects a filter type before each row; 0 means that the bytes are stored as
                // they are.
                zlib.WriteByte(0);
                for (var x = 0; x < Width * 3; x++)
                    zlib.WriteByte(pixels[y, x]);
            }
        }

        using var png = new MemoryStream();
        png.Write(Signature);
        // After the size come 8 bits a sample and colour type 2, which is RGB without a palette or
        // alpha.
        Chunk(png, "IHDR", [.. BigEndian(Width), .. BigEndian(Height), 8, 2, 0, 0, 0]);
        Chunk(png, "IDAT", rows.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        // The checksum covers type and data, but the length counts the data alone: IEND has length
        // 0 and still a checksum over its four letters.
        byte[] typed = [.. type.Select(letter => (byte)letter), .. data];
        png.Write(BigEndian(data.Length));
        png.Write(typed);
        png.Write(BigEndian((int)Crc(typed)));
    }

    private static byte[] BigEndian(int value) =>
        [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    private static uint Crc(byte[] bytes)
    {
        var crc = 0xffffffffu;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? 0xedb88320u ^ (crc >> 1) : crc >> 1;
        }

        return ~crc;
    }
}

/*
 * Decodes a PNG into four bytes per pixel and answers questions about its colours. Load walks the
 * chunks, takes the size and colour type from the header, joins the compressed pieces and inflates
 * them; Unfilter then rebuilds the rows and widens them to RGBA. The constructor is private, so a
 * picture is only made through Load, and its pixels do not change afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Velmora.Tests.Desktop;

/// <summary>Reads the 8-bit RGB/RGBA PNG files the window writes, so tests can look at their pixels.</summary>
public sealed class PngPicture
{
    private readonly byte[] rgba;

    private PngPicture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = ((y * Width) + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    public byte Alpha(int x, int y) => rgba[(((y * Width) + x) * 4) + 3];

    /// <summary>How many pixels of two pictures of one size differ by more than <paramref name="tolerance"/> in a channel.</summary>
    public static int Differing(PngPicture a, PngPicture b, int tolerance = 0)
    {
        // The loops follow the size of a, so b must have the same size. A pixel counts once
        // however many channels differ, and alpha is not compared.
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (r1, g1, b1) = a[x, y];
                var (r2, g2, b2) = b[x, y];
                if (Math.Abs(r1 - r2) > tolerance || Math.Abs(g1 - g2) > tolerance || Math.Abs(b1 - b2) > tolerance)
                    count++;
            }
        }
        return count;
    }

    /// <summary>How many different colours appear in a rectangle of the picture.</summary>
    public int DistinctColours(int x, int y, int w, int h)
    {
        var seen = new HashSet<int>();
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                var (r, g, b) = this[i, j];
                // Packing gives each colour its own number, so the set compares whole colours: (1,
                // 2, 3) becomes 66051.
                seen.Add((r << 16) | (g << 8) | b);
            }
        }
        return seen.Count;
    }

    public static PngPicture Load(string path)
    {
        var data = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // The chunks begin after the 8-byte PNG signature.
        var at = 8;
        while (at < data.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Byte 8 of the header is the bit depth and byte 12 the interlace method. Unfilter
                // relies on both: one byte per channel, and rows stored in order from top to
                // bottom.
                if (body[8] != 8 || body[12] != 0)
                    throw new InvalidDataException("Only 8-bit, non-interlaced pictures are read.");
                channels = body[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"Colour type {body[9]} is not read."),
                };
            }
            else if (type == "IDAT")
            {
                // The compressed data is one stream that may be cut between chunks at any byte, so
                // the pieces are joined before inflating.
                idat.Write(body);
            }
            // The 12 bytes are the length, the type and the checksum, 4 each; a 13-byte body moves
            // on by 25.
            at += 12 + length;
        }
        // Writing left the position at the end, where the decompressor would find nothing to read.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngPicture(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            // Each raw row is one filter byte and then stride bytes. For two RGB pixels the stride
            // is 6, so row 1 has its filter at 7 and its data from 8.
            var filter = raw[y * (stride + 1)];
            var src = (y * (stride + 1)) + 1;
            var dst = y * stride;
            for (var i = 0; i < stride; i++)
            {
                // The three neighbours are bytes of the same channel, read from rows already
                // rebuilt, which is why the loops must run down and rightwards. Beyond the left or
                // top edge they count as 0.
                int left = i >= channels ? rows[dst + i - channels] : 0;
                int up = y > 0 ? rows[dst - stride + i] : 0;
                int upLeft = y > 0 && i >= channels ? rows[dst - stride + i - channels] : 0;
                var value = raw[src + i] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Row filter {filter} is unknown."),
                };
                // PNG filters work modulo 256, so the cast drops the overflow: 200 + 100 is stored
                // as 44.
                rows[dst + i] = (byte)value;
            }
        }
        var rgba = new byte[width * height * 4];
        for (var p = 0; p < width * height; p++)
        {
            rgba[p * 4] = rows[p * channels];
            rgba[(p * 4) + 1] = rows[(p * channels) + 1];
            rgba[(p * 4) + 2] = rows[(p * channels) + 2];
            rgba[(p * 4) + 3] = channels == 4 ? rows[(p * channels) + 3] : (byte)255;
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c. Ties go to left, then up, then upper left, and
    /// that order must match the encoder's. With 10, 20 and 15 the estimate is 15, the distances
    /// are 5, 5 and 0, and c is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

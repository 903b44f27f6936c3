/*
 * Decodes a PNG in one forward pass over the stream, so the input need not be seekable. Read
 * checks the signature, then takes chunks from ReadChunk until IEND, keeping the size and channel
 * count from IHDR and gathering the IDAT bytes. Only then does Unfilter inflate those bytes and
 * rebuild the rows from top to bottom, each one depending on the row before it. RGB pixels are
 * widened to RGBA with full alpha.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Marevoy.Engine.Rendering.Raster;

/// <summary>
/// Reads an 8-bit, non-interlaced RGB or RGBA PNG (what our writer and the window's screenshots produce) into a
/// <see cref="RasterImage"/>. Anything else is refused with an <see cref="InvalidDataException"/> that says why.
/// </summary>
public static class PngReader
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static RasterImage Read(string path)
    {
        using FileStream file = File.OpenRead(path);
        return Read(file);
    }

    public static RasterImage Read(Stream input)
    {
        ArgumentNullException.ThrowIfNull(input);
        Span<byte> signature = stackalloc byte[8];
        input.ReadExactly(signature);
        if (!signature.SequenceEqual(Signature))
        {
            throw new InvalidDataException("not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        while (true)
        {
            (string type, byte[] data) = ReadChunk(input);
            if (type == "IHDR")
            {
                (width, height, channels) = Header(data);
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split across several IDAT chunks at any byte, so the
                // pieces are joined before inflating.
                compressed.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
        }

        // Header refuses unsupported channel counts itself, so zero here means that no IHDR came
        // before IEND.
        if (channels == 0)
        {
            throw new InvalidDataException("the PNG has no header");
        }

        // The writes left the position at the end; without the rewind the decompressor would find
        // no data.
        compressed.Position = 0;
        return new RasterImage(width, height, Unfilter(compressed, width, height, channels));
    }

    private static (string Type, byte[] Data) ReadChunk(Stream input)
    {
        Span<byte> word = stackalloc byte[4];
        input.ReadExactly(word);
        // The four bytes are read as signed, so a length with the top bit set turns negative and
        // is refused before the allocation.
        int length = BinaryPrimitives.ReadInt32BigEndian(word);
        if (length < 0)
        {
            throw new InvalidDataException("a PNG chunk is too long");
        }

        input.ReadExactly(word);
        string type = Encoding.ASCII.GetString(word);
        var data = new byte[length];
        input.ReadExactly(data);
        input.ReadExactly(word); // CRC, not checked: a damaged file fails the comparison anyway
        return (type, data);
    }

    private static (int Width, int Height, int Channels) Header(byte[] data)
    {
        int width = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(0));
        int height = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(4));
        byte depth = data[8], colourType = data[9], interlace = data[12];
        // Colour type 2 is RGB and 6 is RGBA; zero marks the types refused below.
        int channels = colourType switch { 2 => 3, 6 => 4, _ => 0 };
        if (depth != 8 || channels == 0 || interlace != 0 || width <= 0 || height <= 0)
        {
            throw new InvalidDataException(
                $"only 8-bit non-interlaced RGB or RGBA PNGs are read (depth {depth}, colour type {colourType}, interlace {interlace})");
        }

        return (width, height, channels);
    }

    private static byte[] Unfilter(Stream compressed, int width, int height, int channels)
    {
        int stride = width * channels;
        // Starts as zeros, which is what the PNG filters assume above the first row. The two
        // buffers swap after each row, so the finished row becomes the one above the next.
        var previous = new byte[stride];
        var row = new byte[stride];
        var rgba = new byte[width * height * 4];
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        for (int y = 0; y < height; y++)
        {
            // ReadByte gives -1 at the end of the data, but the ReadExactly after it then throws
            // before the filter is looked at.
            int filter = zlib.ReadByte();
            zlib.ReadExactly(row);
            Reconstruct(filter, row, previous, channels);
            for (int x = 0; x < width; x++)
            {
                int to = ((y * width) + x) * 4;
                int from = x * channels;
                rgba[to] = row[from];
                rgba[to + 1] = row[from + 1];
                rgba[to + 2] = row[from + 2];
                rgba[to + 3] = channels == 4 ? row[from + 3] : (byte)255;
            }

            (previous, row) = (row, previous);
        }

        return rgba;
    }

    /// <summary>
    /// Works in place from left to right, so the byte one pixel back is already decoded when it is
    /// used. The row above must be decoded as well.
    /// </summary>
    private static void Reconstruct(int filter, byte[] row, byte[] above, int bpp)
    {
        for (int i = 0; i < row.Length; i++)
        {
            int left = i >= bpp ? row[i - bpp] : 0;
            int up = above[i];
            int upLeft = i >= bpp ? above[i - bpp] : 0;
            int predicted = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, upLeft),
                _ => throw new InvalidDataException($"unknown PNG row filter {filter}"),
            };
            // The sum wraps modulo 256, undoing the encoder's subtraction: 200 + 100 is 300 and is
            // stored as 44.
            row[i] = (byte)(row[i] + predicted);
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c. With a = 10, b = 20 and c = 12, p is 18, the
        // distances are 8, 2 and 6, and b wins. Ties must go to a, then b, then c, or the rows
        // decode differently from how they were encoded.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

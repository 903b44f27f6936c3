/*
 * Writes the signature and then three chunks: the header, one IDAT holding the whole deflated
 * image, and an empty IEND. Each chunk's data is built in memory first, because WriteChunk puts
 * the length ahead of it.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Marevoy.Engine.Rendering.Raster;

/// <summary>Writes a <see cref="RasterImage"/> as an 8-bit RGBA PNG (no filtering, zlib-deflated).</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static void Write(string path, RasterImage image)
    {
        using FileStream file = File.Create(path);
        Write(file, image);
    }

    /// <summary>
    /// Leaves the stream open for the caller; the path overload closes the file it created.
    /// </summary>
    public static void Write(Stream output, RasterImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        output.Write(Signature);
        WriteChunk(output, "IHDR", Header(image));
        WriteChunk(output, "IDAT", Compressed(image));
        WriteChunk(output, "IEND", []);
    }

    private static byte[] Header(RasterImage image)
    {
        // The last three bytes stay zero: deflate compression, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        return header;
    }

    private static byte[] Compressed(RasterImage image)
    {
        using var buffer = new MemoryStream();
        // Disposing the zlib stream flushes its last block and checksum, so this scope must end
        // before ToArray.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
        {
            int rowBytes = image.Width * 4;
            for (int y = 0; y < image.Height; y++)
            {
                // Every row carries this extra byte, so a row 10 pixels wide takes 41 bytes.
                zlib.WriteByte(0); // filter: none
                zlib.Write(image.Rgba, y * rowBytes, rowBytes);
            }
        }

        return buffer.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum runs over the type and then the data, but not the length.
        uint crc = Crc32.Update(Crc32.Update(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}

/*
 * Checks the PNG writer by parsing its output with a small independent reader. A tiny image is
 * written to memory, ReadChunks splits the bytes and verifies each checksum, and Inflate unpacks
 * the pixel rows for comparison. Because ReadChunks relies on Crc32 from the engine, a separate
 * test pins that function to a known value.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Marevoy.Engine.Rendering.Raster;

namespace Marevoy.Engine.Tests.Rendering.Raster;

public class PngWriterTests
{
    [Fact]
    public void A_written_png_has_its_signature_a_sized_header_checked_chunks_and_the_pixels()
    {
        // 24 bytes with the distinct values 0 to 230, so a swapped channel, pixel or row would
        // show.
        var pixels = new byte[3 * 2 * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = (byte)(i * 10);
        }

        using var stream = new MemoryStream();
        PngWriter.Write(stream, new RasterImage(3, 2, pixels));
        byte[] png = stream.ToArray();

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        List<(string Type, byte[] Data)> chunks = ReadChunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        byte[] header = chunks[0].Data;
        Assert.Equal(13, header.Length);
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // Bit depth 8 and colour type 6, which in PNG means RGBA.
        Assert.Equal(8, header[8]);
        Assert.Equal(6, header[9]);
        byte[] rows = Inflate(chunks[1].Data);
        // Each row is one filter byte followed by 3 * 4 pixel bytes. Index 13 is the second row's
        // filter byte, so its pixels start at 14.
        Assert.Equal(2 * (1 + 12), rows.Length);
        Assert.Equal(0, rows[0]);
        Assert.Equal(pixels[..12], rows[1..13]);
        Assert.Equal(pixels[12..], rows[14..]);
    }

    /// <summary>
    /// 0xCBF43926 is the well-known CRC-32 check value for the digits 1 to 9.
    /// </summary>
    [Fact]
    public void The_chunk_checksum_is_the_standard_crc32()
    {
        Assert.Equal(0xCBF43926u, Crc32.Compute(Encoding.ASCII.GetBytes("123456789")));
    }

    /// <summary>
    /// Starts after the 8-byte signature. A chunk is length, type, data and checksum, so it takes
    /// 12 bytes beyond its data, and the checksum covers type and data but not the length.
    /// </summary>
    private static List<(string Type, byte[] Data)> ReadChunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        int at = 8;
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            byte[] typeAndData = png[(at + 4)..(at + 8 + length)];
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            Assert.Equal(Crc32.Compute(typeAndData), crc);
            chunks.Add((Encoding.ASCII.GetString(typeAndData, 0, 4), typeAndData[4..]));
            at += 12 + length;
        }

        return chunks;
    }

    /// <summary>
    /// PNG image data carries a zlib wrapper, so a raw deflate reader would not fit.
    /// </summary>
    private static byte[] Inflate(byte[] data)
    {
        using var zlib = new ZLibStream(new MemoryStream(data), CompressionMode.Decompress);
        using var output = new MemoryStream();
        zlib.CopyTo(output);
        return output.ToArray();
    }
}

/*
 * Decodes a PNG into one flat RGBA array that tests can sample. Read walks the chunks, joins the
 * compressed data, inflates it, undoes the filter of each row and widens RGB to RGBA. The indexer
 * and DistinctColours then work on that array alone. Rows are taken as not interlaced, and chunk
 * checksums are stepped over unread.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Ragfight.Game.Tests.Hosts;

/// <summary>Reads 8-bit RGB or RGBA PNG files (what the window host writes), enough to look at pixels in tests.</summary>
public sealed class Png
{
    public int Width { get; }
    public int Height { get; }
    readonly byte[] rgba;

    Png(int w, int h, byte[] rgba) { Width = w; Height = h; this.rgba = rgba; }

    public (byte r, byte g, byte b, byte a) this[int x, int y]
    {
        // Pixels lie row by row, four bytes each: in an image 10 wide, x 2 and y 1 start at byte
        // 48. Keep x below Width, as a larger value lands in the next row.
        get { int i = (y * Width + x) * 4; return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]); }
    }

    /// <summary>How many distinct colours appear on a coarse grid of samples.</summary>
    public int DistinctColours(int step = 8)
    {
        var set = new HashSet<int>();
        for (int y = 0; y < Height; y += step)
            for (int x = 0; x < Width; x += step)
            {
                var (r, g, b, _) = this[x, y];
                // Three channels are packed into one int as the set's key; alpha is left out, so
                // pixels differing only in opacity count once.
                set.Add(r << 16 | g << 8 | b);
            }
        return set.Count;
    }

    public static Png Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || data[0] != 0x89 || data[1] != (byte)'P') throw new InvalidDataException("not a PNG");
        int pos = 8, w = 0, h = 0, channels = 0;
        // The image data is one zlib stream that may be cut between chunks at any byte, so the
        // pieces are joined before inflating.
        using var idat = new MemoryStream();
        while (pos + 8 <= data.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                w = BinaryPrimitives.ReadInt32BigEndian(body);
                h = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8) throw new InvalidDataException("only 8-bit PNGs");
                // Colour type 2 is RGB with three bytes a pixel, type 6 is RGBA with four; palette
                // and grey images are refused.
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException("only RGB or RGBA PNGs") };
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            // Twelve bytes surround each body: length, type and checksum, four each. A 13-byte
            // IHDR at 8 puts the next chunk at 33.
            pos += 12 + len;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var src = raw.ToArray();
        int stride = w * channels;
        var cur = new byte[stride];
        // Starts as zeros, which is what the filters expect above the first row; afterwards the
        // two buffers swap, so it holds the row decoded last.
        var prev = new byte[stride];
        var outp = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            // Each row is preceded by one byte naming its filter, hence the spacing of stride + 1.
            int f = src[y * (stride + 1)];
            Array.Copy(src, y * (stride + 1) + 1, cur, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // The neighbours are the decoded bytes to the left, above and above left, one
                // whole pixel back and not one byte; left of the edge they are 0.
                int a = i >= channels ? cur[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                int add = f switch
                {
                    1 => a, 2 => b, 3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The cast wraps modulo 256 as the format requires: 250 + 10 gives 4.
                cur[i] = (byte)(cur[i] + add);
            }
            for (int x = 0; x < w; x++)
            {
                int o = (y * w + x) * 4;
                outp[o] = cur[x * channels]; outp[o + 1] = cur[x * channels + 1]; outp[o + 2] = cur[x * channels + 2];
                outp[o + 3] = channels == 4 ? cur[x * channels + 3] : (byte)255;
            }
            (prev, cur) = (cur, prev);
        }
        return new Png(w, h, outp);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

/*
 * Holds an alpha mask and converts it from and to PNG. Pixels starts with the bottom row while PNG
 * starts with the top one, so both conversions turn the rows over; CopyTo keeps the order and
 * inverts the values.
 */
using SkiaSharp;

namespace Vessagard.Engine;

/// <summary>One byte of alpha for each pixel. As a mask it is drawn inverted: what has alpha is a hole.</summary>
public sealed class AlphaImage(int width, int height) : BitmapPicture(width, height)
{
    private const int LargestSide = 4096;

    public byte[] Pixels { get; } = new byte[width * height];

    /// <summary>Null when the bytes are not a whole, readable PNG.</summary>
    public static AlphaImage? FromPng(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 })
            return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        // The size is checked before any pixel memory is taken; an unreadable file has no codec
        // and fails here too.
        if (codec?.Info is not { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide } info)
            return null;
        using var bitmap = new SKBitmap(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;

        var image = new AlphaImage(info.Width, info.Height);
        var rgba = bitmap.GetPixelSpan();
        // With a height of 3, row 0 reads file row 2. Each pixel has four bytes, and alpha is the
        // fourth.
        for (var y = 0; y < info.Height; y++)
        for (var x = 0; x < info.Width; x++)
            image.Pixels[y * info.Width + x] = rgba[((info.Height - 1 - y) * info.Width + x) * 4 + 3];
        return image;
    }

    public byte[] ToPng()
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Alpha8, SKAlphaType.Premul);
        var rows = bitmap.GetPixelSpan();
        // RowBytes may be larger than Width, so each row is placed by it.
        for (var y = 0; y < Height; y++)
            Pixels.AsSpan(y * Width, Width).CopyTo(rows[((Height - 1 - y) * bitmap.RowBytes)..]);
        using var pixmap = bitmap.PeekPixels();
        using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        return png!.ToArray();
    }

    public override void CopyTo(Span<uint> pixels)
    {
        // The same value goes into all four bytes, which is premultiplied white: alpha 55 gives
        // 200, or 0xC8C8C8C8, and alpha 255 gives 0.
        for (var i = 0; i < Pixels.Length; i++)
            pixels[i] = (255u - Pixels[i]) * 0x01010101u;
    }
}

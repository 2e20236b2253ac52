/*
 * Carries colours between text, float channels and packed bytes. Hex and TryParse read text, ToHex
 * writes it, and Packed gives the 32-bit form; both ways out go through ToByte, which clamps, so
 * channels may leave 0 to 1 in between. The byte orders differ: text has red first, in the highest
 * byte, while Packed has it in the lowest.
 */
using System.Globalization;

namespace Vessagard.Engine;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// The default value skips the A = 1 of the constructor, so alpha is 0.
    /// </summary>
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    /// <summary>Reads rgb, rrggbb or rrggbbaa, with or without "#".</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        var digits = (text ?? "").TrimStart('#');
        // Each digit is doubled: "f80" becomes "ff8800", and then "ff8800ff" with the opaque alpha
        // below.
        if (digits.Length == 3)
            digits = string.Concat(digits.Select(digit => $"{digit}{digit}"));
        if (digits.Length == 6)
            digits += "ff";
        // Null text has become empty and fails here on its length. The hex style takes no sign or
        // spaces.
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        color = new Color(Channel(24), Channel(16), Channel(8), Channel(0));
        return true;

        float Channel(int shift) => (byte)(bits >> shift) / 255f;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(
            Maths.Lerp(from.R, to.R, t),
            Maths.Lerp(from.G, to.G, t),
            Maths.Lerp(from.B, to.B, t),
            Maths.Lerp(from.A, to.A, t)
        );

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#rrggbb", with the alpha added when the colour is not opaque.</summary>
    public readonly string ToHex() =>
        $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}" + (A >= 1 ? "" : $"{ToByte(A):x2}");

    /// <summary>Premultiplied, red in the lowest byte.</summary>
    public readonly uint Packed()
    {
        // Clamped before it multiplies the channels. (1, 0.5, 0, 0.5) gives the bytes 80, 40, 00,
        // 80 in hex from red to alpha, so 0x80004080.
        var alpha = Maths.Clamp01(A);
        return (uint)(ToByte(R * alpha) | ToByte(G * alpha) << 8 | ToByte(B * alpha) << 16 | ToByte(alpha) << 24);
    }

    /// <summary>
    /// Adding a half rounds to the nearest byte, so a channel read by TryParse comes back as the
    /// same byte.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}

using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Vessagard.Engine;

/// <summary>One SVG file of the art, perhaps recoloured. It is read when first measured and parsed when first drawn.</summary>
public sealed partial class Sprite : VectorPicture
{
    public const float PixelsPerUnit = 50;

    private readonly Func<string> read;
    private readonly Lazy<SKPicture?> drawing;
    private Header? header;

    private sealed record Header(Vector2 Size, Vector2 Pivot, Vector4 Slice);

    internal Sprite(string name, Func<string> read)
    {
        Name = name;
        this.read = read;
        drawing = new Lazy<SKPicture?>(Parse);
    }

    public string Name { get; }
    public override Vector2 Size => Measured.Size;

    /// <summary>The point that stands on the node, in pixels from the bottom left.</summary>
    public Vector2 Pivot => Measured.Pivot;

    /// <summary>The borders that do not stretch: left, top, right, bottom. All 0 unless it is a nine-slice.</summary>
    public Vector4 Slice => Measured.Slice;

    private Header Measured => header ??= ReadHeader();

    /// <summary>Parses the file ahead of its first use; safe on any thread.</summary>
    public void Prepare() => _ = drawing.Value;

    public bool IsPrepared => drawing.IsValueCreated;

    public override void Paint(SKCanvas canvas)
    {
        if (drawing.Value is not { } picture)
            return;
        canvas.Scale(Size.X / picture.CullRect.Width, Size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    public override string ToString() => Name;

    // Only the picture is kept: the parser's document and its model of the drawing would be two more copies of it, and
    // the text is read again rather than kept, as most sprites are measured long before they are drawn, if ever.
    private SKPicture? Parse() => SKSvg.CreateFromSvg(read()).Picture;

    private Header ReadHeader()
    {
        var root = RootElement().Match(read()).Value;
        var box = Numbers(root, "viewBox") ?? throw new InvalidDataException($"The sprite {Name} has no viewBox.");
        var size = new Vector2(box[2], box[3]);
        var pivot = Numbers(root, "data-pivot") is [var x, var y]
            ? new Vector2(x - box[0], size.Y - y + box[1])
            : size / 2;
        return new Header(
            size,
            pivot,
            Numbers(root, "data-slice") is { Length: 4 } slice ? new Vector4(slice) : default
        );
    }

    private static float[]? Numbers(string element, string attribute)
    {
        var at = element.IndexOf(attribute + "=", StringComparison.Ordinal);
        if (at < 0)
            return null;
        var value = element[(at + attribute.Length + 2)..].Split('"', '\'')[0];
        var words = value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return [.. words.Select(word => float.Parse(word, CultureInfo.InvariantCulture))];
    }

    [GeneratedRegex("<svg[^>]*>")]
    private static partial Regex RootElement();
}

/*
 * Paints vector pictures into a reused pixel buffer and copies each into free space on a texture
 * page, returning a Patch that says where it lies. Add sizes the picture, Rasterise paints it, and
 * Reserve finds a place through Shelve, adding a page when none has room. Space is not given back
 * picture by picture: StartOverIfCrowded disposes all pages together and changes Generation. It
 * must therefore run before a frame takes its first patch, and holders compare Generation to
 * notice that theirs are void.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Vessagard.Desktop;

/// <summary>Texture pages that rasterised pictures are packed into, on shelves of similar heights.</summary>
internal sealed class Atlas(GraphicsDevice device)
{
    private const int PageSide = 2048;
    private const int LongestSide = 4096;
    private const int Border = 1;
    private const int ShelfRounding = 8;
    private const long TexelsWorthKeeping = 3L * PageSide * PageSide;
    private const int TexelsPerBand = 256 * 256;

    /// <summary>
    /// Shared by all atlases, so that data one of them left on a picture is not taken for
    /// another's.
    /// </summary>
    private static int generations;

    private readonly List<Page> pages = [];
    /// <summary>
    /// Reused from picture to picture, so it may be longer than needed and hold old pixels. It must
    /// be pinned, as PaintBand hands its address to Skia.
    /// </summary>
    private uint[] pixels = [];
    private long crowdedAt = TexelsWorthKeeping;
    private int framesSinceStartingOver;
    private Patch? white;

    private sealed class Page(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
        public readonly List<(int Top, int Height, int Used)> Shelves = [];
        public int Filled;
    }

    /// <summary>Changes whenever the patches handed out so far have become void.</summary>
    public int Generation { get; private set; } = ++generations;

    public Patch White => white ??= MakeWhite();

    /// <summary>Throws away every size ever drawn; what is still on screen comes back by itself.</summary>
    public void StartOverIfCrowded()
    {
        var texels = 0L;
        foreach (var page in pages)
            texels += page.Texture.Width * page.Texture.Height;
        // On a very large screen one frame alone may need more, and starting over again would not help.
        if (++framesSinceStartingOver == 1)
            crowdedAt = Math.Max(TexelsWorthKeeping, texels * 2);
        // On the first call after starting over, texels is what one frame needed: four full pages
        // then set the limit to eight.
        if (texels <= crowdedAt)
            return;
        foreach (var page in pages)
            page.Texture.Dispose();
        pages.Clear();
        (white, framesSinceStartingOver, Generation) = (null, 0, ++generations);
    }

    public Patch Add(VectorPicture picture, float scale)
    {
        var size = picture.Size * scale;
        size *= Math.Min(1, (LongestSide - 2 * Border) / Math.Max(size.X, size.Y));
        // Art is stretched to whole pixels, so that one that reaches its edges can be tiled without a seam.
        if (!picture.NeedsExactScale)
            size = Vector2.Max(Vector2.Round(size), Vector2.One);
        // A size of 33.3 by 13.3 was rounded to 33 by 13 and takes 35 by 15 texels; with
        // NeedsExactScale it stays as it is and takes 36 by 16.
        var (width, height) = ((int)MathF.Ceiling(size.X) + 2 * Border, (int)MathF.Ceiling(size.Y) + 2 * Border);
        Rasterise(picture, size, width, height);

        var (texture, place) = Reserve(width, height);
        texture.SetData(0, place, pixels, 0, width * height);
        var topLeft = new Vector2(place.X + Border, place.Y + Border);
        var side = new Vector2(texture.Width, texture.Height);
        // Texture rows run downwards, so the bottom left corner, where the area starts, has the
        // larger Y.
        return new Patch(
            texture,
            new Box((topLeft + size * Vector2.UnitY) / side, (topLeft + size * Vector2.UnitX) / side)
        );
    }

    // Filled directly, as it is needed before the first picture has been parsed.
    private Patch MakeWhite()
    {
        const int Side = 4;
        if (pixels.Length < Side * Side)
            pixels = GC.AllocateUninitializedArray<uint>(Side * Side, pinned: true);
        Array.Fill(pixels, uint.MaxValue, 0, Side * Side);
        var (texture, place) = Reserve(Side, Side);
        texture.SetData(0, place, pixels, 0, Side * Side);
        // An area of no size makes all corners of a quad read one spot, with white around it for
        // the smooth sampling.
        var centre = new Vector2(place.X + Side / 2f, place.Y + Side / 2f) / new Vector2(texture.Width, texture.Height);
        return new Patch(texture, Box.Around(centre, default));
    }

    private void Rasterise(VectorPicture picture, Vector2 size, int width, int height)
    {
        if (pixels.Length < width * height)
            pixels = GC.AllocateUninitializedArray<uint>(width * height, pinned: true);
        // A large picture, such as a backdrop on the first frame, is painted in bands on all cores at once.
        var bands = Math.Clamp(width * height / TexelsPerBand, 1, Environment.ProcessorCount);
        // When several bands fail, one of the failures is logged, and the picture is used as far
        // as it was painted.
        Exception? failure = null;
        if (bands == 1)
            failure = PaintBand(picture, size, width, 0, height);
        else
            Parallel.For(
                0,
                bands,
                band =>
                {
                    // Each band ends where the next begins, so rounding leaves no gap: 100 rows in
                    // three bands split at 33 and 66.
                    var (top, bottom) = (height * band / bands, height * (band + 1) / bands);
                    if (PaintBand(picture, size, width, top, bottom) is { } fault)
                        failure = fault;
                }
            );
        if (failure is not null)
            Log.Exception(failure, picture);
        RepeatEdges(width, height);
    }

    private Exception? PaintBand(VectorPicture picture, Vector2 size, int width, int top, int bottom)
    {
        var info = new SKImageInfo(width, bottom - top, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, top * width));
        surface.Canvas.Clear();
        // Moves the picture up by top rows, so that this band's surface receives its own part of
        // the whole.
        surface.Canvas.Translate(Border, Border - top);
        surface.Canvas.Scale(size.X / picture.Size.X, size.Y / picture.Size.Y);
        try
        {
            picture.Paint(surface.Canvas);
            return null;
        }
        catch (Exception failure)
        {
            return failure;
        }
    }

    // Smooth sampling reads one pixel past a picture's edge.
    private void RepeatEdges(int width, int height)
    {
        // The side columns go first, so that the row copies below carry the corners along.
        for (var row = width; row < width * (height - 1); row += width)
            (pixels[row], pixels[row + width - 1]) = (pixels[row + 1], pixels[row + width - 2]);
        Array.Copy(pixels, width, pixels, 0, width);
        Array.Copy(pixels, width * (height - 2), pixels, width * (height - 1), width);
    }

    private (Texture2D Texture, Rectangle Place) Reserve(int width, int height)
    {
        foreach (var page in pages)
            if (Shelve(page, width, height) is { } place)
                return (page.Texture, place);

        var isLarge = Math.Max(width, height) > PageSide / 2;
        var fresh = new Page(new Texture2D(device, isLarge ? width : PageSide, isLarge ? height : PageSide));
        pages.Add(fresh);
        // An empty page has room: it is either exactly the picture's size or at least twice its
        // longest side.
        return (fresh.Texture, Shelve(fresh, width, height)!.Value);
    }

    private static Rectangle? Shelve(Page page, int width, int height)
    {
        // Capped at the page's height, as a page made to measure need not be a multiple of 8 high.
        var shelfHeight = Math.Min((height + ShelfRounding - 1) / ShelfRounding * ShelfRounding, page.Texture.Height);
        if (width > page.Texture.Width || height > shelfHeight)
            return null;
        // Taken by reference, so that Used changes in the list itself; the list must not grow
        // during this loop.
        foreach (ref var shelf in CollectionsMarshal.AsSpan(page.Shelves))
        {
            // A height of 35 rounds up to 40 and accepts shelves from 35 to 52 high, so that low
            // pictures do not waste tall shelves.
            if (shelf.Height < height || shelf.Height > shelfHeight * 1.3f || shelf.Used + width > page.Texture.Width)
                continue;
            shelf.Used += width;
            return new Rectangle(shelf.Used - width, shelf.Top, width, height);
        }
        if (page.Filled + shelfHeight > page.Texture.Height)
            return null;
        page.Shelves.Add((page.Filled, shelfHeight, width));
        page.Filled += shelfHeight;
        return new Rectangle(0, page.Filled - shelfHeight, width, height);
    }
}

/*
 * Finds the texture area for a picture at its drawn scale and keeps what it made in the picture's
 * RendererData. BeginFrame must run before a frame's calls to PatchFor, since it may void the
 * atlas patches, disposes bitmap textures long unused and resets the time budget. Vector pictures
 * are rasterised into the Atlas by scale step, with a near size standing in until HasSettled and
 * the budget allow a new one. Bitmap pictures have a texture each, to which Upload sends the
 * changed rows.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Vessagard.Desktop;

/// <summary>
/// Gives every picture a texture for the size it is drawn at. While something grows or the camera zooms, a near size
/// stands in, and the right one is rasterised once the size has held for a few frames.
/// </summary>
internal sealed class TextureStore(GraphicsDevice device)
{
    /// <summary>
    /// Eight steps put neighbouring sizes about 9% apart, 128 steps about 0.5%.
    /// </summary>
    private const int ArtStepsPerDoubling = 8;
    private const int TextStepsPerDoubling = 128;
    private const int FramesToSettle = 4;
    private const float WorstStandIn = 1.6f;
    private const double RefiningMsPerFrame = 3;
    private const int FramesToKeepBitmaps = 600;

    private readonly Atlas atlas = new(device);
    private readonly List<Bitmap> bitmaps = [];
    private uint[] scratch = [];
    private int frame;
    private double rasterisingMs;
    private bool isPatient;

    private sealed class Rasters(int generation)
    {
        public readonly int Generation = generation;
        public readonly List<(int Step, float Scale, Patch Patch)> Made = [];
        public readonly List<(int Step, int Since, int Last)> Wanted = [];
    }

    private sealed class Bitmap(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;

        /// <summary>What the texture holds, so that unchanged rows need not be sent again.</summary>
        public readonly uint[] Shown = new uint[texture.Width * texture.Height];
        public int Version = -1;
        public int LastUsed;
    }

    public void BeginFrame(bool patient)
    {
        (isPatient, rasterisingMs) = (patient, 0);
        frame++;
        atlas.StartOverIfCrowded();
        for (var i = bitmaps.Count - 1; i >= 0; i--)
        {
            // A bitmap last used in frame 100 goes in frame 700. Its picture still refers to it,
            // so PatchFor checks IsDisposed and makes another.
            if (frame - bitmaps[i].LastUsed < FramesToKeepBitmaps)
                continue;
            bitmaps[i].Texture.Dispose();
            bitmaps.RemoveAt(i);
        }
    }

    /// <summary>
    /// The clamp keeps the scale above zero, as its logarithm is taken to find the step.
    /// </summary>
    public Patch PatchFor(Picture picture, float scale) =>
        picture == Art.White ? atlas.White
        : picture is VectorPicture vector ? PatchFor(vector, Math.Clamp(scale, 0.05f, 32))
        : PatchFor((BitmapPicture)picture);

    private Patch PatchFor(VectorPicture picture, float scale)
    {
        if (picture.RendererData is not Rasters rasters || rasters.Generation != atlas.Generation)
            picture.RendererData = rasters = new Rasters(atlas.Generation);
        var steps = picture.NeedsExactScale ? TextStepsPerDoubling : ArtStepsPerDoubling;
        // Art at scale 1.04 gives 0.45, so step 0, and shares a raster made at scale 1; 1.5 gives
        // 4.68, so step 5.
        var step = (int)MathF.Round(MathF.Log2(scale) * steps);

        var (standIn, mismatch) = (default(Patch), float.MaxValue);
        foreach (var made in rasters.Made)
        {
            if (made.Step == step)
                return made.Patch;
            var ratio = Math.Max(made.Scale / scale, scale / made.Scale);
            if (ratio < mismatch)
                (standIn, mismatch) = (made.Patch, ratio);
        }
        // With nothing made yet, mismatch is MaxValue and the picture is rasterised at once.
        // HasSettled comes before the budget check, so that the size is tracked even when the time
        // is spent.
        if (
            !isPatient
            && mismatch <= WorstStandIn
            && !(HasSettled(rasters, step) && rasterisingMs < RefiningMsPerFrame)
        )
            return standIn;

        var began = Stopwatch.GetTimestamp();
        var patch = atlas.Add(picture, scale);
        rasterisingMs += Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        rasters.Made.Add((step, scale, patch));
        return patch;
    }

    /// <summary>
    /// A step first wanted in frame 10 and in each frame since has settled in frame 14; a missed
    /// frame starts the count again. One picture may be drawn at several sizes in a frame, so each
    /// step has its own entry.
    /// </summary>
    private bool HasSettled(Rasters rasters, int step)
    {
        var wanted = rasters.Wanted;
        for (var i = wanted.Count - 1; i >= 0; i--)
        {
            if (frame - wanted[i].Last > 1)
                wanted.RemoveAt(i);
            else if (wanted[i].Step == step)
            {
                wanted[i] = wanted[i] with { Last = frame };
                return frame - wanted[i].Since >= FramesToSettle;
            }
        }
        wanted.Add((step, frame, frame));
        return false;
    }

    private Patch PatchFor(BitmapPicture picture)
    {
        if (picture.RendererData is not Bitmap { Texture.IsDisposed: false } bitmap)
        {
            picture.RendererData = bitmap = new Bitmap(new Texture2D(device, picture.Width, picture.Height));
            bitmaps.Add(bitmap);
        }
        bitmap.LastUsed = frame;
        if (bitmap.Version != picture.Version)
        {
            Upload(picture, bitmap);
            bitmap.Version = picture.Version;
        }
        return new Patch(bitmap.Texture, Box.Unit);
    }

    // A change mostly touches a band of rows, as fog lifting around a worker does, and only that band is sent.
    private void Upload(BitmapPicture picture, Bitmap bitmap)
    {
        var (width, height) = (picture.Width, picture.Height);
        if (scratch.Length < width * height)
            scratch = new uint[width * height];
        var fresh = scratch.AsSpan(0, width * height);
        var shown = bitmap.Shown.AsSpan();
        picture.CopyTo(fresh);
        var (first, last) = (0, height - 1);
        // A version below zero marks a new texture, which is sent whole because Shown does not
        // describe it yet.
        if (bitmap.Version >= 0)
        {
            // In rows of 64, a first difference at pixel 200 gives row 3; no difference gives
            // height, and nothing is sent.
            first = fresh.CommonPrefixLength(shown) / width;
            if (first == height)
                return;
            // Ends at the row first at the latest, as that one is known to differ.
            while (fresh.Slice(last * width, width).SequenceEqual(shown.Slice(last * width, width)))
                last--;
        }
        var (start, count) = (first * width, (last - first + 1) * width);
        fresh.Slice(start, count).CopyTo(shown[start..]);
        bitmap.Texture.SetData(0, new Rectangle(0, first, width, last - first + 1), scratch, start, count);
    }
}

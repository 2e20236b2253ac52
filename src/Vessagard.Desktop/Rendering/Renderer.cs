using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Vessagard.Desktop;

/// <summary>Draws a list of quads in as few batches as their textures allow.</summary>
internal sealed class Renderer : IDisposable
{
    private const int QuadsPerBatch = 4096;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly TextureStore textures;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[QuadsPerBatch * 4];
    private readonly short[] indices = new short[QuadsPerBatch * 6];
    private readonly List<Sprite> unprepared = [];
    private Patch[] patches = [];
    private Texture2D? batchTexture;
    private int batched;

    public Renderer(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
        textures = new TextureStore(device);
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (short)(i / 6 * 4 + corners[i % 6]);
    }

    public void Dispose() => effect.Dispose();

    /// <summary>Rasterises everything for its present size at once, however long the frame then takes.</summary>
    public bool IsPatient { get; set; }

    /// <param name="target">Bound only once the textures are filled; without one, the list goes into what is bound.</param>
    public void Draw(DrawList list, RenderTarget2D? target = null)
    {
        // Every texture is filled before anything is drawn, and before a target is bound: changing one after that
        // makes a software device finish all the drawing queued so far, and a fog tile or new size changes one most
        // frames.
        textures.BeginFrame(IsPatient);
        var quads = list.Quads;
        if (patches.Length < quads.Length)
            patches = new Patch[quads.Length * 2];
        PrepareSideBySide(quads);
        for (var i = 0; i < quads.Length; i++)
            patches[i] = textures.PatchFor(quads[i].Picture, quads[i].Scale);

        if (target is not null)
            device.SetRenderTarget(target);
        Begin(list.Size, list.Background);
        for (var i = 0; i < quads.Length; i++)
            Add(quads[i], patches[i]);
        Flush();
    }

    /// <summary>
    /// Readies what the first frame would otherwise wait for: the first texture page and the device's way of drawing
    /// it. It draws nothing that is shown, as every frame starts by clearing.
    /// </summary>
    public void WarmUp()
    {
        Begin(Vector2.One, Color.Black);
        textures.BeginFrame(patient: true);
        Add(new Quad { Picture = Art.White }, textures.PatchFor(Art.White, 1));
        Flush();
    }

    private void Begin(Vector2 size, Color background)
    {
        device.Viewport = new Viewport(0, 0, (int)size.X, (int)size.Y);
        device.Clear(new Xna.Color(background.WithAlpha(1).Packed()));
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, size.X, 0, size.Y, -1, 1);
    }

    /// <summary>Art that is new to the screen, as on the first frame, is parsed on all cores at once.</summary>
    private void PrepareSideBySide(ReadOnlySpan<Quad> quads)
    {
        unprepared.Clear();
        foreach (ref readonly var quad in quads)
        {
            if (quad.Picture is Sprite { IsPrepared: false } sprite && !unprepared.Contains(sprite))
                unprepared.Add(sprite);
        }
        if (unprepared.Count > 1)
            Parallel.ForEach(unprepared, PrepareQuietly);
    }

    // A file that does not parse is reported where it is drawn.
    private static void PrepareQuietly(Sprite sprite)
    {
        try
        {
            sprite.Prepare();
        }
        catch (Exception)
        {
            // Reported when it is drawn.
        }
    }

    private void Add(in Quad quad, Patch patch)
    {
        if (patch.Texture != batchTexture || batched == QuadsPerBatch)
            Flush();
        batchTexture = patch.Texture;
        var tint = new Xna.Color(quad.Tint);
        var first = batched++ * 4;
        vertices[first] = Vertex(quad.A, quad.SourceA);
        vertices[first + 1] = Vertex(quad.B, quad.SourceB);
        vertices[first + 2] = Vertex(quad.C, quad.SourceC);
        vertices[first + 3] = Vertex(quad.D, quad.SourceD);

        VertexPositionColorTexture Vertex(Vector2 place, Vector2 source) =>
            new(new Xna.Vector3(place.X, place.Y, 0), tint, patch.Area.At(source));
    }

    private void Flush()
    {
        if (batched == 0)
            return;
        effect.Texture = batchTexture;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, batched * 4, indices, 0, batched * 2);
        batched = 0;
    }
}

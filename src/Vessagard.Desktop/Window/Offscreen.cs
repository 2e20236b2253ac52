using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Vessagard.Desktop;

/// <summary>The real renderer, drawing into a picture instead of the window: for photographs and measurements.</summary>
public sealed class Offscreen : IDisposable
{
    private readonly Microsoft.Xna.Framework.Game shell;
    private readonly Renderer renderer;
    private readonly uint[] onePixel = new uint[1];
    private readonly RenderTarget2D pixelTarget;
    private readonly SpriteBatch pixelCopier;
    private RenderTarget2D? target;

    public Offscreen()
    {
        Display.Require();
        shell = new Microsoft.Xna.Framework.Game();
        _ = new Microsoft.Xna.Framework.GraphicsDeviceManager(shell) { GraphicsProfile = GraphicsProfile.HiDef };
        shell.RunOneFrame();
        renderer = new Renderer(shell.GraphicsDevice);
        pixelTarget = new RenderTarget2D(shell.GraphicsDevice, 1, 1);
        pixelCopier = new SpriteBatch(shell.GraphicsDevice);
    }

    /// <summary>Draws the list and waits until the device has finished it.</summary>
    public void Draw(DrawList list)
    {
        Start(list);
        Finish();
    }

    /// <summary>
    /// Queues the drawing of the list and lets the device start on it, as the window does before it takes the next
    /// step. The list may change as soon as this returns.
    /// </summary>
    public void Start(DrawList list)
    {
        if (target is null || new Vector2(target.Width, target.Height) != list.Size)
        {
            target?.Dispose();
            target = new RenderTarget2D(shell.GraphicsDevice, (int)list.Size.X, (int)list.Size.Y);
        }
        renderer.Draw(list, target);
        shell.GraphicsDevice.SetRenderTarget(null);
        DeviceQueue.Start();
    }

    /// <summary>Waits until the device has finished what was started.</summary>
    public void Finish()
    {
        if (target is null)
            return;
        // Reading one pixel of the picture back waits for all of it. The window library reads a whole picture even
        // for one pixel, so the pixel is first copied into a picture of its own: measured frames then allocate nothing.
        shell.GraphicsDevice.SetRenderTarget(pixelTarget);
        pixelCopier.Begin();
        pixelCopier.Draw(target, Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Color.White);
        pixelCopier.End();
        shell.GraphicsDevice.SetRenderTarget(null);
        pixelTarget.GetData(onePixel);
    }

    public void SavePng(DrawList list, string file)
    {
        renderer.IsPatient = true;
        Draw(list);
        renderer.IsPatient = false;
        var pixels = new byte[target!.Width * target.Height * 4];
        target.GetData(pixels);
        using var image = SKImage.FromPixelCopy(
            new SKImageInfo(target.Width, target.Height, SKColorType.Rgba8888, SKAlphaType.Opaque),
            pixels
        );
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    public void Dispose()
    {
        pixelCopier.Dispose();
        renderer.Dispose();
        shell.Dispose();
    }
}

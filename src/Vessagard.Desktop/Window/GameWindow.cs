using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using GameTime = Microsoft.Xna.Framework.GameTime;
using GraphicsDeviceManager = Microsoft.Xna.Framework.GraphicsDeviceManager;
using Input = Microsoft.Xna.Framework.Input;

namespace Vessagard.Desktop;

/// <summary>
/// The window: it steps the game, draws its list, plays its sound, and tells it of the pointer and of leaving. Each step
/// is taken while the device draws the picture of the step before, so a picture shows what the game was one frame ago.
/// </summary>
internal sealed class GameWindow : Microsoft.Xna.Framework.Game
{
    private const float ShareOfScreenHeight = 0.88f;
    private const int MinimisedNapMs = 200;

    /// <summary>A longer gap between two frames means that the machine slept.</summary>
    private static readonly TimeSpan LongestGap = TimeSpan.FromSeconds(20);

    private readonly GameDefinition definition;
    private readonly Launch launch;
    private readonly DrawList drawList = new();
    private readonly Action captureFrame;
    private readonly Stopwatch sinceLastFrame = new();
    private readonly Task<GameLoop> launching;
    private WindowEvents events = null!;
    private WindowLimits limits = null!;
    private Renderer renderer = null!;
    private GameLoop? loop;
    private SoundOutput? sound;
    private DateTime lastFrameAt;
    private DateTime? clockHeldAt;
    private volatile bool isCloseRequested;
    private bool hasDrawn;
    private float? secondsToStep;
    private bool hasTriedSound;

    private GameWindow(GameDefinition definition, Launch launch)
    {
        (this.definition, this.launch) = (definition, launch);
        captureFrame = drawList.Capture;
        if (!WindowEvents.HasDisplay)
            throw new InvalidOperationException("the display cannot be reached.");
        var size = ScreenSize.AtLeast(
            launch.Size ?? PortraitThatSuits(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height)
        );
        // The game is launched on other threads while the window and its device open, which touch nothing of the
        // engine.
        ThreadPool.QueueUserWorkItem(_ => Art.White.Prepare());
        if (definition.Prefetch is { } prefetch)
            ThreadPool.QueueUserWorkItem(_ => Log.Guard(prefetch));
        launching = Task.Run(() =>
            new GameLoop(definition, launch.ToOptions(size), () => clockHeldAt ?? DateTime.UtcNow)
        );
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = (int)size.X,
            PreferredBackBufferHeight = (int)size.Y,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    private Vector2 ClientSize => new(Window.ClientBounds.Width, Window.ClientBounds.Height);

    public static GameWindow Open(GameDefinition definition, Launch launch)
    {
        Display.Require();
        try
        {
            return new GameWindow(definition, launch);
        }
        catch (Exception failure)
        {
            throw NoWindow(failure);
        }
    }

    public new void Run()
    {
        try
        {
            base.Run();
        }
        catch (Exception failure) when (loop is null)
        {
            Log.Exception(failure);
            throw NoWindow(failure);
        }
        finally
        {
            loop?.Quit();
        }
    }

    /// <summary>Raised once the window is open and the game launched in it.</summary>
    public event Action? Started;

    /// <summary>Safe from any thread; the game saves and the window closes on the next frame.</summary>
    public void RequestClose() => isCloseRequested = true;

    protected override void Initialize()
    {
        base.Initialize();
        Window.Title = "Vessagard";
        WindowEvents.LetFirstClickThrough();
        events = new WindowEvents();
        limits = new WindowLimits(Window.Handle);
        renderer = new Renderer(GraphicsDevice);
        // While the game is still being launched.
        renderer.WarmUp();
        loop = launching.GetAwaiter().GetResult();
        DisplayErrors.Hear(close: RequestClose, saveAndQuit: loop.Quit);
        Started?.Invoke();
        lastFrameAt = DateTime.UtcNow;
        sinceLastFrame.Start();
    }

    protected override void Update(GameTime gameTime)
    {
        if (isCloseRequested || App.WantsToQuit)
        {
            Exit();
            return;
        }
        NoticeSleep();
        if (events.IsMinimised)
        {
            loop!.Leave();
            SuppressDraw();
            Thread.Sleep(MinimisedNapMs);
            sinceLastFrame.Restart();
            return;
        }

        loop!.Return();
        limits.Hold(ClientSize);
        Screen.Resize(ClientSize);
        var seconds = WaitForFrame();
        events.ReportPointer(ClientSize.Y);
        Keyboard.IsShiftHeld = Input.Keyboard.GetState().IsKeyDown(Input.Keys.LeftShift);
        // The step of a frame that was not drawn is still taken, on its own.
        StepAndCapture();
        secondsToStep = seconds;
        // Opening the sound device takes a while, so the first picture goes ahead of it; the window updates more than
        // once before it first draws.
        if (hasDrawn && !hasTriedSound)
            (sound, hasTriedSound) = (SoundOutput.TryOpen(), true);
        sound?.Feed();
    }

    protected override void Draw(GameTime gameTime)
    {
        // Until the first picture, nothing has been captured to draw; a list captured before the window took a new
        // size would fill only part of it.
        if (!hasDrawn)
            StepAndCapture();
        else if (drawList.Size != Screen.Size)
            Log.Guard(captureFrame);
        renderer.Draw(drawList);
        DeviceQueue.Start();
        if (!hasDrawn)
            Log.Info(FirstFrame.LogLine);
        hasDrawn = true;
        StepAndCapture();
    }

    /// <summary>Takes the step that this frame's update readied, if it readied one, and captures the scene after it.</summary>
    private void StepAndCapture()
    {
        if (secondsToStep is not { } seconds)
            return;
        secondsToStep = null;
        loop!.Step(seconds);
        Log.Guard(captureFrame);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            events?.Dispose();
            sound?.Dispose();
        }
        // A window that the display has destroyed is not torn down again: the window library would ask the display
        // to destroy it, and the refusal would end the process with an error after the game had closed well.
        if (DisplayErrors.HasFailed)
            return;
        if (disposing)
            renderer?.Dispose();
        base.Dispose(disposing);
    }

    private static LaunchException NoWindow(Exception failure) =>
        new($"Vessagard could not open its window: {failure.GetBaseException().Message.ReplaceLineEndings(" ")}");

    private static Vector2 PortraitThatSuits(int screenHeight)
    {
        var unit = Math.Max(30, (int)(screenHeight * ShareOfScreenHeight / 16));
        return new Vector2(9 * unit, 16 * unit);
    }

    // The game is told that it was left at the last frame's time; the return follows in this same frame.
    private void NoticeSleep()
    {
        if (DateTime.UtcNow - lastFrameAt > LongestGap)
        {
            clockHeldAt = lastFrameAt;
            loop!.Leave();
            clockHeldAt = null;
        }
        lastFrameAt = DateTime.UtcNow;
    }

    /// <summary>
    /// Holds the frame rate where the display does not, and gives the seconds since the last frame. Nothing is held
    /// before the first picture, which the window updates for more than once.
    /// </summary>
    private float WaitForFrame()
    {
        var spareMs = 1000.0 / Screen.TargetFrameRate - sinceLastFrame.Elapsed.TotalMilliseconds;
        if (spareMs >= 1 && hasDrawn)
            Thread.Sleep((int)spareMs);
        var seconds = (float)sinceLastFrame.Elapsed.TotalSeconds;
        sinceLastFrame.Restart();
        return seconds;
    }
}

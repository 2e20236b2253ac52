using Vessagard.Desktop;

namespace Vessagard.Playtest;

/// <summary>An empty window of the window library, which the game's start is measured against.</summary>
public sealed class BareVerb : IVerb
{
    public string Name => "bare";
    public string Usage => "--log FILE: opens an empty 540x960 window, notes its first frame in the file, and closes";

    public int Run(Arguments args)
    {
        Display.Require();
        using var window = new EmptyWindow(args.Required("log"));
        window.Run();
        return 0;
    }

    sealed class EmptyWindow : Microsoft.Xna.Framework.Game
    {
        readonly string log;

        public EmptyWindow(string log)
        {
            this.log = log;
            _ = new Microsoft.Xna.Framework.GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = 540,
                PreferredBackBufferHeight = 960,
            };
        }

        // Noted where the game notes its own: when the picture is drawn, before it is shown.
        protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
        {
            GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
            File.WriteAllText(log, FirstFrame.LogLine);
            base.Draw(gameTime);
        }

        protected override void EndDraw()
        {
            base.EndDraw();
            Exit();
        }
    }
}

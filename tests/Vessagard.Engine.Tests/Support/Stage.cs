/*
 * Gives each test its own headless engine and event list, since xUnit constructs the class anew
 * for every test and disposes it afterwards. Subclasses spawn nodes, attach probes that all write
 * to Story, step Host and then compare the lines with Expect.
 */
namespace Vessagard.Engine.Tests;

/// <summary>An empty running scene with a camera and a canvas.</summary>
public abstract class Stage : IDisposable
{
    protected Stage() => Host = new HeadlessHost(new GameDefinition([Empty, Empty]));

    protected HeadlessHost Host { get; }
    protected List<string> Story { get; } = [];
    protected static Node Ui => Scene.Find<Canvas>()!.Node;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Node Spawn(float x = 0, float z = 0) => Scene.Spawn(new Node("Thing"), at: Maths.OnGround(x, z));

    protected static Quad[] Frame()
    {
        var list = new DrawList();
        list.Capture();
        return list.Quads.ToArray();
    }

    protected Probe Watch(Node node, string name = "a", int startOrder = 0) =>
        node.Add(new Probe(name, Story) { StartOrder = startOrder });

    /// <summary>Checks what has happened since the last check.</summary>
    protected void Expect(params string[] lines)
    {
        // The comparison is exact in order and number; clearing afterwards makes the next call see
        // later lines only.
        Assert.Equal(lines, Story);
        Story.Clear();
    }

    private static Node Empty()
    {
        var scene = new Node("Scene");
        scene.Child("Camera").Add(new Camera { Size = 10 });
        scene.Ui("Canvas").Add<Canvas>();
        return scene;
    }
}

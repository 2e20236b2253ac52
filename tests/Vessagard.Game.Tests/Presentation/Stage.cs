namespace Vessagard.Game.Tests;

/// <summary>An empty scene with a canvas, for widgets that need nothing of the game.</summary>
sealed class Stage : HeadlessHost
{
    // A childless template of the game is an empty scene that still gets the game's statics reset.
    public Stage()
        : base(new GameDefinition([Tap_Blocker.NewBlock]))
    {
        Step();
        Canvas = Scene.Spawn(new Node("Canvas").Add<Canvas>().Node);
    }

    public Node Canvas { get; }

    public T Add<T>(T component)
        where T : Component => Build(node => node.Add(component));

    /// <summary>Builds under a detached node, then brings that to life on the canvas.</summary>
    public T Build<T>(Func<Node, T> template)
    {
        var root = Node.NewUi("Widget");
        var widget = template(root);
        Scene.Spawn(root, Canvas);
        return widget;
    }
}

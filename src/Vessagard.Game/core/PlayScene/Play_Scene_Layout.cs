namespace Vessagard.Game;

/// <summary>The frame of the play scene, into which every area of the game installs its objects.</summary>
public sealed class Play_Scene_Layout
{
    const float CameraSize = 17;

    readonly List<(Func<Node> Template, int Order)> panels = [];
    readonly List<Action> wiring = [];

    public Play_Scene_Layout()
    {
        Holder = new Node("Play Scene");
        Camera = Holder.Child("Main Camera").Add(new Camera { Size = CameraSize, Background = Color.Hex("#222f45") });
        EarlyRoot = Holder.Child("Early");
        Root = Holder.Child("Play Scene Root").Inactive();
        MainCanvas = Holder.Child("Main Canvas");
        MainCanvas.Add<Canvas>();
        TapLayer = MainCanvas.Ui("Tap Layer").Stretched();
        HudLayer = MainCanvas.Ui("HUD Layer").Stretched();
        PanelLayer = MainCanvas.Ui("Panel Layer").Stretched();
        OverlayLayer = MainCanvas.Ui("Overlay Layer").Stretched();
    }

    /// <summary>The node whose children become the scene's roots.</summary>
    public Node Holder { get; }

    /// <summary>Holds the world and its controllers. It wakes once the save has loaded, before the start routine.</summary>
    public Node Root { get; }

    /// <summary>Holds listeners that must hear the load itself. Like the camera and the canvas, it wakes before the load.</summary>
    public Node EarlyRoot { get; }

    public Camera Camera { get; }
    public Node MainCanvas { get; }
    public Node TapLayer { get; }
    public Node HudLayer { get; }
    public Node PanelLayer { get; }
    public Node OverlayLayer { get; }

    /// <summary>The store's review flow: the services install it, and the rating panel asks for a review through it.</summary>
    public IReviewService Reviews { get; set; } = null!;

    /// <summary>HUD objects that stay hidden while the intro plays.</summary>
    public List<Node> HiddenDuringIntro { get; } = [];

    /// <summary>The templates of the panels, back to front. Complete once every area is installed.</summary>
    public IReadOnlyList<Func<Node>> Panels =>
        [.. panels.OrderBy(panel => panel.Order).Select(panel => panel.Template)];

    /// <summary>Lists a panel for the panel spawner. A higher order draws on top.</summary>
    public void AddPanel(Func<Node> template, int order = 0) => panels.Add((template, order));

    /// <summary>Defers wiring that needs another area's objects until all areas are installed.</summary>
    public void AfterInstall(Action wire) => wiring.Add(wire);

    public Node Finish()
    {
        foreach (var wire in wiring)
            wire();
        return Holder;
    }
}

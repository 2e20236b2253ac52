using Vessagard.Desktop;

namespace Vessagard.Playtest;

/// <summary>Photographs the running headless game through the real renderer.</summary>
public sealed class Photographer(string folder) : IDisposable
{
    private static readonly Vector2 WideScreen = new(1600, 900);

    private readonly Offscreen offscreen = new();
    private readonly DrawList list = new();

    /// <summary>Put before every picture's name.</summary>
    public string Prefix { get; set; } = "";

    /// <summary>When set, pictures are taken at this size instead of the game's.</summary>
    public Vector2? Size { get; init; }

    /// <summary>Every label that was too large for its place in some picture.</summary>
    public List<string> Overflows { get; } = [];

    /// <summary>Every label that showed English words while the game spoke another language.</summary>
    public List<string> EnglishLeft { get; } = [];

    /// <summary>The kinds of panel that were open in some picture.</summary>
    public HashSet<Type> PanelsShown { get; } = [];

    /// <summary>The kinds of panel that were in the scene, open or not, at some picture.</summary>
    public HashSet<Type> PanelsInstalled { get; } = [];

    public void Shot(string name, bool wide = false)
    {
        NoteOpenPanels();
        Save(name, Size ?? Screen.Size);
        if (wide)
            Save($"{name}-wide", WideScreen);
    }

    /// <summary>
    /// A picture at the game's size and one on a wide screen, each after the game has run a frame at that size: what
    /// places itself on screen each frame, as the toast does, is seen where it stands at that size.
    /// </summary>
    public void ShotAtBothSizes(Play game, string name)
    {
        Shot(name);
        var before = Screen.Size;
        game.Resize((int)WideScreen.X, (int)WideScreen.Y);
        game.Step();
        Save($"{name}-wide", WideScreen);
        game.Resize((int)before.X, (int)before.Y);
        game.Step();
    }

    public void Dispose() => offscreen.Dispose();

    private void NoteOpenPanels()
    {
        var panels = Scene.FindAll<Base_Panel>(includeInactive: true);
        PanelsInstalled.UnionWith(panels.Select(panel => panel.GetType()));
        var open = panels.Where(panel => panel.IsShow && panel.objsPanel[0].ActiveInScene);
        PanelsShown.UnionWith(open.Select(panel => panel.GetType()));
    }

    private void Save(string name, Vector2 size)
    {
        var before = Screen.Size;
        Screen.Resize(size);
        list.Capture();
        foreach (var label in HeadlessHost.VisibleLabelsNow())
        {
            if (label.Overflows)
                Overflows.Add($"{Prefix}{name}: \"{label.Text}\" in {label.Node.Path}");
            if (
                label.Node.GetInParent<Developer_Screen>() == null
                && English_Left.In(label.Text).ToList() is [_, ..] english
            )
                EnglishLeft.Add(
                    $"{Prefix}{name}: {string.Join(", ", english)} in \"{label.Text}\" in {label.Node.Path}"
                );
        }
        Screen.Resize(before);

        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, $"{Prefix}{name}.png");
        offscreen.SavePng(list, file);
        Console.WriteLine(file);
    }
}

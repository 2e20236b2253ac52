/*
 * Groups the art names by the part before the first slash and takes one picture of each group,
 * laid out as a grid with captions. Each group gets its own headless host, with a screen sized to
 * its grid and a scene built by Sheet, and the shot is taken while that host is alive.
 */
namespace Vessagard.Playtest;

/// <summary>A contact sheet for each folder of the art.</summary>
public sealed class ArtChapter : ITourChapter
{
    private const int Columns = 10;
    private const float Cell = 150;
    private const float Caption = 22;

    public string Name => "art";

    public void Run(Photographer camera)
    {
        foreach (var folder in Art.AllNames.GroupBy(name => name.Split('/')[0]))
        {
            var names = folder.ToList();
            // The cast keeps a last row that is only partly filled: 23 names give 2.3, rounded up
            // to 3 rows, so 1500 by 516.
            var size = new Vector2(Columns * Cell, MathF.Ceiling(names.Count / (float)Columns) * (Cell + Caption));
            using var host = new HeadlessHost(
                new GameDefinition([() => Sheet(names)]),
                new HostOptions { ScreenSize = size }
            );
            host.Step();
            camera.Shot(folder.Key);
        }
    }

    private static Node Sheet(List<string> names)
    {
        var scene = new Node("Contact sheet");
        var root = scene.Ui("Canvas");
        var canvas = root.Add<Canvas>();
        root.Add(new Image { Color = Color.Hex("#8fcb62") });
        // Undoes the canvas's own scale, so that the cell sizes below are in the same pixels as
        // the screen size chosen in Run.
        var page = root.Ui("Page").Anchored(Anchor.TopLeft).Scaled(1 / canvas.Scale);
        foreach (var (index, name) in names.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            // Y runs downwards as negative numbers from the top left. Index 23 is row 2, column 3,
            // at (525, -421.4); 0.45 rather than 0.5 leaves room for the caption.
            var cell = page.Ui(name).At((column + 0.5f) * Cell, -(row + 0.45f) * (Cell + Caption));
            // Small art is enlarged 1.6 times, up to 136: a longest side of 50 becomes 80, and
            // anything from 85 up fills the square.
            var side = Math.Min(Cell - 14, 1.6f * Math.Max(Art.Get(name).Size.X, Art.Get(name).Size.Y));
            cell.Ui("Picture").Sized(side, side).AddImage(name);
            cell.Ui("Name")
                .At(0, -Cell / 2 - 4)
                .Sized(Cell - 6, Caption)
                .Add(
                    new Label
                    {
                        // The path below the sheet's folder, so that a trade's hat and a beast's body tell apart.
                        Text = name[(name.IndexOf('/') + 1)..],
                        FontSize = 12,
                        MinFontSize = 8,
                        Wraps = false,
                        Color = Color.Black,
                    }
                );
        }
        return scene;
    }
}

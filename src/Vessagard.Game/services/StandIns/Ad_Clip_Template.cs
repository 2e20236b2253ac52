/*
 * Builds the node tree of the video that Local_Ad_Network plays, together with the single clip
 * that moves it. Build sets up the stage, then each Add method places its pictures and writes
 * their movement into the same Story clip, with times given as fractions of its length. The shared
 * moments of the story keep these separate tracks in step. The caller gets back the parts it has
 * to drive itself, such as the countdown and the progress bar.
 */
namespace Vessagard.Game;

/// <summary>The stand-in video: a woodcutter fells a tree, a house rises from the logs, and the village cheers.</summary>
public static class Ad_Clip_Template
{
    const float Ground = -120;

    // Moments of the story, as fractions of its length.
    const float TreeFalls = 0.36f;
    /// <summary>
    /// In a clip of 5 seconds the tree starts to fall at 1.8 s, the house rises at 2.8 s and the
    /// first villager arrives at 3.4 s.
    /// </summary>
    const float HouseRises = 0.56f;
    const float FolkArrive = 0.68f;

    static readonly string[] CheeringTrades = ["harvester", "builder", "hunter"];
    /// <summary>
    /// A blow lasts 0.08, so the starts must lie further apart than that, and the last blow must
    /// end before TreeFalls. Here it ends at 0.30.
    /// </summary>
    static readonly float[] BlowMoments = [0f, 0.11f, 0.22f];

    public sealed record Parts(Node Root, Label Countdown, Image Progress, Button Close);

    public static Parts Build(float seconds)
    {
        var root = Node.NewUi("Video").Stretched();
        root.Add(new Image { Color = Theme.Night, CatchesPointer = true });

        var stage = root.Ui("Stage").Sized(496, 660);
        stage.Add<ClipRect>();
        stage.AddPicture("video/meadow", 496, 660);
        var story = new Clip("Story", seconds);
        AddClouds(stage, story);
        AddHouse(stage, story);
        AddFelling(stage, story);
        AddCheeringFolk(stage, story);
        AddSlogan(stage, story);
        // Real time keeps the story level with the countdown, which Local_Ad_Network runs on
        // unscaled time.
        stage.Add(new Animator { UsesRealTime = true }.State(story));
        root.AddPicture("video/frame", 512, 676);

        var countdown = root.AddIcon("ui/disc", 56).At(-222, 378).Node.AddText(null, Text_Style.Heading, 44, 40);
        root.AddText("video_title", Text_Style.Outlined, 360, 56).WithSize(19).At(0, 378);
        var close = root.AddIconButton("icons/close", Tone.Coral, 56).Named("Close Video").At(222, 378);
        var progress = root.AddBar(496, 22).At(0, -364).Fill;
        root.AddText("video_note", Text_Style.Small, 480, 48).Tinted(Theme.Parchment).At(0, -408);
        return new Parts(root, countdown, progress, close);
    }

    static void AddClouds(Node stage, Clip story)
    {
        story.Move(stage.AddPicture("video/cloud", 150, 70).At(-170, 130).Node, Curve.Linear((0, 0), (1, 70)), null);
        story.Move(stage.AddPicture("video/cloud", 110, 52).At(120, 170).Node, Curve.Linear((0, 0), (1, 40)), null);
    }

    static void AddFelling(Node stage, Clip story)
    {
        var tree = Standing(stage, "video/oak", 230, -40, Ground);
        // The tree shakes by 4 degrees at each blow, tips to -85 between 0.36 and 0.44, and fades
        // out from 0.43 to 0.47 as the logs appear.
        story.Rotate(tree, Curve.Linear([.. Blows(0, -4), (TreeFalls, 0), (TreeFalls + 0.08f, -85), (1, -85)]));
        story.Fade(tree.Get<Image>()!, Curve.Linear((0, 1), (TreeFalls + 0.07f, 1), (TreeFalls + 0.11f, 0), (1, 0)));

        var cutter = Standing(stage, "portraits/woodcutter", 150, -150, Ground - 20);
        story.Rotate(cutter, Curve.Linear([.. Blows(6, -18), (TreeFalls, 0), (1, 0)]));
        story.Move(cutter, null, Hops(FolkArrive));

        for (int i = 0; i < 3; i++)
        {
            // The three logs pop up in turn at 0.43, 0.45 and 0.47, and all shrink away once the
            // house rises.
            float from = TreeFalls + 0.07f + 0.02f * i;
            var logs = stage.AddIcon("icons/wood", 64).At(-10 + 50 * i, Ground + 20).Node;
            story.Scale(
                logs,
                Curve.Linear((0, 0), (from, 0), (from + 0.03f, 1), (HouseRises, 1), (HouseRises + 0.03f, 0), (1, 0))
            );
            story.Move(logs, null, Curve.Linear((0, 0), (from, 0), (from + 0.04f, 70), (from + 0.08f, 0), (1, 0)));
        }
    }

    static void AddHouse(Node stage, Clip story)
    {
        var rays = stage.AddIcon("ui/rays", 390).At(50, Ground + 120).Node;
        story.Scale(rays, PopAt(HouseRises)).Rotate(rays, Curve.Linear((0, 0), (1, -120)));
        story.Scale(Standing(stage, "video/cottage", 250, 50, Ground), PopAt(HouseRises));
    }

    static void AddCheeringFolk(Node stage, Clip story)
    {
        foreach (var (index, trade) in CheeringTrades.Index())
        {
            float arrival = FolkArrive + 0.04f * index;
            var folk = Standing(stage, "portraits/" + trade, 140, -70 + 115 * index, Ground - 170);
            story.Scale(folk, PopAt(arrival)).Move(folk, null, Hops(arrival));
        }
    }

    static void AddSlogan(Node stage, Clip story)
    {
        stage.AddRibbon(null, Tone.Coral, 380).Saying("Vessagard").WithSize(32).Node.Parent!.At(0, 272);
        story.Scale(stage.AddText("video_slogan", Text_Style.Title, 440, 44).At(0, 208).Node, PopAt(FolkArrive));
    }

    /// <summary>
    /// Puts the pivot close to the picture's bottom edge, so that a figure tilts and grows from its
    /// feet instead of its middle.
    /// </summary>
    static Node Standing(Node stage, string art, float size, float x, float y)
    {
        var node = stage.AddIcon(art, size).Node;
        node.Rect.Pivot = new Vector2(0.5f, 0.04f);
        return node.At(x, y);
    }

    /// <summary>
    /// Hidden until t, then overshoots and settles: PopAt(0.56) reaches 1.15 at 0.60 and 1 at 0.63.
    /// A t of 0.93 or more would break the rising order of the keys.
    /// </summary>
    static Curve PopAt(float t) => Curve.Linear((0, 0), (t, 0), (t + 0.04f, 1.15f), (t + 0.07f, 1), (1, 1));

    /// <summary>Three blows of the axe: from the resting value to the struck one and back.</summary>
    static IEnumerable<(float, float)> Blows(float rest, float struck) =>
        BlowMoments.SelectMany(t => new[] { (t, rest), (t + 0.06f, rest), (t + 0.08f, struck) });

    /// <summary>
    /// Hops(0.72) leaves the ground at 0.72, 0.80 and 0.88, and comes to rest at 1. The limit of
    /// 0.92 keeps the last peak clear of that final key.
    /// </summary>
    static Curve Hops(float from)
    {
        List<(float, float)> keys = [(0, 0)];
        for (float t = from; t < 0.92f; t += 0.08f)
            keys.AddRange([(t, 0), (t + 0.04f, 24)]);
        return Curve.Of([.. keys, (1, 0)]);
    }
}

using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class BubbleSpacingTests
{
    /// <summary>Newcomers, a wiseman and every group asking at once, all by the King.</summary>
    static Play CrowdByTheKing(int width, int height)
    {
        var game = Crews.SevenGroupsForSixPlaces(seed: 1);
        game.Resize(width, height);
        foreach (var trade in new[] { Trade.Woodcutter, Trade.Harvester, Trade.Builder, Trade.Miner })
            game.BubbleOf(trade);
        Wiseman_Controller.Instance.ForceSpawnWiseman();
        game.AwaitVisitor(bubble => bubble.objWisemanTapListener);
        game.Run(1);
        return game;
    }

    static void AssertEachSeenAndTappable(Play game)
    {
        game.Step(2);
        var bubbles = game.ShownBubbles;
        var hud = game.HudRects();
        var overlaps =
            from a in bubbles
            from b in bubbles
            where a != b && !Play.OnScreen(a).Intersection(Play.OnScreen(b)).IsEmpty
            select $"{a.Node.Path} on {b.Node.Path}";
        var underHud =
            from bubble in bubbles
            from rect in hud
            where !Play.OnScreen(bubble).Intersection(rect).IsEmpty
            select $"{bubble.Node.Path} under the HUD at {rect}";

        Assert.Empty(overlaps);
        Assert.Empty(underHud);
        Assert.All(bubbles.Where(bubble => bubble.Tap != null), bubble => Assert.True(game.CanTap(bubble.Tap)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void Bubbles_round_the_King_stand_apart_clear_of_the_HUD_and_each_takes_its_tap(int width, int height)
    {
        using var game = CrowdByTheKing(width, height);
        Assert.True(game.ShownBubbles.Count >= 6);
        AssertEachSeenAndTappable(game);

        // The village under the counters, with the list of more currencies open.
        game.OpenCurrencyList();
        game.CentreOn(King.Instance.Position - Maths.OnGround(0, Camera.Main.Size * 0.75f));
        AssertEachSeenAndTappable(game);
    }
}

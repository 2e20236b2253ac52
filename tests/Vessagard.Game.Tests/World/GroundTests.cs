/*
 * Checks, for each of the three worlds, that the ground pieces of a new village take their colours
 * from the database entry with that world's index.
 */
namespace Vessagard.Game.Tests;

public class GroundTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_turf_the_court_and_the_rocky_ground_wear_their_world_s_colours(int world)
    {
        using var game = Play.NewVillage(prepare: save => save.currentWorld = world);
        var database = game.Database;
        var ground = Scene.FindAll<Idle_Position_Color_Changer>(true).ToLookup(piece => piece.Node.Name);

        Assert.Equal(database.baseMapGroundColors[world], Colour("Turf"));
        Assert.Equal(database.kingGroundColors[world], Colour("Court"));
        // Other nodes may share the patch name, so the parent picks out the rocky ones; Assert.All
        // passes on an empty list, hence the NotEmpty first.
        var rocky = ground["Ground Patch"].Where(patch => patch.Node.Parent?.Name == "Rocky Ground").ToList();
        Assert.NotEmpty(rocky);
        Assert.All(rocky, patch => Assert.Equal(database.subMapGroundColors[world], patch.spriteRenderer!.Color));

        Color Colour(string name) => Assert.Single(ground[name]).spriteRenderer!.Color;
    }
}

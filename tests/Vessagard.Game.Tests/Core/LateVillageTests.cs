namespace Vessagard.Game.Tests;

/// <summary>A village saved late in the game by an earlier version, which every later version must load.</summary>
public sealed class LateVillageTests
{
    [Fact]
    public void The_kept_late_village_loads_and_plays_on()
    {
        var village = Village.Fixture();
        var folder = Directory.CreateTempSubdirectory("late-").FullName;
        try
        {
            village.WriteTo(folder);
            using var game = Play.Launch(
                options: new HostOptions { DataFolder = folder, StartUtc = village.SavedAt.AddHours(1) }
            );
            game.WaitForWorld();
            Assert.True(game.Save.IsReturningPlayer);
            Assert.Equal(2, game.Save.currentWorld);
            Assert.Equal(3, game.Save.datas.Count);
            Assert.Contains("PORTAL", game.Save.unlockedFeatures);
            Assert.True(game.World.save_Workers.datas.Count >= 10);
            Assert.DoesNotContain(game.LogLines, line => line.Contains("set aside"));

            int workers = game.World.save_Workers.datas.Count;
            game.Run(60);
            game.ComeBack(TimeSpan.FromHours(1));
            Assert.Equal((2, workers), (game.Save.currentWorld, game.World.save_Workers.datas.Count));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

/*
 * Plays a village kept as a fixture through further starts, to show that it loads whole. Each test
 * writes the fixture into its own new temporary folder before launching, because the game reads
 * its save from the DataFolder option. The clock starts one hour after SavedAt, so the load also
 * handles time away. The game is declared inside the try, so it is disposed before the finally
 * block deletes the folder it uses.
 */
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

            // Counted after loading and compared after the return, so the test holds whatever
            // exact number of workers the fixture has.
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

    // Every player who upgrades closes a first session this short: the earlier version's backup stays beside the
    // normal copy that this version has just written with its own newer members.
    [Fact]
    public void A_village_played_briefly_after_an_upgrade_keeps_the_earlier_backup_and_tells_of_no_damage()
    {
        var village = Village.Fixture();
        var folder = Directory.CreateTempSubdirectory("upgrade-").FullName;
        try
        {
            village.WriteTo(folder);
            // Taken from the fixture and not from the disk, so the comparison text cannot include
            // anything the launched game writes.
            string earlierBackup = village.Text("vsg_bk");
            using var game = Play.Launch(
                options: new HostOptions { DataFolder = folder, StartUtc = village.SavedAt.AddHours(1) }
            );
            game.WaitForWorld();
            int workers = game.World.save_Workers.datas.Count;
            game.Run(10);
            Assert.Equal(earlierBackup, File.ReadAllText(Path.Combine(folder, "vsg_bk")));

            game.ComeBack(1.Minutes());
            Assert.Equal((2, workers), (game.Save.currentWorld, game.World.save_Workers.datas.Count));
            // Checked a second time because closing and starting again is another moment when the
            // backup could be replaced.
            Assert.Equal(earlierBackup, File.ReadAllText(Path.Combine(folder, "vsg_bk")));
            Assert.DoesNotContain(game.LogLines, line => line.Contains("set aside"));
            // Looks for up to ten seconds, since a message shown later would be missed by a single
            // look.
            Assert.False(
                game.TryRunUntil(() => game.VisibleTexts().Any(text => text.Contains("A damaged save file")), 10)
            );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

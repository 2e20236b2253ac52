using static Vessagard.Game.Currency_Type;

namespace Vessagard.Game.Tests;

/// <summary>Starts of the real game on copies of the save that a damaged file or a wrong clock has left.</summary>
public class SaveStartTests
{
    const string DamageNotice = "A damaged save file was set aside.";

    [Fact]
    public void A_copy_with_a_key_written_twice_gives_way_to_the_other_then_to_a_new_village()
    {
        using var game = Play.NewVillage();
        game.Give(4, Gem);
        game.RunUntil(() => DataFolder.Exists(Data_File.Backup), 35);
        game.Give(1, Gem);
        game.Minimise();
        DataFolder.WriteText(Data_File.Save, WithKeyTwice(DataFolder.ReadText(Data_File.Save)));
        game.Kill();

        game.ComeBack(1.Minutes());
        Assert.Equal((4, Play.FirstWorkers.Length), (game.Stored(Gem), game.World.save_Workers.datas.Count));
        Assert.True(DataFolder.Exists(Data_File.Save + ".unreadable-1"));
        Assert.True(IsTold(game));

        game.Minimise();
        foreach (string copy in new[] { Data_File.Save, Data_File.Backup })
            DataFolder.WriteText(copy, WithKeyTwice(DataFolder.ReadText(copy)));
        game.Kill();
        game.Relaunch(1.Minutes());
        game.RunUntil(() => game.Save.isInitialize && Scene.ActiveIndex == Scene_Index.Play);
        Assert.False(game.Save.IsReturningPlayer);
        Assert.True(IsTold(game));
    }

    [Fact]
    public void A_copy_that_reads_cleanly_but_stops_the_start_gives_way_to_the_other_then_to_a_new_village()
    {
        const int Tripping = 13;
        using var game = Play.NewVillage();
        game.Give(4, Gem);
        game.RunUntil(() => DataFolder.Exists(Data_File.Backup), 35);
        game.Give(Tripping - 4, Gem);
        game.Minimise();
        game.Kill();

        // Stands for whatever value of a whole-looking copy the start routine cannot get past.
        void Relaunch(Func<Save, bool> trips)
        {
            game.Relaunch(1.Minutes());
            Play_Scene_Controller.onTimePassed += (_, _, _, _, _) =>
            {
                if (trips(game.Save))
                    throw new InvalidOperationException("The start trips over this copy.");
            };
            game.RunUntil(() => game.IsPlaying, 3 * Save_Start_Guard.StuckSeconds);
        }

        game.AllowsErrors = true;
        Relaunch(save => save.gem == Tripping);
        Assert.Equal((4, Play.FirstWorkers.Length), (game.Stored(Gem), game.World.save_Workers.datas.Count));
        Assert.True(DataFolder.Exists(Data_File.Save + ".unreadable-1"));
        Assert.True(IsTold(game));

        game.Minimise();
        game.Kill();
        Relaunch(save => true);
        Assert.False(game.Save.IsReturningPlayer);
        Assert.Equal(0, game.Stored(Gem));
        Assert.True(IsTold(game));
    }

    public static TheoryData<string> OddEntries => [.. OddEntry.Kinds];

    [Theory]
    [MemberData(nameof(OddEntries))]
    public void Only_a_plain_file_is_read_as_a_copy_and_anything_else_gives_way_to_the_other(string kind)
    {
        using var game = Play.NewVillage();
        game.Give(4, Gem);
        game.WaitForBackup();
        foreach (string odd in new[] { Data_File.Save, Data_File.Backup })
        {
            game.Minimise();
            game.Kill();
            using (var entry = OddEntry.Place(DataFolder.PathOf(odd), kind))
            {
                var placed = DataFolder.KindOf(odd);
                game.ComeBack(1.Minutes());
                Assert.False(entry.WasOpened, $"The {kind} was opened for reading.");
                Assert.Equal(placed, DataFolder.KindOf(odd + ".unreadable-1"));
            }
            Assert.Equal((4, Play.FirstWorkers.Length), (game.Stored(Gem), game.World.save_Workers.datas.Count));
            Assert.True(IsTold(game));
        }
    }

    [Theory]
    [InlineData(1, 40)]
    [InlineData(-1, 10)]
    public void A_session_on_a_wrong_clock_rolls_no_later_session_back(int days, int seconds)
    {
        using var game = Play.NewVillage();
        game.Run(40);
        game.Give(1, Gem);
        int gems = 1;
        (TimeSpan Shift, int Length)[] sessions = [(days.Days(), seconds), ((-days).Days(), 10), (TimeSpan.Zero, 10)];
        foreach (var (shift, length) in sessions)
        {
            game.ComeBack(1.Minutes() + shift);
            Assert.Equal(gems, game.Stored(Gem));
            game.Give(1, Gem);
            gems++;
            game.Run(length);
        }
        game.ComeBack(1.Minutes());
        Assert.Equal(gems, game.Stored(Gem));
    }

    [Fact]
    public void A_new_day_is_a_later_date_and_counts_once_a_start()
    {
        using var game = Play.NewVillage();
        int days = game.Save.dayStackForDaily;
        var returns = new (Func<DateTime, DateTime> Clock, int NewDays)[]
        {
            (now => now.AddDays(-1), 0),
            (now => now.AddDays(1), 0),
            (now => now.AddMonths(1), 1),
            (now => now.AddYears(1), 1),
            (now => now.AddDays(3), 1),
            (now => now.AddHours(1), 0),
        };
        foreach (var (clock, newDays) in returns)
        {
            game.ComeBack(clock(game.UtcNow) - game.UtcNow);
            days += newDays;
            Assert.Equal(days, game.Save.dayStackForDaily);
        }
    }

    [Fact]
    public void A_save_that_names_a_world_past_the_last_starts_in_the_first_with_its_village()
    {
        using var game = Play.NewVillage(prepare: save => save.currentWorld = Game_Database.WorldCount);

        Assert.Equal(0, game.Save.currentWorld);
        Assert.Equal([0], game.Save.datas.Select(world => world.world));
        Assert.Equal(Play.FirstWorkers.Length, King.Instance.worker_Groups.Sum(group => group.workers.Count));
    }

    // The intro plays in the first world, so a save that has not seen it starts there whatever world it names.
    [Fact]
    public void A_save_that_has_not_seen_the_intro_starts_in_the_first_world_whatever_world_it_names()
    {
        using var game = Play.NewVillage(prepare: save =>
        {
            save.cutSceneWatched.Clear();
            save.currentWorld = 2;
        });

        Assert.Equal(0, game.Save.currentWorld);
        Assert.Equal([0], game.Save.datas.Select(world => world.world));
    }

    // An older save has no build-order rows; each row of the world's order table needs one to keep its progress in.
    [Fact]
    public void A_world_saved_without_build_order_rows_starts_with_one_for_each_row_of_its_order()
    {
        using var game = Play.NewVillage(prepare: save => save.GetWorldData().build_Order_Inventory.datas.Clear());

        Assert.Equal(game.Database.new_Building_Order[0].datas.Count, game.World.build_Order_Inventory.datas.Count);
    }

    static string WithKeyTwice(string text) => text.Replace("\"loginCount\":", "\"loginCount\":1,\"loginCount\":");

    static bool IsTold(Play game) =>
        game.TryRunUntil(() => game.VisibleTexts().Any(text => text.Contains(DamageNotice)), 10);
}

/*
 * Runs numbered trials that each write a saved village to a temporary folder, damage some of its
 * files or set the clock wrong, and start the game there. Run loops over the trial numbers, and
 * Trial.Run picks the files and the harm. Start then launches, closes and relaunches the game, and
 * CheckKept looks through the folder once the game is gone. Both compare against the same
 * dictionary of damaged bytes and add to the trial's Faults, which Run prints and counts. Run
 * returns 1 after any fault and 0 otherwise, while a start that hangs ends the process with 3.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Vessagard.Playtest;

/// <summary>
/// Starts the game on damaged copies of a saved village and its preferences. Each start must load a village from
/// the damaged copy or from the other one, without an error or a hang, and must keep every unreadable file whole.
/// </summary>
public sealed class MutateVerb : IVerb
{
    /// <summary>Longer than any load; a start that takes this long hangs.</summary>
    const int HangSeconds = 120;

    public string Name => "mutate";

    public string Usage =>
        "--count N [--seed S] [--from I] [--village DIR]: starts the game on N damaged saves and preference files";

    public int Run(Arguments args)
    {
        var village = args.Text("village") is { } folder ? Village.FromFolder(folder) : Village.Fixture();
        int seed = args.Number("seed", 1);
        int from = args.Number("from", 0);
        int count = args.Number("count", 100);
        var wall = Stopwatch.StartNew();
        Dictionary<string, int> tally = [];
        List<string> failures = [];
        for (int trial = from; trial < from + count; trial++)
        {
            var outcome = Trial.Run(village, seed, trial);
            string key = $"{outcome.Target}/{outcome.Harm}";
            // Each trial is counted twice, here by target and harm and below by what was loaded,
            // so the numbers under "cases" add up to twice the trials.
            tally[key] = tally.GetValueOrDefault(key) + 1;
            tally[outcome.Loaded] = tally.GetValueOrDefault(outcome.Loaded) + 1;
            foreach (string fault in outcome.Faults)
            {
                failures.Add($"trial {trial} ({key}, {outcome.Where.Trim()}): {fault}");
                // Printed at once, because a later trial that hangs ends the process before the
                // summary.
                Console.WriteLine(failures[^1]);
            }
        }
        var summary = new Dictionary<string, object>
        {
            ["trials"] = count,
            ["failures"] = failures.Count,
            ["wallSeconds"] = Math.Round(wall.Elapsed.TotalSeconds, 1),
            ["cases"] = new SortedDictionary<string, int>(tally),
        };
        Console.WriteLine(JsonSerializer.Serialize(summary));
        return failures.Count > 0 ? 1 : 0;
    }

    /// <summary>One start on one damaged folder.</summary>
    sealed record Trial(string Target, Harm Harm)
    {
        public List<string> Faults { get; } = [];
        public string Loaded { get; private set; } = "loaded: nothing";
        public string Where { get; private set; } = "";

        /// <summary>
        /// These are both names in the data folder and keys of Village.Files, so they must match
        /// that dictionary's names, without a leading slash.
        /// </summary>
        const string Normal = "vsg",
            Backup = "vsg_bk",
            Preferences = Prefs.FileName;

        public static Trial Run(Village village, int seed, int index)
        {
            // Seed and number alone fix the draws: seed 2 and trial 7 give 2,000,013, so --from 7
            // --count 1 repeats that trial without the ones before it. Target, harm and damage
            // draw from this one stream in turn, so a new draw, or a new value in Harm, changes
            // what a trial number stands for.
            var random = new Random(seed * 1_000_003 + index);
            // Of ten draws, 0 to 3 harm the normal copy, 4 to 6 the backup, 7 and 8 the
            // preferences, and 9 both copies, which leaves no whole village to fall back on.
            string[] targets = random.Next(10) switch
            {
                < 4 => [Normal],
                < 7 => [Backup],
                < 9 => [Preferences],
                _ => [Normal, Backup],
            };
            var harm = (Harm)random.Next(Enum.GetValues<Harm>().Length);
            var trial = new Trial(string.Join("+", targets), harm);
            var folder = Directory.CreateTempSubdirectory("mutate-").FullName;
            try
            {
                village.WriteTo(folder);
                Dictionary<string, byte[]> damaged = [];
                // A clock harm touches no file, and a village may have no preferences; then the
                // dictionary stays empty and the checks on damaged files have nothing to compare.
                foreach (
                    string target in targets.Where(name => village.Files.ContainsKey(name) && !Damage.IsClock(harm))
                )
                {
                    damaged[target] = Damage.Apply(harm, village.Files[target], random, out string where);
                    trial.Where += $"{target}: {where} ";
                    File.WriteAllBytes(Path.Combine(folder, target), damaged[target]);
                }
                // CheckKept must follow Start, which disposes of the game on return, and must come
                // before the folder is deleted.
                trial.Start(folder, village, seed, damaged);
                trial.CheckKept(folder, damaged);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
            return trial;
        }

        void Start(string folder, Village village, int seed, Dictionary<string, byte[]> damaged)
        {
            string? condition = null;
            // A wrong clock applies to the first start only. With the clock ahead the game starts
            // 25 hours after the save, with it back 23 hours before it; the relaunch takes the
            // same error off again.
            var wrongBy = Harm switch
            {
                Harm.ClockAhead => TimeSpan.FromDays(1),
                Harm.ClockBack => TimeSpan.FromDays(-1),
                _ => TimeSpan.Zero,
            };
            var options = new HostOptions
            {
                DataFolder = folder,
                StartUtc = village.SavedAt.AddHours(1) + wrongBy,
                BeforeLaunch = () => Save.onOldPlayerCheck += (_, _, loaded) => condition = loaded,
            };
            // The timer fires on another thread, so it works while this one is stuck. Its 120
            // seconds are real time and cover all of Start, relaunch included. Environment.Exit
            // skips the finally block in Run, which is why the damaged folder is still there to
            // look at.
            using var watchdog = new Timer(
                _ =>
                {
                    Console.WriteLine($"{Target}/{Harm}: the start hangs; the damaged files are kept in {folder}");
                    Environment.Exit(3);
                },
                null,
                TimeSpan.FromSeconds(HangSeconds),
                Timeout.InfiniteTimeSpan
            );
            using var game = Play.Launch(seed, options);
            game.AllowsErrors = true;
            // False only when both copies were damaged. Harm to the preferences or the clock
            // leaves it true, so the village must then survive.
            bool isOneCopyWhole = !damaged.ContainsKey(Normal) || !damaged.ContainsKey(Backup);
            // A copy that lost what play only adds to looks whole, so the loaded village must show it was not loaded.
            void CheckNothingLost(string moment)
            {
                if (Harm != Harm.ListEmptied || !isOneCopyWhole)
                    return;
                string loaded = Json.Write(game.Save);
                // The counts come from the undamaged normal copy. More than before is fine, since
                // play adds to these lists, and a path with no count in the loaded save is passed
                // over.
                foreach (var (path, count) in Damage.GrowingCounts(village.Files[Normal]))
                {
                    if (Damage.CountAt(loaded, path) is { } now && now < count)
                        Faults.Add($"{moment}: {path} holds {now} of {count}");
                }
            }
            // When no copy holds a village, the loading screen says so and waits for the player's OK.
            bool IsNewVillageTold() =>
                Load_Scene_Controller.Instance is { } loading && game.CanTap(loading.btnNoVillageOkay);
            try
            {
                // Waits for whichever comes first, the world or the notice. Without the tap the
                // loading screen would stay, and the next wait would report a missing world.
                if (game.TryRunUntil(() => game.IsPlaying || IsNewVillageTold(), 60) && !game.IsPlaying)
                    game.Tap(Load_Scene_Controller.Instance.btnNoVillageOkay);
                if (!game.TryRunUntil(() => game.IsPlaying, 60))
                    Faults.Add($"no world after 60 s: {string.Join(" | ", game.VisibleTexts().Take(8))}");
                CheckNothingLost("the start");
                game.Run(20);
                game.Minimise();
                game.Restore(TimeSpan.FromMinutes(10));
                game.Run(10);
                game.Close();
                // Read between the close and the relaunch, while no running game can write a newer
                // count.
                int written = LatestSaveCount(folder);
                // Taking wrongBy off puts the clock right: after a day ahead, the relaunch comes
                // 23 hours and 59 minutes earlier by the clock, not a minute later.
                game.Relaunch(TimeSpan.FromMinutes(1) - wrongBy);
                game.TryRunUntil(() => game.IsPlaying, 60);
                if (game.Save.save_Time_Inventory.saveCount != written)
                    Faults.Add($"the relaunch loaded save {game.Save.save_Time_Inventory.saveCount}, not {written}");
                CheckNothingLost("the relaunch");
                game.Run(5);
            }
            catch (Exception failure)
            {
                // An exception becomes a fault, so the checks below and CheckKept still run, and
                // so do the remaining trials.
                Faults.Add($"{failure.GetType().Name}: {failure.Message}\n{failure.StackTrace}");
            }
            foreach (string error in game.Errors.Distinct().Take(3))
                Faults.Add($"logged: {error}");
            Loaded = $"loaded: {condition ?? "nothing"}";

            // A damaged save for which KeepsShape holds may be loaded in place of the whole one
            // and tell a different story, so the loss check below is left out for it.
            bool saysOtherwise = damaged.Any(file =>
                file.Key != Preferences && Damage.KeepsShape(village.Files[file.Key], file.Value)
            );
            // The village counts as found only with a returning player and at least one worker; a
            // missing World compares as false and so counts as lost.
            if (
                isOneCopyWhole
                && !saysOtherwise
                && !(game.Save.IsReturningPlayer && game.World?.save_Workers.datas.Count > 0)
            )
                Faults.Add($"the village was lost: {Loaded}");
        }

        /// <summary>The count of the copy written last: the one that the next start must load.</summary>
        static int LatestSaveCount(string folder) =>
            new[] { Normal, Backup }
                .Select(name => Path.Combine(folder, name))
                .Where(File.Exists)
                .Select(file => SaveCountOf(File.ReadAllText(file)))
                .DefaultIfEmpty(0)
                .Aggregate((latest, count) => Save_Time_Inventory.IsCountLater(count, latest) ? count : latest);

        /// <summary>
        /// A copy that is not valid JSON counts as 0, so that the other copy can decide the latest
        /// count.
        /// </summary>
        static int SaveCountOf(string text)
        {
            try
            {
                return Json.Read<Save>(text).save_Time_Inventory.saveCount;
            }
            catch (JsonException)
            {
                return 0;
            }
        }

        /// <summary>Every file that the game could not read is still there, byte for byte, under another name.</summary>
        void CheckKept(string folder, Dictionary<string, byte[]> damaged)
        {
            foreach (var (name, bytes) in damaged)
            {
                var aside = Directory.GetFiles(folder, $"{name}.unreadable-*");
                bool isKept = aside.Any(file => File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes));
                // A file set aside must have one copy with exactly the damaged bytes. One not set
                // aside is a fault only if it is no JSON at all, because damage can leave a file
                // that still parses and that the game may simply have read.
                if (aside.Length > 0 && !isKept)
                    Faults.Add($"{name} was set aside but not as it was");
                else if (!isKept && !IsJson(bytes))
                    Faults.Add($"{name} could not be read and was not kept");
            }
        }

        /// <summary>
        /// Tests the syntax only, not whether the content makes a village; empty bytes are no JSON.
        /// </summary>
        static bool IsJson(byte[] bytes)
        {
            try
            {
                using var document = JsonDocument.Parse(bytes);
                return true;
            }
            catch (JsonException)
            {
                return false;
            }
        }
    }
}

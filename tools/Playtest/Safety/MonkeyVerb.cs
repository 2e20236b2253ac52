using System.Diagnostics;
using System.Text.Json;

namespace Vessagard.Playtest;

/// <summary>
/// Random taps, drags, wheel turns, minimising, relaunches and clock changes both ways, over many seeds; now and then
/// the bot takes a turn, as a player who knows the game would. Relaunches come in the middle of jobs of every trade,
/// in each phase of a job, by closing or by a kill after a backup, for a short or a long time away. No error may be
/// logged, no screen may stay stuck, no group may be stranded and no paid job lost, and afterwards the bot must be
/// able to carry on from the monkey's save.
/// </summary>
public sealed class MonkeyVerb : IVerb
{
    const float BotMinutesAfter = 5;

    public string Name => "monkey";

    public string Usage =>
        "--seeds N --hours H [--seed S]: each seed plays H game hours at random, half of them in the late village";

    public int Run(Arguments args)
    {
        var wall = Stopwatch.StartNew();
        int first = args.Number("seed", 1);
        double hours = double.Parse(args.Text("hours") ?? "1", System.Globalization.CultureInfo.InvariantCulture);
        List<string> faults = [];
        double played = 0;
        Dictionary<string, int> actions = [];
        for (int seed = first; seed < first + args.Number("seeds", 4); seed++)
        {
            var monkey = new Monkey(seed);
            monkey.Play(hours * 3600, faults);
            played += monkey.Seconds;
            foreach (var (action, count) in monkey.Actions)
                actions[action] = actions.GetValueOrDefault(action) + count;
            Console.WriteLine(
                $"seed {seed}: {monkey.Seconds / 3600:0.00} h, {monkey.Actions.Values.Sum()} actions, {faults.Count} faults so far"
            );
        }
        foreach (var fault in faults)
            Console.WriteLine(fault);
        var summary = new Dictionary<string, object>
        {
            ["seeds"] = args.Number("seeds", 4),
            ["gameHours"] = Math.Round(played / 3600, 2),
            ["faults"] = faults.Count,
            ["wallSeconds"] = Math.Round(wall.Elapsed.TotalSeconds, 1),
            ["actions"] = new SortedDictionary<string, int>(actions),
        };
        Console.WriteLine(JsonSerializer.Serialize(summary));
        return faults.Count > 0 ? 1 : 0;
    }

    sealed class Monkey(int seed)
    {
        readonly Random random = new(seed);

        public double Seconds { get; private set; }
        public Dictionary<string, int> Actions { get; } = [];

        public void Play(double seconds, List<string> faults)
        {
            var folder = Directory.CreateTempSubdirectory("monkey-").FullName;
            bool isLate = seed % 2 == 0;
            Dictionary<int, int> workersLeft = [];
            try
            {
                var start = new HostOptions().StartUtc;
                if (isLate)
                {
                    var village = Village.Fixture();
                    village.WriteTo(folder);
                    start = village.SavedAt.AddHours(2);
                }
                using (
                    var game = Vessagard.Playtest.Play.Launch(
                        seed,
                        new HostOptions { DataFolder = folder, StartUtc = start }
                    )
                )
                {
                    game.AllowsErrors = true;
                    var bot = new Bot(game, skipsIntro: true);
                    var referee = new Referee(game, bot);
                    var end = game.SimulatedSeconds + seconds;
                    try
                    {
                        while (game.SimulatedSeconds < end && !game.Errors.Any())
                            Act(game, bot);
                    }
                    catch (Exception failure)
                    {
                        faults.Add($"seed {seed}: {failure.GetType().Name}: {failure.Message}\n{failure.StackTrace}");
                    }
                    Seconds = game.SimulatedSeconds;
                    faults.AddRange(game.Errors.Distinct().Take(3).Select(error => $"seed {seed}: logged: {error}"));
                    faults.AddRange(referee.Strandings.Select(stall => $"seed {seed}: {stall}"));
                    workersLeft = WorkersByWorld(game.Save);
                    game.Close();
                }
                CarryOn(folder, workersLeft, faults);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        /// <summary>
        /// The bot plays on from whatever the monkey left, and finds every worker hired in every world. It may travel
        /// on to a new world meanwhile, where nobody is hired yet, or be on its way there when its time is up.
        /// </summary>
        void CarryOn(string folder, Dictionary<int, int> workersLeft, List<string> faults)
        {
            using var run = new Playthrough(seed, folder);
            run.Game.Relaunch(TimeSpan.FromHours(1));
            var hasPlayed = false;
            run.Bot.PlayFor(
                BotMinutesAfter * 60,
                until: () =>
                {
                    hasPlayed |= run.Game.IsPlaying;
                    return run.Game.Errors.Any();
                }
            );
            faults.AddRange(run.Game.Errors.Distinct().Take(3).Select(error => $"seed {seed}, bot after: {error}"));
            if (!hasPlayed)
                faults.Add(
                    $"seed {seed}: the bot found no village to play on after the monkey: "
                        + $"scene {Scene.ActiveIndex}, showing: {string.Join(" | ", run.Game.VisibleTexts())}"
                );
            else
                faults.AddRange(LostWorkers(run.Game.Save, workersLeft));
            run.Game.Close();
        }

        IEnumerable<string> LostWorkers(Save save, Dictionary<int, int> workersLeft)
        {
            var now = WorkersByWorld(save);
            foreach (var (world, left) in workersLeft.Where(left => now.GetValueOrDefault(left.Key) < left.Value))
                yield return $"seed {seed}: world {world} had {left} workers when the monkey left it, and "
                    + $"{now.GetValueOrDefault(world)} after the bot, on day {save.loginCount}";
        }

        static Dictionary<int, int> WorkersByWorld(Save save) =>
            save
                .datas.GroupBy(data => data.world)
                .ToDictionary(world => world.Key, world => world.Sum(data => data.save_Workers.datas.Count));

        /// <summary>Picks a group at work, waits for a phase of its job, and ends the game there.</summary>
        string CloseMidJob(Play game, Bot bot)
        {
            // The wait for a phase or a backup is long, and a panel left open meanwhile would look stuck.
            while (bot.OpenPanel != null && game.IsPlaying)
                bot.TakeTurn();
            var kind = (Close_Kind)random.Next(2);
            var away = random.Next(2) == 0 ? random.Next(1, 30) : random.Next(600, 3 * 86400);
            if (!game.IsPlaying)
                return CloseBeforeWorld(game, kind, TimeSpan.FromSeconds(away));
            var phase = (Job_Phase)random.Next(Enum.GetValues<Job_Phase>().Length);
            var working = King.Instance?.worker_Groups.FindAll(group => group != null && !group.IsJobOver) ?? [];
            var group = working.Count > 0 ? working[random.Next(working.Count)] : null;
            var trade = group?.worker_Group_Type.ToString() ?? "idle";
            var isInPhase = group != null && game.TryRunUntil(() => group == null || IsIn(phase, group), 60);
            var moment = isInPhase ? phase.ToString() : "any";

            // Half the kills come at the backup's own time, wherever the job then stands.
            if (kind == Close_Kind.KillAfterBackup && random.Next(2) == 0)
            {
                game.WaitForBackup();
                game.Kill();
                game.ComeBack(TimeSpan.FromSeconds(away));
                moment = "backup";
            }
            else
                game.CloseAndComeBack(kind, TimeSpan.FromSeconds(away));
            return $"close {trade} {moment} {kind} {(away < 600 ? "short" : "long")}";
        }

        /// <summary>
        /// Ends the game on the title or the loading screen. Until the terms are confirmed there is no village yet, and
        /// the next start asks for them again; after that it goes on to the world.
        /// </summary>
        static string CloseBeforeWorld(Play game, Close_Kind kind, TimeSpan away)
        {
            if (kind == Close_Kind.KillAfterBackup)
                game.Kill();
            bool isConfirmed = DataFolder.Exists(Data_File.TermsAccepted) && DataFolder.Exists(Data_File.ConsentGiven);
            game.Relaunch(away);
            if (isConfirmed)
                game.WaitForWorld();
            else
                game.RunUntil(
                    () =>
                        Load_Scene_Controller.Instance != null
                        && game.CanTap(Load_Scene_Controller.Instance.btnTermOfUseOkay),
                    30
                );
            return $"close title {kind}";
        }

        enum Job_Phase
        {
            WalkingOut,
            Working,
            Fetching,
            CarryingHome,
        }

        static bool IsIn(Job_Phase phase, Worker_Group group) =>
            phase switch
            {
                Job_Phase.WalkingOut => group.workers.Exists(worker =>
                    worker.m_ObjectMovement.isMoving && !worker.HasHaul
                ),
                Job_Phase.Working => group.workers.Exists(worker =>
                    worker.m_ObjectState.state == Object_State.State.Action
                ),
                Job_Phase.Fetching => group.workers.Exists(worker =>
                    worker.pickUpDatas.Count > 0 && worker.object_Inventory.currentResources == 0
                ),
                _ => group.workers.Exists(worker => worker.object_Inventory.currentResources > 0),
            };

        void Act(Play game, Bot bot)
        {
            var screen = Screen.Size;
            Vector2 Anywhere() => new(random.NextSingle() * screen.X, random.NextSingle() * screen.Y);
            int roll = random.Next(100);
            string action;
            if (roll < 35)
            {
                action = "tap";
                game.TapAt(Anywhere());
            }
            else if (roll < 50)
            {
                action = "button";
                var buttons = Scene.FindAll<Button>().FindAll(button => game.CanTap(button));
                if (buttons.Count > 0)
                    game.Tap(buttons[random.Next(buttons.Count)]);
            }
            else if (roll < 58)
            {
                action = "drag";
                game.Drag(Anywhere(), Anywhere(), frames: random.Next(2, 30));
            }
            else if (roll < 66)
            {
                action = "wheel";
                game.Wheel(random.Next(-6, 7), Anywhere());
            }
            else if (roll < 70)
            {
                action = "minimise";
                game.Minimise();
                game.Restore(TimeSpan.FromSeconds(random.Next(1, 4 * 3600)));
            }
            else if (roll < 72)
                action = CloseMidJob(game, bot);
            else if (roll < 75)
            {
                action = "clock";
                game.UtcNow += TimeSpan.FromSeconds(random.Next(-2 * 86400, 2 * 86400));
            }
            else
            {
                action = "bot";
                bot.TakeTurn();
            }
            Actions[action] = Actions.GetValueOrDefault(action) + 1;
            game.Run(random.NextSingle() * 3);
        }
    }
}

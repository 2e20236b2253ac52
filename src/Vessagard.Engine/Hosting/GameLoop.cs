/*
 * Carries one launch from its constructor to Quit. The constructor points static services at this
 * launch's clock and data folder, resets them and loads the first scene; Step then runs one frame
 * in a fixed order. Leave and Return switch IsAway, which holds Step back, and Quit goes through
 * Leave and bars Return, so no frame runs afterwards.
 */
namespace Vessagard.Engine;

/// <summary>One launch of a game: its frames and its life cycle, the same with a window and without.</summary>
public sealed class GameLoop
{
    private const int FramesBetweenPrefsWrites = 300;

    public GameLoop(GameDefinition game, HostOptions options, Func<DateTime> utcNow)
    {
        DataFolder.ForgetWrites();
        Clock.Source = utcNow;
        DataFolder.Root =
            options.DataFolder ?? throw new ArgumentException("A data folder is needed.", nameof(options));
        DataFolder.Reset(options.ReclaimFolder, options.HoldsFolder);
        Screen.Size = options.ScreenSize;
        Rng.Seed(options.Seed);
        StaticState.Watch(game.Assembly);
        Prefs.Load();
        Settings.Load();
        // Reads the setting "reachable", so Settings.Load must come first.
        App.Reset(options);
        DataFolder.Remade += App.KeepDeviceIdAgain;
        DataFolder.Remade += Prefs.WriteAgain;
        Scene.Reset(game.Scenes);
        // Must precede the first scene: a later reset would drop what its components register,
        // such as masks in WorldPainter.
        ResetServices();

        options.BeforeLaunch?.Invoke();
        Log.Guard(game.OnLaunch);
        Scene.Load(0);
        Scene.FinishPendingLoad();
    }

    /// <summary>While away the game takes no steps: it never both runs and counts as away.</summary>
    public bool IsAway { get; private set; }

    public bool HasQuit { get; private set; }

    public void Step(float realSeconds)
    {
        if (IsAway)
            return;
        Time.Advance(realSeconds);
        Scene.FinishPendingLoad();
        FrameHooks.RunStarts();
        // Counts the queue before emptying it, so an action posted by a posted action waits for
        // the next frame.
        App.RunPosted();
        DataFolder.RunWritten();
        Pointer.Step();
        FrameHooks.RunUpdates();
        DelayedCalls.RunDue();
        Routines.ResumeDue();
        // A second pass, so that what the updates, delayed calls and routines created can start
        // before the late updates.
        FrameHooks.RunStarts();
        Triggers.Step();
        Animations.Step();
        FrameHooks.RunLateUpdates();
        FrameHooks.ReportVisibility();
        Routines.ResumeAtEndOfFrame();
        Destruction.Run();
        Navigation.Refresh();
        Speakers.Step();
        if (Time.Frame % FramesBetweenPrefsWrites == 0)
            Prefs.Flush();
    }

    /// <summary>Reports focus loss and pause, once. What the game saves on hearing of it is on the disk on return.</summary>
    public void Leave()
    {
        if (IsAway)
            return;
        // Set before the reports, so that a handler calling Leave again returns at once.
        IsAway = true;
        App.AnnounceLeaving();
        Broadcast(Hook.AppFocus, false);
        Broadcast(Hook.AppPause, true);
        DataFolder.FinishWrites();
        Prefs.Flush();
    }

    public void Return()
    {
        if (!IsAway || HasQuit)
            return;
        IsAway = false;
        Broadcast(Hook.AppFocus, true);
        Broadcast(Hook.AppPause, false);
    }

    public void Quit()
    {
        if (HasQuit)
            return;
        // Returns at once when the game is already away, so a minimised game hears of no second
        // pause. Handlers of AppQuit may still save, hence the further finish and flush below.
        Leave();
        HasQuit = true;
        Broadcast(Hook.AppQuit, false);
        DataFolder.FinishWrites();
        Prefs.Flush();
        DataFolder.StopWatching();
    }

    private static void Broadcast(Hook hook, bool flag)
    {
        foreach (var component in Scene.FindAll<Component>())
            if (component.IsCreated)
                component.Run(hook, flag);
    }

    /// <summary>
    /// Statics outlive a GameLoop, so a service that holds a launch's objects needs its reset here,
    /// or a relaunch in the same process would meet the old ones.
    /// </summary>
    private static void ResetServices()
    {
        Time.Reset();
        FrameHooks.Reset();
        Destruction.Reset();
        Routines.Reset();
        DelayedCalls.Reset();
        Physics.Reset();
        Navigation.Reset();
        Animations.Reset();
        WorldPainter.Reset();
        Camera.Reset();
        Canvas.Reset();
        WorldCanvas.Shown.Clear();
        UiLayout.Stacks.Clear();
        Pointer.Reset();
        Speakers.Reset();
        Localization.Reset();
        Keyboard.IsShiftHeld = false;
    }
}

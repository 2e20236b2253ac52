namespace Vessagard.Playtest;

/// <summary>
/// Plays as an eager player who buys nothing and watches no videos. It acts only through the pointer, and only on
/// what is shown: bubbles, buttons and piles.
/// </summary>
public sealed partial class Bot(Play game, bool skipsIntro = true)
{
    /// <summary>The time a person takes between two actions.</summary>
    const float ReactionSeconds = 0.7f;

    /// <summary>When the bot last had something to tap, in simulated seconds.</summary>
    public double LastBusyAt { get; private set; }

    /// <summary>Raised with a word for each thing that the bot does.</summary>
    public event Action<string>? Acted;

    public void PlayFor(float seconds, Func<bool>? until = null)
    {
        for (var end = Now + seconds; Now < end && until?.Invoke() != true; )
            TakeTurn();
    }

    public void TakeTurn()
    {
        if (!game.IsPlaying)
            PassLoadingScreen();
        else if (Cutscene.isUsing)
            WatchIntro();
        else if (AnswerPanel() || VisitMuseum() || TapSomethingInWorld())
            LastBusyAt = Now;
        game.Run(ReactionSeconds);
    }

    double Now => game.SimulatedSeconds;

    void PassLoadingScreen()
    {
        LastBusyAt = Now;
        if (Load_Scene_Controller.Instance != null)
            Press(Load_Scene_Controller.Instance.btnTermOfUseOkay);
    }

    void WatchIntro()
    {
        LastBusyAt = Now;
        // A museum visit holds the scene as a cutscene does, also in worlds that have none.
        if (skipsIntro)
            Press(Cutscene.Instance?.btnSkip);
    }

    /// <summary>Clicks the first of the buttons that can be clicked.</summary>
    bool Press(params Button?[] buttons)
    {
        if (buttons.FirstOrDefault(game.CanTap) is not { } button)
            return false;
        Acted?.Invoke($"press {button.Node.GetInParent<Base_Panel>()?.GetType().Name}/{button.Node.Name}");
        game.Tap(button);
        return true;
    }
}

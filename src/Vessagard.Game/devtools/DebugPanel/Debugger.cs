namespace Vessagard.Game;

public partial class Debugger : Game_Component
{
    /// <summary>Game time played on this save, in seconds.</summary>
    public static float totalSeconds;

    /// <summary>A cheat is killing or clearing without pauses, so effects are skipped.</summary>
    public static bool isCheatFastKillingResource;

    /// <summary>A reset or a design import is under way and the scene is about to be replaced.</summary>
    public static bool isReloadingScene;

    public static event Action? onOpenPassiveIncomePanel;
    public static event Action<bool>? onAutoOrder;
    public static event Action<bool>? onFowChange;
}

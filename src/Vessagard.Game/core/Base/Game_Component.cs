namespace Vessagard.Game;

/// <summary>Base of the game's components: the way to the shared data, and game time.</summary>
public abstract class Game_Component : Component
{
    Scriptable_Object_Holder? scriptable_Object_Holder;

    /// <summary>The frame's time at the current game speed.</summary>
    public static float GameDelta => Game_Time.Delta;

    public Scriptable_Object_Holder m_ScriptableObjectHolder
    {
        get
        {
            if (scriptable_Object_Holder == null)
                scriptable_Object_Holder = Scriptable_Object_Holder.Instance;
            return scriptable_Object_Holder!;
        }
    }

    public Save m_Save => m_ScriptableObjectHolder.save;

    /// <summary>The current world's record. It is missing before the save has loaded and after a reset.</summary>
    public Save.Data m_WorldData => m_Save.GetWorldData(Save.CurrentWorld);

    public Game_Settings m_Settings => m_ScriptableObjectHolder.game_Settings;
    public GameSettingData m_Tuning => m_Settings.gameSettingData;
    public Game_Database m_Database => m_ScriptableObjectHolder.game_Database;

    /// <summary>Takes this frame's game time off a countdown, stopping at 0.</summary>
    public static void Countdown(ref float left) => Game_Time.Countdown(ref left);

    /// <summary>True once in every <paramref name="seconds"/> of game time; the timer then starts again.</summary>
    public static bool Every(ref float timer, float seconds) => Game_Time.Every(ref timer, seconds);
}

/*
 * Holds the key strings for settings, counters and legacy saves in the preference store; changing
 * a string would leave whatever is already stored under the old one unread.
 */
namespace Vessagard.Game;

/// <summary>The game's keys in the preference store.</summary>
public static class Pref_Key
{
    public const string Sfx = "sfx";
    public const string Bgm = "bgm";
    public const string Shake = "isShake";
    public const string Notification = "isNotification";
    public const string PlayingTime = "PlayingTime";
    public const string SessionCount = "sessionCount";
    public const string SaveFileHad = "is_save_file_had";
    public const string LegacySave = "brambleton";
    public const string LegacyBackup = "brambleton_backup";
    public const string Width = "newWidth";
    public const string Height = "newHeight";
    public const string LanguageInitialised = "initialDefaultLocalize";

    /// <summary>
    /// Gives each world its own key, so world 2 has "brambleton_workers2".
    /// </summary>
    public static string WorkerBackup(int world) => $"brambleton_workers{world}";
}

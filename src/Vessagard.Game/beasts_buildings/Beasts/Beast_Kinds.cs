namespace Vessagard.Game;

/// <summary>The beast records that code asks for by name.</summary>
public static class Beast_Kinds
{
    public const string Hunter = "BEAST_HUNTER";
    public const string Raider = "BEAST_RAIDER";

    static Beast_Data[] All => Scriptable_Object_Holder.Instance.game_Database.beast_Data;

    /// <summary>In the order in which a world shows them.</summary>
    public static Beast_Data[] Bosses => Array.FindAll(All, kind => kind.level >= Beast_Data.BossLevel);

    public static Beast_Data[] Wild => Array.FindAll(All, kind => kind.isWandering && !kind.isWorker);

    public static Beast_Data Of(string uid) => All.First(kind => kind.uid == uid);
}

/*
 * Ties the numbered stage records of the design data to what uses them: UidOf computes the id of a
 * wild kind at a level, the constants hold the ids that follow, and Of looks an id up and throws
 * when the data lacks it.
 */
namespace Vessagard.Game;

/// <summary>Which block of the Resource_List sheet belongs to what.</summary>
public static class Resource_Stages
{
    public const int Levels = 5;

    public const string Site = "RES_021";
    public const string FarmPlot = "RES_022";
    public const string FarmBuild = "RES_023";
    public const string Portal = "RES_024";
    public const string TreasureHole = "RES_025";
    public const string Dungeon = "RES_026";
    public const string Hotspring = "RES_027";

    public static Resources_State_Data Of(string uid) =>
        Array.Find(Scriptable_Object_Holder.Instance.game_Database.resources_State_Datas, kind => kind.uid == uid)
        ?? throw new KeyNotFoundException($"The design data has no stages {uid}.");

    /// <summary>The sheet starts with five levels each of trees, bushes, rocks and marble.</summary>
    public static string UidOf(Currency_Type kind, int level)
    {
        var block = kind switch
        {
            Currency_Type.Wood => 0,
            Currency_Type.Food => 1,
            Currency_Type.Stone => 2,
            Currency_Type.Marble => 3,
            _ => throw new ArgumentException($"{kind} does not grow in the world."),
        };
        // Levels count from 1: Stone at level 3 gives 2 * 5 + 3, so RES_013, and Marble at level 5
        // gives RES_020, right before Site.
        return $"RES_{block * Levels + level:000}";
    }
}

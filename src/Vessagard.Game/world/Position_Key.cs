using System.Globalization;

namespace Vessagard.Game;

/// <summary>Save keys made from where a thing stands. Moving a thing in a layout therefore orphans its saved state.</summary>
public static class Position_Key
{
    public static string Of(string prefix, Vector3 at) =>
        string.Create(CultureInfo.InvariantCulture, $"{prefix}_{(int)at.X}_{(int)at.Y}_{(int)at.Z}");

    public static string OfResource(Worker_Group.Worker_Group_Type trade, Vector3 at, bool isHiddenBuild = false) =>
        Of($"RES_{trade}{(isHiddenBuild ? "_B" : "")}", at);
}

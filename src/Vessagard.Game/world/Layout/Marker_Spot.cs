namespace Vessagard.Game;

/// <summary>One row of a world's markers file. Levels count from 1.</summary>
public record Marker_Spot(int Zone, Currency_Type Kind, int Level, Vector3 Position, bool IsProtected);

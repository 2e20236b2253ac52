namespace Vessagard.Game;

/// <summary>What can be paid or earned. Only Wood to Marble have stored amounts.</summary>
public enum Currency_Type
{
    Wood,
    Stone,
    Food,
    Gem,
    Key,
    Marble,
    Collectable,
    TreasureHole,
    WatchAd,
    NewWorkerIconOnly,
    None,
}

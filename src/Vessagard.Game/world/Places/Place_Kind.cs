/*
 * Lists the kinds that World_Layout.ReadPlaces parses by name from the places file.
 */
namespace Vessagard.Game;

public enum Place_Kind
{
    FreeHouse,
    House,
    Farm,
    Decoration,
    Hotspring,
    Museum,
    Dungeon,
    TreasureHole,
    Boss,
    Portal,
    CopperGate,
    Pond,
}

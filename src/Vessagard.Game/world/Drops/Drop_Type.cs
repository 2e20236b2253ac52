/*
 * Tells the kinds of floor item apart, in the item definitions and in the saved list of drops.
 */
namespace Vessagard.Game;

public enum Drop_Type
{
    tomato,
    carrot,
    meat,
    stone,
    wood,
    copper,
    gem,
}

/*
 * Inherits all its behaviour from Base_HP_HUD and adds only a distinct type.
 */
namespace Vessagard.Game;

public class Worker_HP_HUD : Base_HP_HUD;

/*
 * Gives workers their own facing type; all behaviour comes from Object_Facing.
 */
namespace Vessagard.Game;

public class Worker_Facing : Object_Facing;

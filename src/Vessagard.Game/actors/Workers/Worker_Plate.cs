/*
 * Gives workers their own plate type; all behaviour comes from Object_Plate.
 */
namespace Vessagard.Game;

public class Worker_Plate : Object_Plate;

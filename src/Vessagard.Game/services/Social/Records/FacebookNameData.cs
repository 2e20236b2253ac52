/*
 * Pairs a display name with its id, both as text.
 */
namespace Vessagard.Game;

public class FacebookNameData
{
    public string name = "";
    public string id = "";
}

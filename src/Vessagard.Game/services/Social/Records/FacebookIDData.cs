/*
 * Carries one account id as text, without a name.
 */
namespace Vessagard.Game;

public class FacebookIDData
{
    public string id = "";
}

/*
 * Wraps a list of friends, each known by a numeric uid.
 */
namespace Vessagard.Game;

public class FriendsData
{
    public Data[] data = [];

    public class Data
    {
        public int uid;
    }
}

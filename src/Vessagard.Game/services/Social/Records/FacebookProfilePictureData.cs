/*
 * Carries a profile picture's address and size, with room for the loaded sprite.
 */
namespace Vessagard.Game;

public class FacebookProfilePictureData
{
    public Data data = new();
    public Sprite? profilePicture;

    public class Data
    {
        public int height;
        public bool is_silhouette;
        public string url = "";
        public int width;
    }
}

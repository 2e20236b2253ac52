namespace Vessagard.Game;

/// <summary>A table of sprites by name.</summary>
public class IconData
{
    public class Data
    {
        public string name = "";
        public Sprite? defaultSprite;

        public Sprite? GetSprite() => defaultSprite;
    }

    public List<Data> datas = [];
}

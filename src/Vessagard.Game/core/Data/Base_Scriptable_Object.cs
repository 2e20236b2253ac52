namespace Vessagard.Game;

/// <summary>Base of every design record: a key, a title, and icons in four sizes with a skin for each later world.</summary>
public class Base_Scriptable_Object
{
    public string uid = "";
    public string title = "";
    public Sprite? icon;
    public Sprite? icon20px;
    public Sprite? icon25px;
    public Sprite? icon30px;

    /// <summary>Entry 0 is the skin of world 1; world 0 uses the base sprites.</summary>
    public List<SkinData> skinDatas = [];
    public int maxDrop;

    public Sprite GetIcon(int world, IconElement.IconWeight iconWeight = IconElement.IconWeight.icon)
    {
        var skin = world >= 1 && world <= skinDatas.Count ? skinDatas[world - 1] : null;
        var sprite = iconWeight switch
        {
            IconElement.IconWeight.icon_20px => (skin == null ? icon20px : skin.icon20px) ?? icon,
            IconElement.IconWeight.icon_25px => (skin == null ? icon25px : skin.icon25px) ?? icon,
            IconElement.IconWeight.icon_30px => (skin == null ? icon30px : skin.icon30px) ?? icon,
            _ => skin == null ? icon : skin.icon,
        };
        return sprite!;
    }

    public void UseSameIcon()
    {
        if (icon != null)
            icon20px = icon25px = icon30px = icon;
    }

    public void UseSameIconFromBaseSkin()
    {
        foreach (var skin in skinDatas)
        {
            skin.icon = icon ?? skin.icon;
            skin.icon20px = icon20px ?? skin.icon20px;
            skin.icon25px = icon25px ?? skin.icon25px;
            skin.icon30px = icon30px ?? skin.icon30px;
        }
    }

    public class SkinData
    {
        public Sprite? icon;
        public Sprite? icon20px;
        public Sprite? icon25px;
        public Sprite? icon30px;
    }
}

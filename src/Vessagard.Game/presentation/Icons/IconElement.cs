/*
 * UpdateIcon takes a sprite from the data record according to iconWeight, puts it in the node's
 * Image or, failing that, its SpriteRenderer, and scales the node by spriteSize. It does nothing
 * by itself when created: a caller such as IconGroup has to run it after data is set.
 */
namespace Vessagard.Game;

/// <summary>Stamps a design record's icon into the image or sprite of its node, at a standard scale.</summary>
public class IconElement : Component
{
    public enum IconWeight
    {
        icon,
        icon_20px,
        icon_25px,
        icon_30px,
    }

    public enum SpriteSize
    {
        normal,
        small,
        medium,
        large,
    }

    public bool isDynamicIcon;
    public Base_Scriptable_Object? data;
    /// <summary>
    /// Used as given only for SpriteSize.normal; for the other sizes UpdateIcon overwrites it with
    /// the standard value.
    /// </summary>
    public float scale = 1.2f;
    public SpriteSize spriteSize;
    public IconWeight iconWeight;

    /// <summary>
    /// Images and sprite renderers have separate scales for the same size: medium is 1.2 here but
    /// 0.55 for a renderer.
    /// </summary>
    float ImageScale =>
        spriteSize switch
        {
            SpriteSize.small => 0.55f,
            SpriteSize.medium or SpriteSize.large => 1.2f,
            _ => scale,
        };

    float RendererScale =>
        spriteSize switch
        {
            SpriteSize.small => 0.3f,
            SpriteSize.medium => 0.55f,
            SpriteSize.large => 1f,
            _ => scale,
        };

    public void UpdateIcon()
    {
        if (data == null)
        {
            Log.Warning("Missing Scritable Data : " + Node.Name);
            return;
        }

        var sprite = PickSprite(data);
        if (Get<Image>() is { } image)
        {
            image.Sprite = sprite;
            SetScale(ImageScale);
        }
        else if (Get<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = sprite;
            SetScale(RendererScale);
        }
        else
            Log.Warning("Neither an image nor a sprite renderer : " + Node.Name);
    }

    Sprite? PickSprite(Base_Scriptable_Object record)
    {
        var sized = iconWeight switch
        {
            IconWeight.icon_20px => record.icon20px,
            IconWeight.icon_25px => record.icon25px,
            IconWeight.icon_30px => record.icon30px,
            _ => record.icon,
        };
        // A record without the requested size falls back to its plain icon. If that is missing
        // too, the null is logged and still assigned, which clears the previous picture.
        var sprite = sized ?? record.icon;
        if (sprite == null)
            Log.Info("Missing Icon : " + Node.Name);
        return sprite;
    }

    void SetScale(float value)
    {
        scale = value;
        Node.LocalScale = new Vector2(value);
    }
}

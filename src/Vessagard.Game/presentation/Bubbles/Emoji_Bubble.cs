/*
 * Shows an emoji over an actor, for a time or until switched off. The overload by type picks the
 * icon for the current world and passes it to the overload by sprite, which fills the images and
 * leaves showing and timing to the base class.
 */
namespace Vessagard.Game;

public class Emoji_Bubble : Timed_Bubble
{
    public enum EmojiType
    {
        None,
        Idle,
        Sad,
    }

    public Image[] imgs = [];
    public Icon_Data IdleEmoji = null!;
    public Icon_Data SadEmoji = null!;

    public void SetEmojiBubble(
        bool isActive,
        EmojiType emojiType,
        float showTimer = 0,
        float scale = 1,
        float height = 0
    )
    {
        // None gives a null icon: the images are disabled, yet the bubble itself still follows
        // isActive.
        var emoji = emojiType switch
        {
            EmojiType.Idle => IdleEmoji,
            EmojiType.Sad => SadEmoji,
            _ => null,
        };
        SetEmojiBubble(isActive, emoji?.GetIcon(m_Save.currentWorld), showTimer, scale, height);
    }

    /// <summary>Every emoji is drawn at the bubble's size, whatever its <paramref name="scale"/>.</summary>
    public void SetEmojiBubble(
        bool isActive,
        Sprite? icon = null,
        float showTimer = 0,
        float scale = 1,
        float height = 0
    )
    {
        foreach (var image in imgs)
        {
            image.Sprite = icon;
            image.Enabled = icon != null;
            image.Node.At(0, height);
        }
        SetShown(isActive, showTimer);
    }

    /// <summary>
    /// Runs when the time is up; the missing icon also disables the images.
    /// </summary>
    protected override void Clear() => SetEmojiBubble(false);
}

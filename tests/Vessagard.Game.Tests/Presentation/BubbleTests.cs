/*
 * Checks what pops up for a moment during play: emoji bubbles over an actor, the amount of a
 * delivery over the piles, and reward icons flying to a counter. Each test starts a new village,
 * sets off one effect and lets time run to see what shows and when it goes.
 */
namespace Vessagard.Game.Tests;

public class BubbleTests
{
    [Fact]
    public void A_bubble_shown_again_keeps_the_later_time_and_one_without_a_time_stays()
    {
        using var game = Play.NewVillage();
        var emoji = Bubble_Template.Emoji(Scene.Spawn(new Node("Actor")), 2);

        emoji.SetEmojiBubble(true, Emoji_Bubble.EmojiType.Sad, 3);
        game.Run(1);
        emoji.SetEmojiBubble(true, Emoji_Bubble.EmojiType.Sad, 3);
        // The first showing would end at 3 and the second at 4. At 3.8 the bubble is up only if
        // the later time won, and 0.4 more takes it past 4.
        game.Run(2.8f);
        Assert.True(emoji.Node.ActiveSelf, "The second showing was cut short by the first.");
        game.Run(0.4f);
        Assert.False(emoji.Node.ActiveSelf);

        // Without a time the bubble does not count as in use, yet it stays up until it is hidden
        // by a call.
        emoji.SetEmojiBubble(true, Emoji_Bubble.EmojiType.Sad);
        game.Run(30);
        Assert.True(emoji.Node.ActiveSelf && !emoji.m_IsUsing);
        emoji.SetEmojiBubble(false, Emoji_Bubble.EmojiType.Sad);
        Assert.False(emoji.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(Emoji_Bubble.EmojiType.Sad, "emoji/sad")]
    [InlineData(Emoji_Bubble.EmojiType.Idle, "emoji/idle")]
    [InlineData(Emoji_Bubble.EmojiType.None, null)]
    public void A_bubble_shows_the_face_of_its_emoji_at_its_height_and_lets_it_go_when_it_hides(
        Emoji_Bubble.EmojiType emoji,
        string? face
    )
    {
        using var game = Play.NewVillage();
        var bubble = Bubble_Template.Emoji(Scene.Spawn(new Node("Actor")), 2);

        bubble.SetEmojiBubble(true, emoji, 1, height: 12);
        Assert.All(
            bubble.imgs,
            image =>
            {
                Assert.Equal(face == null ? null : Art.Get(face), image.Sprite);
                Assert.Equal(12, image.Node.Rect.Position.Y);
            }
        );
        // Once its time of 1 is over, the sprite and the height are both reset, so the next
        // showing inherits neither.
        game.Run(1.2f);
        Assert.All(bubble.imgs, image => Assert.Equal((null, 0f), (image.Sprite, image.Node.Rect.Position.Y)));
    }

    [Fact]
    public void A_delivery_pops_up_its_amount_and_its_icon_over_the_piles()
    {
        using var game = Play.NewVillage();
        var popUps = Unload_Pop_Up.Instance;
        // Read before the order, so that the difference afterwards is what this delivery put on
        // the floor.
        var onFloor = game.Floor(Currency_Type.Wood);
        game.Order(Worker_Group.Worker_Group_Type.Woodcutter);
        game.RunUntil(() => popUps.inUsed.Count > 0, 60);

        var popUp = Assert.Single(popUps.inUsed);
        var wood = game.Database.GetResourcesDataByCurrencyType(Currency_Type.Wood)!.GetIcon(game.Save.currentWorld);
        Assert.Equal($"+{game.Floor(Currency_Type.Wood) - onFloor}", popUp.txt!.Text);
        Assert.Same(wood, popUp.img!.Sprite);
        var piles = King.Instance.king_Unload_Positions.GetUnloadPosition(Worker_Group.Worker_Group_Type.Woodcutter);
        Assert.Equal(0, Vector3.Distance(piles.Position + Maths.OnGround(0, 3.5f), popUp.Node.Position), 0.01);
    }

    [Fact]
    public void A_doubled_reward_counts_toward_twice_its_amount_while_its_icons_still_fly()
    {
        using var game = Play.NewVillage();
        game.WakeHud();
        var wood = Scene.FindAll<UI_Coin_Fly_Effect>().Single(effect => effect.GetCurrencyType() == Currency_Type.Wood);
        var before = int.Parse(game.Counter(Currency_Type.Wood));
        game.Give(40, Currency_Type.Wood);

        // The 20 is flagged as doubled, so the counter must head for the 40 just stored. Heading
        // for 20 alone, it could not reach before + 30 in flight.
        wood.OnFireParticle(new(Screen.Size / 2, 20, Currency_Type.Wood, isDouble: true));
        var shownInFlight = new List<int>();
        game.RunUntil(
            () =>
            {
                // The frame in which the last icon has landed is left out, since its snapped value
                // would hide a wrong count.
                if (wood.objectList.Count == 0)
                    return true;
                shownInFlight.Add(int.Parse(game.Counter(Currency_Type.Wood)));
                return false;
            },
            5
        );

        // The last icon lands before the count is done, and snaps it to the stored amount.
        Assert.InRange(shownInFlight.Max(), before + 30, before + 40);
    }
}

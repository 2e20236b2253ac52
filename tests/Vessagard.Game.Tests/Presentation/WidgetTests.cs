/*
 * Checks small interface widgets in isolation, on a bare stage instead of a launched game. Most
 * tests build a widget on a stage, play a stretch of simulated time with Run or Step, and compare
 * the widget's state before and after the moment it should change. The stretches are picked to
 * fall on either side of that moment, so changing a widget's duration means picking them again.
 * The icon tests update their subject directly and play no time, and the Thai test calls a plain
 * string function with no stage at all.
 */
namespace Vessagard.Game.Tests;

public class WidgetTests
{
    [Fact]
    public void A_button_ignores_clicks_while_it_cools_down_and_is_whole_again_when_its_panel_reopens()
    {
        // The clicks add up over the whole test: one from the first pair of taps, one after the
        // wait and one after the reopening, which makes the 3 at the end.
        using var stage = new Stage();
        var button = stage.Build(node => node.AddButton("common_ok").WithCoolDown());
        var clicks = 0;
        button.Clicked += () => clicks++;
        stage.Step();
        stage.Tap(button);
        stage.Tap(button);
        Assert.Equal(1, clicks);

        // After 0.6 seconds the cool-down is over, so the next tap counts as the second click.
        // With the flag set, that tap also switches the face off for the new cool-down.
        stage.Run(0.6f);
        button.Get<ButtonExtention>()!.disableGraphicOnCoolDown = true;
        stage.Tap(button);
        Assert.False(button.Face.Enabled);
        // No time is played between switching the node off and on, so it is the reopening itself,
        // and not the end of the wait, that brings the face back and lets the next tap count.
        button.Node.SetActive(false);
        button.Node.SetActive(true);
        Assert.True(button.Face.Enabled);
        stage.Tap(button);
        Assert.Equal(3, clicks);
    }

    /// <summary>
    /// The direction decides whether a change is counted out or shown at once. A fall from 100 to
    /// 80 under Up does not count, yet it must still end on the right text and report its end.
    /// </summary>
    [Theory]
    [InlineData(NumberLerp.LerpDirection.Up, 120, true, "<sprite=0>120")]
    [InlineData(NumberLerp.LerpDirection.Up, 120.5f, true, "<sprite=0>120.5")]
    [InlineData(NumberLerp.LerpDirection.Both, 80.5f, true, "<sprite=0>80.5")]
    [InlineData(NumberLerp.LerpDirection.Down, 80, true, "<sprite=0>80")]
    [InlineData(NumberLerp.LerpDirection.Up, 80, false, "<sprite=0>80")]
    public void A_number_counts_in_its_direction_and_always_arrives(
        NumberLerp.LerpDirection direction,
        float target,
        bool counts,
        string shown
    )
    {
        using var stage = new Stage();
        var (source, ends) = (new ScriptableFloat { amount = 100 }, 0);
        var number = stage.Build(node =>
            node.AddText()
                .Saying("<sprite=0> 7")
                .Node.Add(
                    new NumberLerp
                    {
                        currency = source,
                        lerpDirection = direction,
                        endLerp = () => ends++,
                    }
                )
        );
        // Add takes a difference and not a new total: a target of 120 adds 20 to the starting 100,
        // and a target of 80 adds -20.
        source.Add(target - 100);
        stage.Run(0.25f);
        Assert.Equal(counts, number.isLerping);
        // After 0.75 seconds in total the count has arrived. The end is reported exactly once,
        // also in the case that never counted.
        stage.Run(0.5f);
        Assert.Equal((shown, 1), (number.TMPtext.Text, ends));
    }

    /// <summary>
    /// The vertical position runs from 0 at the bottom to 1 at the top, whatever the height of the
    /// content.
    /// </summary>
    [Fact]
    public void A_list_glides_to_its_top_or_its_bottom_in_half_a_second()
    {
        using var stage = new Stage();
        var list = stage.Build(node => node.AddScrollList(100));
        list.Content.AddCard(600);
        var glide = list.Node.Add(new Auto_Scroll { scrollRect = list });
        // The card was added in this same frame, so the layout is arranged by hand before the list
        // is sent to its bottom.
        list.Content.Get<StackLayout>()!.Arrange();
        glide.ForceToBottom();
        // The glide starts from the bottom, at 0, so a quarter of a second into its half second
        // the position should be near 0.5.
        glide.AutoScrollToTop();
        stage.Run(0.25f);
        Assert.Equal(0.5, list.NormalisedPosition.Y, 0.05);
        stage.Run(0.3f);
        Assert.Equal(1, list.NormalisedPosition.Y, 0.001);
        Assert.False(glide.isScrolling);

        glide.AutoScrollToBottom();
        stage.Run(0.55f);
        Assert.Equal(0, list.NormalisedPosition.Y, 0.001);
    }

    [Fact]
    public void Animated_groups_report_each_and_then_all_and_stay_on_when_hidden_for_reuse()
    {
        using var stage = new Stage();
        var news = new List<string>();
        var all = stage.Build(node =>
        {
            node.Ui("First").AddAnimatedGroup();
            node.Ui("Second").AddAnimatedGroup();
            return node.Add(
                new UI_Controller_Hide_All
                {
                    onAnyChildDoneShow = () => news.Add("shown"),
                    onAllChildDoneShow = () => news.Add("all shown"),
                    onAllChildDoneHide = () => news.Add("all hidden"),
                }
            );
        });
        stage.Run(0.5f);
        all.HideAll();
        stage.Run(0.5f);
        // The last group to finish sets off "all shown" before its own "shown" is reported, which
        // is why the joint report stands second and not third. No handler is set for a single
        // group's hiding, so the hiding adds one entry.
        Assert.Equal(["shown", "all shown", "shown", "all hidden"], news);
        // With the hide action they start with, hidden groups keep their nodes active and only
        // isShow turns false.
        Assert.All(all.list, group => Assert.True(group.Node.ActiveSelf && !group.isShow));

        var first = all.list[0];
        // With Disable the node is switched off once the hiding is done. The group is shown again
        // first, so that there is something to hide.
        first.onHideAction = UIController.OnHideAction.Disable;
        first.Show();
        // The routine lasts as long as the hiding does: it is still running right after the call
        // and has ended half a second later, when the node is off too.
        var wait = all.StartRoutine(first.HideAsync().UntilDone());
        Assert.True(wait.IsRunning);
        stage.Run(0.5f);
        Assert.False(wait.IsRunning || first.Node.ActiveSelf);
    }

    /// <summary>
    /// Follows two counters, written as (any, all), through these steps: three groups show (3, 1),
    /// one hides and another shows again (4, 1), the hidden one returns (5, 2).
    /// </summary>
    [Fact]
    public void A_group_hidden_between_shows_is_not_counted_shown_until_it_shows_again()
    {
        using var stage = new Stage();
        var (any, all) = (0, 0);
        var groups = stage.Build(node =>
        {
            for (var i = 0; i < 3; i++)
                node.Ui("Group").AddAnimatedGroup();
            var groups = node.Add(new UI_Controller_Hide_All());
            groups.OnAnyChildDoneShow += () => any++;
            groups.OnAllChildDoneShow += () => all++;
            return groups;
        });
        stage.Run(0.5f);
        Assert.Equal((3, 1), (any, all));

        var (first, second) = (groups.list[0], groups.list[1]);
        first.onHideAction = UIController.OnHideAction.None;
        first.Hide();
        stage.Run(0.5f);
        // The second group is already on show, so showing it again reports at once, with no time
        // played. The joint report must stay away, because the first group is still hidden.
        second.Show();
        Assert.Equal((4, 1), (any, all));
        first.Show();
        stage.Run(0.5f);
        Assert.Equal((5, 2), (any, all));
    }

    [Fact]
    public void A_pop_replays_on_each_run_and_rests_when_its_clip_is_done()
    {
        using var stage = new Stage();
        var pop = stage.Build(node =>
        {
            var mark = node.Ui("Mark").Inactive();
            var clip = Kit_Clips.Pop(node, 0.5f);
            return node.Add(
                new Animator_Controller
                {
                    animator = node.Add(new Animator().State(clip)),
                    popUpAnimationClip = clip,
                    objToTurnOffWhenPlayed = mark,
                }
            );
        });
        // The key tells the animator what to play: it alternates between 1 and 0 from run to run,
        // so that a repeated run is seen as a change, and it is 2 at rest.
        int Key() => pop.animator.GetInt("key");

        pop.Run();
        stage.Step(2);
        Assert.Equal(1, Key());
        pop.Run();
        stage.Step(2);
        // The second run came while the first was still playing, and the key moved from 1 to 0.
        // The mark, which was built inactive, is on during the pop.
        Assert.Equal((0, true), (Key(), pop.objToTurnOffWhenPlayed!.ActiveSelf));
        stage.Run(0.4f);
        Assert.Equal(0, Key());
        // The clip lasts 0.5 seconds: at 0.4 the key still holds the run's value, and at 0.6 it
        // has gone to rest.
        stage.Run(0.2f);
        Assert.Equal(2, Key());
    }

    [Fact]
    public void Children_are_switched_in_turn_or_all_at_once()
    {
        using var stage = new Stage();
        var root = stage.Build(node =>
        {
            for (var i = 0; i < 3; i++)
                node.Ui("Child");
            return node.Add(
                new UI_TurnOnDelayOrder
                {
                    CollectChildrenOnAwake = true,
                    DoOnEnable = true,
                    delayPerObject = 0.2f,
                }
            ).Node;
        });
        int Shown() => root.Children.Count(child => child.ActiveSelf);
        // The first child is on without any wait. The later samples, at 0.3 and 0.6 seconds, come
        // after one and after two delays of 0.2.
        Assert.Equal(1, Shown());
        stage.Run(0.3f);
        Assert.Equal(2, Shown());
        stage.Run(0.3f);
        Assert.Equal(3, Shown());
        // Adding this component switches the children off during the call itself, as no frame is
        // played before the count.
        root.Add(new UI_TurnOffOnActive { CollectChildren = true });
        Assert.Equal(0, Shown());
    }

    [Fact]
    public void An_icon_falls_back_to_the_base_sprite_and_takes_the_scale_of_its_size()
    {
        using var stage = new Stage();
        // The record holds only its base icon and nothing for the 25 pixel weight asked for below,
        // which forces the fallback.
        var record = new Icon_Data { icon = Art.Get("icons/gem") };
        var image = stage.Build(node => node.AddIcon(null));
        image.Node.Add(
            new IconElement
            {
                data = record,
                iconWeight = IconElement.IconWeight.icon_25px,
                spriteSize = IconElement.SpriteSize.small,
            }
        );
        // The update is asked of a group on the canvas and not of the element, so the element has
        // to be found from there.
        stage.Canvas.Add<IconGroup>().UpdateIconGroup();
        Assert.Equal((record.icon, 0.55f), (image.Sprite, image.Node.LocalScale.X));
    }

    /// <summary>
    /// The same size means different scales on the two kinds of node. On an image only small
    /// differs from the 1.2 of the others, while on a sprite each size has its own scale.
    /// </summary>
    [Theory]
    [InlineData(IconElement.SpriteSize.normal, 1.2f, 1.2f)]
    [InlineData(IconElement.SpriteSize.small, 0.55f, 0.3f)]
    [InlineData(IconElement.SpriteSize.medium, 1.2f, 0.55f)]
    [InlineData(IconElement.SpriteSize.large, 1.2f, 1f)]
    public void An_icon_on_an_image_and_on_a_sprite_takes_the_scale_of_its_size(
        IconElement.SpriteSize size,
        float onImage,
        float onSprite
    )
    {
        using var stage = new Stage();
        var record = new Icon_Data { icon = Art.Get("icons/gem") };
        var image = stage
            .Build(node => node.AddIcon(null))
            .Node.Add(new IconElement { data = record, spriteSize = size });
        var sprite = Scene.Spawn(new Node("Sprite")).Add<SpriteRenderer>();
        var element = sprite.Node.Add(new IconElement { data = record, spriteSize = size });
        image.UpdateIcon();
        element.UpdateIcon();
        Assert.Equal((onImage, onSprite), (image.Node.LocalScale.X, sprite.Node.LocalScale.X));
        Assert.Same(record.icon, sprite.Sprite);
    }

    /// <summary>
    /// Two entries share the name "Gem" and the first one wins. A different case or a trailing
    /// space is a different name, and a name that is not found gives null.
    /// </summary>
    [Fact]
    public void The_icon_table_gives_the_first_entry_of_exactly_the_name_asked()
    {
        using var stage = new Stage();
        var (first, second) = (Art.Get("icons/gem"), Art.Get("icons/paw"));
        var table = stage.Add(
            new IconDataHolder
            {
                iconDatas = new IconData
                {
                    datas =
                    [
                        new() { name = "Gem", defaultSprite = first },
                        new() { name = "Gem", defaultSprite = second },
                    ],
                },
            }
        );
        Assert.Equal((first, null, null), (table.GetSprite("Gem"), table.GetSprite("gem"), table.GetSprite("Gem ")));
    }

    /// <summary>
    /// The first case needs no change. In the others a tone mark with no vowel beneath it is
    /// exchanged, as are the marks after the tall ป, and ญ itself gives way when a vowel sits below
    /// it.
    /// </summary>
    [Theory]
    [InlineData("ที่", "ที่")]
    [InlineData("ไม่", "ไม\uF70A")]
    [InlineData("ปี่", "ป\uF702\uF713")]
    [InlineData("ป่า", "ป\uF705า")]
    [InlineData("ญุ", "\uF70Fุ")]
    public void Thai_marks_move_clear_of_their_neighbours(string text, string adjusted) =>
        Assert.Equal(adjusted, Thai_Glyphs.Adjust(text));
}

/*
 * Sends taps, drags and wheel turns at laid-out controls and checks which of them answered.
 * Buttons come from AddButton, which makes a click add the button's name to the story, so Expect
 * shows both what was hit and how often. Positions are in screen pixels with y growing upwards,
 * taken from a control's own bounds or from the screen's centre.
 */
namespace Vessagard.Engine.Tests;

public class PointerTests : Stage
{
    [Theory]
    [InlineData(405, 720)]
    [InlineData(1600, 900)]
    [InlineData(300, 1000)]
    public void A_tap_reaches_a_corner_button_at_any_size_unless_it_is_covered_or_hidden(int width, int height)
    {
        var button = AddButton(Ui, "Yes");
        button.Node.Anchored(Anchor.TopRight);
        Host.Resize(width, height);
        Assert.InRange(Vector2.Distance(button.Node.Rect.ScreenBounds.Max, new Vector2(width, height)), 0, 0.01f);
        Host.Tap("Yes");
        Expect("Yes");

        var cover = Ui.Ui("Cover").Stretched();
        cover.Add(new Image { Color = Color.Clear, CatchesPointer = true });
        // The cover is fully transparent yet still catches the pointer. Tapping a named button
        // that is covered throws and names the cover, while TapAt just taps the point and reaches
        // nothing.
        Assert.Contains("Cover", Assert.Throws<InvalidOperationException>(() => Host.Tap(button)).Message);
        Host.TapAt(button.Node.Rect.ScreenBounds.Center);
        Expect();

        // The group's setting overrules the image's own, so the button below can be reached again.
        cover.Add(new UiGroup { CatchesPointer = false });
        Assert.True(Host.CanTap(button));
        button.Node.SetActive(false);
        Assert.False(Host.CanTap(button));
    }

    [Fact]
    public void A_click_shorter_than_a_frame_counts_once_and_sliding_off_cancels()
    {
        var center = AddButton(Ui, "Yes").Node.Rect.ScreenBounds.Center;
        // Press and release both arrive before a step; the three steps after them would show a
        // click that was lost or repeated.
        Pointer.ReportButton(center, isDown: true);
        Pointer.ReportButton(center, isDown: false);
        Host.Step(3);
        // The drag ends 200 above the centre of a button 50 high, so its release must not add a
        // second Yes.
        Host.Drag(center, center + new Vector2(0, 200));
        Expect("Yes");
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_within_its_ends_and_clips_its_rows()
    {
        var view = Ui.Ui("List").Sized(200, 200).Add<ScrollView>();
        // The content starts with no height and is grown by its layout; ten rows of 50 outgrow the
        // view of 200, so the last ones are clipped.
        view.Content = view.Node.Ui("Rows").Anchored(Anchor.Top).Sized(200, 0);
        view.Content.Add(new StackLayout { FitsContent = true });
        for (var i = 0; i < 10; i++)
            AddButton(view.Content, $"Row {i}");
        Assert.True(Host.CanTap("Row 0") && !Host.CanTap("Row 9"));

        // Dragging up by 90 carries the first row, 50 high, past the top edge.
        Host.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(0, 90));
        Assert.False(Host.CanTap("Row 0"));
        // The turn goes far beyond the list's end, and the run gives it time to settle at 0, the
        // bottom.
        Host.Wheel(-30);
        Host.Run(2);
        Assert.Equal(0, view.NormalisedPosition.Y, 1e-3f);
        Host.Tap("Row 9");
        Expect("Row 9");
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_a_world_button_comes_before_the_world()
    {
        Ui.Ui("World").Stretched().Add(new PointerArea { YieldsToWorld = true }).Released += _ => Story.Add("world");
        var slider = Ui.Ui("Slider").Sized(200, 20).Add(new Slider { Max = 8 });
        Host.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(50, 100));
        // From the middle of a slider 200 wide, 50 to the right is three quarters of the way: 0.75
        // of 8 is 6. Leaving its height during the drag does not matter.
        Assert.Equal(6, slider.Value, 1e-3f);

        var sign = Spawn(2, 5);
        sign.Add<WorldCanvas>();
        Host.Tap(AddButton(sign, "Sign"));
        // Nothing of the world stands at this corner, so the full-screen area gets the tap it
        // yielded to the sign above.
        Host.TapAt(new Vector2(5, 5));
        Expect("Sign", "world");
    }

    private Button AddButton(Node parent, string name)
    {
        var button = parent.Ui(name).Sized(100, 50).Add<Button>();
        button.Clicked += () => Story.Add(name);
        return button;
    }
}

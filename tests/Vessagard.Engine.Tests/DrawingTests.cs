/*
 * Checks what the engine puts out: the quads of a frame, the camera's measures, the layout of
 * labels and the mixed sound. Many sprites carry a number in the red of their colour, so that the
 * order of drawing can be read from the quads. Two tests draw the same scene with and without the
 * painter's bins and expect equal frames; they restore the static UsesBins in a finally, as later
 * tests would otherwise run without bins. Text is judged by its quads, its preferred size or the
 * texts the host reports.
 */
namespace Vessagard.Engine.Tests;

public class DrawingTests : Stage
{
    [Fact]
    public void Sprites_sort_by_layer_then_order_then_depth_and_groups_sort_as_one()
    {
        // The number given to Mark is the place in the drawing order that the sprite should get.
        Mark(Spawn(z: 9), 6).SortLayer = 1;
        Mark(Spawn(z: 9), 5).SortOrder = 1;
        Mark(Spawn(z: -1), 4);
        // Alone, Hat with order 7 would come after 5, and Feet at z -5 after 4. The group holds
        // both at its own z of 0, between 1 at z 1 and 4 at z -1.
        var group = Spawn(z: 0);
        group.Add<SortingGroup>();
        Mark(group.Child("Hat", 0, 5), 3).SortOrder = 7;
        Mark(group.Child("Feet", 0, -5), 2);
        // Expected before sprite 1, which stands behind the group: the child's own lower layer
        // counts before the group's place.
        Mark(group.Child("Shadow"), 0).SortLayer = -1;
        Mark(Spawn(z: 1), 1);
        // Far outside the view, so 9 must be missing from the result.
        Mark(Spawn(x: 500), 9);

        // Red is the lowest byte of the tint, so the mask gives back the number passed to Mark.
        Assert.Equal([0u, 1, 2, 3, 4, 5, 6], Frame().Select(quad => quad.Tint & 0xff));

        static SpriteRenderer Mark(Node node, int number) =>
            node.Add(new SpriteRenderer { Sprite = Art.White, Color = new Color(number / 255f, 0, 0) });
    }

    [Fact]
    public void Bins_and_last_frames_order_give_what_testing_and_sorting_everything_gives_while_things_move()
    {
        // The fixed seed repeats the same scene and changes in each run, so a failure can be
        // reproduced.
        var random = new Random(14);
        float Anywhere() => random.NextSingle() * 120 - 60;
        var things = new List<Node>();
        var sprites = new List<SpriteRenderer>();
        for (var i = 0; i < 300; i++)
        {
            // About a quarter of the nodes hang under an earlier one, so moving, scaling or
            // turning a parent must carry its parts along. The first node has no possible parent,
            // hence the count check.
            var node =
                random.Next(4) == 0 && things.Count > 0
                    ? things[random.Next(things.Count)]
                        .Child("Part", random.NextSingle() * 6 - 3, random.NextSingle() * 6 - 3)
                    : Spawn(Anywhere(), Anywhere());
            // One node in six becomes a group without a sprite of its own, so only the others
            // enter the sprites list.
            if (random.Next(6) == 0)
                node.Add(new SortingGroup { Reach = random.NextSingle() * 10 });
            else
                sprites.Add(node.Add(new SpriteRenderer { Sprite = Art.White, SortOrder = random.Next(3) }));
            things.Add(node);
        }

        for (var frame = 0; frame < 40; frame++)
        {
            // Thirty changes pile up between frames, so the order kept from the last frame is
            // partly out of date each time.
            for (var change = 0; change < 30; change++)
            {
                var (node, sprite) = (things[random.Next(things.Count)], sprites[random.Next(sprites.Count)]);
                switch (random.Next(6))
                {
                    case 0:
                        node.Position = Maths.OnGround(Anywhere(), Anywhere());
                        break;
                    case 1:
                        node.LocalScale = new Vector2(random.NextSingle() * 20);
                        break;
                    case 2:
                        node.LocalRotation = random.NextSingle() * 360;
                        break;
                    case 3:
                        sprite.TiledSize = random.Next(2) == 0 ? default : new Vector2(random.NextSingle() * 30);
                        break;
                    case 4:
                        sprite.FlipX = !sprite.FlipX;
                        break;
                    default:
                        Camera.Main.Position = Maths.OnGround(Anywhere(), Anywhere());
                        Camera.Main.Size = 2 + random.NextSingle() * 30;
                        break;
                }
            }
            // Taken first, with the bins and the remembered order in use. The scene is then drawn
            // again unchanged without either, so a missed or misplaced quad shows up as a
            // difference.
            var binned = Frame();
            WorldPainter.UsesBins = false;
            // Otherwise the second frame could start from the order the first one left, and repeat
            // its mistake.
            WorldPainter.ForgetOrder();
            try
            {
                Assert.Equal(Frame(), binned);
            }
            finally
            {
                WorldPainter.UsesBins = true;
            }
            // Two empty frames would also be equal, so this makes sure that something was in view.
            Assert.NotEmpty(binned);
        }
    }

    [Fact]
    public void A_sorting_group_draws_its_subtree_as_it_stands_after_each_change_to_the_tree()
    {
        var group = Spawn();
        group.Add<SortingGroup>();
        var (hat, feet, cloak) = (
            Mark(group.Child("Hat", 0, 1), 1),
            Mark(group.Child("Feet"), 2),
            Mark(group.Child("Cloak"), 3)
        );
        var elsewhere = Spawn(3);
        // Each change works on the tree that the earlier ones left: Feet, for instance, takes its
        // new Boot along when it moves elsewhere and back.
        Action[] changes =
        [
            () => hat.Node.SetActive(false),
            () => Mark(feet.Node.Child("Boot"), 4),
            () => cloak.Node.SiblingIndex = 0,
            () => feet.Node.SetParent(elsewhere),
            () => cloak.Destroy(),
            () => feet.Node.SetParent(group),
            () => hat.Node.SetActive(true),
            () => Mark(group, 5),
        ];
        foreach (var change in changes)
        {
            // Drawn before the change so that anything the painter keeps about the group comes
            // from the old tree.
            Frame();
            change();
            Host.Step();
            var kept = Frame();
            WorldPainter.UsesBins = false;
            try
            {
                // The same tree drawn without bins is the measure for the frame drawn with them.
                Assert.Equal(Frame(), kept);
            }
            finally
            {
                WorldPainter.UsesBins = true;
            }
        }
        // The order follows the tree: the group's own 5, then Hat, Feet and the Boot under Feet.
        // The 3 is gone with Cloak's destroyed renderer.
        Assert.Equal([5u, 1, 2, 4], Frame().Select(quad => quad.Tint & 0xff));

        static SpriteRenderer Mark(Node node, int number) =>
            node.Add(new SpriteRenderer { Sprite = Art.White, Color = new Color(number / 255f, 0, 0) });
    }

    [Fact]
    public void The_camera_shows_twice_its_size_in_height_with_z_up_the_screen()
    {
        Camera.Main.Size = 17;
        var (bottomLeft, topRight) = (Camera.Main.ScreenToWorld(default), Camera.Main.ScreenToWorld(Screen.Size));
        // Size is half the visible height, so 17 shows 34 units.
        Assert.Equal(34, topRight.Z - bottomLeft.Z, 3);
        // The width follows from the screen's 540 by 960: 34 * 540 / 960 = 19.125.
        Assert.Equal(19.125f, topRight.X - bottomLeft.X, 3);
        Assert.Equal(0, topRight.Y);
        // Screen y counts upwards, so a point further along z lies above the middle.
        Assert.True(Camera.Main.WorldToScreen(Maths.OnGround(0, 1)).Y > Screen.Size.Y / 2);
    }

    [Fact]
    public void A_masked_sheet_covers_the_screen_exactly_once()
    {
        Spawn().Add<MaskedSheet>();
        // The two masks are 4 wide and stand 4 apart, so they meet at x = 4 without overlapping.
        Spawn(2, 3).Add(new SpriteMask { Image = new AlphaImage(4, 4), Size = new Vector2(4) });
        Spawn(6, 3).Add(new SpriteMask { Image = new AlphaImage(4, 4), Size = new Vector2(4) });
        var quads = Frame();
        Assert.Equal(2, quads.Count(quad => quad.Picture is AlphaImage));
        // The areas of all quads, the two mask pictures included, must add up to 518400 pixels. A
        // gap would lower the sum and an overlap would raise it.
        Assert.Equal(540 * 960, quads.Sum(quad => (quad.C.X - quad.A.X) * (quad.C.Y - quad.A.Y)), 5f);
    }

    [Fact]
    public void Renderers_report_coming_into_and_out_of_view()
    {
        var far = Spawn(50);
        far.Add(new SpriteRenderer { Sprite = Art.White });
        Watch(far);
        Host.Step();
        // Clears reports from the start, so that only those caused by moving the camera are
        // compared.
        Story.Clear();
        Camera.Main.Position = far.Position;
        Host.Step(2);
        Camera.Main.Position = default;
        Host.Step(2);
        Expect("a visible", "a invisible");
    }

    [Fact]
    public void Text_wraps_then_shrinks_then_admits_that_it_overflows()
    {
        var label = Ui.Ui("Label").Sized(200, 60).Add(new Label { Text = "May we fell two <size=65%>small oaks?" });
        Assert.InRange(label.PreferredSize.Y, 35, 60);
        // The size tag must be obeyed and not shown as text.
        Assert.Equal(["May we fell two small oaks?"], Host.VisibleTexts());

        label.Text = "May we fell two oaks and one more for the winter?";
        // The longer sentence still has to fit the box of 200 by 60, by shrinking.
        Assert.False(label.Overflows);
        // These 210 characters are too many even for the smallest size, so the label must own up
        // to it.
        label.Text = string.Concat(Enumerable.Repeat("timber ", 30));
        Assert.True(label.Overflows);
        // Overflowing text still wraps within the width of 200; the extra half unit leaves room
        // for rounding.
        Assert.InRange(label.PreferredSize.X, 100, 200.5f);
    }

    // A share of the text's size stops at the smallest readable size, however far the text shrinks to fit; a size
    // given in pixels is the writer's choice.
    [Theory]
    [InlineData("999<size=65%>/999", 400, 20, 14)]
    [InlineData("999<size=65%>/999", 50, 20, 14)]
    [InlineData("999<size=65%>/999", 400, 30, 20)]
    [InlineData("999<size=10>/999", 400, 20, 10)]
    public void A_shrunk_text_keeps_its_small_print_readable(string text, float width, float size, float smallest)
    {
        var label = Ui.Ui("Label").Sized(width, 40).Add(new Label { Text = text, FontSize = size });
        // At size 20, 65% would be 13, but 14 is the least allowed, also when a width of 50 forces
        // the text to shrink. At size 30 the share is 19.5 and gives 20. The size of 10 in pixels
        // is kept, though it is below 14.
        Assert.Equal(smallest, label.SmallestLetters);
    }

    [Fact]
    public void Rich_text_colours_strikes_and_shrinks_until_told_otherwise()
    {
        Ui.Ui("Label")
            .Sized(400, 100)
            .Add(
                new Label
                {
                    Text = "<color=red>E</color>E<s>E</s><size=50%>EE",
                    Color = Color.Black,
                    FontSize = 40,
                }
            );
        var quads = Frame();
        // The line through the struck letter is the only quad drawn with the plain white picture,
        // which tells it from the letters.
        var strike = Assert.Single(quads, quad => quad.Picture == Art.White);
        var letters = quads.Where(quad => quad.Picture != Art.White).ToList();
        Assert.Equal(5, letters.Count);
        // The named red has 0xd8 in its red byte. The four letters after the closing tag are back
        // to the label's black, with 0 there.
        Assert.Equal([0xd8u, 0, 0, 0, 0], letters.Select(letter => letter.Tint & 0xff));
        // Opaque black: the line takes the colour of the label, not the red used earlier.
        Assert.Equal(0xff000000u, strike.Tint);
        // The size tag is never closed, so it holds to the end: the last letter is about half as
        // tall as the second, and the last two are equal.
        Assert.InRange(Height(letters[4]) / Height(letters[1]), 0.4f, 0.6f);
        Assert.Equal(Height(letters[3]), Height(letters[4]));

        static float Height(Quad quad) => MathF.Max(quad.A.Y, quad.C.Y) - MathF.Min(quad.A.Y, quad.C.Y);
    }

    [Fact]
    public void Thai_is_shaped_so_that_marks_step_aside_from_a_tall_consonant()
    {
        // Fails with a clear reason on a machine without the font, before the glyph checks can
        // fail in a confusing way.
        Assert.True(Localization.CanShow("th"), "This computer has no Thai font (on Debian: fonts-tlwg-loma-ttf).");
        var label = Ui.Ui("Label").Sized(400, 100).Add(new Label { FontSize = 40 });
        // The same vowel and tone over a short and over a tall consonant of the same width.
        var (over, beside) = (Marks("บิ่"), Marks("ปิ่"));
        // With the consonants' right edges equal, any difference in the marks comes from shaping
        // and not from the width of the letter.
        Assert.Equal(over.Base, beside.Base);
        // A positive difference means that the marks over the tall consonant end further left.
        Assert.InRange(over.Right - beside.Right, 3, 12);

        (float Base, float Right) Marks(string syllable)
        {
            label.Text = syllable;
            var glyphs = Frame();
            // One quad for the consonant and one for each of the two marks, which the indexing
            // below relies on.
            Assert.Equal(3, glyphs.Length);
            return (Right(glyphs[0]), glyphs.Skip(1).Max(Right));
        }

        static float Right(Quad quad) => MathF.Max(quad.A.X, quad.C.X);
    }

    [Fact]
    public void Thai_wraps_at_a_blank_rather_than_inside_a_word()
    {
        Assert.True(Localization.CanShow("th"), "This computer has no Thai font (on Debian: fonts-tlwg-loma-ttf).");
        const string firstPhrase = "มันคือเก้าอี้กลางทุ่ง";
        const string lastWord = "พ่ะย่ะค่ะ";
        var label = Ui.Ui("Label")
            .Add(
                new Label
                {
                    Text = $"{firstPhrase} {lastWord}",
                    FontSize = 30,
                    Wraps = true,
                }
            );
        // Measured before the label is given a size, so that the narrower width can be derived
        // from it.
        var whole = label.PreferredSize.X;
        // Too narrow for the whole, wide enough for all but the last syllable.
        label.Node.Sized(whole - 8, 200);
        // Glyphs of one line share this edge, so equal values mean the same row.
        var rows = Frame().Select(quad => MathF.Max(quad.A.Y, quad.C.Y)).ToList();
        // Counts back from the end with one quad per character, vowels and tone marks included.
        var firstOfLastWord = rows.Count - lastWord.Length;
        Assert.Single(rows[firstOfLastWord..].Distinct());
        // The glyph before the last word sits in another row, so the break fell in front of the
        // word and not within it.
        Assert.NotEqual(rows[firstOfLastWord - 1], rows[firstOfLastWord]);
    }

    [Fact]
    public void A_label_follows_the_language_at_once()
    {
        Localization.SetTranslation("greeting", 0, "Hello");
        Localization.SetTranslation("greeting", 1, "Hola");
        var label = Ui.Ui("Label").Add(new Label { Term = "greeting" });
        // No step or frame runs between the switch and the check, so the text must already be the
        // entry at index 1.
        Localization.SetLanguage("Spanish", "es");
        Assert.Equal("Hola", label.Text);
    }

    [Fact]
    public void Many_loud_sounds_never_clip_and_a_silent_mixer_is_silent()
    {
        // One second of a constant level, so any sample of the mix can stand for the whole.
        var tone = new AudioClip("tone", 1, () => [.. Enumerable.Repeat(0.8f, AudioClip.SampleRate)]);
        Assert.NotEmpty(tone.Samples);
        var source = Spawn().Add(new AudioSource { Mixer = new AudioMixer() });
        for (var i = 0; i < 5; i++)
            source.PlayOnce(tone);
        var buffer = new float[64];
        Speakers.Mix(buffer);
        // Five tones of 0.8 would add up to 4. The result must stay at or below 1 and yet be loud.
        Assert.InRange(buffer[10], 0.9f, 1);

        source.Mixer!.VolumeDb = AudioMixer.SilentDb;
        Speakers.Mix(buffer);
        // Only the second buffer after the change is checked, so sound left in the first one is
        // allowed.
        Speakers.Mix(buffer);
        // The tone is positive throughout, so a maximum of 0 is enough to show silence.
        Assert.Equal(0, buffer.Max());
        // Longer than the clip's one second: sounds must end on time even when they cannot be
        // heard.
        Host.Run(1.1f);
        Assert.Empty(Speakers.Playing);
    }
}

/*
 * Checks the full-screen fade and the sprite fade on a bare stage, without a village. A fade is
 * started by a call, stage.Run moves time on, and the alpha is read along the way and at the end.
 */
namespace Vessagard.Game.Tests;

public class FadeTests
{
    [Theory]
    [InlineData(true, 0, 0, 1, true)]
    [InlineData(false, 0, 0, 0, true)]
    [InlineData(true, 1, 0.5f, 1, true)]
    [InlineData(false, 1, 0.5f, 0, false)]
    public void A_screen_fade_ends_on_its_cover_in_game_time_and_only_a_timed_fade_in_lets_go_of_the_screen(
        bool isFadeOut,
        float seconds,
        float waited,
        float alpha,
        bool isCovering
    )
    {
        using var stage = new Stage();
        var fade = stage.Build(node => Fade_Screen_Template.Attach(node));
        // Game time runs at least twice as fast with this setting, which is why a fade of 1 is
        // expected to be over after a run of 0.5.
        Debugger.SetSpeedMultiplier(1);
        // An instant fade the other way puts the screen at the opposite end, so the result can
        // only come from the next call.
        fade.Fade(!isFadeOut, 0);
        fade.Fade(isFadeOut, seconds);
        stage.Run(waited);
        Assert.Equal((alpha, isCovering), (fade.imgFadeScreen.Alpha, fade.imgFadeScreen.Enabled));
    }

    [Fact]
    public void A_fade_in_after_a_longer_fade_out_runs_its_own_length_and_lets_go_of_the_screen()
    {
        using var stage = new Stage();
        var fade = stage.Build(node => Fade_Screen_Template.Attach(node));
        fade.Fade(true, 2);
        stage.Run(2.1f);
        Assert.Equal(1, fade.imgFadeScreen.Alpha);

        fade.Fade(false, 1);
        stage.Run(0.5f);
        // Halfway through a length of 1 the alpha is near 0.5; with the earlier length of 2 it
        // would still be about 0.75.
        Assert.InRange(fade.imgFadeScreen.Alpha, 0.4f, 0.6f);
        stage.Run(0.6f);
        Assert.Equal((0f, false), (fade.imgFadeScreen.Alpha, fade.imgFadeScreen.Enabled));
    }

    [Fact]
    public void Sprites_wait_out_their_delay_then_fade_each_way_in_game_time_from_where_the_fade_starts()
    {
        using var stage = new Stage();
        var sprites = new[] { new SpriteRenderer(), new SpriteRenderer() };
        var fade = stage.Build(node =>
        {
            foreach (var sprite in sprites)
                node.Ui("Look").Add(sprite);
            return node.Add(new Fade_Animation { spriteRenderers = sprites });
        });
        // Single fails unless both sprites share one alpha, so each reading also checks that they
        // fade together.
        float Alpha() => Assert.Single(sprites.Select(sprite => sprite.Alpha).Distinct());

        fade.PlayFadeOut(0.5f);
        // The delay is 0.5: at 0.4 nothing has changed, at 1.0 the fade is about halfway and at
        // 1.6 it is over.
        stage.Run(0.4f);
        Assert.Equal(1, Alpha());
        stage.Run(0.6f);
        Assert.InRange(Alpha(), 0.3f, 0.7f);
        stage.Run(0.6f);
        Assert.Equal(0, Alpha());

        // A fade in on what shows starts from nothing, even while it waits.
        foreach (var sprite in sprites)
            sprite.Alpha = 1;
        fade.PlayFadeIn(0.5f);
        Assert.Equal(0, Alpha());
        Debugger.SetSpeedMultiplier(1);
        stage.Run(0.8f);
        Assert.Equal(1, Alpha());

        fade.PlayAuto();
        Assert.True(fade.m_IsFadeOut);
        stage.Run(0.1f);
        Assert.InRange(Alpha(), 0.5f, 0.9f);
        // PlayAuto turns the direction round on each call, and the fade in starts again from
        // nothing although the fade out was cut off partway.
        fade.PlayAuto();
        Assert.False(fade.m_IsFadeOut);
        Assert.InRange(Alpha(), 0, 0.05f);
    }
}

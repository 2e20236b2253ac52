/*
 * Checks what a worker shows when its condition changes: the squash of a hit, the health bar and
 * the tint of skin and clothes. Each test starts from ReadyVillage, changes the first woodcutter's
 * Worker_Hurt or the state of its group, and reads the scale, fill or colours that follow. Only
 * the squash needs game time to pass; the bar and the tint are read straight after the call.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class WorkerEffectsTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    static Play ReadyVillage()
    {
        var game = Village(seed: 1, (Trade.Woodcutter, 2));
        game.RunUntil(Crew().IsAsking);
        return game;
    }

    // The squash dips to four fifths at its middle and is whole again at its end; a fallen worker is not squashed.
    [Fact]
    public void A_hit_squashes_a_worker_for_a_moment_and_a_fallen_one_not_at_all()
    {
        using var game = ReadyVillage();
        var hurt = Crew().workers[0].worker_Hurt;
        var squash = hurt.take_Damage_Animation!;
        var scales = new List<(double At, float Scale)>();
        // The scale is sampled after each step, since the dip is over too soon to be caught by a
        // single reading.
        game.Stepped += () => scales.Add((game.SimulatedSeconds, squash.Node.LocalScale.X));

        var began = game.SimulatedSeconds;
        hurt.TakeDamage(null, 1);
        // The extra tenth of a second yields samples from after the end, which the check for full
        // size needs.
        game.Run(squash.animationLength + 0.1f);

        var deepest = scales.MinBy(sample => sample.Scale);
        Assert.Equal(0.8f, deepest.Scale, 0.02f);
        Assert.Equal(squash.animationLength / 2, deepest.At - began, 0.03);
        Assert.All(
            scales.Where(sample => sample.At - began > squash.animationLength + 0.02),
            s => Assert.Equal(1, s.Scale)
        );

        hurt.TakeDamage(null, 9999);
        // Samples are cleared after the fatal hit and before the squash is asked for, so only a
        // fallen worker's scale is judged.
        scales.Clear();
        squash.PlayTakeDamage();
        game.Run(squash.animationLength);
        Assert.All(scales, sample => Assert.Equal(1, sample.Scale));
    }

    // The bar shows what is left of the worker's health after a hit, and goes when the worker falls.
    [Fact]
    public void A_hit_shows_the_health_left_and_a_fall_hides_the_bar()
    {
        using var game = ReadyVillage();
        var hurt = Crew().workers[0].worker_Hurt;
        var bar = hurt.worker_HP_HUD!;
        Assert.False(bar.objHpHUD.ActiveSelf);

        hurt.TakeDamage(null, hurt.maxHp / 4);
        Assert.True(bar.objHpHUD.ActiveSelf);
        Assert.Equal(0.75f, bar.imgHpFill.FillAmount, 0.001f);

        // A quarter and then a half of full health are taken, which leaves 0.75 and then 0.25; the
        // next full hit is more than enough to fell the worker.
        hurt.TakeDamage(null, hurt.maxHp / 2);
        Assert.Equal(0.25f, bar.imgHpFill.FillAmount, 0.001f);

        hurt.TakeDamage(null, hurt.maxHp);
        Assert.False(bar.objHpHUD.ActiveSelf);
    }

    // Skin takes the worker's own tone when well, red when hurt and grey when its group is tired; clothes stay undyed.
    [Theory]
    [InlineData("well")]
    [InlineData("hurt")]
    [InlineData("tired")]
    public void A_worker_wears_the_tint_of_its_health(string health)
    {
        using var game = ReadyVillage();
        var worker = Crew().workers[0];
        var hurt = worker.worker_Hurt;
        var tint = hurt.red_Sprite;
        worker.saveData.colorCode = "B88E74";
        hurt.isInitColor = false;
        hurt.isHurt = health == "hurt";
        // Tiredness belongs to the group's stamina data, while hurt is a flag of the worker
        // itself.
        if (health == "tired")
            Crew().staminaData = new Stamina_List.Data { isColorChange = true };

        hurt.RefreshBodyColor();

        // Hurt clothes are the red moved 40 per cent of the way to white, so they look paler than
        // the skin.
        var (skin, clothes) = health switch
        {
            "well" => (Color.Hex("#B88E74"), Color.White),
            "hurt" => (tint.redColor, Color.Lerp(tint.redColor, Color.White, 0.4f)),
            _ => (tint.greyColor, tint.greyColor),
        };
        // Assert.All passes on an empty list, so the renderers must be shown to exist first.
        Assert.NotEmpty(tint.spriteRenderers);
        // Each renderer keeps its own alpha, so the expected colour borrows it and only the tint
        // is compared.
        Assert.All(tint.spriteRenderers, renderer => Assert.Equal(skin.WithAlpha(renderer.Alpha), renderer.Color));
        Assert.All(tint.clothesRenderers, renderer => Assert.Equal(clothes.WithAlpha(renderer.Alpha), renderer.Color));
        Assert.Equal(health == "tired", worker.saveData.isTire);
    }
}

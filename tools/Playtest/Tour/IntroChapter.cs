/*
 * Launches a new game and photographs the intro cut by cut, telling one cut from the next by the
 * change in its number.
 */
namespace Vessagard.Playtest;

/// <summary>The intro, watched to its end: one picture for each cut.</summary>
public sealed class IntroChapter : ITourChapter
{
    const float IntoTheCut = 0.6f;

    public string Name => "intro";

    public void Run(Photographer camera)
    {
        using var game = Play.Launch();
        game.AcceptTerms();
        var intro = Cutscene.Instance;
        while (Cutscene.isUsing)
        {
            int cut = intro.cut;
            game.TryRunUntil(() => intro.cut != cut, IntoTheCut);
            // Two digits keep the files in order, so cut-02 sorts before cut-10.
            camera.Shot($"cut-{cut:00}", wide: cut == 3);
            game.RunUntil(() => intro.cut != cut);
        }
    }
}

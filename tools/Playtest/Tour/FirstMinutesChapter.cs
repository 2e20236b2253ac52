/*
 * Plays a fresh game through the first hire, the first hunt and the collecting of its meat, up to
 * the second set of newcomers. It is one unbroken run in which each step relies on the one before,
 * so a picture cannot be moved without moving the play that leads to it.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

/// <summary>What a new player does after the intro, from the first finger to the first choice of newcomers.</summary>
public sealed class FirstMinutesChapter : ITourChapter
{
    public string Name => "first-minutes";

    public void Run(Photographer camera)
    {
        using var game = Play.Launch();
        game.AcceptTerms();
        game.SkipIntro();
        camera.Shot("after-the-intro");
        ShootFinger("finger-on-the-hunter");
        game.MeetNewcomers();
        camera.Shot("first-hire");
        game.Accept();
        camera.Shot("hired");

        ShootFinger("finger-on-the-hunt");
        game.TapInWorld(game.BubbleOf(Trade.Hunter));
        camera.Shot("first-request");
        game.Accept();
        game.Run(4);
        camera.Shot("the-hunt");

        game.BubbleOf(Trade.Hunter);
        camera.Shot("back-with-meat");
        game.Collect();
        camera.Shot("collecting");
        game.Hire();
        game.AwaitNewcomer();
        game.Run(1);
        camera.Shot("newcomers");

        void ShootFinger(string name)
        {
            // The extra 1.2 counts from the moment the finger is first seen, however long that
            // took.
            game.RunUntil(() => game.IsFingerShown);
            game.Run(1.2f);
            camera.Shot(name);
        }
    }
}

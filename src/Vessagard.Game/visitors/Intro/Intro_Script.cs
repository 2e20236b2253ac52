/*
 * Writes the intro as one list of cuts. Write calls the five scenes in story order, and each scene
 * appends through Cut, which returns a writer that the rest of the chain uses to fill that cut.
 * Nodes, positions and clip names come from the stage, so a mark moved there moves the action
 * here. State carries over from cut to cut: an actor walks on from where the last cut left him,
 * and a prop must have entered before it is used.
 */
namespace Vessagard.Game;

using static Intro_Stage;

/// <summary>
/// How the player got the job: a King who will not stand up waits for lunch to fall from the sky, and it does, twice.
/// The analytics funnel counts on the cut numbers: the box falls in cut 4 and is fetched in 14, the chicken appears
/// in 28 and dies in 32, the King thinks in 39 and the end begins in 44.
/// </summary>
public sealed class Intro_Script(Intro_Stage stage)
{
    const float CloseUp = 8.5f,
        Medium = 11.5f,
        Wide = 13;
    const float ChaseSpeed = 8;
    const float LoadingScreenFade = 0.9f;

    readonly Cutscene.CutsceneData scene = new();

    Node King => stage.King;
    Node Hunter => stage.Hunter;
    Node Harvester => stage.Harvester;
    Node Chicken => stage.Chicken;
    Node Box => stage.Box;

    public Cutscene.CutsceneData Write()
    {
        TheVow();
        TheVolunteer();
        TheTomato();
        TheHunt();
        TheDecree();
        return scene;
    }

    void TheVow()
    {
        // Cut 0 waits on Intro_Curtain, which freezes the acting of its first actor until the
        // world is ready. Keep an actor in it, whatever else changes.
        Cut("Behind the loading screen").Camera(King, 0, 2, CloseUp, 0.01f).Faces(Hunter, King).Faces(Harvester, King);
        // The curtain lifts as soon as the world is built, so the pause gives the loading screen
        // time to fade before the King speaks.
        Cut("The boast").Says(King, "intro_behold", pause: LoadingScreenFade);
        Cut("The facts").Camera(King, -0.8f, -1.5f, Medium).Says(Hunter, "intro_chair");
        Cut("The vow").Camera(King, 0, -1.5f, Medium).Says(King, "intro_vow");
        // FallSeconds is also the length of the box's fall clip. Sharing it makes the crash in the
        // next cut meet the landing.
        Cut("Lunch falls").Camera(King, 0, -2.5f, Wide, 0.3f).Plays(Box, Fall, FallSeconds).Sounding("fallWhistle");
        Cut("It lands").Enters(Box, Puff).Shakes(0.4f).Sounding("crash").Holds(0.3f);
        Cut("Astonishment")
            .Feels(King, "emoji/surprised")
            .Feels(Hunter, "emoji/surprised")
            .Feels(Harvester, "emoji/surprised");
        Cut("Recovery").Says(King, "intro_meant_it");
    }

    void TheVolunteer()
    {
        Cut("The call").Says(King, "intro_volunteer");
        // Faces is given a node to look at, so an empty one is placed far to the right for him to
        // stare towards.
        Cut("The harvester looks away")
            .Faces(Harvester, stage.Cast.Child("Elsewhere", 9))
            .Feels(Harvester, "icons/music", 0.6f);
        Cut("The hunter slips off").Runs(Hunter, ChaseSpeed, At(-3.9f, 0.4f));
        Cut("As if nothing had happened").Faces(Hunter, King).Feels(Hunter, "emoji/idle", 0.4f);
        Cut("Chosen").Says(King, "intro_so_brave").Faces(Harvester, Hunter);
        Cut("Betrayed").Feels(Harvester, "emoji/angry", 0.7f);
    }

    void TheTomato()
    {
        // The box stands at (-0.2, -7.2), so he stops 1.6 to the right of it.
        Cut("To the box").Camera(King, 0.6f, -2.5f, Wide).Walks(Harvester, At(1.4f, -7));
        Cut("The label").Faces(Harvester, Box).Says(Harvester, "intro_label");
        Cut("The ruling").Says(King, "intro_open_gently");
        Cut("Gently").Plays(Harvester, "action", 0.5f);
        Cut("It opens")
            .Enters(Box, Puff)
            .Plays(Box, Open)
            .Plays(Harvester, "idle")
            .Shakes(0.15f)
            .Sounding("chop")
            .Holds(0.2f);
        Cut("Lunch").Enters(stage.Tomato).Holds(0.7f);
        Cut("Is that all?").Says(Harvester, "intro_one_tomato");
        Cut("The pick-up").Delivers(Harvester, stage.Tomato);
        Cut("The delivery").Camera(King, 0, -2.5f, Wide).Holds(1.2f);
        Cut("The review").Says(King, "intro_salad");
    }

    void TheHunt()
    {
        // The lap runs round both the box and the harvester, who is back on his mark at (2.4,
        // -4.4). Moving either of them means checking these points again.
        Vector3[] lap = [At(-4, -4), At(-1.5f, -2.8f), At(3.8f, -3), At(3.8f, -7), At(1, -8.6f), At(-3.4f, -8.4f)];

        Cut("Something else is in there")
            .Plays(Box, Rattle)
            .Says(Box, "intro_cluck")
            .Walks(Harvester, stage.HarvesterMark.LocalPosition);
        Cut("Alarm").Faces(Harvester, Box).Feels(Harvester, "emoji/surprised", 0.4f);
        Cut("The hunter steps up").Camera(King, -1, -3.5f, Wide).Walks(Hunter, At(-3.2f, -6.4f));
        Cut("His credentials").Faces(Hunter, Box).Says(Hunter, "intro_bear");
        Cut("The chicken")
            .Plays(Box, Open)
            .Enters(Chicken, Feathers)
            .Faces(Chicken, Hunter)
            .Feels(Chicken, "emoji/angry")
            .Sounding("cluck");
        Cut("Second thoughts").Says(Hunter, "intro_smaller_bear");
        // The chicken chases the hunter, not the other way round. From (-3.2, -6.4) he covers
        // about 28 units at speed 10, and from (-1.4, -7.6) it covers about 26.7 at 9.5. In units
        // per second both need about 2.8 seconds, so they stop together; a change to one path or
        // speed needs a matching change to the other.
        Cut("The chase")
            .Camera(King, 0, -3.5f, Wide)
            .Runs(Hunter, ChaseSpeed + 2, [.. lap, At(-3.4f, -6.6f), HunterStand])
            .Feels(Hunter, "emoji/sad", 2.4f)
            .Runs(Chicken, ChaseSpeed + 1.5f, [.. lap, ChickenEnd]);
        Cut("He shoots the sky")
            .Faces(Hunter, Chicken)
            .Plays(Hunter, "action", 0.8f)
            .Plays(stage.Arrow, Fly)
            .Sounding("bow")
            .Faces(Chicken, Hunter)
            .Feels(Chicken, "emoji/happy", 1.6f);
        // The second box is placed at ChickenEnd, where the chase left the chicken, so it comes
        // down on the bird. The next cut swaps the chicken for the meat under cover of the
        // feathers.
        Cut("The sky answers")
            .Plays(Hunter, "idle")
            .Leaves(stage.Arrow)
            .Plays(stage.SecondBox, Fall, FallSeconds)
            .Sounding("fallWhistle");
        Cut("Feathers")
            .Leaves(Chicken)
            .Enters(stage.SecondBox, Feathers)
            .Enters(stage.Meat)
            .Shakes(0.5f)
            .Sounding("crash")
            .Holds(1.1f);
        Cut("He takes the credit").Says(Hunter, "intro_old_trick");
        Cut("The pick-up").Delivers(Hunter, stage.Meat);
        Cut("The delivery").Camera(King, 0, -1.5f, Medium, 1).Feels(King, "emoji/love", 1.7f).Holds(1);
    }

    void TheDecree()
    {
        // He returns to his mark because the chase left him at HunterStand, in the middle of the
        // ground before the throne.
        Cut("Pushing his luck").Says(King, "intro_dessert").Walks(Hunter, stage.HunterMark.LocalPosition);
        Cut("Nothing falls").Faces(Hunter, King).Faces(Harvester, King).Holds(0.9f);
        Cut("The King thinks").Feels(King, "icons/question", 0.9f);
        Cut("The conclusion").Says(King, "intro_someone_must_rule");
        Cut("The obvious question").Camera(King, -0.8f, -1.5f, Medium).Says(Hunter, "intro_you_sire");
        Cut("He looks at the player").Camera(King, 0, 2, CloseUp, 0.25f).Says(King, "intro_that_one");
        Cut("So do they")
            .Camera(King, 0.8f, -1.5f, Medium, 0.3f)
            .Says(Harvester, "intro_whole_time")
            .Feels(Hunter, "emoji/surprised", 1.6f);
        Cut("The handover").Camera(King, 0, 1.5f, 17, 2.4f).Says(King, "intro_wake_me");
        Cut("Asleep already").Feels(King, "icons/sleep", 0.7f);
        Cut("The props are cleared").Enters(Box, Puff).Enters(stage.SecondBox, Puff).Holds(0.15f);
    }

    /// <summary>
    /// A cut's number is its position in scene.cuts, counted from zero. TheVow adds 0 to 7, so
    /// TheVolunteer starts at 8, TheTomato at 14, TheHunt at 24 and TheDecree at 37. A cut put in
    /// or taken out shifts the numbers of those after it.
    /// </summary>
    Cut_Writer Cut(string notes)
    {
        // Leaving the previous audio alone lets a sound begun in one cut, such as the falling
        // whistle, run on into the next.
        var cut = new Cutscene.CutsceneData.Cut { cutNotes = notes, stopPrevAudio = false };
        scene.cuts.Add(cut);
        return new Cut_Writer(cut, stage);
    }

    static Vector3 At(float x, float z) => Maths.OnGround(x, z);
}

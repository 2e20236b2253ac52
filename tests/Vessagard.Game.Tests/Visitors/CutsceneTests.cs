/*
 * Runs scenes written by the tests on the real intro's stage and checks their timing, facing,
 * camera, skipping and effects on the save. AtTheIntro brings the game to the intro, Cast and Folk
 * find its actors, Part wraps an actor with what it does, and PlayScene swaps the built cuts in
 * for the intro's own and plays them to the end. What happens in between is observed by handlers
 * on game.Stepped, which must be attached before PlayScene, since it returns only when the scene
 * is over. One test needs no game and edits the scene data alone.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

using static Cutscene.CutsceneData;

public class CutsceneTests
{
    /// <summary>
    /// The length of one step at 60 steps per second, used as the unit of slack for the timing
    /// checks.
    /// </summary>
    const float Frame = 1 / 60f;

    /// <summary>The intro on screen, its own cast ready to play a scene written by the test.</summary>
    static Play AtTheIntro(out Cutscene cutscene)
    {
        var game = Play.Launch();
        game.AcceptTerms();
        cutscene = Cutscene.Instance;
        return game;
    }

    static Node Cast(Cutscene cutscene) => cutscene.objsCutsceneRelated[0];

    /// <summary>
    /// Inactive carriers are searched too, as an actor may be switched off before its cut. Single
    /// throws unless exactly one carrier has the trade, so an ambiguous cast fails here and not
    /// later in a scene.
    /// </summary>
    static Node Folk(Cutscene cutscene, Trade trade) =>
        Cast(cutscene)
            .GetAllInChildren<Cutscene_Delivery>(includeInactive: true)
            .Single(carrier => carrier.worker.worker_Group_Type == trade)
            .Node;

    static Cut.Actor Part(Node actor, Cut.Actor.Acting acting, bool used = true, bool lit = false)
    {
        var part = new Cut.Actor
        {
            actor = actor,
            acting = acting,
            isUsingInThisCut = used,
            isTurnOnTemporaryFoW = lit,
        };
        // Runs once the actor is set, since the components to sync are those of that node.
        part.SyncComponents();
        return part;
    }

    /// <summary>Plays the scene from its start and tells when each cut began, in game seconds.</summary>
    static List<double> PlayScene(Play game, Cutscene cutscene, params Cut[] cuts)
    {
        cutscene.cutsceneDatas[Cutscene.IntroIndex] = new() { cuts = [.. cuts] };
        // The list starts with the scene's start and ends with its end, so n cuts give n + 1 times
        // and cut i lasted began[i + 1] - began[i].
        List<double> began = [game.SimulatedSeconds];
        // Starts at 0 like the scene itself, so the first cut is not recorded twice.
        int seen = 0;
        game.Stepped += () =>
        {
            // A change of cut seen when the scene is no longer in use is not a new beginning; the
            // end is added once, after the run.
            if (cutscene.cut != seen && Cutscene.isUsing)
                began.Add(game.SimulatedSeconds);
            seen = cutscene.cut;
        };
        cutscene.Node.Get<CutsceneTools>()!.TestCutscene();
        game.RunUntil(() => !Cutscene.isUsing, 10);
        began.Add(game.SimulatedSeconds);
        return began;
    }

    [Fact]
    public void A_cut_lasts_until_its_speech_is_over_and_its_walk_has_arrived_then_holds_for_its_hang_time()
    {
        using var game = AtTheIntro(out var cutscene);
        var king = Cast(cutscene).Find("King's Voice")!;
        var harvester = Folk(cutscene, Trade.Harvester);
        var hunter = Folk(cutscene, Trade.Hunter);
        // Two units away at a speed of 4 makes a walk of half a second, which the length of the
        // third cut is checked against.
        var stand = harvester.Position + Maths.OnGround(2, 0);
        bool? facingOnArrival = null;
        var isSpeechSeen = false;
        game.Stepped += () =>
        {
            if (cutscene.cut == 0 && Cutscene.isUsing)
                isSpeechSeen |= game.VisibleTexts().Contains("Hear me.");
            // Keeps only the first reading in cut 3, when the walk is over and the harvester is
            // about to speak. The final facing is compared with it.
            if (cutscene.cut == 3)
                facingOnArrival ??= harvester.Get<Object_Facing>()!.m_IsFlipX;
        };

        var began = PlayScene(
            game,
            cutscene,
            new() { actors = [Part(king, new() { msg = "Hear me.", msgShowTimer = 1 })], hangingTimer = 0.5f },
            new() { actors = [Part(king, new() { msg = "Quick." })] },
            new() { actors = [Part(harvester, new() { moveSpeed = 4, moveTargets = [stand] })] },
            new() { actors = [Part(harvester, new() { msg = "Nothing to look at." })] },
            new() { actors = [Part(hunter, new() { msg = "Unseen." }, used: false, lit: true)], hangingTimer = 0.2f }
        );

        Assert.True(isSpeechSeen);
        var lengths = began.Zip(began.Skip(1), (start, end) => end - start).ToList();
        // One second of speech plus 0.5 of hang time gives 1.5. The upper bound allows four steps
        // for noticing the end of each wait.
        Assert.InRange(lengths[0], 1.5, 1.5 + 4 * Frame);
        // A bubble shown with no time holds nothing: the next cut begins as soon as the actors are checked.
        Assert.InRange(lengths[1], Frame, 2 * Frame + 0.001);
        Assert.InRange(lengths[2], 0.45, 0.6);
        Assert.InRange(Vector3.Distance(harvester.Position, stand), 0, 0.1f);
        // With nothing to look at given, an actor keeps the way it faced.
        Assert.Equal(facingOnArrival, harvester.Get<Object_Facing>()!.m_IsFlipX);
        // The hunter is not used in this cut, so neither his speech nor his walk holds it: only
        // the hang time of 0.2 counts, and he stays hidden.
        Assert.InRange(lengths[4], 0.2, 0.2 + 4 * Frame);
        Assert.False(hunter.ActiveSelf);
        // The light it was given while out of the cut goes back to its pool with the end of the scene.
        var light = hunter.Get<Fog_Of_War_Temporary_Revealer_Container>()!.fog_Of_War_Temporary_Revealer!;
        // A light back in the pool may be taken out again for someone else. So it counts as left
        // on only if it is in use and still follows the hunter.
        bool isStillLightingTheHunter =
            Fog_Of_War_Temporary_Revealer_Pooling.Instance.inUsed.Contains(light.Node) && light.followObj == hunter;
        Assert.False(isStillLightingTheHunter);
    }

    [Fact]
    public void An_actor_turns_to_what_its_cut_names_and_the_camera_pans_to_the_cut_s_target_and_offset()
    {
        using var game = AtTheIntro(out var cutscene);
        var harvester = Folk(cutscene, Trade.Harvester);
        Node Mark(Vector3 at) => Scene.Spawn(new Node("Mark"), at: at);
        // The marks lie on opposite sides of the harvester, so turning to them in turn must flip
        // him once.
        var west = Mark(harvester.Position + Maths.OnGround(-5, 0));
        var east = Mark(harvester.Position + Maths.OnGround(5, 0));
        var spot = Mark(Maths.OnGround(6, -4));
        var offset = Maths.OnGround(0, 2);
        List<bool> facings = [];
        Vector3? viewAfterPan = null;
        int seen = 0;
        game.Stepped += () =>
        {
            if (cutscene.cut == seen)
                return;
            seen = cutscene.cut;
            // Read at the first step of a new cut, the facing is the one the cut before it left
            // behind. The same holds for the camera view, of which only the first reading is kept.
            facings.Add(harvester.Get<Object_Facing>()!.m_IsFlipX);
            viewAfterPan ??= Camera_Lerp_To_Target.Instance.Position;
        };
        Cut Facing(Node mark) =>
            new() { actors = [Part(harvester, new() { lookAtTransform = mark, actingTimer = 0.1f })] };
        // The hang time of 0.5 is longer than the 0.2 of the pan, so the camera has arrived before
        // the cut changes and the view is read.
        var panning = Facing(west);
        (panning.cameraLerpTo, panning.cameraOffset, panning.cameraLerpTimer, panning.hangingTimer) = (
            spot,
            offset,
            0.2f,
            0.5f
        );

        // The empty cut at the end is needed: without it no change of cut would follow the turn to
        // the east, and that facing would not be recorded.
        PlayScene(game, cutscene, panning, Facing(east), new Cut());

        Assert.Equal(2, facings.Distinct().Count());
        // The target at (6, -4) plus the offset of (0, 2) puts the view at (6, -2) on the ground.
        // Height is left out of the comparison.
        Assert.Equal(0, Vector2.Distance(viewAfterPan!.Value.Flat(), (spot.Position + offset).Flat()), 0.05f);
    }

    [Fact]
    public void A_skip_ends_the_scene_for_good_whatever_its_cut_was_waiting_for()
    {
        using var game = AtTheIntro(out var cutscene);
        var king = Cast(cutscene).Find("King's Voice")!;
        cutscene.cutsceneDatas[Cutscene.IntroIndex] = new()
        {
            cuts =
            [
                new() { actors = [Part(king, new() { actingTimer = 0.5f })] },
                new() { actors = [Part(king, new() { actingTimer = 0.5f })] },
            ],
        };
        cutscene.Node.Get<CutsceneTools>()!.TestCutscene();
        // Stops in the middle of the first cut, while its acting time of 0.5 is still running.
        game.Run(0.2f);

        game.SkipIntro();
        // By now 1.2 seconds have passed, more than both cuts would have taken. If a wait had
        // survived the skip, the cut would have moved on to 1.
        game.Run(1);

        Assert.Equal(0, cutscene.cut);
        Assert.False(Cutscene.isUsing);
        Assert.All(cutscene.objsCutsceneRelated, related => Assert.False(related.ActiveSelf));
        Assert.Equal([Cutscene.IntroIndex], game.Save.cutSceneWatched);
    }

    [Fact]
    public void The_intro_played_again_after_its_end_stores_nothing_and_grants_nothing()
    {
        using var game = AtTheIntro(out var cutscene);
        // This first end marks the intro as watched and may grant its goods. The floor is counted
        // and the piles are emptied only afterwards, so that anything added by the replay would
        // show.
        game.SkipIntro();
        int food = game.Floor(Currency_Type.Food);
        game.World.save_Piles.meat = game.World.save_Piles.tomato = 0;
        int ends = 0;
        // Attached after the skip, so it counts the end of the replay alone. The end is still
        // announced even though nothing is granted.
        Cutscene.onEndCutscene += () => ends++;

        PlayScene(game, cutscene, new Cut());

        Assert.Equal(1, ends);
        Assert.Equal(
            (food, 0, 0),
            (game.Floor(Currency_Type.Food), game.World.save_Piles.meat, game.World.save_Piles.tomato)
        );
        Assert.Equal([Cutscene.IntroIndex], game.Save.cutSceneWatched);
    }

    [Fact]
    public void A_cut_made_at_the_top_goes_into_the_last_scene_only()
    {
        Cut first = new(),
            last = new();
        var cutscene = new Cutscene { cutsceneDatas = [new() { cuts = [first] }, new() { cuts = [last] }] };

        cutscene.CreateCutAtTop();
        // Scene 0, position 1: the new cut goes behind the first one and leaves the last scene at
        // two cuts.
        cutscene.Insert(0, 1);

        Assert.Equal(first, cutscene.cutsceneDatas[0].cuts[0]);
        Assert.NotEqual(first, cutscene.cutsceneDatas[0].cuts[1]);
        Assert.Equal(2, cutscene.cutsceneDatas[1].cuts.Count);
        Assert.Equal(last, cutscene.cutsceneDatas[1].cuts[1]);
        // The cut made at the top is at index 0 and has pushed the old one to index 1. It comes
        // with the previous audio set to stop.
        Assert.True(cutscene.cutsceneDatas[1].cuts[0].stopPrevAudio);
    }

    [Fact]
    public void An_actor_picks_a_drop_up_once_and_throws_it_on_the_piles_with_empty_hands()
    {
        using var game = AtTheIntro(out var cutscene);
        var harvester = Folk(cutscene, Trade.Harvester);
        var tomato = Cast(cutscene)
            .GetAllInChildren<Resources_Drop>(includeInactive: true)
            .First(drop => drop.resources_Drop_Data.drop_Type == Drop_Type.tomato)
            .Node;
        var plate = harvester.Get<Object_Plate>()!;
        // Already watched, so that its end puts nothing on the floor of its own.
        game.Save.cutSceneWatched.Add(Cutscene.IntroIndex);
        int food = game.Floor(Currency_Type.Food);
        int pile = game.World.save_Piles.tomato;
        bool carried = false;
        (Vector3, string, Sprite?)? popUp = null;
        game.Stepped += () =>
        {
            // The plate is in use only between picking up and throwing, so it has to be watched at
            // each step; after the scene it is empty again.
            carried |= plate.m_IsPlateEnable;
            if (Unload_Pop_Up.Instance.inUsed.FirstOrDefault() is { } shown)
                popUp ??= (shown.Node.Position, shown.txt!.Text, shown.img!.Sprite);
        };

        // The tomato is an actor of the same cut, so it is on stage when the harvester reaches it.
        // The second cut has no actors and only gives four seconds for the throw and the pop-up to
        // finish.
        PlayScene(
            game,
            cutscene,
            new()
            {
                actors =
                [
                    Part(tomato, new()),
                    Part(harvester, new() { moveSpeed = 5, moveTargetsTransform = [tomato] }),
                ],
            },
            new() { hangingTimer = 4 }
        );

        Assert.True(carried && tomato.IsDestroyed);
        Assert.False(plate.m_IsPlateEnable);
        // One tomato adds exactly one to the food on the floor and one to the tomato pile, so a
        // second pickup or throw would show here.
        Assert.Equal((food + 1, pile + 1), (game.Floor(Currency_Type.Food), game.World.save_Piles.tomato));
        // Whatever was carried, the pop-up rises beyond the wood piles.
        var woodPiles = King.Instance.king_Unload_Positions.GetUnloadPosition(Trade.Woodcutter).Position;
        var tomatoIcon = game.Database.GetResourcesDataByDropType(Drop_Type.tomato)!.GetIcon(game.Save.currentWorld);
        Assert.Equal((woodPiles + Maths.OnGround(0, 3.5f), "+1", tomatoIcon), popUp);
    }
}

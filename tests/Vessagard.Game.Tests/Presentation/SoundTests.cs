/*
 * Tests sound from the synthesised samples up to what a player hears in the village. Some tests
 * render recipes or compute pitches directly, some run a whole game and listen through the Heard
 * helper, and the rest put a single SfxController or the audio template on a bare Stage and step
 * time past the end of a clip. Speakers.Playing is the common measure of what is sounding, while
 * mixer levels show what the options have muted. Muting leaves the music's source playing, so the
 * two are checked separately.
 */
namespace Vessagard.Game.Tests;

public class SoundTests
{
    [Fact]
    public void Every_recipe_is_audible_and_neither_clips_nor_clicks()
    {
        // The instruments are built once and shared by the renders, which run in parallel;
        // rendering must therefore only read them.
        var instruments = Sounds.Instruments();
        Assert.All(
            Sounds
                .Recipes()
                .AsParallel()
                .Select(entry => (entry.Key, entry.Value, Synth.Render(entry.Value, instruments)))
                .ToList(),
            sound =>
            {
                var (name, recipe, samples) = sound;
                // This is the root mean square, a measure of average loudness: samples swinging
                // between 0.1 and -0.1 give 0.1, although their plain average is 0.
                var loudness = Math.Sqrt(samples.Average(sample => sample * sample));
                Assert.True(loudness > 0.008, $"{name} is all but silent");
                Assert.True(samples.Max(Math.Abs) < 0.7f, $"{name} is too loud");
                // In a loop the last sample runs into the first, so only the gap between them
                // clicks; a single sound starts from and falls to silence, so both ends must be
                // near 0. With 0.3 at both ends a loop scores 0 and passes, while a single sound
                // scores 0.6 and fails.
                var edge = recipe.Loops
                    ? Math.Abs(samples[0] - samples[^1])
                    : Math.Abs(samples[0]) + Math.Abs(samples[^1]);
                Assert.True(edge < 0.02f, $"{name} clicks at its ends");
            }
        );
    }

    /// <summary>
    /// The figures follow equal temperament from A4 at 440 hertz: C4 is nine semitones lower, and
    /// 440 * 2^(-9/12) gives 261.63.
    /// </summary>
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C4", 261.63)]
    [InlineData("Bb2", 116.54)]
    [InlineData("F#5", 739.99)]
    public void Notes_are_in_tune(string pitch, double hertz) => Assert.Equal(hertz, Synth.Frequency(pitch), 0.01);

    [Fact]
    public void The_ambience_never_stacks_and_sounds_fade_with_distance_and_zoom()
    {
        using var game = Play.NewVillage();
        var sfx = SFX_Controller.Instance;
        sfx.PlayForestAmbience();
        Assert.Single(Speakers.Playing, clip => clip.Name == "forestAmbience");
        Assert.Single(Speakers.Playing, clip => clip.Name == "bgm");

        // The pause separates this sound from that of the previous call, because Find takes the
        // first source that holds the clip. With no such source the volume counts as 0.
        float VolumeOf(Vector3 at, float cameraSize)
        {
            game.Run(3);
            Camera.Main.Size = cameraSize;
            sfx.PlayBuildingDone(at);
            return Scene.FindAll<AudioSource>().Find(source => source.Clip?.Name == "buildingDone")?.Volume ?? 0;
        }
        // The arguments are evaluated from left to right, so the zoomed-out volume is measured
        // first. It must be at least 0.1, and at least 0.1 below the volume at camera size 12.
        Assert.InRange(VolumeOf(Vector3.UnitX, 24), 0.1f, VolumeOf(Vector3.UnitX, 12) - 0.1f);
        Assert.Equal(0, VolumeOf(Vector3.UnitX * 100, 17));

        // A crew striking at once is heard as one strike.
        game.Run(3);
        // The two strikes come from different places in the same frame, so the second has to be
        // dropped for its clip and not for its position.
        sfx.PlayWorkerResponse(Vector3.UnitX);
        sfx.PlayWorkerResponse(Vector3.UnitZ);
        Assert.Single(
            Scene.FindAll<AudioSource>(),
            source => source.Clip?.Name == "workerResponse" && source.IsPlaying
        );
    }

    [Fact]
    public void Asking_answering_and_collecting_each_sound_their_own_effect()
    {
        using var game = Play.NewVillage();
        var group = game.GroupOf(Worker_Group.Worker_Group_Type.Woodcutter);

        Assert.Contains("requestPanelOpen", Heard(game, () => game.OpenRequest(group.worker_Group_Type)));
        Assert.Contains("requestDecline", Heard(game, game.Decline));
        // The declined request is gone, so another has to be opened before there is one to accept.
        game.OpenRequest(group.worker_Group_Type);
        Assert.Contains("requestAccept", Heard(game, game.Accept));
        var working = Heard(game, () => game.Finish(group));
        Assert.Contains("throwItemToPiles", working);
        // The chime of the landing rewards goes through the effects' mixer, so switching effects off silences it.
        var chimeMixers = new HashSet<AudioMixer?>();
        // Stays subscribed to the end of the test and notes the mixer of each voice heard playing.
        // A voice without a mixer would enter the set as null and break the final comparison.
        game.Stepped += () =>
        {
            foreach (var voice in Scene.FindAll<SfxObject>())
                if (voice.AS.IsPlaying)
                    chimeMixers.Add(voice.AS.Mixer);
        };
        Assert.Contains("kingTap", Heard(game, game.Collect));
        Assert.DoesNotContain("kingTap", working);
        // Gives the collected rewards time to land and chime while the listener above is still
        // noting mixers.
        game.Run(4);
        Assert.Equal([SFX_Controller.Instance.m_AudioController.sfxMixer], chimeMixers);
    }

    // The world builds itself behind the loading screen, where its puffs of dust are neither seen nor heard; once the
    // world is on screen, each puff is heard as it rises.
    [Fact]
    public void Dust_and_its_sound_rise_only_once_the_loading_screen_has_lifted()
    {
        using var game = Play.NewVillage();
        // The whole return runs inside Heard, so sounds begun at any step of the loading are
        // caught, not only those still playing at its end.
        var heard = Heard(game, () => game.ComeBack(1.Minutes()));

        Assert.DoesNotContain("stateChange", heard);
        Assert.Empty(State_Change_Particle_Pooling.Instance.inUsed);

        var puffs = State_Change_Particle_Pooling.Instance;
        heard = Heard(game, () => puffs.SpawnAtPosition(King.Instance.Position + Maths.OnGround(3, 0)));
        Assert.Equal(["stateChange"], heard);
        Assert.Single(puffs.inUsed);
    }

    [Fact]
    public void Each_sound_option_silences_its_own_mixer_at_once_and_effects_coming_back_are_heard()
    {
        using var game = Play.NewVillage();
        var settings = game.OpenSettings();
        var audio = BGM_Controller.Instance.m_AudioController;
        (float Music, float Effects) Levels() => (audio.bgmMixer.VolumeDb, audio.sfxMixer.VolumeDb);

        game.Tap(settings.bgmToggle.btnOn);
        Assert.Equal((-80f, 0f), Levels());
        var music = Scene.FindAll<AudioSource>().Single(source => source.Clip == audio.bgm);
        // Switching music off lowers its mixer and leaves the source running, so switching it on
        // again needs no new start.
        Assert.True(music.IsPlaying && music.Mixer == audio.bgmMixer);

        game.Tap(settings.sfxToggle.btnOn);
        Assert.Equal((-80f, -80f), Levels());
        Assert.Contains("buttonTap", Heard(game, () => game.Tap(settings.sfxToggle.btnOff)));
        Assert.Equal((-80f, 0f), Levels());
        game.Tap(settings.bgmToggle.btnOff);
        Assert.Equal((0f, 0f), Levels());
        // The pooled sounds must go through the effects' mixer, or the option would not reach
        // them.
        Assert.All(
            Audio_Pooling.Instance.inUsed,
            sound => Assert.Same(audio.sfxMixer, sound.Get<AudioSource>()!.Mixer)
        );
    }

    [Fact]
    public void Effects_switched_off_stay_silent_from_the_first_frame_after_a_restart()
    {
        using var game = Play.NewVillage();
        game.Tap(game.OpenSettings().sfxToggle.btnOn);

        game.Relaunch(TimeSpan.Zero);
        game.Step(3);
        var audio = SFX_Controller.Instance.m_AudioController;
        Assert.Equal((0f, -80f), (audio.bgmMixer.VolumeDb, audio.sfxMixer.VolumeDb));
        // The levels are checked again after the world has loaded, since loading must not put the
        // effects back to full.
        game.WaitForWorld();
        Assert.Equal((0f, -80f), (audio.bgmMixer.VolumeDb, audio.sfxMixer.VolumeDb));
        Assert.Equal(0, game.Save.sfxVol);
    }

    [Fact]
    public void The_music_and_the_forest_play_on_past_the_end_of_their_tracks()
    {
        using var stage = new Stage();
        Scene.Spawn(Audio_Template.Build());
        stage.Step();
        SFX_Controller.Instance.PlayForestAmbience();
        var audio = BGM_Controller.Instance.m_AudioController;
        // Two seconds more than the longer track takes both past their end, so whatever still
        // plays has started over.
        stage.Run(Math.Max(audio.bgm.Length, audio.forestAmbience.Length) + 2);
        Assert.Contains(audio.bgm, Speakers.Playing);
        Assert.Contains(audio.forestAmbience, Speakers.Playing);
    }

    [Fact]
    public void A_sound_player_fades_keeps_its_cool_down_and_never_repeats_a_clip()
    {
        using var stage = new Stage();
        var news = new List<string>();
        var player = stage.Add(
            new SfxController
            {
                coolDown = 0.2f,
                soundData = new SfxData
                {
                    clips = [Silence("a"), Silence("b")],
                    shuffleMode = SfxData.ShuffleMode.randomUnique,
                    FadeInDuration = 0.1f,
                    FadeOutDuration = 0.1f,
                },
                OnSfxStart = () => news.Add("start"),
                OnFadeInEnd = () => news.Add("in"),
                OnFadeOutStart = () => news.Add("out"),
                OnSfxEnd = () => news.Add("end"),
            }
        );
        player.Play();
        // Falls within the 0.2 seconds of cool-down and is ignored, which is why each event below
        // appears once and not twice.
        player.Play();
        stage.Run(1.3f);
        Assert.Equal(["start", "in", "out", "end"], news);
        Assert.Empty(player.sfxFromThisPlayer);

        // Eight rounds make luck unlikely: with two clips, a plain random choice would avoid
        // repeating itself each time in only 1 of 256 runs.
        for (var i = 0; i < 8; i++)
        {
            var before = player.soundData!.lastPlayedClip;
            player.StartPlay(false);
            Assert.NotSame(before, player.soundData.lastPlayedClip);
        }
        player.ForceFadeOut();
        stage.Run(0.4f);
        Assert.Empty(Speakers.Playing);
    }

    [Fact]
    public void A_loop_fades_in_once_and_each_next_round_comes_in_at_full_volume()
    {
        using var stage = new Stage();
        var player = stage.Add(
            new SfxController
            {
                loop = true,
                playOnEnable = true,
                soundData = new SfxData
                {
                    clips = [Silence("a")],
                    FadeInDuration = 0.1f,
                    FadeOutDuration = 0.1f,
                },
            }
        );
        // Adding the player starts it through playOnEnable, so its first voice is there without a
        // step, still low in its fade-in.
        var first = Assert.Single(player.sfxFromThisPlayer);
        Assert.InRange(first.AS.Volume, 0, 0.5f);
        // The clip lasts a second and its fade-out starts at 0.9, so at 0.92 the next round has
        // just begun. If that round faded in as well, its volume would still be below 1 here.
        stage.Run(0.92f);
        var next = Assert.Single(player.sfxFromThisPlayer);
        Assert.NotSame(first, next);
        Assert.Equal(1, next.AS.Volume);
    }

    [Fact]
    public void A_loop_goes_on_from_pooled_voices_and_the_pool_survives_losing_some()
    {
        using var stage = new Stage();
        var pool = stage.Add(new SfxPooler { dontDestroyOnLoad = false, initialPoolSize = 1 });
        var player = stage.Add(
            new SfxController
            {
                loop = true,
                playOnEnable = true,
                soundData = new SfxData { clips = [Silence("a")] },
            }
        );
        // Four rounds have ended by now. One clip playing and a ready list of 2 show that voices
        // are used again and not added with each round.
        stage.Run(4.5f);
        Assert.Single(Speakers.Playing);
        Assert.Equal(2, pool.readyList.Count);

        player.ForceStop();
        stage.Step();
        player.Play();
        // No cool-down is set on this player, so two calls in one frame give two voices; HardStop
        // must then silence both without a step.
        player.Play();
        Assert.Equal(2, Speakers.Playing.Count());
        player.HardStop();
        Assert.Empty(Speakers.Playing);
    }

    [Fact]
    public void An_effect_is_heard_to_its_end_and_its_sound_comes_back_to_the_pool_a_second_later()
    {
        using var stage = new Stage();
        Scene.Spawn(Audio_Template.Build());
        stage.Step();
        var clip = SFX_Controller.Instance.m_AudioController.buildingDone;
        var pool = Audio_Pooling.Instance;

        SFX_Controller.Instance.PlaySFX(clip, Vector3.Zero);
        stage.Run(clip.Length - 0.2f);
        Assert.Contains(clip, Speakers.Playing);
        // This is 0.8 seconds after the end of the clip, with the sound still out of the pool; the
        // next run reaches 1.2 seconds, by when it is back.
        stage.Run(1);
        Assert.Single(pool.inUsed);
        stage.Run(0.4f);
        Assert.Empty(pool.inUsed);
    }

    [Fact]
    public void A_trimmed_clip_is_heard_from_past_its_head_and_ends_short_of_its_tail()
    {
        using var stage = new Stage();
        // Only the head that is cut away makes a sound.
        var clip = new AudioClip(
            "a",
            1,
            () => [.. Enumerable.Range(0, AudioClip.SampleRate).Select(at => at < AudioClip.SampleRate / 4 ? 0.5f : 0)]
        );
        // The clip makes its samples through a function, so reading them here has them ready
        // before the speakers mix.
        _ = clip.Samples;
        var ends = 0;
        var player = stage.Add(
            new SfxController
            {
                soundData = new SfxData
                {
                    clips = [clip],
                    TrimHead = 0.25f,
                    TrimTail = 0.25f,
                },
                OnSfxEnd = () => ends++,
            }
        );
        player.Play();
        var heard = new float[1024];
        // Mixed before any time passes, so these are the very first samples heard. Playback from
        // the start of the clip would fill them with 0.5.
        Speakers.Mix(heard);
        Assert.All(heard, sample => Assert.Equal(0, sample));
        stage.Run(0.6f);
        // The voice and the end event change together: at 0.6 seconds it plays with no end
        // reported, and at 0.8 it is gone with exactly one.
        Assert.Equal((1, 0), (Speakers.Playing.Count(), ends));
        stage.Run(0.2f);
        Assert.Equal((0, 1), (Speakers.Playing.Count(), ends));
    }

    [Fact]
    public void A_player_that_sounds_as_its_object_goes_off_still_keeps_its_start_delay()
    {
        using var stage = new Stage();
        var player = stage.Add(
            new SfxController
            {
                playOnDisable = true,
                delayStart = 0.5f,
                soundData = new SfxData { clips = [Silence("a")] },
            }
        );
        // Switching the node off is what starts the sound, so the half-second delay has to run on
        // although the player's own object is inactive. Silence at 0.3 seconds and sound at 0.7
        // show both.
        player.Node.SetActive(false);
        stage.Run(0.3f);
        Assert.Empty(Speakers.Playing);
        stage.Run(0.4f);
        Assert.Single(Speakers.Playing);
    }

    /// <summary>The names of the clips that began while it ran, step by step.</summary>
    static List<string> Heard(Play game, Action act)
    {
        var heard = new List<string>();
        // Clips already sounding are recorded first, so the music, for example, is not reported as
        // begun.
        var before = Speakers.Playing.ToList();
        void Listen()
        {
            var now = Speakers.Playing.ToList();
            var begun = now.ToList();
            // Removes one entry for each clip that played before, so copies are counted: from
            // [bgm, tap] to [bgm, tap, tap] one tap has begun, which a comparison of distinct
            // names would miss.
            foreach (var clip in before)
                begun.Remove(clip);
            heard.AddRange(begun.Select(clip => clip.Name));
            before = now;
        }
        game.Stepped += Listen;
        act();
        // Catches sounds that the action started after its last step, or without stepping at all.
        Listen();
        game.Stepped -= Listen;
        return heard;
    }

    /// <summary>
    /// One second of zeros, enough for tests that look at which clips play, for how long and at
    /// what source volume, and not at the samples.
    /// </summary>
    static AudioClip Silence(string name) => new(name, 1, () => new float[AudioClip.SampleRate]);
}

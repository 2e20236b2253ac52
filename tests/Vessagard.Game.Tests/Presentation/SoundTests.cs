namespace Vessagard.Game.Tests;

public class SoundTests
{
    [Fact]
    public void Every_recipe_is_audible_and_neither_clips_nor_clicks()
    {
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
                var loudness = Math.Sqrt(samples.Average(sample => sample * sample));
                Assert.True(loudness > 0.008, $"{name} is all but silent");
                Assert.True(samples.Max(Math.Abs) < 0.7f, $"{name} is too loud");
                var edge = recipe.Loops
                    ? Math.Abs(samples[0] - samples[^1])
                    : Math.Abs(samples[0]) + Math.Abs(samples[^1]);
                Assert.True(edge < 0.02f, $"{name} clicks at its ends");
            }
        );
    }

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

        float VolumeOf(Vector3 at, float cameraSize)
        {
            game.Run(3);
            Camera.Main.Size = cameraSize;
            sfx.PlayBuildingDone(at);
            return Scene.FindAll<AudioSource>().Find(source => source.Clip?.Name == "buildingDone")?.Volume ?? 0;
        }
        Assert.InRange(VolumeOf(Vector3.UnitX, 24), 0.1f, VolumeOf(Vector3.UnitX, 12) - 0.1f);
        Assert.Equal(0, VolumeOf(Vector3.UnitX * 100, 17));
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
        player.Play();
        stage.Run(1.3f);
        Assert.Equal(["start", "in", "out", "end"], news);
        Assert.Empty(player.sfxFromThisPlayer);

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
        stage.Run(4.5f);
        Assert.Single(Speakers.Playing);
        Assert.Equal(2, pool.readyList.Count);

        player.ForceStop();
        stage.Step();
        player.Play();
        player.Play();
        Assert.Equal(2, Speakers.Playing.Count());
        player.HardStop();
        Assert.Empty(Speakers.Playing);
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
        player.Node.SetActive(false);
        stage.Run(0.3f);
        Assert.Empty(Speakers.Playing);
        stage.Run(0.4f);
        Assert.Single(Speakers.Playing);
    }

    static AudioClip Silence(string name) => new(name, 1, () => new float[AudioClip.SampleRate]);
}

namespace Vessagard.Game;

/// <summary>The game's clips by name, synthesised from the recipes in content/sound.</summary>
public static class Sounds
{
    static readonly Dictionary<string, AudioClip> Clips = [];

    public static IReadOnlyDictionary<string, SynthInstrument> Instruments() =>
        Synth.Read<SynthInstrument>(Content.ReadText("sound/instruments.json"));

    public static IReadOnlyDictionary<string, SynthRecipe> Recipes() =>
        Synth
            .Read<SynthRecipe>(Content.ReadText("sound/effects.json"))
            .Concat(Synth.Read<SynthRecipe>(Content.ReadText("sound/loops.json")))
            .ToDictionary();

    /// <summary>Null, with a warning for any name but the empty one, when there is no such recipe.</summary>
    public static AudioClip Get(string? name)
    {
        if (Clips.Count == 0)
            Load();
        if (string.IsNullOrEmpty(name))
            return null!;
        if (!Clips.TryGetValue(name, out var clip))
            Log.Warning($"Sounds >> there is no recipe named {name}");
        return clip!;
    }

    static void Load()
    {
        var instruments = Instruments();
        foreach (var (name, recipe) in Recipes())
            Clips[name] = new AudioClip(name, recipe.Seconds, () => Synth.Render(recipe, instruments));
    }
}

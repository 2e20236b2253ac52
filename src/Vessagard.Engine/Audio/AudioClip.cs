namespace Vessagard.Engine;

/// <summary>A mono sound, rendered off the main thread when it is first needed.</summary>
public sealed class AudioClip(string name, float lengthSeconds, Func<float[]> render)
{
    public const int SampleRate = 44100;

    private Task<float[]>? rendering;

    public string Name { get; } = name;
    public float Length { get; } = lengthSeconds;

    /// <summary>Waits for the rendering.</summary>
    public float[] Samples => Prepare().Result;

    internal float[]? SamplesIfReady => Prepare() is { IsCompletedSuccessfully: true } done ? done.Result : null;

    private Task<float[]> Prepare() => rendering ??= Task.Run(render);
}

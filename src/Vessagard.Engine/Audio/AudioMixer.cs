namespace Vessagard.Engine;

/// <summary>One volume for a group of sources.</summary>
public sealed class AudioMixer
{
    public const float SilentDb = -80;

    public float VolumeDb { get; set; }

    internal float Gain => VolumeDb <= SilentDb ? 0 : MathF.Pow(10, VolumeDb / 20);
}

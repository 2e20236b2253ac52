namespace Vessagard.Engine;

/// <summary>An animation bound to the nodes it moves, in the world or the UI. Its curves run from 0 to 1.</summary>
public sealed class Clip(string name, float seconds, bool loop = false)
{
    private readonly List<Track> tracks = [];
    private readonly List<(float At, Action Raise)> events = [];
    private bool isReversed;

    public string Name { get; } = name;
    public float Length { get; } = seconds;
    public bool Loops { get; } = loop;

    /// <summary>Offsets the node from where it stands, which layout and game code may go on changing.</summary>
    public Clip Move(Node node, Curve? x, Curve? y) => With(new Track.Move(node, x, y));

    public Clip Scale(Node node, Curve curve) => Scale(node, curve, curve);

    /// <summary>Multiplies the scale that the node has now.</summary>
    public Clip Scale(Node node, Curve? x, Curve? y) => With(new Track.Scale(node, x, y));

    /// <summary>Adds to the rotation that the node has now.</summary>
    public Clip Rotate(Node node, Curve degrees) => With(new Track.Rotate(node, degrees));

    public Clip Fade(IHasAlpha target, Curve alpha) => With(new Track.Fade(target, alpha));

    public Clip Frames(IHasSprite target, params Sprite[] frames) =>
        Drive(t => target.Sprite = frames[Math.Min((int)(t * frames.Length), frames.Length - 1)]);

    public Clip Drive(Action<float> pose) => With(new Track.Custom(pose));

    public Clip At(float time, Action raise)
    {
        events.Add((time, raise));
        return this;
    }

    public Clip OnEnd(Action raise) => At(1, raise);

    /// <summary>The same tracks played backwards, without the events.</summary>
    public Clip Reversed(string name)
    {
        var reversed = new Clip(name, Length, Loops) { isReversed = !isReversed };
        reversed.tracks.AddRange(tracks);
        return reversed;
    }

    internal void Pose(float normalisedTime)
    {
        var t = Loops ? normalisedTime - MathF.Floor(normalisedTime) : Maths.Clamp01(normalisedTime);
        foreach (var track in tracks)
            track.Pose(isReversed ? 1 - t : t);
    }

    internal void Rest()
    {
        foreach (var track in tracks)
            track.Rest();
    }

    /// <summary>Raises the events after the first time, up to and including the second.</summary>
    internal void RaiseEvents(double after, double until)
    {
        foreach (var (at, raise) in events)
        {
            var due = Loops ? at + Math.Max(0, Math.Floor(after - at) + 1) : at;
            if (after < due && due <= until)
                Log.Guard(raise);
        }
    }

    private Clip With(Track track)
    {
        tracks.Add(track);
        return this;
    }
}

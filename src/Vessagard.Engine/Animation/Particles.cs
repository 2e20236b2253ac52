/*
 * Throws sprites from the node, moves them and draws them. Play and Emit add particles to one list
 * and enrol with Animations, which then calls Step to age and move them, drop the dead and throw
 * more while emitting. Once emission has ended and the list is empty, Step withdraws from the
 * roster until the next Emit. Draw places what the list holds without changing it.
 */
using System.Runtime.InteropServices;

namespace Vessagard.Engine;

/// <summary>Small sprites thrown from the node: in world units, or in UI pixels under a canvas.</summary>
public sealed class Particles : Visual
{
    private const int MostAlive = 400;

    private readonly List<Particle> alive = [];
    private float emittingFor;
    /// <summary>
    /// The fraction of a particle carried over: at 30 a second and 0.016 s steps it goes 0.48,
    /// 0.96, 1.44, throws one and keeps 0.44.
    /// </summary>
    private float owed;
    private bool isEmitting;

    private struct Particle
    {
        public Sprite Sprite;
        public Vector2 Place;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Spin;
    }

    public IReadOnlyList<Sprite> Sprites { get; set; } = [];

    /// <summary>Thrown at once by every play, and by every round of a loop.</summary>
    public int Burst { get; set; }

    /// <summary>Thrown each second, for the duration.</summary>
    public float Rate { get; set; }

    public float Duration { get; set; } = 1;
    public bool Loops { get; set; }
    public bool PlaysOnEnable { get; set; }
    public (float Min, float Max) Life { get; set; } = (0.5f, 0.8f);
    public (float Min, float Max) Speed { get; set; } = (1, 2);

    /// <summary>The longer side of a particle.</summary>
    public (float Min, float Max) Size { get; set; } = (0.3f, 0.4f);

    public (float Min, float Max) Spin { get; set; }

    /// <summary>Degrees; 90 is up the screen.</summary>
    public (float Min, float Max) Direction { get; set; } = (0, 360);

    /// <summary>Pulls down the screen.</summary>
    public float Gravity { get; set; }

    public float Radius { get; set; }
    public Curve? SizeOverLife { get; set; }
    public Curve? AlphaOverLife { get; set; }

    public bool IsPlaying => isEmitting || alive.Count > 0;

    internal override Box LocalBounds
    {
        get
        {
            var bounds = default(Box);
            // Twice the size leaves room for any rotation, as a diagonal is at most 1.42 times the
            // longer side.
            foreach (var particle in alive)
                bounds = bounds.Union(Box.Around(particle.Place, new Vector2(particle.Size * 2)));
            return bounds;
        }
    }

    public void Play()
    {
        if (!IsActiveAndEnabled)
            return;
        (emittingFor, owed) = (0, 0);
        // A lone burst needs no emitting; its live particles keep IsPlaying true.
        isEmitting = Loops || Rate > 0;
        Emit(Burst);
    }

    /// <summary>Throws no more; those in the air live on.</summary>
    public void Stop() => isEmitting = false;

    public void Emit(int count)
    {
        if (!IsActiveAndEnabled)
            return;
        // Enrols even for a count of 0, because a rate without a burst still has to be stepped.
        Animations.Add(this);
        // Past the cap, particles are dropped, not deferred. The square root spreads places evenly
        // over the disc: a draw of 0.25 lands at half the radius, which encloses a quarter of the
        // area.
        for (var i = 0; i < count && alive.Count < MostAlive; i++)
            alive.Add(
                new Particle
                {
                    Sprite = Sprites.Count == 0 ? Art.White : Sprites[Rng.Cosmetic.Next(Sprites.Count)],
                    Place = Heading((0, 360)) * Radius * MathF.Sqrt(Between((0, 1))),
                    Velocity = Heading(Direction) * Between(Speed),
                    Life = Between(Life),
                    Size = Between(Size),
                    Spin = Between(Spin),
                }
            );
    }

    internal override void Attach()
    {
        base.Attach();
        if (PlaysOnEnable)
            Play();
    }

    internal override void Detach()
    {
        base.Detach();
        isEmitting = false;
        alive.Clear();
        Animations.Remove(this);
    }

    internal void Step()
    {
        // By reference into the list's storage, since Particle is a struct and a plain loop would
        // work on copies.
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
        {
            particle.Age += Time.Delta;
            particle.Velocity.Y -= Gravity * Time.Delta;
            particle.Place += particle.Velocity * Time.Delta;
        }
        alive.RemoveAll(static particle => particle.Age >= particle.Life);
        // After moving and removing, so that new particles start at age 0 and freed places can be
        // used at once.
        if (isEmitting)
            KeepEmitting();
        if (!IsPlaying)
            Animations.Remove(this);
    }

    internal override void Draw(DrawList list, in Matrix3x2 toScreen, float alpha)
    {
        foreach (var particle in alive)
        {
            var t = particle.Age / particle.Life;
            var picture = particle.Sprite.Size;
            // Scales the longer side to Size: a 32 by 16 picture at 0.4 becomes 0.4 by 0.2.
            var size = picture / Math.Max(picture.X, picture.Y) * particle.Size * (SizeOverLife?.Evaluate(t) ?? 1);
            var placement = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Spin * particle.Age));
            placement.Translation = particle.Place;
            var tint = Tint(alpha * (AlphaOverLife?.Evaluate(t) ?? 1));
            list.Add(particle.Sprite, Box.Around(default, size), Box.Unit, placement * toScreen, tint);
        }
    }

    private void KeepEmitting()
    {
        owed += Rate * Time.Delta;
        Emit((int)owed);
        owed %= 1;
        emittingFor += Time.Delta;
        if (emittingFor < Duration)
            return;
        // The end of a round: a loop starts the next with another burst, anything else stops
        // emitting.
        emittingFor = 0;
        isEmitting = Loops;
        if (Loops)
            Emit(Burst);
    }

    private static float Between((float Min, float Max) range) =>
        Maths.Lerp(range.Min, range.Max, Rng.Cosmetic.NextSingle());

    private static Vector2 Heading((float Min, float Max) degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Between(degrees)));
        return new Vector2(cos, sin);
    }
}

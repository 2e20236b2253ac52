/*
 * Builds the node that the pool copies for each puff: a returner on the root and, in a child, a
 * burst of particles that starts whenever the node is enabled.
 */
namespace Vessagard.Game;

public static class State_Change_Particle_Template
{
    /// <summary>
    /// Longer than the longest particle life of 0.8, so the dust has faded before the node goes
    /// back.
    /// </summary>
    const float Lifetime = 1.2f;

    public static Node Build()
    {
        var puff = new Node("State Change Puff");
        puff.Add(new Pooling_Returner { returnTimer = Lifetime });
        puff.Child("Dust", z: 0.6f)
            .Add(
                new Particles
                {
                    Sprites = [Art.Get("puff/dust")],
                    Burst = 12,
                    PlaysOnEnable = true,
                    Life = (0.45f, 0.8f),
                    Speed = (1, 2.4f),
                    Size = (1, 1.7f),
                    Spin = (-90, 90),
                    Direction = (0, 360),
                    Radius = 0.6f,
                    SizeOverLife = Curve.Of((0, 0.5f), (0.25f, 1), (1, 0.2f)),
                    AlphaOverLife = Curve.Linear((0, 1), (0.6f, 1), (1, 0)),
                    SortLayer = Sort_Layer.Effects,
                }
            );
        return puff;
    }
}

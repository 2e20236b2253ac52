/*
 * Holds the names of states and triggers that code passes to an animator against what the
 * animators of a built component contain. Badge supplies calls of differing shapes; the test scans
 * that type, builds one instance with some states left out, and expects exactly the faults that
 * follow.
 */
namespace Vessagard.Game.Tests;

public class AnimationNameTests
{
    /// <summary>The ways in which the game's code reaches an animator and names what it plays.</summary>
    sealed class Badge : Component
    {
        public Animator animator = null!;
        public Animator[] flags = [];

        /// <summary>
        /// A call through this property is reported as Badge.Live, not as the field behind it.
        /// </summary>
        Animator Live => animator;

        public void Swell() => animator.Play("Swell");

        public void Toggle(bool on)
        {
            if (Live is { } live)
            {
                live.SetTrigger("Flip");
                live.Play(on ? "On" : "Off");
            }
        }

        public void Wave(int index)
        {
            var flag = flags[index];
            flag.Play("Wave");
        }

        /// <summary>
        /// A parameter leads back to no member of Badge, so this call is reported as untraceable.
        /// </summary>
        public static void Shake(Animator given) => given.Play("Shake");
    }

    [Fact]
    public void Each_name_the_code_plays_is_found_in_the_animator_it_is_played_on()
    {
        using var stage = new Stage();
        var badge = stage.Build(node =>
            node.Add(
                new Badge
                {
                    animator = node.Add(
                        new Animator()
                            .State("On", new Clip("On", 1))
                            .State("Swell", new Clip("Swell", 1))
                            .WhenTriggered("Flip", "On")
                    ),
                    flags = [new Animator().State("Wave", new Clip("Wave", 1)), new Animator()],
                }
            )
        );

        // The node's path gives way to a fixed word, so the expected texts do not depend on it.
        // Swell, Flip and On have their match and yield nothing.
        var faults = Animation_Name_Rule
            .Faults(Animation_Call_Scanner.Scan([typeof(Badge)]), [badge])
            .Select(fault => fault.Replace(badge.Node.Path, "badge"))
            .ToList();
        Assert.Equal(
            [
                "badge: Badge.Live has no state \"Off\", which Badge.Toggle plays.",
                "badge: Badge.flags has no state \"Wave\", which Badge.Wave plays.",
                "Badge.Shake names the state \"Shake\" on an animator that the content check cannot trace; read it from a field or property.",
            ],
            faults
        );
    }
}

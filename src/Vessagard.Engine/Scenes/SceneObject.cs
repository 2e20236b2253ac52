using System.Runtime.CompilerServices;

namespace Vessagard.Engine;

/// <summary>A node or a component. Once destroyed it compares equal to null, which is the one test for "missing".</summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(SceneObject? a, SceneObject? b) =>
        ReferenceEquals(a, b) || (a is null ? b!.IsDestroyed : b is null && a.IsDestroyed);

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}

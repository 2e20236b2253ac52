namespace Vessagard.Playtest;

/// <summary>Something to measure. Implementing this is all it takes to join the bench.</summary>
public interface IBenchmark
{
    void Run(Figures figures);
}

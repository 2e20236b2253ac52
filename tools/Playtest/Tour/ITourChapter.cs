namespace Vessagard.Playtest;

/// <summary>A stretch of the game to play and photograph. Implementing this is all it takes to join the tour.</summary>
public interface ITourChapter
{
    string Name { get; }

    void Run(Photographer camera);
}

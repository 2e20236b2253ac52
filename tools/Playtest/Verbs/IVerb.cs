namespace Vessagard.Playtest;

/// <summary>One thing that Playtest can be asked to do. Implementing this is all it takes to add one.</summary>
public interface IVerb
{
    string Name { get; }
    string Usage { get; }

    /// <summary>Gives the exit code.</summary>
    int Run(Arguments args);
}

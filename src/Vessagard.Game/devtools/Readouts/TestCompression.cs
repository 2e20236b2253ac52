namespace Vessagard.Game;

/// <summary>An empty component to hang an experiment on.</summary>
public class TestCompression : Component;

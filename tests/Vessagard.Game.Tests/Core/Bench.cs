namespace Vessagard.Game.Tests;

/// <summary>The engine with an empty scene, for records and small components that need a clock or a data folder.</summary>
public sealed class Bench(Action<Node>? build = null) : HeadlessHost(Definition(build))
{
    static GameDefinition Definition(Action<Node>? build) =>
        new(scenes: [() => Scene(build)], onLaunch: () => SaveStatic.m_Save = Save.NewGame())
        {
            Assembly = typeof(Save).Assembly,
        };

    static Node Scene(Action<Node>? build)
    {
        var holder = new Node("Bench");
        build?.Invoke(holder.Child("Subject"));
        return holder;
    }
}

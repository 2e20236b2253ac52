using System.Reflection;

namespace Vessagard.Engine;

/// <summary>A game, as a host sees it. Each scene function returns a holder whose children become the scene's roots.</summary>
public sealed class GameDefinition(IReadOnlyList<Func<Node>> scenes, Action? onLaunch = null)
{
    public IReadOnlyList<Func<Node>> Scenes { get; } = scenes;
    public Action? OnLaunch { get; } = onLaunch;

    /// <summary>
    /// Reading that the first scene will need, such as its data and its pictures, which a host may start on other
    /// threads as soon as it starts, while its window opens. It must touch no state of a launch.
    /// </summary>
    public Action? Prefetch { get; init; }

    /// <summary>The assembly whose statics and static events belong to the game.</summary>
    public Assembly Assembly { get; init; } = scenes[0].Method.Module.Assembly;
}

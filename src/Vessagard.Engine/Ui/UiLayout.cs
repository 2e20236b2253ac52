namespace Vessagard.Engine;

/// <summary>Runs the layouts of everything shown, inner ones first.</summary>
internal static class UiLayout
{
    public static Roster<StackLayout> Stacks { get; } = new();

    public static void Run()
    {
        foreach (var stack in Stacks.Items)
            stack.Arrange();
    }
}

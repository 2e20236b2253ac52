namespace Vessagard.Game;

/// <summary>Forwards its node's life-cycle moments to callbacks set in a template.</summary>
public class GameobjectEvents : Component
{
    public Action? enable;
    public Action? disable;
    public Action? awake;
    public Action? start;
    public Action? destroy;

    protected override void OnCreate() => awake?.Invoke();

    protected override void OnStart() => start?.Invoke();

    protected override void OnEnable() => enable?.Invoke();

    protected override void OnDisable() => disable?.Invoke();

    protected override void OnDestroy() => destroy?.Invoke();
}

/*
 * Keeps an amount that Spend and Add both change through ChangeBy, Spend by negating its value.
 * The new amount is stored before listeners are called, so they can read it.
 */
namespace Vessagard.Game;

/// <summary>A number that tells its listeners when it changes.</summary>
public class ScriptableFloat
{
    public float amount;

    public event Action<float>? OnAmountChanged;

    public virtual void Init() { }

    public virtual bool Spend(float v) => ChangeBy(-v);

    public virtual bool Add(float v) => ChangeBy(v);

    public virtual bool CheckEnough(float v) => v <= amount;

    bool ChangeBy(float change)
    {
        amount += change;
        OnAmountChanged?.Invoke(amount);
        return true;
    }
}

namespace Vessagard.Game;

/// <summary>One kind of goods stacked by the throne. It grows with each delivery until the player collects it.</summary>
public class King_Pile : Game_Component
{
    /// <summary>The numbers of deliveries at which each look takes over.</summary>
    static readonly int[] Sizes = [1, 2, 4, 7];

    public SpriteRenderer spriteRenderer = null!;
    public Animator animator = null!;
    public string goods = "";
    public Func<Save_Piles, int> countOf = null!;

    int shown;

    protected override void OnUpdate()
    {
        var count = countOf(m_WorldData.save_Piles);
        if (count == shown)
            return;

        shown = count;
        spriteRenderer.Enabled = count > 0;
        if (count <= 0)
            return;
        spriteRenderer.Sprite = Art.Get($"king/pile_{goods}_{Array.FindLastIndex(Sizes, size => size <= count)}");
        animator.Play("Punch");
    }
}

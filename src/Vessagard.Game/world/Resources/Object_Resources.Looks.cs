using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

// Sprites, animation and the progress bar.
public partial class Object_Resources
{
    const float BarRiseWhenBuilt = 2;

    /// <summary>One look for each stage; the last is the stump.</summary>
    public Sprite?[] sprites = [];
    public SpriteRenderer spriteRenderer = null!;
    public SpriteRenderer? sub_SpriteRenderer;
    public int currentSpriteSector;
    public Take_Damage_Animation? take_Damage_Animation;
    public Node? objActionTimer;
    public Action_Timer? actionTimer;
    public float actionProcessHeight = 5;

    // Looks are always stretched from these, so that setting up twice gives the same array.
    Sprite?[]? authoredSprites;

    /// <summary>The parent of everything drawn for the object; it grows in when the fog lifts.</summary>
    public Node m_Looks { get; set; } = null!;
    public int m_CurrentSpriteSector => currentSpriteSector;
    public int m_CutingSpriteSector => sprites.Length - 2;
    public SpriteRenderer m_SpriteRenderer => spriteRenderer;
    public Action_Timer? m_ActionTimer => actionTimer;
    public float m_ActionProcessHeight => actionProcessHeight;
    public bool IsActionTimerBarUsable => portal != null || treasure_Hole != null || IsFarmers || IsBuilders;

    public Sprite?[] m_Sprites
    {
        get => sprites;
        set
        {
            sprites = authoredSprites = value;
            if (value.Length > 0)
                SetSprite(value[0]);
        }
    }

    /// <summary>The progress bar, taken from the pool on first use. The plots of a farm share their group's.</summary>
    public Node? m_ObjActionTimer
    {
        get
        {
            if (object_Resources_Group != null)
                return null;
            if (objActionTimer == null)
            {
                objActionTimer = Action_Timer_Pooling.Instance.GetUnusedObject!;
                actionTimer = objActionTimer.Get<Action_Timer>();
                objActionTimer.SetActive(true);
                SetObjActionTimerHeight();
            }
            return objActionTimer;
        }
    }

    public void SetObjActionTimerHeight(float additionalHeight = 0)
    {
        var bar = m_ObjActionTimer;
        if (bar == null)
            return;

        var height = actionProcessHeight + (m_IsAlive ? 0 : BarRiseWhenBuilt) + additionalHeight;
        bar.Position = Position + Maths.OnGround(0, height) + (object_Resources_Data?.actionBar_offset ?? Vector3.Zero);
    }

    public void SetSprite(Sprite? sprite)
    {
        if (treasure_Hole != null && isTreasureHoleDone)
            sprite = null;

        spriteRenderer.Sprite = sprite;
        if (sub_SpriteRenderer != null)
        {
            if (sprite == null)
                sub_SpriteRenderer.Node.SetActive(false);
            if (sprite == sub_SpriteRenderer.Sprite)
            {
                spriteRenderer.Sprite = null;
                sub_SpriteRenderer.Node.SetActive(true);
            }
        }
        FireSpriteChangeEvent();
    }

    public void FireSpriteChangeEvent() => onSpriteChange?.Invoke(spriteRenderer.Sprite, currentSpriteSector);

    public void PlayTakeDamage()
    {
        if (dungeon != null)
            dungeon.PlayScaleAnimation();
        // A whole ring takes its start damage at once, unseen: hundreds of shakes would only cost time.
        else if (take_Damage_Animation != null && (isSpawned || !IsWild))
            take_Damage_Animation.PlayTakeDamage();
    }

    public void SetActiveAnimation(bool isActive)
    {
        if (take_Damage_Animation == null)
            return;

        var body = take_Damage_Animation.Node;
        var animator = body.Get<Animator>();
        if (animator == null)
        {
            if (object_Resources_Data?.active_animator is not { } clipFor)
                return;
            animator = body.Add(new Animator().State(clipFor(body)));
        }
        animator.Enabled = isActive;
    }

    /// <summary>Spreads four looks (whole, worn, nearly gone, stump) over however many stages there are.</summary>
    void StretchLooks()
    {
        var authored = authoredSprites ??= sprites;
        var count = Stages.Count;
        var hasLooksToSpare = worker_Group_Type == Trade.Woodcutter && authored.Length > count;
        if (!IsWild || hasLooksToSpare)
            return;

        var third = count / 3;
        sprites = new Sprite?[count];
        for (var i = 0; i < count - 1; i++)
            sprites[i] = authored[
                i < third ? 0
                : i < 2 * third ? 1
                : 2
            ];
        sprites[^1] = authored[3];
    }

    void ShowProgress()
    {
        var bar = m_ObjActionTimer;
        if (bar == null)
            return;

        bar.SetActive(true);
        if (portal != null || treasure_Hole != null)
            actionTimer!.SetTerm(portal != null ? "exploring" : "retriving");
        else
            actionTimer!.SetText("", false);
        actionTimer.SetTimeLeft(damage / maxHp);
    }

    void HideProgress()
    {
        if (IsActionTimerBarUsable && m_ObjActionTimer is { } bar)
            bar.SetActive(false);
    }
}

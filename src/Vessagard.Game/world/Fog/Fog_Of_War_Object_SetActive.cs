/*
 * Switches an object's sprites and its silhouette in opposition, so that one shows while the other
 * is off. OnStart hides the object; a revealing collider, a revealed neighbour or its own revealer
 * then shows it through SetRendererActive, which also has that revealer save the reveal.
 * TemporaryReveal flips the renderers alone, so a passing light can take its showing back. Once
 * isOneTimeRevealed is set, neither route changes the renderers.
 */
namespace Vessagard.Game;

/// <summary>Keeps an object's sprites off until something reveals it.</summary>
public class Fog_Of_War_Object_SetActive : Game_Component
{
    const float NeighbourRange = 1.5f;

    /// <summary>Raised at every showing, before the renderers change.</summary>
    public event Action? onShow;

    public Resource_Scale_Animation? resource_Scale_Animation;

    /// <summary>The first one's state is the object's.</summary>
    public SpriteRenderer[] spriteRenderers = [];

    /// <summary>Stands in for the object while it is hidden.</summary>
    public SpriteRenderer? silhouette;

    /// <summary>Once shown, the object stays shown.</summary>
    public bool isOneTimeReveal;
    public bool isOneTimeRevealed;

    /// <summary>The object is gone (a cleared stump, a dead beast), and nothing shows it again.</summary>
    public bool isForceHide;
    public Fog_Of_War_Revealer? fog_Of_War_Revealer;
    public bool isDetectNearbyRevealedWhenSpawned;
    public bool isTurnRevealFoWOnlyWhenTargeted;
    public bool isTemporaryRevealable = true;

    public bool m_IsActive => spriteRenderers.Length > 0 && spriteRenderers[0].Enabled;
    public bool m_IsOneTimeRevealed => isOneTimeRevealed;
    public Object_Resources? m_ObjectResource =>
        fog_Of_War_Revealer == null ? null : fog_Of_War_Revealer.m_ObjectResources;
    public Fog_Of_War_Object_SetActive? GetNullSpriteRenderer =>
        spriteRenderers.Any(renderer => renderer == null) ? this : null;

    protected override void OnCreate()
    {
        Debugger.onFowChange += Debugger_onFowChange;
        if (fog_Of_War_Revealer != null)
            fog_Of_War_Revealer.onRevealable += Fog_Of_War_Revealer_onRevealable;
    }

    protected override void OnStart()
    {
        // A one-time reveal that came earlier, as from a saved key, survives this call.
        SetRendererActive(false);
        if (isDetectNearbyRevealedWhenSpawned)
            DetectNearbyRevealed();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Fog_Template.RevealingTag)
            RevealIfNeed();
    }

    /// <summary>
    /// Without fog, or after ForceHide, the sprites keep the state they have. Passing
    /// isTurnOnOneTimeReveal sets a flag that later calls cannot lower.
    /// </summary>
    public void SetRendererActive(bool isActive, bool isTurnOnOneTimeReveal = false)
    {
        if (!m_Settings.isUseFogOfWar || isForceHide)
            return;
        isOneTimeReveal |= isTurnOnOneTimeReveal;
        if (isOneTimeReveal && isOneTimeRevealed)
            return;

        if (isActive)
            AnnounceShowing();
        EnableRenderers(isActive);
        isOneTimeRevealed |= isOneTimeReveal && isActive;
    }

    public void RevealIfNeed()
    {
        if (!isTurnRevealFoWOnlyWhenTargeted)
            SetRendererActive(true);
    }

    public void DetectNearbyRevealed()
    {
        var nearby = Physics.OverlapCircle(Position, NeighbourRange);
        // A neighbour lit only by a passing light counts too, since m_IsActive just reads the
        // first renderer.
        if (nearby.Exists(collider => collider.Get<Fog_Of_War_Object_SetActive>() is { m_IsActive: true }))
            SetRendererActive(true);
    }

    /// <summary>Shows or hides the object for a passer-by. Nothing is announced or saved.</summary>
    public void TemporaryReveal(bool isActive)
    {
        // Otherwise a light moving on would hide what has been revealed for good.
        if (isOneTimeRevealed || (fog_Of_War_Revealer != null && fog_Of_War_Revealer.isRevealable))
            return;

        EnableRenderers(isActive);
        PlayScaleAnimation();
    }

    public void ForceHide()
    {
        // EnableRenderers would light either the sprites or the silhouette, so the silhouette is
        // put out directly and the sprites are left as they are.
        isForceHide = true;
        if (silhouette != null)
            silhouette.Enabled = false;
    }

    /// <summary>
    /// Resets state but no renderer. To hide the object again, call SetRendererActive(false) after
    /// this, because isForceHide blocks it before.
    /// </summary>
    public void ReviveFromDead()
    {
        isOneTimeRevealed = false;
        isForceHide = false;
        if (resource_Scale_Animation != null)
            resource_Scale_Animation.ResetVariable();
    }

    public void PlayScaleAnimation()
    {
        if (resource_Scale_Animation != null)
            resource_Scale_Animation.PlaySpawn();
    }

    void AnnounceShowing()
    {
        PlayScaleAnimation();
        if (fog_Of_War_Revealer != null)
        {
            // This can re-enter SetRendererActive through onRevealable. The nesting stops at one
            // level, as the revealer reacts only when its flag goes from false to true.
            fog_Of_War_Revealer.m_IsRevealable = true;
            fog_Of_War_Revealer.PermanentReveal();
        }
        onShow?.Invoke();
    }

    void Fog_Of_War_Revealer_onRevealable() => SetRendererActive(true);

    void Debugger_onFowChange(bool isOn)
    {
        if (isForceHide)
            return;

        // Goes straight to the renderers, because SetRendererActive refuses to hide a revealed
        // one-time object. Clearing the flag below lets it be revealed anew.
        EnableRenderers(!isOn);
        isOneTimeRevealed = false;
    }

    void EnableRenderers(bool isEnabled)
    {
        foreach (var renderer in spriteRenderers)
            renderer.Enabled = isEnabled;
        if (silhouette != null)
            silhouette.Enabled = !isEnabled;
    }
}

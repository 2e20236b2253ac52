/*
 * Derives what a dungeon shows from its save record, its artifacts and the explorers at work.
 * RefreshSprite picks the skin of the current world and then one look from it, while RefreshBubble
 * decides between the offer of a run and the wait for tomorrow. Neither follows changes by itself,
 * so code that alters the state must call them afterwards. One timer serves both the run and the
 * cooldown, through ShowTimer.
 */
namespace Vessagard.Game;

public partial class Dungeon
{
    const float PuffScale = 2;

    /// <summary>The five looks of a dungeon in one world.</summary>
    public class SkinData
    {
        public Sprite? spriteNoMuseum,
            spriteWorking,
            spriteCooldown,
            spriteNormal,
            spriteStump;
    }

    public SpriteRenderer spriteRenderer = null!;

    /// <summary>Shows the working look, faded in over the main one during a run.</summary>
    public SpriteRenderer spriteRendererWorking = null!;
    public Sprite? spriteNoMuseum,
        spriteWorking,
        spriteCooldown,
        spriteNormal,
        spriteStump;

    /// <summary>The looks for the worlds after the first.</summary>
    public List<SkinData> skinDatas = [];
    public Node objTakedownBubble = null!;
    public Node objTomorrowBubble = null!;
    public Action_Timer action_Timer = null!;
    public Animator secondSpriteAnimator = null!;
    public Particles particleDungeonExploring = null!;
    public Resource_Scale_Animation scaleAnimation = null!;
    /// <summary>
    /// Set at the first opening and not cleared in this class, so the animation plays at most once
    /// per component; the save record rules it out once an artifact has been collected.
    /// </summary>
    public bool isScaled;

    /// <summary>
    /// Builds a new object at each read, so the skins filled by CopyTierSkinFromBaseSkin can be
    /// edited separately.
    /// </summary>
    SkinData BaseSkin =>
        new()
        {
            spriteNoMuseum = spriteNoMuseum,
            spriteWorking = spriteWorking,
            spriteCooldown = spriteCooldown,
            spriteNormal = spriteNormal,
            spriteStump = spriteStump,
        };

    bool CanOfferRun =>
        !IsAlreadyWorkingByExplorer
        && !IsResting
        && Museum.Instance != null
        && Museum.Instance.GetExplorerCount > 0
        && Museum.Instance.IsMuseumUnlocked
        && Fog.m_IsActive;

    public void SetActiveFadeSprite(bool isActive) =>
        secondSpriteAnimator.Play(isActive ? "Dungeon Fade" : "Dungeon Fade Reverse");

    /// <summary>
    /// The two bubbles exclude each other, since waiting for the next day counts as resting and
    /// CanOfferRun refuses that. An emptied dungeon shows neither.
    /// </summary>
    public void RefreshBubble()
    {
        bool hasArtifacts = !IsAllArtifactCollected;
        objTomorrowBubble.SetActive(hasArtifacts && m_SaveData is { isDeadWaitNextDay: true });
        objTakedownBubble.SetActive(hasArtifacts && CanOfferRun);
    }

    public void RefreshSprite()
    {
        // World 0 asks for index -1 and gets null, hence the base skin; world 1 takes entry 0. A
        // world beyond the list falls back to the base skin as well.
        var skin = skinDatas.ElementAtOrDefault(m_Save.currentWorld - 1) ?? BaseSkin;
        spriteRendererWorking.Sprite = skin.spriteWorking;
        if (m_SaveData is not { isVanish: true })
        {
            spriteRenderer.Sprite = CurrentLook(skin);
            return;
        }
        spriteRenderer.Sprite = null;
        // SetUp can arrive here with a record that had already vanished when the world was loaded,
        // so the ground must be opened here as well as in Vanish.
        OpenGround();
        SetActiveFadeSprite(false);
    }

    /// <summary>The cave breaks open at the very first hit of its first run.</summary>
    public void PlayScaleAnimation()
    {
        // Without a save record the pattern does not match either, and nothing plays.
        if (isScaled || m_SaveData is not { isFirstArtifactCollected: false })
            return;
        isScaled = true;
        PuffAtMouth();
        scaleAnimation.PlaySpawn();
    }

    /// <summary>An editing aid: starts every world's skin from the base looks.</summary>
    public void CopyTierSkinFromBaseSkin()
    {
        if (Node.ActiveInScene)
            Log.Info("This is for Editor mode only.");
        else
            skinDatas = skinDatas.ConvertAll(_ => BaseSkin);
    }

    /// <summary>Minutes and seconds with small units; hours are not shown.</summary>
    public static string TimeLabel(float seconds)
    {
        // TimeSpan parts are cut off, not rounded. Rounding to milliseconds first makes 29.9998
        // show as 30, while 29.9 still shows as 29.
        var time = TimeSpan.FromSeconds(Math.Round(seconds, 3));
        string secondsUnit = $"<size=65%>{Get_Timer_By_Second.GetPureS}</size>";
        return time.Minutes == 0
            ? time.Seconds + secondsUnit
            : $"{time.Minutes}<size=65%>{Get_Timer_By_Second.GetPureM}</size> <size=75%>{time.Seconds}</size>{secondsUnit}";
    }

    Sprite? CurrentLook(SkinData skin)
    {
        // Must come before the resting check: Dead stores a cooldown even for an emptied dungeon,
        // which would otherwise show the cooldown look instead of the stump.
        if (IsAllArtifactCollected)
            return skin.spriteStump;
        if (IsResting)
            return skin.spriteCooldown;
        // The closed look also stays after the museum is unlocked, until the first artifact has
        // been collected, and it covers a missing record.
        if (!IsMuseumFeatureUnlocked || m_SaveData is not { isFirstArtifactCollected: true })
            return skin.spriteNoMuseum;
        return IsAlreadyWorkingByExplorer ? skin.spriteWorking : skin.spriteNormal;
    }

    void ShowRunProgress()
    {
        if (IsAllArtifactCollected)
            return;
        // This runs at each hit, so the effect is started only when it is not already playing.
        if (!particleDungeonExploring.IsPlaying)
            particleDungeonExploring.Play();
        // A run takes one hit a second, so the hit points left read as seconds.
        ShowTimer(object_Resources.maxHp - object_Resources.damage, object_Resources.damage / object_Resources.maxHp);
    }

    /// <summary>
    /// The fill rises with the damage during a run and falls with the time left during a cooldown.
    /// </summary>
    void ShowTimer(float secondsLeft, float fill)
    {
        action_Timer.SetText(TimeLabel(secondsLeft), isNotUsingDot: true);
        action_Timer.SetTimeLeft(fill);
        action_Timer.Node.SetActive(true);
    }

    void PuffAtMouth() => State_Change_Particle_Pooling.Instance.SpawnAtPosition(m_WalkInPosition, PuffScale);
}

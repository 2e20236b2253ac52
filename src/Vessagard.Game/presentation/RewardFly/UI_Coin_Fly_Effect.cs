/*
 * Runs bursts of icons for one currency, or for collectables. PlayCoinFlyEffect takes icons from
 * objectPool or spawns them, lists them in objectList while they fly, and gives them
 * ParticleArrivedCallback, which raises the first and last arrival events and returns the icon to
 * the pool. The end point is a panel's UI_Coin_Fly_Target while one is active, else the request's
 * own end, the HUD mark or the collapse target. Rewards raised before OnCreate has subscribed go
 * unseen.
 */
namespace Vessagard.Game;

/// <summary>Flies one currency's icons from a reward to its counter. It is display only: the source has stored the amount.</summary>
public partial class UI_Coin_Fly_Effect : Game_Component
{
    public delegate void OnUICoinFlyEffectArrived(
        float amount,
        bool isDouble,
        Node? newEndPos = null,
        bool isDecrease = false
    );

    public float amount;
    public bool isDouble;
    public Node? newEndPos;
    public UI_Coin_Fly_Target? lastUICoinFlyTarget;
    public Node? collapseTarget;
    public Node? endPos;
    public Node? endPosNewTarget;
    public Particles? decorParticle;
    public Action? onPlay;
    public Resources_Data? currency;
    public Vector2 imageSize = new(100, 100);
    public int particleCount = 5;
    public int particleCountDoubleReward = 15;
    public Curve lerpCurve = Curve.Linear((0, 0), (1, 1));
    public Curve lerpCurveScale = Curve.Linear((0, 0), (1, 1));
    public float lerpCurveTimer = 2;
    public Vector2 lerpTimerUncertainty = new(0, 2);
    public float timerOverLapTime = 1;
    public float burstPower = 340;
    public float burstTimer = 1;
    public List<Node> objectPool = [];
    public List<Node> objectList = [];

    /// <summary>The ids of the bursts whose first icon has not landed.</summary>
    public List<int> fireCounts = [];
    public bool isCollectable;

    public delegate void OnInit(UI_Coin_Fly_Effect uiCoinFlyEffect);

    public static event OnInit? onInit;

    public delegate void OnCurrencyReachPosition(Currency_Type currency_Type);

    public static event OnCurrencyReachPosition? onCurrencyReachPosition;
    public event OnUICoinFlyEffectArrived? onFirstUICoinFlyEffectArrived;
    public event OnUICoinFlyEffectArrived? onLastUICoinFlyEffectArrived;

    public bool IsCurrencyNull => currency == null;

    public Node? EndPosNewTarget
    {
        get => endPosNewTarget;
        set => endPosNewTarget = value;
    }

    public Node? m_CollapseTarget
    {
        get
        {
            if (collapseTarget == null)
                collapseTarget = Scene.Find<UI_Coin_Fly_Collapse_Target>(includeInactive: true)?.Node;
            return collapseTarget;
        }
    }

    /// <summary>The HUD counter of this currency or, while that is out of sight, the collapse target.</summary>
    public Node? m_EndPos
    {
        get
        {
            // Found once and kept, but its visibility is tested at each read, so hiding the HUD
            // redirects the next burst. Inactive marks are searched too, or a counter that is
            // hidden at first would be missed.
            if (endPos == null)
            {
                endPos = Scene
                    .FindAll<Cut_In_Resources_Fly>(includeInactive: true)
                    .FirstOrDefault(mark => mark.currency_Type == GetCurrencyType())
                    ?.Node;
            }
            return endPos != null && endPos.ActiveInScene ? endPos : m_CollapseTarget;
        }
    }

    protected override void OnCreate()
    {
        ListenToRewards();
        UI_Coin_Fly_Target.onUICoinFlyTargetActive += OnEndPosNewTargetActive;
    }

    /// <summary>
    /// Raised at start rather than at creation, because the currency is assigned after the
    /// component is added and listeners read it at once.
    /// </summary>
    protected override void OnStart() => onInit?.Invoke(this);

    public Currency_Type GetCurrencyType() => currency?.currency_Type ?? Currency_Type.None;

    public void OnEndPosNewTargetActive(Currency_Type currencyType, Node? endPos, UI_Coin_Fly_Target uiCoinFlyTarget)
    {
        if (IsCurrencyNull || currencyType != GetCurrencyType())
            return;
        // A disabled target announces null here, which brings back the usual end point.
        // lastUICoinFlyTarget keeps that target, so it is endPosNewTarget that tells whether one
        // is active.
        endPosNewTarget = endPos;
        lastUICoinFlyTarget = uiCoinFlyTarget;
    }

    /// <summary>Launches one burst between two screen points.</summary>
    public void PlayCoinFlyEffect(
        Vector2 startPos,
        Vector2 endPos,
        int count,
        bool isDecrease = false,
        bool isScaleDown = false,
        Sprite? icon = null,
        float sizeMultiplier = 1
    )
    {
        var burstId = fireCounts.Count;
        fireCounts.Add(burstId);
        if (decorParticle != null)
        {
            decorParticle.Node.Rect.ScreenPosition = startPos;
            decorParticle.Play();
        }

        var sprite = icon ?? currency?.GetIcon(m_Save.currentWorld, IconElement.IconWeight.icon_30px);
        for (var i = 0; i < count; i++)
        {
            // With no power and no base time, a decrease does not scatter: the icon waits at its
            // start for the random extra time, less the overlap, and then homes in.
            TakeIcon(startPos, sprite, imageSize * sizeMultiplier)
                .PlayCoinFlyEffect(
                    endPos,
                    lerpCurve,
                    lerpCurveScale,
                    lerpCurveTimer,
                    isDecrease ? 0 : burstPower,
                    isDecrease ? 0 : burstTimer,
                    ParticleArrivedCallback,
                    lerpTimerUncertainty,
                    timerOverLapTime,
                    burstId,
                    amount,
                    isDecrease,
                    isScaleDown
                );
        }
        onPlay?.Invoke();
    }

    public void ParticleArrivedCallback(UI_Coin_Fly_Move icon)
    {
        // Remove succeeds for the first icon of a burst only: of five icons with id 0, the first
        // takes the 0 out and the other four find nothing. It stands first in the condition so
        // that a decrease clears its id too.
        if (fireCounts.Remove(icon.fireCount) && !icon.isDecrease)
            onFirstUICoinFlyEffectArrived?.Invoke(icon.amount, isDouble);
        if (!objectList.Remove(icon.Node))
            return;
        // objectList holds the icons of overlapping bursts together, so the last arrival is
        // announced once none is left in the air. The icon is pooled afterwards, so a burst
        // launched by a listener cannot take it.
        if (objectList.Count == 0)
            AnnounceLastArrival(icon);
        objectPool.Add(icon.Node);
    }

    void AnnounceLastArrival(UI_Coin_Fly_Move icon)
    {
        if (!IsCurrencyNull)
            onCurrencyReachPosition?.Invoke(GetCurrencyType());
        // Cleared before the event is raised, so that a listener may launch a burst with an end of
        // its own without losing it.
        var target = newEndPos;
        newEndPos = null;
        onLastUICoinFlyEffectArrived?.Invoke(icon.amount, isDouble, target, target != null && icon.isDecrease);
    }

    UI_Coin_Fly_Move TakeIcon(Vector2 at, Sprite? sprite, Vector2 size)
    {
        Node icon;
        if (objectPool.Count == 0)
            icon = Scene.Spawn(Reward_Fly_Template.Icon, Node);
        else
        {
            icon = objectPool[0];
            objectPool.RemoveAt(0);
        }
        objectList.Add(icon);
        // The position must be set before the flight starts, as Fly reads its starting point from
        // the node.
        icon.Sized(size.X, size.Y).Rect.ScreenPosition = at;
        icon.Get<Image>()!.Sprite = sprite;
        return icon.Get<UI_Coin_Fly_Move>()!;
    }
}

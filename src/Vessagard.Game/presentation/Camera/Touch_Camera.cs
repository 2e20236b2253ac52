namespace Vessagard.Game;

/// <summary>The player's hold on the camera: a drag pans with momentum, and the wheel zooms about the pointer.</summary>
public class Touch_Camera : Game_Component
{
    const float ZoomCap = 38;
    const float ZoomHeadroom = 2;
    const float CheatZoom = 9999;
    const float ZoomPerNotch = 0.11f;
    const float ZoomEasing = 14;

    /// <summary>How far past either end of its range the zoom can be pushed before it springs back.</summary>
    const float ZoomOvershoot = 1.05f;
    const float SpringBackRate = 9;

    const float MomentumDamping = 5;
    const float MomentumSampling = 14;
    const float MaxMomentum = 90;
    const float RestSpeed = 0.05f;

    const float ZoneWidth = 18;
    const float ZoneMargin = 8;

    public static Touch_Camera Instance = null!;

    public float camZoomMin = 8;
    public float camZoomRange = 25;

    readonly Camera camera;
    float camZoomMax;
    float zoomToGo;
    bool isPanning;
    Vector2 lastPointer;
    Vector2 momentum;

    public Touch_Camera(Camera camera, float firstZoomMax)
    {
        this.camera = camera;
        camZoomMax = firstZoomMax;
    }

    public static event Action<bool, Lower_Panel.PanelControl>? onDrag;

    /// <summary>Nothing raises this: what depends on the zoom reads it when it needs it.</summary>
#pragma warning disable CS0067
    public static event Action? onZoom;
#pragma warning restore CS0067

    public float CamZoomMax
    {
        get => camZoomMax;
        set => camZoomMax = (camZoomMin > value ? camZoomMin : Math.Min(value, ZoomCap)) + ZoomHeadroom;
    }

    public bool m_IsInputBlock =>
        Cutscene.isUsing || Museum.isUsing || Play_Scene_Controller.isCameraZoomWorldSwitching;

    /// <summary>Actors bring the next zone into play before they pass this distance, so all that matters lies within it.</summary>
    float BoundaryRadius => Math.Max(m_WorldData?.lastEnabledZone ?? 0, 2) * ZoneWidth - ZoneMargin;

    protected override void OnCreate()
    {
        if (Instance == null)
            Instance = this;
        if (camZoomMax < camZoomMin)
            (camZoomMin, CamZoomMax) = (camZoomMax, camZoomMin);
        onDrag?.Invoke(true, Lower_Panel.PanelControl.Both);
    }

    protected override void OnUpdate()
    {
        if (m_IsInputBlock)
        {
            zoomToGo = 0;
            lastPointer = Pointer.Position;
            return;
        }
        UpdatePan();
        UpdateZoom();
    }

    /// <summary>Lets the player zoom further out the more of the world is discovered.</summary>
    public void InitZoom(bool isCheat = false)
    {
        if (isCheat)
            CamZoomMax = CheatZoom;
        else if (Camera_ZoomRange.Instance != null && King.Instance != null)
        {
            var discovery = King.Instance.m_KingDiscovery.GetDiscoveryPercentage;
            CamZoomMax = camZoomMin + Camera_ZoomRange.Instance.camZoomCurve.Evaluate(discovery) * camZoomRange;
        }
    }

    public void OnWheel(float notches)
    {
        if (m_IsInputBlock)
            return;
        zoomToGo -= notches * ZoomPerNotch;
        LetGoOfFollow();
    }

    /// <summary>
    /// The player's hand on the view outranks any follow: the world stops under a press, so that what the player
    /// aimed at is still there on release, and a view put somewhere by hand stays there.
    /// </summary>
    static void LetGoOfFollow()
    {
        if (Camera_Follow_Target.Instance != null)
            Camera_Follow_Target.Instance.UnfollowTarget();
    }

    void UpdatePan()
    {
        // The last stretch of a drag can arrive in the same frame as its release.
        if (isPanning && Pointer.WentUp && Pointer.Position != lastPointer)
            FollowPointer();

        var isHeld = Touch_Tap.isTouching && Pointer.IsDown;
        // A press on the world stops the view at once. A pan holds it through its release, which may also count as a
        // tap whose listener asks to follow what lay under it.
        if ((isHeld && Pointer.WentDown) || isPanning)
            LetGoOfFollow();
        if (isPanning != (isHeld && Touch_Tap.isDragging))
        {
            isPanning = !isPanning;
            onDrag?.Invoke(isPanning, Lower_Panel.PanelControl.Both);
        }

        if (isPanning)
            FollowPointer();
        else if (isHeld)
            Grab();
        else
            Coast();
    }

    void Grab()
    {
        momentum = Vector2.Zero;
        if (Pointer.WentDown)
            lastPointer = Pointer.Position;
    }

    void FollowPointer()
    {
        var step = (camera.ScreenToWorld(lastPointer) - camera.ScreenToWorld(Pointer.Position)).Flat();
        lastPointer = Pointer.Position;
        MoveBy(step);
        if (Time.UnscaledDelta > 0)
            momentum = Maths.Lerp(momentum, step / Time.UnscaledDelta, Share(MomentumSampling));
        momentum = Maths.MoveTowards(Vector2.Zero, momentum, MaxMomentum);
    }

    void Coast()
    {
        lastPointer = Pointer.Position;
        if (momentum.Length() < RestSpeed)
            return;
        MoveBy(momentum * Time.UnscaledDelta);
        momentum *= 1 - Share(MomentumDamping);
    }

    /// <summary>A camera that the game has led out of bounds is not pulled back; it only cannot be taken further.</summary>
    void MoveBy(Vector2 step)
    {
        var from = Node.Position.Flat();
        var reach = Math.Max(BoundaryRadius, from.Length());
        camera.PlaceOver(Maths.MoveTowards(Vector2.Zero, from + step, reach).OnGround());
    }

    void UpdateZoom()
    {
        if (Math.Abs(zoomToGo) > 0.001f)
            ZoomAboutPointer();

        var allowed = Math.Clamp(camera.Size, camZoomMin, camZoomMax);
        camera.Size =
            Math.Abs(allowed - camera.Size) < 0.005f
                ? allowed
                : Maths.Lerp(camera.Size, allowed, Share(SpringBackRate));
    }

    void ZoomAboutPointer()
    {
        var step = zoomToGo * Share(ZoomEasing);
        zoomToGo -= step;
        var size = camera.Size;
        var anchor = camera.ScreenToWorld(Pointer.Position);
        camera.Size = Math.Clamp(
            size * MathF.Exp(step),
            Math.Min(size, camZoomMin / ZoomOvershoot),
            Math.Max(size, camZoomMax * ZoomOvershoot)
        );
        if (size >= camZoomMin && size <= camZoomMax)
            MoveBy((anchor - camera.ScreenToWorld(Pointer.Position)).Flat());
    }

    /// <summary>The share of a gap that closes in this frame at a given rate.</summary>
    static float Share(float rate) => 1 - MathF.Exp(-rate * Time.UnscaledDelta);
}

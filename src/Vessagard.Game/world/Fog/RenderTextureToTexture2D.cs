/*
 * Gathers what the tile's camera draws into lastTex2D, a mask that outlives each capture, and
 * hands that mask to the veil to lift the fog. A collider with the revealing tag arms the tile as
 * it enters; from then on OnUpdate captures each time the timer runs out, while the node is active
 * and updatable. When World_Controller.onInit fires, the saved mask is merged in, and
 * SaveTexture2D writes the result back under m_UID. objCamera must be assigned before OnCreate,
 * which already switches it.
 */
namespace Vessagard.Game;

/// <summary>One fog tile: it gathers what its camera sees into a mask, cuts that out of the fog, and saves it.</summary>
public class RenderTextureToTexture2D : Game_Component
{
    const float CaptureSeconds = 1;
    const int CapturePhases = 16;

    /// <summary>Tiles take turns, so that all the captures of a second do not fall in one frame.</summary>
    static int tilesMade;

    public AlphaImage renderTexture = null!;
    public Fog_Veil veil = null!;

    /// <summary>Everything captured so far.</summary>
    public AlphaImage? lastTex2D;
    public string uid = "";
    public float timer;
    public bool isEnableNow;
    public List<Node> workersInside = [];
    public Node objCamera = null!;
    public bool isUpdatable;

    /// <summary>
    /// Worked out from the position at the first read and then kept, so the tile must stand in its
    /// final place before anything asks for it.
    /// </summary>
    public string m_UID => string.IsNullOrEmpty(uid) ? uid = Position_Key.Of("FOW", Position) : uid;
    public bool m_IsEnableNow => isEnableNow;
    public SpriteMask spriteMask => veil.spriteMask;

    /// <summary>The latest capture. The camera draws on the CPU, so there is nothing to read back.</summary>
    public AlphaImage m_MyTex => renderTexture;

    protected override void OnCreate()
    {
        SetUpdatable(false);
        isEnableNow = false;
        // The first tile waits 1/16 of a second, the sixteenth a whole second, and the seventeenth
        // 1/16 again.
        timer = CaptureSeconds * (1 + tilesMade++ % CapturePhases) / CapturePhases;
        World_Controller.onInit += World_Controller_onInit;
    }

    protected override void OnUpdate()
    {
        Countdown(ref timer);
        if (timer > 0)
            return;

        // Time overshot is dropped, so one long frame leads to one capture and not to several.
        timer = CaptureSeconds;
        Fog_Of_War_Revealer_onFoWRevealed();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isEnableNow || other.Tag != Fog_Template.RevealingTag)
            return;

        SetUpdatable(true);
        // Called directly, past the checks in Fog_Of_War_Revealer_onFoWRevealed, so the fog opens
        // on entry without waiting for the timer.
        ConvertToTexture2D();
        isEnableNow = true;
        workersInside.Add(other.Node);
    }

    protected override void OnTriggerExit(Collider other) => workersInside.Remove(other.Node);

    protected override void OnBecameVisible() => SetUpdatable(true);

    protected override void OnBecameInvisible()
    {
        if (workersInside.Count == 0)
            SetUpdatable(false);
    }

    public void SaveTexture2D()
    {
        if (lastTex2D != null)
            m_WorldData.fog_Of_War_Inventory.UpdateFoWSaveData(m_UID, lastTex2D.ToPng());
    }

    public void Fog_Of_War_Revealer_onFoWRevealed(bool isForce = false)
    {
        if (isForce || (Node.ActiveInScene && isEnableNow && isUpdatable))
            ConvertToTexture2D();
    }

    public void ConvertToTexture2D()
    {
        var hasNews = objCamera.Get<Fog_Camera>()!.Render(renderTexture, lastTex2D);
        // Made even when there is no news, because World_Controller_onInit relies on the mask
        // existing after this call.
        lastTex2D ??= new AlphaImage(renderTexture.Width, renderTexture.Height);
        if (!hasNews)
            return;

        ImageHelpers.Lay(m_MyTex, under: lastTex2D);
        veil.LiftTo(lastTex2D);
    }

    void World_Controller_onInit()
    {
        // A capture may come before the save is read. Blending keeps both: alpha 128 over 128
        // gives 192.
        if (ReadSavedMask() is { } saved)
            lastTex2D = lastTex2D == null ? saved : ImageHelpers.AlphaBlend(saved, lastTex2D);
        ConvertToTexture2D();
        veil.LiftTo(lastTex2D!, isAtOnce: true);
    }

    AlphaImage? ReadSavedMask()
    {
        if (m_WorldData.fog_Of_War_Inventory.GetFoWSaveData(m_UID) is not { } saved)
            return null;

        var mask = AlphaImage.FromPng(saved.texture2D ?? []);
        if (mask != null && mask.Width == renderTexture.Width && mask.Height == renderTexture.Height)
            return mask;

        Log.Warning($"The saved fog of tile {m_UID} cannot be used; the tile starts afresh.");
        return null;
    }

    void SetUpdatable(bool isOn)
    {
        isUpdatable = isOn;
        objCamera.SetActive(isOn);
    }
}

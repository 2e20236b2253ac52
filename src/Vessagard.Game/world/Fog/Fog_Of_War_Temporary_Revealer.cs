/*
 * Follows an actor in timed steps: each tick puts one brush where he stands and, if isRevealTree
 * is set, shows the hidden objects around it. TemporaryReveal must come first, as it sets the
 * actor, the interval and the search radius that Tick relies on. Shown objects are kept in two
 * lists, one for each brush, so that they can be hidden again some ticks later, or all at once by
 * TurnOff.
 */
namespace Vessagard.Game;

/// <summary>Lights the way of a visitor or raider with two brushes that leapfrog after him. Nothing it shows is saved.</summary>
public class Fog_Of_War_Temporary_Revealer : Game_Component
{
    const float SearchRadiusPerScale = 0.025f;
    const int TickThatHidesFirstList = 2;
    const int TickThatHidesSecondList = 3;

    public List<Fog_Of_War_Object_SetActive> tmpRevealObjs = [];
    public List<Fog_Of_War_Object_SetActive> tmpRevealObjs2 = [];

    /// <summary>Which brush the next tick moves.</summary>
    public int revealStackCount;
    /// <summary>
    /// Runs from 0 to 3 and wraps; ticks 2 and 3 are the ones that hide.
    /// </summary>
    public int revealStackToTurnOffCount;
    public float timer = 1;
    public float saveTimer;

    /// <summary>How far around a brush objects are shown.</summary>
    public float scale;
    public Node? followObj;
    public bool isStayStill;
    public bool isRevealTree;
    public bool isTurnOff;
    public Node[] objsRevealer = [];

    public float m_ColliderDetectRange => scale;

    protected override void OnUpdate()
    {
        // An interval of zero therefore stops the ticking altogether.
        if (timer <= 0)
            return;

        Countdown(ref timer);
        if (timer > 0)
            return;
        timer = saveTimer;
        Tick();
    }

    public void TemporaryReveal(
        Node followObj,
        float scale,
        bool isStayStill,
        float targetTimer,
        bool isRevealTree,
        bool isNotTurnOffObjsRevealer
    )
    {
        timer = saveTimer = targetTimer;
        isTurnOff = false;
        this.isRevealTree = isRevealTree;
        this.followObj = followObj;
        this.isStayStill = isStayStill;
        // A scale of 70 gives a search radius of 70 * 0.025 = 1.75.
        this.scale = scale * SearchRadiusPerScale;
        Node.Position = followObj.Position;
        Node.LocalScale = new Vector2(scale);

        foreach (var brush in objsRevealer)
        {
            brush.LocalPosition = Vector3.Zero;
            brush.SetActive(isNotTurnOffObjsRevealer);
            // One tick for each brush lights the place at once; otherwise the brushes stay off
            // until the first interval has passed. The fields above must be set by now, since Tick
            // reads them.
            if (isNotTurnOffObjsRevealer)
                Tick();
        }
    }

    public void TurnOff()
    {
        // Later ticks do nothing until TemporaryReveal clears this flag.
        isTurnOff = true;
        HideAgain(tmpRevealObjs);
        HideAgain(tmpRevealObjs2);
    }

    void Tick()
    {
        if (isTurnOff || followObj == null)
            return;

        var brush = objsRevealer[revealStackCount];
        brush.Position = followObj.Position;
        brush.SetActive(true);
        if (isRevealTree)
            ShowAround(brush.Position, revealStackCount == 1 ? tmpRevealObjs2 : tmpRevealObjs);
        revealStackCount = isStayStill ? 0 : 1 - revealStackCount;

        // For a fresh revealer that moves, ticks 0 and 1 fill the first and second list, tick 2
        // empties the first and tick 3 the second. One that stays still hides nothing before
        // TurnOff.
        var tick = revealStackToTurnOffCount;
        revealStackToTurnOffCount = tick == TickThatHidesSecondList ? 0 : tick + 1;
        if (!isStayStill && tick >= TickThatHidesFirstList)
            HideAgain(tick == TickThatHidesFirstList ? tmpRevealObjs : tmpRevealObjs2);
    }

    void ShowAround(Vector3 centre, List<Fog_Of_War_Object_SetActive> shown)
    {
        foreach (var collider in Physics.OverlapCircle(centre, scale))
        {
            if (
                collider.Get<Fog_Of_War_Object_SetActive>()
                is not { isTemporaryRevealable: true, isForceHide: false, isOneTimeRevealed: false } hider
            )
                continue;
            // An object belongs to one list at a time, and its grow animation does not restart
            // while it stays lit.
            if (tmpRevealObjs.Contains(hider) || tmpRevealObjs2.Contains(hider))
                continue;
            shown.Add(hider);
            hider.TemporaryReveal(true);
        }
    }

    static void HideAgain(List<Fog_Of_War_Object_SetActive> shown)
    {
        // An object may have been destroyed while listed. One revealed for good in the meantime
        // ignores the call.
        foreach (var hider in shown.Where(hider => hider != null))
            hider.TemporaryReveal(false);
        shown.Clear();
    }
}

/*
 * Carries out one actor's part in a cut and tells when that part is over. Act takes the node,
 * animator and bubbles from the owning Actor, then starts speech, movement, animation and effects
 * together. The cut afterwards polls CheckDone, which waits for quiet bubbles, arrival at the last
 * target and an actingTimer that the cut itself counts down. Polling is not a pure question: on
 * arrival at a drop it also hands the drop to the carrier.
 */
namespace Vessagard.Game;

public partial class Cutscene
{
    public partial class CutsceneData
    {
        public partial class Cut
        {
            public partial class Actor
            {
                /// <summary>What an actor does in a cut. Whatever is left empty is skipped.</summary>
                public class Acting
                {
                    /// <summary>
                    /// Slack for comparing positions, since a walk need not end on exactly the same
                    /// coordinates as its target.
                    /// </summary>
                    const float ArrivalDistance = 0.1f;

                    /// <summary>A value that no animation rule answers to, so the named state stays.</summary>
                    const int ScriptedKey = 9999;

                    /// <summary>
                    /// Act overwrites this and the next three fields from the Actor, so values put
                    /// here beforehand are lost.
                    /// </summary>
                    public Node? actor;
                    public Animator? actorAnimator;
                    public Message_Bubble? message_Bubble;
                    public Emoji_Bubble? emoji_Bubble;
                    /// <summary>
                    /// Shortest time in seconds that the part lasts. It can end just below zero, as
                    /// 0.01 less a frame of 0.02 gives -0.01, which is why CheckDone tests for zero
                    /// or less.
                    /// </summary>
                    public float actingTimer;
                    public string msg = "";
                    /// <summary>
                    /// Shared by the text and the emoji bubble, so both get the same duration.
                    /// </summary>
                    public float msgShowTimer;
                    public Node? lookAtTransform;
                    /// <summary>
                    /// Zero stands for "not set". To face something at the world origin, use
                    /// lookAtTransform, which also wins when both are given.
                    /// </summary>
                    public Vector3 lookAt;
                    public float moveSpeed;
                    public bool disableWalkAnimation;
                    /// <summary>
                    /// Wins over moveTargetsTransform when both hold entries. The actor passes the
                    /// points in a list, but arrival is judged by the last one alone.
                    /// </summary>
                    public List<Vector3> moveTargets = [];
                    public List<Node> moveTargetsTransform = [];
                    public string actingAnimationName = "";
                    public float actingAnimationSpeed = 1;
                    public Sprite? emojiIcon;
                    public float emojiIconScale = 1;
                    public float emojiIconHeight;
                    public Func<Node>? cutsceneParticle;
                    public Node? particleTransform;
                    public Beast? targetToAttack;
                    public float delayBeforeFade;
                    /// <summary>
                    /// Negative leaves the sorting order as it is, because 0 is itself an order
                    /// that can be asked for.
                    /// </summary>
                    public int sortingGroupLayer = -1;
                    public bool isPrintDebug;

                    /// <summary>
                    /// Set at the pick-up and not cleared again. Other actors may keep the cut
                    /// running while this one walks off with the load; the flag then keeps the part
                    /// counted as arrived and prevents a second delivery.
                    /// </summary>
                    bool isDelivered;

                    bool IsSpeaking =>
                        (emoji_Bubble != null && emoji_Bubble.m_IsUsing)
                        || (message_Bubble != null && message_Bubble.m_IsUsing);

                    /// <summary>
                    /// The references must be copied first, because the Set methods and later
                    /// CheckDone read them from the fields. Facing comes before movement, and the
                    /// attack order after both.
                    /// </summary>
                    public void Act(Actor part, bool isPrintDebug)
                    {
                        this.isPrintDebug = isPrintDebug;
                        actor = part.actor;
                        actorAnimator = part.actorAnimator;
                        message_Bubble = part.message_Bubble;
                        emoji_Bubble = part.emoji_Bubble;

                        SetMessageBubble();
                        SetFacing(actor);
                        SetEmojiBubble();
                        SetParticle(actor);
                        SetMovement(actor);
                        SetAnimation(actor);
                        if (targetToAttack != null)
                            actor.Get<Beast>()?.m_ObjectCommand.OrderToAction(targetToAttack, null);
                        if (delayBeforeFade > 0)
                            actor.Get<Fade_Animation>()?.PlayAuto(delayBeforeFade);
                        if (sortingGroupLayer >= 0)
                            actor.GetInChildren<SortingGroup>()?.SortOrder = sortingGroupLayer;
                    }

                    /// <summary>Also picks up the drop at the end of the walk, once the actor stands on it.</summary>
                    public bool CheckDone() => !IsSpeaking && CheckArrived() && actingTimer <= 0;

                    bool CheckArrived()
                    {
                        // A missing or inactive actor counts as arrived, so it cannot hold up the
                        // cut.
                        if (actor == null || !actor.ActiveSelf)
                            return true;
                        if (moveTargets.Count > 0 && !IsAt(actor, moveTargets[^1]))
                            return false;
                        if (moveTargetsTransform.Count == 0 || isDelivered)
                            return true;

                        var target = moveTargetsTransform[^1];
                        // A null target can never be reached, so waiting for it would stall the
                        // scene.
                        if (target == null)
                            return true;
                        if (!IsAt(actor, target.Position))
                            return false;
                        if (target.Get<Resources_Drop>() is { } drop && actor.Get<Cutscene_Delivery>() is { } carrier)
                        {
                            // Raised before the hand-over, because Delivery sends the actor away
                            // and destroys the drop that the checks above rely on.
                            isDelivered = true;
                            carrier.Delivery(drop);
                        }
                        return true;
                    }

                    /// <summary>
                    /// Height counts too: a point 0.2 above the level the actor walks on is never
                    /// reached, and the cut would not end.
                    /// </summary>
                    static bool IsAt(Node body, Vector3 point) =>
                        Vector3.Distance(body.Position, point) <= ArrivalDistance;

                    void SetMessageBubble()
                    {
                        if (message_Bubble == null)
                            return;
                        Trace("Cutscene >> SetMessageBubble");
                        // Called for an empty text as well, with false as the first argument, so
                        // the bubble is told about each cut its actor plays in.
                        message_Bubble.SetMessageBubble(msg != "", msg, msgShowTimer);
                    }

                    void SetFacing(Node body)
                    {
                        if (lookAtTransform == null && lookAt == Vector3.Zero)
                            return;
                        var point = lookAtTransform != null ? lookAtTransform.Position : lookAt;
                        body.Get<Object_Facing>()?.FacingToDirection(point);
                    }

                    void SetEmojiBubble()
                    {
                        if (emoji_Bubble == null)
                            return;
                        Trace("Cutscene >> SetEmojiBubble");
                        emoji_Bubble.SetEmojiBubble(
                            emojiIcon != null,
                            emojiIcon,
                            msgShowTimer,
                            emojiIconScale,
                            emojiIconHeight
                        );
                    }

                    void SetParticle(Node body)
                    {
                        Trace("Cutscene >> SetParticle");
                        if (cutsceneParticle == null)
                            return;
                        var at = particleTransform != null ? particleTransform.Position : body.Position;
                        var effect = Scene.Spawn(cutsceneParticle, at: at);
                        // The effect is removed after the duration of its particles; one without
                        // particles gets a delay of 0.
                        effect.Destroy(effect.GetInChildren<Particles>()?.Duration ?? 0);
                    }

                    void SetMovement(Node body)
                    {
                        Trace("Cutscene >> SetMovement");
                        if (body.Get<Object_Movement>() is not { } movement)
                            return;
                        // A null last target gives no order here and counts as arrived in
                        // CheckArrived; the two methods have to agree, or the cut would wait for a
                        // walk that was not ordered.
                        if (moveTargets.Count > 0)
                            movement.Move(moveTargets, moveSpeed, disableWalkAnimation);
                        else if (moveTargetsTransform.Count > 0 && moveTargetsTransform[^1] != null)
                            movement.Move(moveTargetsTransform, moveSpeed, disableWalkAnimation);
                    }

                    void SetAnimation(Node body)
                    {
                        if (actorAnimator == null)
                            return;
                        Trace(body.Name + " >> " + actingAnimationName);
                        // Key and speed are set even when no state is named, so such an actor is
                        // taken off its animation rules too.
                        actorAnimator.SetInt("key", ScriptedKey);
                        actorAnimator.Speed = actingAnimationSpeed;
                        if (actingAnimationName != "")
                            actorAnimator.Play(actingAnimationName);
                    }

                    void Trace(string line)
                    {
                        if (isPrintDebug)
                            Log.Info(line);
                    }
                }
            }
        }
    }
}

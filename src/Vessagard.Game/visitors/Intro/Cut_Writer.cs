/*
 * Turns chained calls into the data of one cut; nothing plays until Cut.ActAll reads it. Calls
 * about an actor go through PartOf to that actor's entry, while camera, shake, sound and hold
 * calls write to the cut itself. Where two calls set the same field the later one wins, as with
 * Says and Feels, which share msgShowTimer.
 */
namespace Vessagard.Game;

using static Cutscene.CutsceneData;

/// <summary>Fills in one cut, so that a script reads like stage directions.</summary>
public sealed class Cut_Writer(Cut cut, Intro_Stage stage)
{
    const float SecondsToNotice = 0.8f;
    const float LettersPerSecond = 26;
    const float WalkSpeed = 5;

    public Cut_Writer Says(Node actor, string term, float pause = 0)
    {
        var acting = PartOf(actor).acting;
        acting.msg = Localization.Translate(term);
        // Time grows with the translated text: 52 letters without a pause give 0.8 + 52 / 26 = 2.8
        // seconds.
        acting.msgShowTimer = pause + SecondsToNotice + acting.msg.Length / LettersPerSecond;
        // A cut has one clip, so the voice replaces an earlier Sounding, and a second speaker
        // replaces the first one's voice.
        return Sounding(stage.VoiceOf(actor));
    }

    public Cut_Writer Feels(Node actor, string art, float seconds = 0.9f)
    {
        var acting = PartOf(actor).acting;
        acting.emojiIcon = Art.Get(art);
        acting.msgShowTimer = seconds;
        return this;
    }

    public Cut_Writer Faces(Node actor, Node other)
    {
        PartOf(actor).acting.lookAtTransform = other;
        return this;
    }

    public Cut_Writer Walks(Node actor, params Vector3[] points) => Runs(actor, WalkSpeed, points);

    public Cut_Writer Runs(Node actor, float speed, params Vector3[] points)
    {
        var acting = PartOf(actor).acting;
        acting.moveSpeed = speed;
        acting.moveTargets = [.. points];
        return this;
    }

    /// <summary>The cut ends at the pick-up; the actor goes on to the King during the next ones.</summary>
    public Cut_Writer Delivers(Node actor, Node drop)
    {
        var acting = PartOf(actor).acting;
        acting.moveSpeed = WalkSpeed;
        // Given as a node, not a point, because CheckArrived looks for the Resources_Drop on it.
        // Points from Walks in the same cut would take precedence.
        acting.moveTargetsTransform = [drop];
        return this;
    }

    public Cut_Writer Plays(Node actor, string state, float seconds = 0)
    {
        var acting = PartOf(actor).acting;
        acting.actingAnimationName = state;
        // Zero lets the cut end without waiting for the animation.
        acting.actingTimer = seconds;
        return this;
    }

    public Cut_Writer Enters(Node actor, Func<Node>? effect = null)
    {
        PartOf(actor).acting.cutsceneParticle = effect;
        return this;
    }

    public Cut_Writer Leaves(Node actor)
    {
        // The actor is switched off as the cut begins, and the rest of its part is not played.
        PartOf(actor).isUsingInThisCut = false;
        return this;
    }

    public Cut_Writer Camera(Node target, float x, float z, float zoom, float seconds = 0.5f)
    {
        cut.cameraLerpTo = target;
        cut.cameraOffset = Maths.OnGround(x, z);
        // One duration serves both the move and the zoom, so they finish together.
        cut.cameraLerpTimer = cut.zoomLerpTimer = seconds;
        cut.cameraZoom = zoom;
        return this;
    }

    public Cut_Writer Shakes(float power)
    {
        cut.cameraShakeTimer = 0.3f;
        cut.cameraShakePower = power;
        return this;
    }

    public Cut_Writer Sounding(string sound)
    {
        cut.audioClip = Sounds.Get(sound);
        return this;
    }

    public Cut_Writer Holds(float seconds)
    {
        cut.hangingTimer = seconds;
        return this;
    }

    /// <summary>
    /// Keeps one entry per actor, so Says and Faces on the same node fill the same part. With
    /// separate entries the actor would act twice, and the second, empty text would reach the
    /// bubble after the first.
    /// </summary>
    Cut.Actor PartOf(Node actor)
    {
        var part = cut.actors.Find(each => each.actor == actor);
        if (part == null)
            cut.actors.Add(part = new Cut.Actor { actor = actor });
        return part;
    }
}

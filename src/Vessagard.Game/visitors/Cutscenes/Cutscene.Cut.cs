/*
 * Holds the cuts of a scene and the code that starts and watches one of them. ActAll sets off
 * sound, actors and camera once; after that the caller alternates IsAllActorsDone and
 * CountActingTime frame by frame until the first returns true. Camera wishes leave through the
 * static events of Cutscene. An Actor readies its node and then passes control to its Acting,
 * which relies on the references gathered by SyncComponents.
 */
namespace Vessagard.Game;

public partial class Cutscene
{
    public partial class CutsceneData
    {
        public List<Cut> cuts = [];

        /// <summary>One beat of a scene. It ends when all its actors are done and its hang time has passed.</summary>
        public partial class Cut
        {
            public string cutNotes = "";
            public AudioClip? audioClip;
            public bool stopPrevAudio = true;
            public float hangingTimer;
            public List<Actor> actors = [];
            public bool isTracking;
            public float cameraDelayTimer;
            public Node? cameraLerpTo;
            public Vector3 cameraOffset;
            public float cameraLerpTimer;
            public float cameraZoom;
            public float zoomLerpTimer;
            public float cameraShakeTimer;
            public float cameraShakePower;
            public int cameraShakeType;

            public void ActAll(bool isPrintDebug)
            {
                PlaySound(Instance.audioSource);
                foreach (var actor in actors)
                    actor.Act(isPrintDebug);
                MoveCamera();
            }

            /// <summary>
            /// Stops at the first unfinished actor, so a pick-up by one further down the list waits
            /// until those before it are done. A cut without actors is done at once.
            /// </summary>
            public bool IsAllActorsDone() => actors.TrueForAll(actor => actor.acting.CheckDone());

            /// <summary>
            /// Timers run alongside speech and walking, not after them: a timer of 2 and a walk of
            /// 3 seconds make a part of about 3.
            /// </summary>
            public void CountActingTime(float seconds)
            {
                foreach (var actor in actors.Where(actor => actor.acting.actingTimer > 0))
                    actor.acting.actingTimer -= seconds;
            }

            void PlaySound(AudioSource source)
            {
                // Applies to a cut without a clip as well, so by default a silent cut ends the
                // sound of the one before.
                if (stopPrevAudio)
                    source.Stop();
                if (audioClip != null)
                    source.PlayOnce(audioClip, 1);
            }

            void MoveCamera()
            {
                // Tracking sends 0 as its delay, so cameraDelayTimer has no effect on it, though
                // it still delays a shake.
                if (cameraLerpTo != null && isTracking)
                    onCameraTrack?.Invoke(cameraLerpTo, cameraOffset, cameraLerpTimer, 0);
                else if (cameraLerpTo != null)
                    onCameraLerp?.Invoke(cameraLerpTo, cameraOffset, cameraLerpTimer, cameraDelayTimer);
                // Zero means "keep the present size", not a zoom to zero.
                if (cameraZoom != 0)
                    onCameraZoom?.Invoke(cameraZoom, zoomLerpTimer);
                if (cameraShakeTimer > 0)
                    Camera_Shake.Shake(cameraShakeTimer, cameraShakePower, cameraShakeType, cameraDelayTimer);
            }

            /// <summary>One actor's part in one cut.</summary>
            public partial class Actor
            {
                public Node actor = null!;
                public bool isUsingInThisCut = true;
                public bool isTurnOnTemporaryFoW;
                public bool isTurnOffTemporaryFoW;
                public Animator? actorAnimator;
                public Message_Bubble? message_Bubble;
                public Emoji_Bubble? emoji_Bubble;
                public Acting acting = new();

                public void SyncComponents()
                {
                    if (actor == null)
                        return;
                    actorAnimator = actor.Get<Object_Animation>()?.m_Animator ?? actor.Get<Animator>();
                    message_Bubble = actor.GetInChildren<Message_Bubble>(includeInactive: true);
                    emoji_Bubble = actor.GetInChildren<Emoji_Bubble>(includeInactive: true);
                }

                public void Act(bool isPrintDebug)
                {
                    actor.SetActive(isUsingInThisCut);
                    if (isUsingInThisCut)
                    {
                        // Set-up comes before the part, since Act gives movement and attack orders
                        // that need an initialized Beast or Worker.
                        actor.Get<Beast>()?.Initialize(null);
                        actor.Get<Worker>()?.InitializeByCutscene(acting.moveSpeed);
                        acting.Act(this, isPrintDebug);
                    }
                    // Done even for an actor switched off in this cut. When both flags are set,
                    // turning on wins.
                    if (isTurnOnTemporaryFoW || isTurnOffTemporaryFoW)
                        Fog_Of_War_Temporary_Revealer_Ultilities.TurnOn(actor, isTurnOnTemporaryFoW);
                }
            }
        }
    }
}

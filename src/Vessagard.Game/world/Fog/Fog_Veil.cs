namespace Vessagard.Game;

/// <summary>
/// What is shown of one fog tile. Captures come once a second; the veil catches up in between, so that the fog drifts
/// back and never jumps. Passing lights are drawn here only, which is why they leave no trace.
/// </summary>
public class Fog_Veil : Game_Component
{
    const float LiftSeconds = 0.9f;

    public SpriteMask spriteMask = null!;
    public Fog_Camera camera = null!;

    byte[] lifted = [];
    byte[] wanted = [];
    float liftLeft;
    int lightChangesSeen;
    bool isLit;

    protected override void OnCreate() => lifted = wanted = new byte[spriteMask.Image!.Pixels.Length];

    public void LiftTo(AlphaImage mask, bool isAtOnce = false)
    {
        wanted = mask.Pixels;
        liftLeft = LiftSeconds;
        if (!isAtOnce)
            return;

        wanted.CopyTo(lifted, 0);
        liftLeft = 0;
        Redraw();
    }

    protected override void OnLateUpdate()
    {
        var haveLightsChanged = lightChangesSeen != Passing_Light.Changes;
        lightChangesSeen = Passing_Light.Changes;
        if (liftLeft > 0)
        {
            var hasLifted = Lift(share: Math.Min(1, GameDelta / liftLeft));
            Countdown(ref liftLeft);
            // A shown tile that has not changed is not sent to the screen again.
            if (hasLifted || haveLightsChanged && (isLit || AnyShines()))
                Redraw();
            if (!hasLifted)
                liftLeft = 0;
        }
        else if (haveLightsChanged && (isLit || AnyShines()))
        {
            Redraw();
        }
    }

    bool Shines(Passing_Light light) => camera.Sees(light.Centre, light.Reach);

    bool AnyShines()
    {
        foreach (var light in Passing_Light.Active)
        {
            if (Shines(light))
                return true;
        }
        return false;
    }

    /// <summary>False when the shown tile already is the wanted one.</summary>
    bool Lift(float share)
    {
        var hasLifted = false;
        // Most of a tile is unchanged, and whole runs of it are skipped at once.
        for (var i = 0; (i += lifted.AsSpan(i).CommonPrefixLength(wanted.AsSpan(i))) < lifted.Length; i++)
        {
            lifted[i] = (byte)MathF.Round(float.Lerp(lifted[i], wanted[i], share));
            hasLifted = true;
        }
        return hasLifted;
    }

    void Redraw()
    {
        var shown = spriteMask.Image!;
        lifted.CopyTo(shown.Pixels, 0);
        isLit = false;
        foreach (var light in Passing_Light.Active)
        {
            if (!Shines(light))
                continue;
            camera.Paint(shown, light.Centre, light.Reach);
            isLit = true;
        }
        shown.MarkChanged();
    }
}

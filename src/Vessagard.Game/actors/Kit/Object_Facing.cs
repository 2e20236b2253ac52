namespace Vessagard.Game;

/// <summary>Turns an actor left or right. Unreversed art faces right.</summary>
public class Object_Facing : Actor_Component
{
    public SpriteRenderer spriteRenderer = null!;

    /// <summary>For a body made of several sprites: the node that is mirrored in place of the one sprite.</summary>
    public Node? objMirror;
    public bool isReverseFacing;
    public Vector2 currentPosForFacing;

    public bool m_IsFlipX
    {
        get => objMirror != null ? objMirror.LocalScale.X < 0 : spriteRenderer.FlipX;
        set
        {
            if (objMirror == null)
                spriteRenderer.FlipX = value;
            else if (value != m_IsFlipX)
                objMirror.LocalScale *= new Vector2(-1, 1);
        }
    }

    public void FacingToDirection(Vector3 pos) => FacingToDirection(new Vector2(pos.X, pos.Y));

    public void FacingToDirection(Vector2 pos)
    {
        var isSmallStep = MathF.Abs(currentPosForFacing.X - pos.X) <= m_Tuning.facingDistanceCheck;
        if (currentPosForFacing != Vector2.Zero && isSmallStep)
            return;

        currentPosForFacing = pos;
        m_IsFlipX = Position.X < pos.X ? isReverseFacing : !isReverseFacing;
    }
}

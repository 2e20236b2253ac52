namespace Vessagard.Game;

/// <summary>Puts an explorer back on the job he had when the game was closed, without the walk there.</summary>
public static class Explorer_Rush
{
    const float Speed = 9999;
    const float Seconds = 1;

    public static Worker? TakeIdleExplorer()
    {
        var explorer = King.Instance.king_Explorer_Worker_Holder.GetIdleExplorer;
        if (explorer == null)
            return null;
        explorer.m_ObjectBuff.AddMoveSpeedBuff(Speed, Seconds);
        return explorer;
    }
}

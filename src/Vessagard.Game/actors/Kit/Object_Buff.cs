namespace Vessagard.Game;

/// <summary>Timed speed bonuses, which add up.</summary>
public class Object_Buff
{
    public class BuffData
    {
        /// <summary>A fraction: 0.5 is half as fast again.</summary>
        public float moveSpeedBuff;
        public float timer;
    }

    const float RepositionBonus = 9999;
    const float RepositionSeconds = 1;

    public List<BuffData> buffs = [];

    public float GetMoveSpeedBuff
    {
        get
        {
            var sum = 0f;
            foreach (var buff in buffs)
                sum += buff.moveSpeedBuff;
            return sum;
        }
    }

    public void AddMoveSpeedBuff(float moveSpeedBonus, float timer) =>
        AddBuff(new BuffData { moveSpeedBuff = moveSpeedBonus, timer = timer });

    /// <summary>Makes the next walk all but instant, so that after a load everyone is found where they were.</summary>
    public void AddRepositionBuff() => AddMoveSpeedBuff(RepositionBonus, RepositionSeconds);

    public void AddBuff(BuffData buff) => buffs.Add(buff);

    public void TimePass()
    {
        for (var i = buffs.Count - 1; i >= 0; i--)
        {
            buffs[i].timer -= Game_Component.GameDelta;
            if (buffs[i].timer <= 0)
                buffs.RemoveAt(i);
        }
    }
}

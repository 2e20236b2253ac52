using static Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class BuildInFlightTests
{
    /// <summary>When the game closes: on the builders' way to the site, or once the build's timer runs.</summary>
    public enum Phase
    {
        Walking,
        Building,
    }

    const float WalkAndMargin = 60;

    public static TheoryData<Close_Kind, Phase, int> Cases()
    {
        var cases = new TheoryData<Close_Kind, Phase, int>();
        foreach (var close in Enum.GetValues<Close_Kind>())
        foreach (var phase in Enum.GetValues<Phase>())
        foreach (var away in new[] { 10, 7200 })
            cases.Add(close, phase, away);
        return cases;
    }

    /// <summary>
    /// Nobody taps anything after the restart: a paid house that the time away outlasted stands, or its builders are
    /// back at it and finish it in the time it had left, and it is never paid for twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_paid_house_cut_short_by_a_close_is_finished_without_a_second_request(
        Close_Kind close,
        Phase phase,
        int secondsAway
    )
    {
        using var game = Play.NewVillage();
        game.Give(500, Currency_Type.Wood);
        var site = game.ClearNearestSite(site => site.IsHouse());
        game.ReserveForBuilders(site);
        game.SayYesTo(game.GroupOf(Builder));
        var built = site.building_Built!;
        var record = () => game.World.building_Inventory.GetData(site.m_UID);
        game.RunUntil(() => record() != null);
        if (phase == Phase.Building)
            game.RunUntil(() => built.builtTimer > 0);
        Assert.Equal(phase == Phase.Walking, built.builtTimer <= 0);
        float timeCost = record()!.timeCost;
        int wood = game.Stored(Currency_Type.Wood);
        int records = game.World.building_Inventory.datas.Count;

        game.CloseAndComeBack(close, secondsAway.Seconds());
        var house = game.ResourceByUid(site.m_UID)!;
        float timeout = Math.Max(0, timeCost - secondsAway) + WalkAndMargin;
        game.RunUntil(() => !house.m_IsAlive, timeout);

        Assert.Equal(wood, game.Stored(Currency_Type.Wood));
        Assert.Equal(records, game.World.building_Inventory.datas.Count);
        var builders = game.GroupOf(Builder);
        game.RunUntil(() => builders.worker_Group_Hover.IsBubbleEnable || builders.IsBusy, WalkAndMargin);
    }
}

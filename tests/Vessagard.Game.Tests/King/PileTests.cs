/*
 * Follows resources lying on the floor beside the King until they are collected into storage.
 * StoreResources adds to the floor, and King_Sprite_Changer answers with a larger hoard sprite
 * and, after a delay, the collect bubble. A tap, or automatic ordering in its place, moves the
 * floor into storage, raises the events that fly icons and clears the counts in save_Piles.
 * Timings are measured in simulated seconds or in One_Second_Coroutine ticks.
 */
namespace Vessagard.Game.Tests;

public class PileTests
{
    // The hoard beside the King looks bigger at each of the five amounts that the settings sheet names, and one
    // short of an amount keeps the smaller look.
    [Fact]
    public void The_kings_hoard_grows_a_size_at_each_pile_amount_up_to_the_largest()
    {
        using var game = Play.NewVillage();
        var hoard = Scene.Find<King_Sprite_Changer>()!;
        var amounts = game.Tuning.totalResourcesAmountTiers;
        // There is one sprite more than there are amounts, because the smallest look is used below
        // the first amount.
        Assert.Equal(hoard.sprites.Length - 1, amounts.Count);

        var sizes = new List<(int Amount, int Size)>();
        int onFloor = 0;
        // Amounts of 100 and 200 would give the steps 99, 100, 199, 200 and 2000; the last shows
        // that the size stops at the largest.
        foreach (int amount in amounts.SelectMany(amount => new[] { amount - 1, amount }).Append(amounts[^1] * 10))
        {
            // StoreResources adds to what is there, so only the difference from the previous step
            // is passed.
            game.World.inventory.StoreResources(amount - onFloor, Currency_Type.Wood);
            onFloor = amount;
            sizes.Add((amount, hoard.currentTier));
        }

        var expected = amounts.SelectMany((amount, i) => new[] { (amount - 1, i), (amount, i + 1) });
        Assert.Equal(expected.Append((amounts[^1] * 10, amounts.Count)), sizes);
    }

    [Fact]
    public void A_tap_on_the_King_stores_the_floor_flies_one_icon_for_each_delivery_and_empties_the_piles()
    {
        using var game = Play.NewVillage();
        var floor = new Dictionary<Currency_Type, int>
        {
            [Currency_Type.Wood] = 30,
            [Currency_Type.Stone] = 4,
            [Currency_Type.Food] = 9,
            [Currency_Type.Marble] = 5,
            [Currency_Type.Gem] = 7,
            [Currency_Type.Key] = 2,
        };
        // Storage need not start empty, so its contents are noted now and the floor amounts are
        // expected on top.
        var stored = floor.Keys.ToDictionary(currency => currency, game.Stored);
        foreach (var (currency, amount) in floor)
            game.World.inventory.StoreResources(amount, currency);
        game.World.save_Piles = new()
        {
            wood = 3,
            stone = 1,
            tomato = 2,
            meat = 1,
            copper = 2,
        };
        var icons = game.Holder.m_FlySprites;
        var flights = new List<(Currency_Type, float, int)>();
        // Flights without an icon of their own are marked -1, which no index into the icons can
        // be.
        King_Tap.onFly += fly => flights.Add((fly.currencyType, fly.amount, -1));
        King_Tap.onFlySpecificIcon += fly =>
            flights.Add((fly.currencyType, fly.amount, Array.IndexOf(icons, fly.icon)));

        game.Collect();

        const int Meat = 1,
            Tomato = 2,
            Stone = 3,
            Wood = 4;
        // Goods with piles fly by deliveries and not by amount: 30 wood in 3 deliveries flies 3,
        // and food is split into 1 meat and 2 tomato. Gems and keys have no pile count here and
        // fly their full 7 and 2. The order is checked too.
        Assert.Equal(
            [
                (Currency_Type.Marble, 2, -1),
                (Currency_Type.Food, 1, Meat),
                (Currency_Type.Food, 2, Tomato),
                (Currency_Type.Gem, 7, -1),
                (Currency_Type.Key, 2, -1),
                (Currency_Type.Stone, 1, Stone),
                (Currency_Type.Wood, 3, Wood),
            ],
            flights
        );
        Assert.All(
            floor,
            pair => Assert.Equal((0, stored[pair.Key] + pair.Value), (game.Floor(pair.Key), game.Stored(pair.Key)))
        );
        Assert.Equivalent(new Save_Piles(), game.World.save_Piles);
    }

    [Theory]
    [InlineData(false, 2 * 15 + 5)]
    [InlineData(true, 15)]
    public void The_collect_bubble_waits_longer_until_the_intro_has_been_seen_to_its_end(bool afterIntro, float seconds)
    {
        using var game = afterIntro ? Play.Launch() : Play.NewVillage();
        if (afterIntro)
        {
            game.AcceptTerms();
            game.SkipIntro();
            game.Collect();
        }
        var bubble = Scene.Find<King_Sprite_Changer>()!.objCollectBubble;
        // The expected times, 15 and 2 * 15 + 5 = 35 seconds, hold only for a hint timer of 15, so
        // the setting is checked first.
        Assert.Equal(15, game.Holder.game_Settings.kingTapHintTimer);
        Assert.False(bubble.ActiveSelf);

        // The floor is empty up to here; this wood gives the bubble something to show for, and the
        // wait is timed from it.
        game.World.inventory.StoreResources(5, Currency_Type.Wood);
        var start = game.SimulatedSeconds;
        game.RunUntil(() => bubble.ActiveSelf, 60);

        Assert.Equal(seconds, game.SimulatedSeconds - start, 0.1);
    }

    [Fact]
    public void With_automatic_ordering_the_floor_is_collected_two_ticks_after_each_reminder_would_show()
    {
        using var game = Play.NewVillage();
        var ticks = 0;
        var collectedAtTick = new List<int>();
        One_Second_Coroutine.onOneSecondPass += () => ticks++;
        King_Tap.onTapEvent += () => collectedAtTick.Add(ticks);

        game.Tuning.isAutomaticOrder = true;
        // Three collections give two gaps. Only the gaps are compared, so it doesn't matter when
        // the first collection falls.
        game.RunUntil(() => collectedAtTick.Count == 3, 60);

        Assert.All(
            collectedAtTick.Zip(collectedAtTick.Skip(1)),
            pair => Assert.Equal(15 + 2, pair.Second - pair.First)
        );
    }

    [Fact]
    public void The_hoard_grows_a_size_as_the_floor_reaches_each_threshold()
    {
        using var game = Play.NewVillage();
        var hoard = Scene.Find<King_Sprite_Changer>()!;
        var thresholds = game.Tuning.totalResourcesAmountTiers;
        Assert.NotEmpty(thresholds);
        var inventory = game.World.inventory;

        for (var tier = 0; tier < Math.Min(thresholds.Count, hoard.sprites.Length - 1); tier++)
        {
            // Tops the floor up to one short of the threshold: with 20 lying there and a threshold
            // of 100 it adds 79, making 99. The single wood after it must then change the size.
            inventory.StoreResources(thresholds[tier] - 1 - inventory.GetOnTheFloorResource, Currency_Type.Wood);
            Assert.Equal(tier, hoard.currentTier);
            inventory.StoreResources(1, Currency_Type.Wood);
            Assert.Equal(tier + 1, hoard.currentTier);
            // Checks the picture actually drawn as well as the tier number, since the two could
            // come apart.
            Assert.Same(hoard.sprites[tier + 1], hoard.spriteRenderer.Sprite);
        }
    }
}

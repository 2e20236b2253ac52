/*
 * Watches the icons that fly across the screen when currency is gained or a price is thrown at a
 * target. UI_Coin_Fly_Effect keeps its icons in flight in objectList, so the tests count that list
 * to see how many fly and when the last has landed. Cut_In_Resources_Fly marks send a price the
 * other way, from the counter to a target, and report through the static onResourcesFlyEnd.
 * Effects and marks filter by currency themselves, which is why several tests call all of them and
 * check that only the right ones react.
 */
namespace Vessagard.Game.Tests;

public class RewardFlyTests
{
    /// <summary>
    /// A burst of 3 gives 3 icons, while 300 stops at the cap of 5. A doubled burst of 100 gives
    /// 15, a fixed count of 10 overrides an amount of 2, and half a unit gives no icon.
    /// </summary>
    [Theory]
    [InlineData(3, false, 0, 3)]
    [InlineData(300, false, 0, 5)]
    [InlineData(100, true, 0, 15)]
    [InlineData(2, false, 10, 10)]
    [InlineData(0.5f, false, 0, 0)]
    public void A_burst_flies_one_icon_a_unit_up_to_its_share_unless_its_count_is_fixed(
        float amount,
        bool isDouble,
        int fixedCount,
        int icons
    )
    {
        using var game = Play.NewVillage();
        game.WakeHud();
        var wood = Effects().Single(effect => effect.GetCurrencyType() == Currency_Type.Wood);

        wood.OnFireParticle(new(Screen.Size / 2, amount, Currency_Type.Wood, isDouble, fixedParticleCount: fixedCount));

        Assert.Equal(icons, wood.objectList.Count);
    }

    [Fact]
    public void Two_bursts_in_flight_together_end_once_when_the_last_icon_of_either_lands()
    {
        using var game = Play.NewVillage();
        game.WakeHud();
        var wood = Effects().Single(effect => effect.GetCurrencyType() == Currency_Type.Wood);
        List<int> stillFlyingAtEnd = [];
        // Notes how many icons were left each time the end was announced. A list holding a single
        // 0 proves two things at once: it was announced once, and not before both bursts were
        // down.
        wood.onLastUICoinFlyEffectArrived += (_, _, _, _) => stillFlyingAtEnd.Add(wood.objectList.Count);

        wood.OnFireParticle(new(Screen.Size / 2, 5, Currency_Type.Wood));
        // The second burst starts while the first is still in the air; with a gap long enough for
        // the first to land there would be two ends.
        game.Run(0.2f);
        wood.OnFireParticle(new(Screen.Size / 3, 3, Currency_Type.Wood));
        game.RunUntil(() => wood.objectList.Count == 0, 6);

        Assert.Equal([0], stillFlyingAtEnd);
    }

    [Fact]
    public void A_collectable_flies_only_with_its_icon_and_only_to_the_collectable_counter()
    {
        using var game = Play.NewVillage();
        game.WakeHud();
        // The gem's picture serves here as the icon of the collectable, since what matters is
        // whether there is an icon, not which.
        var icon = game.Database.GetResourcesDataByCurrencyType(Currency_Type.Gem)!.GetIcon(0);

        Broadcast(icon: null);
        Assert.All(Effects(), effect => Assert.Empty(effect.objectList));

        Broadcast(icon);
        Assert.All(Effects(), effect => Assert.Equal(effect.isCollectable ? 1 : 0, effect.objectList.Count));

        // Hands the same burst to each effect, so the effects' own filter decides who flies it.
        static void Broadcast(Sprite? icon)
        {
            foreach (var effect in Effects())
                effect.OnFireParticle(new(Screen.Size / 2, 1, Currency_Type.Collectable, icon: icon));
        }
    }

    // The currencies' own events carry no collectables: one raised on them flies nowhere, though it has its icon.
    [Fact]
    public void A_collectable_raised_on_a_currencys_own_event_flies_nowhere()
    {
        using var game = Play.NewVillage();
        game.WakeHud();
        var icon = game.Database.GetResourcesDataByCurrencyType(Currency_Type.Gem)!.GetIcon(0);

        // This enters through OnFlyToCounter, the handler of the currency's own event, where the
        // test above calls OnFireParticle directly.
        foreach (var effect in Effects())
            effect.OnFlyToCounter(new(Screen.Size / 2, 1, Currency_Type.Collectable, icon: icon));

        Assert.All(Effects(), effect => Assert.Empty(effect.objectList));
    }

    // Each mark answers for the icons of its own currency only, or one landing would end the waits of every currency.
    [Fact]
    public void A_price_in_two_currencies_thrown_at_one_target_ends_once_for_each()
    {
        using var game = Play.NewVillage();
        game.WakeHud();
        var target = Scene.Spawn(Node.NewUi("Target"), Scene.Find<Panel_Spawner>()!.panelParentTo);
        target.Rect.ScreenPosition = Screen.Size * 0.5f;
        var ends = 0;
        Cut_In_Resources_Fly.onResourcesFlyEnd += () => ends++;

        foreach (var currency in new[] { Currency_Type.Wood, Currency_Type.Gem })
        {
            // Marks hear both throws, four eyes or more on two prices; the count of 2 below holds
            // only if each throw is ended by the mark of its own currency.
            foreach (var mark in Scene.FindAll<Cut_In_Resources_Fly>())
                mark.Request_Panel_onThrowResources(target, currency);
        }
        game.RunUntil(() => Effects().All(effect => effect.objectList.Count == 0), 3);

        Assert.Equal(2, ends);
    }

    [Fact]
    public void A_thrown_price_flies_straight_from_its_own_mark_shrinking_and_ends_once_at_its_last_target()
    {
        using var game = Play.NewVillage();
        game.WakeHud();
        var gems = Effects().Single(effect => effect.GetCurrencyType() == Currency_Type.Gem);
        var mark = Scene.FindAll<Cut_In_Resources_Fly>().Single(mark => mark.currency_Type == Currency_Type.Gem);
        var layer = Scene.Find<Panel_Spawner>()!.panelParentTo;
        Node TargetAt(Vector2 at)
        {
            var target = Scene.Spawn(Node.NewUi("Target"), layer);
            target.Rect.ScreenPosition = at;
            return target;
        }
        var (first, second) = (TargetAt(Screen.Size * 0.3f), TargetAt(Screen.Size * 0.7f));
        var ends = 0;
        Cut_In_Resources_Fly.onResourcesFlyEnd += () => ends++;
        // Every mark hears the panel's throw, as they would its event.
        void Throw(Node target)
        {
            foreach (var each in Scene.FindAll<Cut_In_Resources_Fly>())
                each.Request_Panel_onThrowResources(target, Currency_Type.Gem);
        }
        var shown = game.Counter(Currency_Type.Gem);

        Throw(first);
        // Taken across the effects of every currency, so it also proves that no other mark threw
        // an icon.
        var icon = Assert.Single(Effects().SelectMany(effect => effect.objectList));
        var from = icon.Rect.ScreenPosition;
        // It has taken its first step by now.
        Assert.InRange(Vector2.Distance(from, mark.startPos.Rect.ScreenPosition), 0, 5);
        var (farthestOffLine, counts) = (0f, new HashSet<string>());
        // The condition runs again and again during the flight and doubles as a probe: it keeps
        // the widest distance from the line and collects each text the counter shows, until the
        // icon has left the list.
        game.RunUntil(
            () =>
            {
                farthestOffLine = Math.Max(
                    farthestOffLine,
                    OffLine(icon.Rect.ScreenPosition, from, Screen.Size * 0.3f)
                );
                counts.Add(game.Counter(Currency_Type.Gem));
                return gems.objectList.Count == 0;
            },
            3
        );
        Assert.InRange(farthestOffLine, 0, 1);
        Assert.True(icon.LocalScale.X < 0.5f, "The thrown icon did not shrink on its way.");
        // A set with only the starting text means that the counter never moved while the price was
        // flying.
        Assert.Equal([shown], counts);
        Assert.Equal(0, Vector2.Distance(icon.Rect.ScreenPosition, first.Rect.ScreenPosition), 0.5);
        Assert.Equal(1, ends);

        // A second throw and a reward of the same currency meanwhile end the wait once, at the last target.
        Throw(first);
        Throw(second);
        // Give changes the stored amount and the burst on the next line flies it in, so the
        // counter has to catch up with the store although thrown icons share the same list.
        game.Give(5, Currency_Type.Gem);
        gems.OnFireParticle(new(Screen.Size / 2, 5, Currency_Type.Gem));
        game.RunUntil(() => gems.objectList.Count == 0, 5);
        // One end came from the first throw above, so the two throws and the reward together add
        // just one more.
        Assert.Equal(2, ends);
        Assert.Equal($"{game.Stored(Currency_Type.Gem)}", game.Counter(Currency_Type.Gem));
    }

    /// <summary>How far a point lies from the straight line between two others.</summary>
    static float OffLine(Vector2 point, Vector2 from, Vector2 to)
    {
        // The length of the cross product with a unit direction is the perpendicular distance.
        // From (0, 0) to (10, 0), the point (4, 3) gives |4 * 0 - 3 * 1| = 3. The two ends must
        // differ, since a zero vector cannot be normalised, and the line is taken as endless in
        // both directions.
        var along = Vector2.Normalize(to - from);
        var offset = point - from;
        return MathF.Abs(offset.X * along.Y - offset.Y * along.X);
    }

    static List<UI_Coin_Fly_Effect> Effects() => Scene.FindAll<UI_Coin_Fly_Effect>();
}

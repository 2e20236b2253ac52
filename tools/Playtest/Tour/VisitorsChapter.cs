/*
 * Photographs the visitors a village receives, in three independent scenes run one after the
 * other. Each scene starts its own new village and disposes of it at the end, so nothing carries
 * over between them. Within a scene the steps depend on order: a visitor or panel must have
 * appeared before it is tapped, and game time is run on before most shots.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

/// <summary>The herald's announcements, the three wisemen and the income for time away.</summary>
public sealed class VisitorsChapter : ITourChapter
{
    public string Name => "visitors";

    public void Run(Photographer camera)
    {
        Announcements(camera);
        Wisemen(camera);
        TimeAway(camera);
    }

    static void Announcements(Photographer camera)
    {
        using var game = Play.NewVillage(prepare: save => save.unlockedFeatures.Clear());
        game.RunUntil(() => game.IsHeraldWaiting);
        game.Run(1);
        camera.Shot("herald", wide: true);
        var panel = Dailyman_Panel.Instance;
        game.Press(panel.btnTapToPopPanel);
        // The position in IllustrationOrder is also the index of the picture and the argument for
        // the title, so the two lists must stay in step.
        foreach (var (place, feature) in Dailyman_Panel.IllustrationOrder.Index())
        {
            panel.objIllustrations.SetActive(false);
            panel.objIllustrations[place].SetActive(true);
            panel.UpdateTitle(place);
            game.Step();
            camera.Shot("announcement-" + feature);
        }
        game.Press(panel.btnOkay);
        game.Run(1);
        camera.Shot("king-speaks");
    }

    static void Wisemen(Photographer camera)
    {
        using var game = Play.NewVillage();
        Wiseman_Controller.Instance.ForceSpawnWiseman();
        // The argument is evaluated first, so AwaitVisitor has already returned the bubble when
        // Meet begins. With "gift", Meet takes "gift-bubble", taps, then takes "gift-panel".
        Meet("gift", game.AwaitVisitor(bubble => bubble.objWisemanTapListener));
        game.SitThroughVideo(Scene.Find<Wiseman_Panel>()!.btnWatchAds);
        camera.Shot("gift-paid");

        Scene.Find<Wiseman_Speed_Controller>()!.SpawnWisemanSpeed();
        Meet("speed", game.AwaitVisitor(bubble => bubble.objWisemanSpeedTapListener));
        game.Press(Scene.Find<Wiseman_Speed_Panel>()!.btnClose);

        Meet("healer", game.CallHealerFor(Trade.Woodcutter));

        void Meet(string kind, Node bubble)
        {
            game.Run(4.5f);
            camera.Shot(kind + "-bubble");
            game.TapInWorld(bubble);
            camera.Shot(kind + "-panel");
        }
    }

    static void TimeAway(Photographer camera)
    {
        using var game = Play.NewVillage();
        game.ComeBack(2.Hours());
        game.Run(2);
        camera.Shot("offline-pile");
        game.Collect();
        camera.Shot("offline-panel");
    }
}

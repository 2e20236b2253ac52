namespace Vessagard.Game;

/// <summary>The first scene. It also brings in everything that lives for the whole run.</summary>
public static class Title_Scene_Template
{
    public static Node Build()
    {
        var scene = new Node("Title Scene");
        scene.Child("Camera").Add(new Camera { Background = Title_Picture.Sky });
        scene.Adopt(Audio_Template.Build());
        scene.Child("Play Time Tracker").Add<PlayTimeTracker>();
        scene.Child("Playing Time").Add<Playing_Time>();
        scene.Child("Timed Events").Add<TimedEventsManager>();

        var canvas = scene.Child("Title Canvas");
        canvas.Add(new FakeScene { mainCanvasScaler = canvas.Add<Canvas>() });
        Title_Picture.AddVillage(canvas, isArriving: true);
        // Built last, as the design data that it holds may still be on its way, but second in the scene.
        scene.Adopt(Scriptable_Object_Holder.Template()).SiblingIndex = 1;
        return scene;
    }
}

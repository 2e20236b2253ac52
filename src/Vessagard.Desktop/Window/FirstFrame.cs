namespace Vessagard.Desktop;

public static class FirstFrame
{
    /// <summary>Logged once the first picture is drawn, so that the time to start can be measured from outside.</summary>
    public const string LogLine = "The first frame is drawn.";
}

namespace Vessagard.Game;

/// <summary>A review flow that shows five stars and posts them nowhere.</summary>
public sealed class Local_Review_Service(Node screen) : IReviewService
{
    bool hasShownReview;

    public ReviewStep RequestFlow()
    {
        hasShownReview = false;
        var request = new ReviewStep();
        request.Finish(App.IsReachable ? ReviewError.NoError : ReviewError.RequestFailed);
        return request;
    }

    // As in a real store, the flow ends without an error whether or not a review was left.
    public ReviewStep LaunchFlow(ReviewStep request)
    {
        hasShownReview = true;
        var launch = new ReviewStep();
        var sheet = new Stand_In_Sheet("review_title", "icons/star", "review_note", 140);
        sheet.Body.AddText("review_question").FromTop(8);
        AddStars(sheet.Body.AddRow(64).FromTop(54));
        sheet.Show(screen, "review_confirm", () => launch.Finish(), () => launch.Finish());
        return launch;
    }

    /// <summary>The game falls back on this when it lost no focus, which a sheet in its own window never takes.</summary>
    public void OpenRatingPage()
    {
        if (!hasShownReview)
            Web_Page.Open(Settings.Get("urlRatingPage"));
    }

    static void AddStars(Node row)
    {
        var stars = Enumerable.Range(0, 5).Select(_ => row.AddIcon("icons/star", 60)).ToList();
        foreach (var (chosen, star) in stars.Index())
        {
            star.Node.Add<Button>().Clicked += () =>
            {
                foreach (var (index, other) in stars.Index())
                    other.Sprite = Art.Get(index <= chosen ? "icons/star" : "icons/star_empty");
            };
        }
    }
}

/*
 * Shares a link and asks the social network for the player's id, name, picture and friends. The
 * profile methods go through Query, which logs the answer and hands its raw JSON to an action that
 * merges it into a public data field. The results come through callbacks, so callers must read
 * those fields after the answer and not on return. The picture takes a second step: its answer
 * holds only a URL, which DownloadPicture then fetches.
 */
using System.Text.Json;

namespace Vessagard.Game;

// Sharing and the profile queries. No screen of the game asks for them yet.
public partial class FacebookController
{
    const int SampleFriends = 5;

    public FacebookIDData facebookIDData = new();
    public FacebookNameData facebookNameData = new();
    public FacebookProfilePictureData facebookProfilePictureData = new();
    public FriendsData friendsData = new();

    /// <summary>
    /// Kept so that a new picture query can restart the download instead of running a second one
    /// beside it.
    /// </summary>
    Routine? pictureDownload;

    public void Share()
    {
        Log.Info("FacebookController >> Share");
        network.ShareLink(
            Settings.Get("urlShare"),
            "",
            "",
            result =>
            {
                // A missing result and a cancelled share are logged as errors too, with no text
                // after the colon if the network gave none.
                if (result == null || result.IsCancelled || result.Error != null)
                    Log.Info("ShareLink Error: " + result?.Error);
                else
                    Log.Info(result.Members.Text("postId") is { Length: > 0 } postId ? postId : "ShareLink success!");
            }
        );
    }

    /// <summary>Starts the query and returns an empty text: the id arrives in <see cref="facebookIDData"/>.</summary>
    public string GetFacebookID()
    {
        Log.Info("FacebookController >> GetFacebookID");
        Query("/me?fields=id", "ID", json => Json.MergeInto(json, facebookIDData));
        return "";
    }

    public void GetFacebookName()
    {
        Log.Info("FacebookController >> GetFacebookName");
        Query("/me?fields=name", "Name", json => Json.MergeInto(json, facebookNameData));
    }

    public void GetFacebookProfilePicture()
    {
        Log.Info("FacebookController >> GetFacebookProfilePicture");
        // With redirect=false the network answers with JSON that holds the picture's URL, rather
        // than with the picture itself.
        Query(
            "/me/picture?redirect=false",
            "Profile Picture",
            json =>
            {
                Json.MergeInto(json, facebookProfilePictureData);
                // Must follow the merge, which is what fills in the URL read here.
                RestartRoutine(ref pictureDownload, DownloadPicture(facebookProfilePictureData.data.url));
            }
        );
    }

    /// <summary>Only logs the network's answer, and returns two sample ids.</summary>
    public List<string> GetInstalledFriendsList()
    {
        Log.Info("FacebookController >> GetInstalledFriendsList");
        // No keep action is passed, so the answer goes no further than the log. This is the only
        // query here that checks the login first.
        if (IsLogin())
            Query("/me/?fields=friends{name,id,profile_pic}", "GetInstalledFriendsList");
        else
            Log.Info("FacebookController >> GetInstalledFriendsList >> Need Facebook login");
        return ["test_ID1", "test_ID2"];
    }

    /// <summary>Makes up sample friends with nine-digit ids.</summary>
    public FriendsData.Data[] GetNewFriendsList() =>
        friendsData.data = [
            .. Enumerable
                .Range(0, SampleFriends)
                .Select(_ => new FriendsData.Data { uid = Rng.Range(100_000_000, 900_000_000) }),
        ];

    /// <summary>
    /// A missing result or an error is logged and keep is not called, so the data fields hold their
    /// earlier values.
    /// </summary>
    void Query(string path, string subject, Action<string>? keep = null) =>
        network.Query(
            path,
            result =>
            {
                if (result == null || result.Error != null)
                {
                    Log.Info($"Get Facebook {subject} >> Error: {result?.Error}");
                    return;
                }

                Log.Info($"Get Facebook {subject} >> Result: {result.RawResult}");
                // Malformed JSON from the network is logged here and does not escape into the
                // network's callback. Other exceptions from keep pass through.
                try
                {
                    keep?.Invoke(result.RawResult);
                }
                catch (JsonException e)
                {
                    Log.Info($"Get Facebook {subject} >> Error: {e.Message}");
                }
            }
        );

    IEnumerator<Wait> DownloadPicture(string url)
    {
        HttpReply? reply = null;
        Http.Get(url, answer => reply = answer);
        // The routine yields once a frame until the callback has set reply. It has no time limit
        // of its own and relies on Http.Get to answer failures as well.
        while (reply == null)
            yield return Wait.Frame;

        // A successful reply whose body cannot be read as a picture counts as a failure, and the
        // earlier picture stays in place.
        if (reply.IsSuccess && Art.FromPicture(reply.Body) is { } picture)
        {
            facebookProfilePictureData.profilePicture = picture;
            Log.Info("Success to download profile picture");
        }
        else
        {
            // If the reply carries no error, its outcome and status are logged instead.
            Log.Info(
                "Failed to download profile picture: " + (reply.Error?.Message ?? $"{reply.Outcome} {reply.Status}")
            );
        }
    }
}

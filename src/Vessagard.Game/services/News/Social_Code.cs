namespace Vessagard.Game;

/// <summary>The codes under which the save lists the networks whose follow reward has been paid.</summary>
public static class Social_Code
{
    public const int Twitter = 1;
    public const int Instagram = 2;
    public const int Tiktok = 3;
    public const int Facebook = 4;

    public static string? NameOf(int code) =>
        code switch
        {
            Twitter => "Twitter",
            Instagram => "Instagram",
            Tiktok => "Tiktok",
            Facebook => "Facebook",
            _ => null,
        };
}

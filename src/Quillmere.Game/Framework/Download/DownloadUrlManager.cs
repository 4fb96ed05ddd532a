namespace Quillmere.Game.Framework.Download;

/// <summary>Where downloadable content would come from. Every area ships with the game, so there is no such place.</summary>
public static class DownloadUrlManager
{
    public static string DownloadUrl => "";
}

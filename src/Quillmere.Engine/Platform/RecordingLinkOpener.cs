namespace Quillmere.Engine.Platform;

/// <summary>The link opener of a game without a window: it opens nothing and keeps every address asked for.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    readonly List<string> _asked = [];

    public IReadOnlyList<string> Asked => _asked;

    public bool Open(string url)
    {
        _asked.Add(url);
        return true;
    }
}

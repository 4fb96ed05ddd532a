using Quillmere.Driver;
using Quillmere.Game.Framework.Download;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Tasks;

namespace Quillmere.Game.Tests.Framework;

/// <summary>
/// A game whose root object has what loading by address needs (the event bus, the timers, the downloads and the
/// resources) and any further components, with a fake download source, a clock the test moves, a picture "Dot"
/// and a template "Card" whose node stands at (10, 20).
/// </summary>
public sealed class AssetGame : IDisposable
{
    const string DotSvg = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><circle r="4"/></svg>""";

    public AssetGame(params Component[] more) : this(null, more) { }

    public AssetGame(Action<DownloadComponent>? setUpDownloads, params Component[] more)
    {
        Framework = new FrameworkGame(new Dictionary<string, string> { ["art/Kit/Dot.svg"] = DotSvg }, time: Clock);
        Framework.Runtime.Assets.Downloads = Downloads;
        Framework.Runtime.Assets.RegisterTemplate("Card", () => new Node("Card") { Position = new(10, 20) });
        var download = new DownloadComponent();
        setUpDownloads?.Invoke(download);
        Framework.AddRoot([new EventComponent(), new TaskComponent(), download, new ResourceComponent(), .. more]);
    }

    public FrameworkGame Framework { get; }
    public FakeDownloads Downloads { get; } = new();
    public DriverClock Clock { get; } = new(new DateTimeOffset(2030, 5, 1, 12, 0, 0, TimeSpan.Zero));
    public Runtime Runtime => Framework.Runtime;

    /// <summary>Heard by the callbacks of <see cref="Loaded"/>, <see cref="Made"/> and <see cref="Failed"/>.</summary>
    public List<string> Heard { get; } = [];

    public LoadAssetSuccessCallback Loaded(string tag) => asset => Heard.Add($"{tag} loaded {Describe(asset)}");

    public InstantiateAssetSuccessCallback Made(string tag) => instance => Heard.Add($"{tag} made {instance.Name}");

    public LoadAssetFailureCallback Failed(string tag) => (status, message) => Heard.Add($"{tag} {status}: {message}");

    static string Describe(object asset) => asset is Engine.Assets.Sprite sprite ? sprite.Address : asset.ToString()!;

    public void Step(int frames = 1) => Framework.Step(frames);

    public int References(string address) => Runtime.Assets.ReferenceCount(address);

    public void Dispose() => Framework.Dispose();
}

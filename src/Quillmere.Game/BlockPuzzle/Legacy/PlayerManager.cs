using Quillmere.Engine.Platform;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Services;

namespace Quillmere.Game.BlockPuzzle.Legacy;

/// <summary>The display names the game hands out to players who have not chosen one, one a line of "nickName".</summary>
public sealed class PlayerManager
{
    public const string NamesResource = "nickName";

    public string[] nickNameList = [];

    public static PlayerManager Instance => Runtime.Current.ServiceOrNew<PlayerManager>();

    public void LoadData()
    {
        var text = Runtime.Current.Assets.Text(NamesResource) ?? "";
        // Every line is a name, an empty one too.
        nickNameList = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
    }

    public string GetRandomName() => nickNameList[Runtime.Current.Rules.Next(nickNameList.Length)];
}

/// <summary>The old rating rule: the game never asks for a rating from here.</summary>
public static class RateManager
{
    public static bool NeedShowRate(bool newRecord) => false;

    /// <summary>Remembers five stars and opens the game's store page, when the build names one.</summary>
    public static void ConfirmRate()
    {
        LocalData.HasRateStar = 5;
        var page = GameServices.Current.Settings.StorePage;
        var runtime = Runtime.Current;
        if (page.Length == 0) runtime.Log.Info("The game is listed in no store, so there is no store page to open.");
        else if (!runtime.Service<ILinkOpener>().Open(page)) runtime.Log.Warning("The store page could not be opened.");
    }
}

using System.Collections;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Guide;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Framework.Startup;

namespace Quillmere.Game.Framework.Procedure;

/// <summary>
/// Runs the block puzzle's own start-up on its own scene object, one step per frame, then reports success and
/// removes its object. A step that fails stops it and reports the failure instead, naming the step.
/// </summary>
public sealed class InitializeBlockPuzzle : Component
{
    /// <summary>The version whose reward the player may still collect, remembered between runs.</summary>
    public const string VersionRewardKey = LocalConfig.HAS_GOT_VERSION_REWARD;

    public Action? SuccessAction;

    /// <summary>Told which step failed, and why.</summary>
    public Action<string>? FailAction;

    bool started;

    protected override void OnEnabled()
    {
        if (started) return;
        started = true;
        GameConfigOld.mGameType = GameType.Default;
        this.StartRoutine(Run());
    }

    IEnumerator Run()
    {
        (string Name, Action Step)[] steps =
        [
            ("the config tables", CfgFiles.LoadAll),
            ("the local save", LocalData.Init),
            ("the old rank service", () =>
            {
                if (AnalyticsManagerOld.Exists) AnalyticsManagerOld.Instance.Init();
            }),
            ("the piece shapes", () => BlockTypeConfig.Instance().ParseType()),
            ("the tutorial steps", () => GuideConfig.Instance().ParseData()),
            ("the robot names", () => PlayerManager.Instance.LoadData()),
            ("the old text table", () => LanguageManager.Instance.Init()),
            ("the version reward", CheckVersionReward),
        ];
        foreach (var (name, step) in steps)
        {
            yield return null;
            try
            {
                step();
            }
            catch (Exception error)
            {
                Log.Error("The block puzzle could not start: {0} failed: {1}", name, error.Message);
                FailAction?.Invoke($"{name}: {error.Message}");
                yield break;
            }
        }
        // The skins load on their own; nothing waits for them.
        SkinManager.Instance?.Preload();
        SuccessAction?.Invoke();
        Node.Destroy();
    }

    static void CheckVersionReward()
    {
        var preferences = Runtime.Current.Preferences;
        var taken = preferences.GetString(VersionRewardKey, "");
        if (taken == AppVersion.Text) return;
        // The version the reward was last taken in; any other text is damage, kept rather than written over.
        if (taken.Length > 0 && !Version.TryParse(taken, out _))
            preferences.SetAsideUnreadable(VersionRewardKey, "not a version");
        // A player still before the first-game tutorial has nothing to be rewarded for.
        if (!LocalData.NeedShowGuide()) GameConfigOld.Can_Get_Version_Reward = true;
        preferences.SetString(VersionRewardKey, AppVersion.Text);
    }
}

using Quillmere.Game.Framework.Fsm;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.Framework.Procedure;

/// <summary>
/// The first procedure: it picks and saves the language, applies the saved sound switches, starts the localization
/// and the UI module and marks the way to the map, and at the next update hands over to the menu. The engine
/// already runs one update per 1/60 s and follows one pointer, so the frame rate and the touch settings need no
/// step here.
/// </summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    bool isLaunchFinish;

    public override string ProcedureName => nameof(ProcedureLaunch);

    protected internal override void OnEnter(IFsm<ProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        var localization = GameManager.Localization;
        var player = GameManager.PlayerData;
        localization.Language = localization.ChooseLaunchLanguage(player.Language);
        player.Language = localization.Language.ToString();
        if (GameManager.Sound is { } sound)
        {
            sound.MuteMusic(player.MusicMuted);
            sound.MuteAudio(player.AudioMuted);
        }
        localization.Init();
        GameManager.UI.OnInit();
        if (isLaunchFinish) return;
        fsm.SetData(LauncherToMapKey, true);
        fsm.SetData(NextSceneNameKey, "map");
        isLaunchFinish = true;
    }

    protected internal override void OnUpdate(IFsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (isLaunchFinish) ChangeState<ProcedureMenu>(fsm);
    }
}

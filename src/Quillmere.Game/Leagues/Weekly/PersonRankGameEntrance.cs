using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>The league's second button: the same place and time, and a tap that starts a classic game.</summary>
public sealed partial class PersonRankGameEntrance : PersonRankEntranceBase
{
    public override void OnEntranceBtnClick()
    {
        GameManager.Process.UnregisterAll();
        ProcedureUtil.ProcedureMapToGame();
    }
}

using Quillmere.Engine.Diagnostics;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Processes;

namespace Quillmere.Game.Framework.Debugger;

/// <summary>The debug console opened alone, on its log page with a few lines, the way a developer finds it.</summary>
static class DebugConsoleSample
{
    public static Node Open()
    {
        var root = new Node("Game").Fill();
        root.AddComponent<GameManager>();
        root.Add(new Node("Procedure").With(new ProcedureComponent { Procedures = [() => new SampleProcedure()] }));
        root.Add(new Node("Process").With(new ProcessComponent()));
        var debugger = new DebuggerComponent { m_ActiveWindow = DebuggerActiveWindowType.AlwaysOpen };
        debugger.ShowFullWindow = true;
        root.Add(new Node("Debugger").Fill().With(debugger));
        root.AddComponent(new SampleLines(debugger));
        return root;
    }

    /// <summary>A procedure that only stands, so that the environment page has one to name.</summary>
    sealed class SampleProcedure : ProcedureBase
    {
        public override string ProcedureName => nameof(SampleProcedure);
    }

    /// <summary>Feeds the console its lines once it listens, as the log would.</summary>
    sealed class SampleLines(DebuggerComponent debugger) : Component
    {
        protected override void OnFrame()
        {
            var console = debugger.LogConsole;
            console.OnLogMessageReceived(LogLevel.Info, "Sound plays on the default device.", "");
            console.OnLogMessageReceived(LogLevel.Info, "The map's home view is ready.", "");
            console.OnLogMessageReceived(LogLevel.Warning, "The clip 'Music 05' names no sound.", "");
            console.OnLogMessageReceived(LogLevel.Error,
                "Loading 'DecorationArea_3' failed.",
                "   at Quillmere.Game.Framework.Resource.ResourceManager.OnLoadFailed()\n"
                + "   at Quillmere.Game.Framework.Tasks.TaskManager.Update(Single, Single)");
            console.OnLogMessageReceived(LogLevel.Info, "Procedure changed to ProcedureMap.", "");
            console.OnLogMessageReceived(LogLevel.Fatal, "Task manager is invalid", "");
            console.SelectedNode = console.GetShownNodes()[3];
            Destroy();
        }
    }
}

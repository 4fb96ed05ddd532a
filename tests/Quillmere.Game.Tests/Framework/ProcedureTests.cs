/*
 * Follows procedures, the states of one state machine used by the procedure module, through their
 * hooks. NotingProcedure writes each hook with its frame number into a static journal, and tests
 * compare that journal with the expected order. ProcedureComponent, added along with an
 * FsmComponent, makes the procedures from its list and starts the first. Without the component, a
 * test has to call Initialize itself before it can start or query a procedure.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Fsm;
using Quillmere.Game.Framework.Procedure;

namespace Quillmere.Game.Tests.Framework;

/// <summary>A procedure that notes each hook with the frame it ran in, and moves on when told to.</summary>
public abstract class NotingProcedure : ProcedureBase
{
    /// <summary>
    /// Shared by the procedures of every test, so a test clears it before the part it compares.
    /// </summary>
    public static List<string> Journal { get; } = [];
    public Type? Next { get; set; }

    public override string ProcedureName => GetType().Name;

    static string Frame => Runtime.Current.Time.Frame.ToString(System.Globalization.CultureInfo.InvariantCulture);

    void Note(string hook) => Journal.Add($"{Frame} {hook} {ProcedureName}");

    protected internal override void OnInit(IFsm<ProcedureManager> fsm) => Note("init");
    protected internal override void OnEnter(IFsm<ProcedureManager> fsm) => Note("enter");

    protected internal override void OnUpdate(IFsm<ProcedureManager> fsm, float elapseSeconds,
        float realElapseSeconds)
    {
        // Noted before the change, so update stands ahead of the leave and enter that the change
        // causes.
        Note("update");
        if (Next is not null) ChangeState(fsm, Next);
    }

    protected internal override void OnLeave(IFsm<ProcedureManager> fsm, bool isShutdown)
        => Note(isShutdown ? "shut" : "leave");

    protected internal override void OnDestroy(IFsm<ProcedureManager> fsm) => Note("destroy");
}

public sealed class ProcedureFirst : NotingProcedure;
public sealed class ProcedureSecond : NotingProcedure;
public sealed class ProcedureElsewhere : NotingProcedure;

public class ProcedureTests
{
    [Fact]
    public void The_first_procedure_is_entered_after_the_first_frames_updates_and_updated_from_the_next_frame()
    {
        using var game = new FrameworkGame();
        NotingProcedure.Journal.Clear();
        var component = new ProcedureComponent
        {
            Procedures = [() => new ProcedureFirst { Next = typeof(ProcedureSecond) }, () => new ProcedureSecond()],
        };
        game.AddRoot(new FsmComponent(), component);

        game.Step(3);

        // Frame 1 only creates and enters. In frame 2 the first procedure updates and leaves and
        // the second is entered; the second gets its own first update in frame 3.
        Assert.Equal(
        [
            "1 init ProcedureFirst", "1 init ProcedureSecond", "1 enter ProcedureFirst",
            "2 update ProcedureFirst", "2 leave ProcedureFirst", "2 enter ProcedureSecond",
            "3 update ProcedureSecond",
        ], NotingProcedure.Journal);
        Assert.Same(component, GameManager.Procedure);
        Assert.IsType<ProcedureSecond>(GameManager.Procedure.CurrentProcedure);
        // One frame long: the second procedure was entered in frame 2 and has been updated once.
        Assert.Equal(1 / 60f, GameManager.Procedure.CurrentProcedureTime, 5);
        Assert.True(GameManager.Procedure.HasProcedure<ProcedureFirst>());
        Assert.Null(GameManager.Procedure.GetProcedure(typeof(ProcedureElsewhere)));
        // The procedures are states of the one machine that the state-machine module keeps.
        Assert.Equal("Quillmere.Game.Framework.Procedure.ProcedureManager",
            Assert.Single(GameManager.Fsm.GetAllFsms()).FullName);
    }

    [Fact]
    public void The_module_refuses_everything_before_its_machine_exists_and_a_procedure_outside_the_machine()
    {
        using var game = new FrameworkGame();
        var manager = FrameworkEntry.GetModule<IProcedureManager>()!;

        // Queries and StartProcedure alike raise until Initialize has given the module its
        // machine.
        foreach (var early in (Action[])[
                     () => _ = manager.CurrentProcedure, () => _ = manager.CurrentProcedureTime,
                     () => manager.StartProcedure<ProcedureFirst>(), () => manager.GetProcedure<ProcedureFirst>(),
                     () => manager.HasProcedure(typeof(ProcedureFirst))])
            Assert.Equal("You must initialize procedure first.", Assert.Throws<FrameworkException>(early).Message);
        Assert.Equal("FSM manager is invalid.",
            Assert.Throws<FrameworkException>(() => manager.Initialize(null!, new ProcedureFirst())).Message);

        // ProcedureElsewhere is not passed to Initialize, so the change that the first update asks
        // for has no target.
        var first = new ProcedureFirst { Next = typeof(ProcedureElsewhere) };
        manager.Initialize(FrameworkEntry.GetModule<IFsmManager>()!, first, new ProcedureSecond());
        manager.StartProcedure<ProcedureFirst>();
        var error = Assert.Throws<FrameworkException>(() => FrameworkEntry.Update(0, 0));

        Assert.Equal("FSM 'Quillmere.Game.Framework.Procedure.ProcedureManager' can not change state to "
            + "'Quillmere.Game.Tests.Framework.ProcedureElsewhere' which is not exist.", error.Message);
        // The refused change leaves the old procedure current.
        Assert.Same(first, manager.CurrentProcedure);
    }

    [Fact]
    public void Shutting_the_host_down_leaves_the_current_procedure_as_a_shutdown_and_destroys_them_all()
    {
        using var game = new FrameworkGame();
        game.AddRoot(new FsmComponent(), new ProcedureComponent
        {
            Procedures = [() => new ProcedureFirst(), () => new ProcedureSecond()],
        });
        // Runs the creation, the enter and the first update, whose notes are then cleared.
        game.Step(2);
        NotingProcedure.Journal.Clear();

        FrameworkEntry.Shutdown();

        // Both are destroyed, but just the current one is left, with isShutdown true. The frame
        // stays 2 because Shutdown steps no frame.
        Assert.Equal(["2 shut ProcedureFirst", "2 destroy ProcedureFirst", "2 destroy ProcedureSecond"],
            NotingProcedure.Journal);
    }
}

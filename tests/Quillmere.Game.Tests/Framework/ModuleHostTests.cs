/*
 * Covers how FrameworkEntry finds, creates, steps and shuts down modules. A module is asked for by
 * interface or by type, looked up in the current state's Catalogue, created on the first request
 * and kept until Shutdown. The journal modules record their Update and Shutdown calls in one
 * static list, which lets the last test read the order across modules.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Tests.Framework;

/// <summary>
/// Nothing in the catalogue answers to this interface, so asking for it fails at the lookup.
/// </summary>
public interface IUnlistedManager;

/// <summary>A module whose class is listed, but under a name the interface rule does not give.</summary>
public interface IMisnamedManager;

public sealed class MisnamedManagerModule : FrameworkModule, IMisnamedManager
{
    public override void Update(float elapseSeconds, float realElapseSeconds) { }
    public override void Shutdown() { }
}

/// <summary>Writes its steps and its shutdown into one journal; only the order test uses these.</summary>
public abstract class JournalModule(int priority, string name) : FrameworkModule
{
    /// <summary>
    /// Static, so it outlives a test and has to be cleared before use.
    /// </summary>
    public static List<string> Journal { get; } = [];

    public override int Priority => priority;
    public override void Update(float elapseSeconds, float realElapseSeconds) => Journal.Add($"update {name}");
    public override void Shutdown() => Journal.Add($"shutdown {name}");
}

/// <summary>
/// The name passed on states the priority; first and second tell apart the two modules that share
/// 0.
/// </summary>
public sealed class FirstIdleModule() : JournalModule(0, "first 0");
public sealed class ResourceLikeModule() : JournalModule(10, "10");
public sealed class SecondIdleModule() : JournalModule(0, "second 0");
public sealed class PoolLikeModule() : JournalModule(6, "6");

public class ModuleHostTests
{
    [Fact]
    public void A_module_is_found_by_its_interface_and_made_once()
    {
        using var game = new FrameworkGame();

        var first = FrameworkEntry.GetModule<IEventManager>();

        Assert.IsType<EventManager>(first);
        Assert.Same(first, FrameworkEntry.GetModule<IEventManager>());
        Assert.Same(first, FrameworkEntry.GetModule(typeof(EventManager)));
    }

    [Fact]
    public void Asking_by_class_for_an_unlisted_or_misnamed_module_or_creating_an_unknown_class_raises()
    {
        using var game = new FrameworkGame();
        FrameworkState.Current.Catalogue.Add<MisnamedManagerModule>();

        Assert.Equal("You must get module by interface, but 'Quillmere.Game.Framework.Event.EventManager' is not.",
            Assert.Throws<FrameworkException>(() => FrameworkEntry.GetModule<EventManager>()).Message);
        Assert.Equal("Can not find framework module type 'Quillmere.Game.Tests.Framework.UnlistedManager'.",
            Assert.Throws<FrameworkException>(() => FrameworkEntry.GetModule<IUnlistedManager>()).Message);
        Assert.Equal("Can not find framework module type 'Quillmere.Game.Tests.Framework.MisnamedManager'.",
            Assert.Throws<FrameworkException>(() => FrameworkEntry.GetModule<IMisnamedManager>()).Message);
        Assert.Equal("Can not create module 'System.String'.",
            Assert.Throws<FrameworkException>(() => FrameworkEntry.CreateModule(typeof(string))).Message);
    }

    [Fact]
    public void Modules_step_by_priority_and_shut_down_in_reverse_before_the_reference_pool_empties()
    {
        using var game = new FrameworkGame();
        var catalogue = FrameworkState.Current.Catalogue;
        catalogue.Add<FirstIdleModule>();
        catalogue.Add<ResourceLikeModule>();
        catalogue.Add<SecondIdleModule>();
        catalogue.Add<PoolLikeModule>();
        JournalModule.Journal.Clear();
        // Requested with priorities 0, 10, 0, 6, so the expected 10, 6, 0, 0 can only come from
        // sorting.
        var first = FrameworkEntry.GetModule(typeof(FirstIdleModule));
        FrameworkEntry.GetModule(typeof(ResourceLikeModule));
        FrameworkEntry.GetModule(typeof(SecondIdleModule));
        FrameworkEntry.GetModule(typeof(PoolLikeModule));
        // Puts one reference in the pool, so that a count of 0 after Shutdown shows it was
        // emptied.
        ReferencePool.Release(GameEventMessage.Create("kept"));

        FrameworkEntry.Update(0.1f, 0.1f);
        FrameworkEntry.Shutdown();

        // Higher priorities update first, and the two zeros keep the order they were listed and
        // requested in; shutdown runs that whole order backwards.
        Assert.Equal(
        [
            "update 10", "update 6", "update first 0", "update second 0",
            "shutdown second 0", "shutdown first 0", "shutdown 6", "shutdown 10",
        ], JournalModule.Journal);
        Assert.Equal(0, ReferencePool.Count);
        // The host can be used again after Shutdown: the same request builds a new module.
        Assert.NotSame(first, FrameworkEntry.GetModule(typeof(FirstIdleModule)));
    }
}

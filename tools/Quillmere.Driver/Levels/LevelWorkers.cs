using System.Collections.Immutable;

namespace Quillmere.Driver.Levels;

/// <summary>
/// Plays level jobs in parallel, in worker processes (<see cref="Workers{TJob, TResult}"/>): a job's tries come back
/// as one line, and a job whose worker died is a failed try that says so.
/// </summary>
public sealed class LevelWorkers(string program, IReadOnlyList<string> arguments, int count)
{
    /// <inheritdoc cref="Workers.Dotnet"/>
    public static (string Program, string[] Arguments) Dotnet(string assembly, params string[] arguments)
        => Workers.Dotnet(assembly, arguments);

    readonly Workers<LevelJob, ImmutableArray<LevelTry>> _workers = new(program, arguments, count);

    /// <summary>
    /// Plays every job and returns their tries in the jobs' order. <paramref name="done"/> hears of each job as it
    /// ends, one at a time.
    /// </summary>
    public ImmutableArray<ImmutableArray<LevelTry>> Run(IReadOnlyList<LevelJob> jobs,
        Action<LevelJob, ImmutableArray<LevelTry>>? done = null)
        => _workers.Run(jobs, (job, stopped) => [new LevelTry(job.Level, job.FirstTry, false, 0, stopped)], done);

    /// <summary>
    /// The worker's side: reads jobs a line each from <paramref name="input"/>, plays each here and writes its tries
    /// as a line to <paramref name="output"/>, until the input ends.
    /// </summary>
    public static void Serve(TextReader input, TextWriter output, string? contentRoot = null)
        => Workers<LevelJob, ImmutableArray<LevelTry>>.Serve(input, output, job => LevelTries.Run(job, contentRoot));
}

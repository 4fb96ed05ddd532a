using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Diagnostics;
using System.Text.Json;

namespace Quillmere.Driver.Levels;

/// <summary>
/// Plays level jobs in parallel, in worker processes: the game keeps its state per process, so each worker runs one
/// game at a time. A worker is a program that serves <see cref="Serve"/> on its standard streams: one job a line in,
/// its tries as one line out, until its input ends. A worker that dies fails its job and is replaced.
/// </summary>
public sealed class LevelWorkers(string program, IReadOnlyList<string> arguments, int count)
{
    static readonly JsonSerializerOptions s_Json = new(JsonSerializerDefaults.Web);

    /// <summary>A worker command of a .NET program: through the host running this process, or the one on the path.
    /// </summary>
    public static (string Program, string[] Arguments) Dotnet(string assembly, params string[] arguments)
    {
        var host = Environment.ProcessPath is { } path
                   && Path.GetFileNameWithoutExtension(path).Equals("dotnet", StringComparison.OrdinalIgnoreCase)
            ? path
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } set ? set : "dotnet";
        return (host, [assembly, .. arguments]);
    }

    /// <summary>
    /// Plays every job and returns their tries in the jobs' order. <paramref name="done"/> hears of each job as it
    /// ends, one at a time.
    /// </summary>
    public ImmutableArray<ImmutableArray<LevelTry>> Run(IReadOnlyList<LevelJob> jobs,
        Action<LevelJob, ImmutableArray<LevelTry>>? done = null)
    {
        ArgumentNullException.ThrowIfNull(jobs);
        var results = new ImmutableArray<LevelTry>[jobs.Count];
        var queue = new ConcurrentQueue<int>(Enumerable.Range(0, jobs.Count));
        var gate = new object();
        var threads = Enumerable.Range(0, Math.Clamp(count, 1, Math.Max(1, jobs.Count))).Select(_ => new Thread(() =>
        {
            Worker? worker = null;
            try
            {
                while (queue.TryDequeue(out var index))
                {
                    worker ??= Worker.Start(program, arguments);
                    var tries = worker.Play(jobs[index]);
                    if (tries is null)
                    {
                        tries = [new LevelTry(jobs[index].Level, jobs[index].FirstTry, false, 0, worker.Stopped())];
                        worker.Dispose();
                        worker = null;
                    }
                    results[index] = tries.Value;
                    lock (gate) done?.Invoke(jobs[index], tries.Value);
                }
            }
            finally
            {
                worker?.Dispose();
            }
        })
        { IsBackground = true }).ToList();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();
        return [.. results];
    }

    /// <summary>
    /// The worker's side: reads jobs a line each from <paramref name="input"/>, plays each here and writes its tries
    /// as a line to <paramref name="output"/>, until the input ends.
    /// </summary>
    public static void Serve(TextReader input, TextWriter output, string? contentRoot = null)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(output);
        while (input.ReadLine() is { } line)
        {
            if (line.Length == 0) continue;
            var job = JsonSerializer.Deserialize<LevelJob>(line, s_Json)
                      ?? throw new InvalidDataException("A worker was sent an empty job.");
            output.WriteLine(JsonSerializer.Serialize(LevelTries.Run(job, contentRoot), s_Json));
            output.Flush();
        }
    }

    sealed class Worker : IDisposable
    {
        readonly Process _process;

        Worker(Process process) => _process = process;

        public static Worker Start(string program, IReadOnlyList<string> arguments)
        {
            var start = new ProcessStartInfo(program)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            foreach (var argument in arguments) start.ArgumentList.Add(argument);
            return new Worker(Process.Start(start) ?? throw new InvalidOperationException($"'{program}' did not start."));
        }

        /// <summary>The job's tries, or null when the worker stopped before answering.</summary>
        public ImmutableArray<LevelTry>? Play(LevelJob job)
        {
            try
            {
                _process.StandardInput.WriteLine(JsonSerializer.Serialize(job, s_Json));
                _process.StandardInput.Flush();
                return _process.StandardOutput.ReadLine() is { } line
                    ? JsonSerializer.Deserialize<ImmutableArray<LevelTry>>(line, s_Json)
                    : null;
            }
            catch (Exception fault) when (fault is IOException or JsonException)
            {
                return null;
            }
        }

        public string Stopped()
        {
            _process.WaitForExit(5000);
            return _process.HasExited
                ? $"the worker playing it stopped with exit code {_process.ExitCode}"
                : "the worker playing it stopped answering";
        }

        public void Dispose()
        {
            try
            {
                _process.StandardInput.Close();
                if (!_process.WaitForExit(10_000)) _process.Kill(entireProcessTree: true);
            }
            catch (IOException) { }
            catch (InvalidOperationException) { }
            _process.Dispose();
        }
    }
}

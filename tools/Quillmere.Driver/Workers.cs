using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Diagnostics;
using System.Text.Json;

namespace Quillmere.Driver;

/// <summary>How worker processes are started.</summary>
public static class Workers
{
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
}

/// <summary>
/// Plays jobs in parallel, in worker processes. Games could share a process, each bound to its own thread, but a
/// full collection that one game asks for stops every thread of its process; apart, they never wait on each other. A
/// worker is a program that serves <see cref="Serve"/> on its standard streams: one job a line in, its result as one
/// line out, until its input ends. A worker that dies fails its job and is replaced.
/// </summary>
public sealed class Workers<TJob, TResult>(string program, IReadOnlyList<string> arguments, int count)
{
    static readonly JsonSerializerOptions s_Json = new(JsonSerializerDefaults.Web);

    /// <summary>
    /// Plays every job and returns their results in the jobs' order. A job whose worker stopped gets the result
    /// <paramref name="failed"/> makes of it and the worker's last words; <paramref name="done"/> hears of each job
    /// as it ends, one at a time.
    /// </summary>
    public ImmutableArray<TResult> Run(IReadOnlyList<TJob> jobs, Func<TJob, string, TResult> failed,
        Action<TJob, TResult>? done = null)
    {
        ArgumentNullException.ThrowIfNull(jobs);
        ArgumentNullException.ThrowIfNull(failed);
        var results = new TResult[jobs.Count];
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
                    var result = worker.Play(jobs[index], out var answered);
                    if (!answered)
                    {
                        result = failed(jobs[index], worker.Stopped());
                        worker.Dispose();
                        worker = null;
                    }
                    results[index] = result!;
                    lock (gate) done?.Invoke(jobs[index], result!);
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
    /// The worker's side: reads jobs a line each from <paramref name="input"/>, plays each here and writes its result
    /// as a line to <paramref name="output"/>, until the input ends.
    /// </summary>
    public static void Serve(TextReader input, TextWriter output, Func<TJob, TResult> play)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(play);
        while (input.ReadLine() is { } line)
        {
            if (line.Length == 0) continue;
            var job = JsonSerializer.Deserialize<TJob>(line, s_Json)
                      ?? throw new InvalidDataException("A worker was sent an empty job.");
            output.WriteLine(JsonSerializer.Serialize(play(job), s_Json));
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

        /// <summary>The job's result; <paramref name="answered"/> is false when the worker stopped before answering.
        /// </summary>
        public TResult? Play(TJob job, out bool answered)
        {
            answered = false;
            try
            {
                _process.StandardInput.WriteLine(JsonSerializer.Serialize(job, s_Json));
                _process.StandardInput.Flush();
                if (_process.StandardOutput.ReadLine() is not { } line) return default;
                var result = JsonSerializer.Deserialize<TResult>(line, s_Json);
                answered = result is not null;
                return result;
            }
            catch (Exception fault) when (fault is IOException or JsonException)
            {
                return default;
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
